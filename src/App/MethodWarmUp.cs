using System.Reflection;
using System.Runtime.CompilerServices;

namespace App;

/// <summary>
/// Compiles the game's own methods ahead, on one background thread of the lowest priority from
/// launch: otherwise a method is compiled on the main thread at its first call, in the middle of a
/// frame (the frame in which a press of play starts the trip compiled 200–280 of them, 21–36 ms).
/// Only the window runs it; what a method does is not touched, only when it is compiled.
/// </summary>
internal static class MethodWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Start(Assembly assembly)
    {
        var thread = new Thread(() => Prepare(assembly)) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "Method warm-up" };
        thread.Start();
    }

    private static void Prepare(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(Declared)) Prepare(method);
            foreach (var constructor in type.GetConstructors(Declared)) Prepare(constructor);
        }
    }

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException)
        {
            // One the runtime cannot compile ahead is compiled at its first call, as without the warm-up.
        }
    }
}
