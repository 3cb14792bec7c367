using System.Diagnostics;
using Engine;

namespace Stress;

/// <summary>
/// The store's kill test: a writer process saves the store as fast as it can and is killed
/// (SIGKILL) at a random moment, again and again. After every kill the file must read back whole:
/// a JSON object whose keys all carry the same generation, nothing set aside as corrupt.
///
///     dotnet run --project bench/Stress -- [kills]       (default 300)
///     dotnet run --project bench/Stress -- answer-frames [MB]   (see AnswerFrames)
/// </summary>
internal static class Program
{
    private const int Keys = 50;

    private static int Main(string[] args)
    {
        if (args is ["writer", var path]) return Writer(path);
        if (args is ["answer-frames", ..]) return AnswerFrames.Run(args.Length > 1 && double.TryParse(args[1], System.Globalization.CultureInfo.InvariantCulture, out var mb) ? mb : 3.9);
        var kills = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 300;
        return KillTest(kills);
    }

    /// <summary>Saves generation after generation until it is killed.</summary>
    private static int Writer(string path)
    {
        var store = new PrefsStore(path);
        var generation = store.GetInt("generation");
        while (true)
        {
            generation++;
            store.SetInt("generation", generation);
            for (var k = 0; k < Keys; k++) store.SetInt("k" + k, generation);
            store.SetString("text", new string('x', generation % 4000) + generation);
            if (!store.Save()) return 1;
        }
    }

    private static int KillTest(int kills)
    {
        var folder = Directory.CreateTempSubdirectory("store-kill").FullName;
        var path = Path.Combine(folder, "prefs.json");
        var random = new System.Random(1);
        var survived = 0;
        var generations = 0L;
        var clock = Stopwatch.StartNew();
        try
        {
            for (var i = 0; i < kills; i++)
            {
                using var writer = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, new[] { "writer", path }) { UseShellExecute = false })!;
                Thread.Sleep(random.Next(30, 250));
                writer.Kill();
                writer.WaitForExit();
                var problem = Check(path, folder, out var generation);
                if (problem is not null)
                {
                    Console.Error.WriteLine($"kill {i + 1}: {problem}");
                    continue;
                }
                survived++;
                generations = generation;
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        Console.WriteLine($"store kill test: {survived} of {kills} kills survived, {generations} saves in all, {clock.Elapsed.TotalSeconds:F0} s");
        return survived == kills ? 0 : 1;
    }

    private static string? Check(string path, string folder, out int generation)
    {
        generation = 0;
        if (Directory.GetFiles(folder, "*.corrupt-*").Length > 0) return "the file was set aside as corrupt";
        if (!File.Exists(path)) return null;
        var store = new PrefsStore(path);
        if (Directory.GetFiles(folder, "*.corrupt-*").Length > 0) return "the file did not read back";
        generation = store.GetInt("generation", -1);
        for (var k = 0; k < Keys; k++)
            if (store.GetInt("k" + k, -1) != generation) return $"key k{k} is from another save than generation {generation}";
        return store.GetString("text").EndsWith(generation.ToString(), StringComparison.Ordinal) ? null : "the text is from another save";
    }
}
