using Engine.Hosting;

namespace Tilva.Tests.Views;

/// <summary>
/// The SDK's desktop plugin answers on a worker thread, so start-up is waited for in frames
/// and, between them, briefly in real time until the answer has come.
/// </summary>
internal static class SdkStart
{
    public static bool Wait(HeadlessHost _host, Func<bool> _ready)
    {
        for (var attempt = 0; attempt < 400; attempt++)
        {
            if (_host.RunUntil(_ready, 0.1f)) return true;
            Thread.Sleep(10);
        }
        return false;
    }
}
