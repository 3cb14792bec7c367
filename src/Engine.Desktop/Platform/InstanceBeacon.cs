using System.IO.Hashing;
using System.Net.Sockets;
using System.Text;

namespace Engine.Desktop.Platform;

/// <summary>
/// A local socket through which a second copy of the app asks the running one to show its
/// window. On Linux it is an abstract socket named after the data folder, so it leaves no file
/// behind and works with a read-only folder; elsewhere there is no beacon and the second copy
/// says that the game is running in a window of its own.
/// </summary>
public sealed class InstanceBeacon : IDisposable
{
    private static readonly byte[] Show = "show"u8.ToArray();
    private static readonly byte[] Shown = "ok"u8.ToArray();

    private readonly Socket socket;
    private readonly Action onShow;

    private InstanceBeacon(Socket socket, Action onShow)
    {
        this.socket = socket;
        this.onShow = onShow;
        Task.Run(Serve);
    }

    private static UnixDomainSocketEndPoint EndPoint(string dataFolder)
        => new("\0airport-" + Convert.ToHexString(XxHash128.Hash(Encoding.UTF8.GetBytes(Path.GetFullPath(dataFolder))))[..24]);

    /// <summary>Listens for second copies; null where the platform has no beacon or it cannot be opened.</summary>
    public static InstanceBeacon? Listen(string dataFolder, Action onShow)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Bind(EndPoint(dataFolder));
            socket.Listen(4);
            return new InstanceBeacon(socket, onShow);
        }
        catch (SocketException)
        {
            socket.Dispose();
            return null;
        }
    }

    /// <summary>Asks the running copy to show its window; true when it said it did.</summary>
    public static bool AskToShow(string dataFolder, TimeSpan timeout)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.ReceiveTimeout = socket.SendTimeout = (int)timeout.TotalMilliseconds;
            socket.Connect(EndPoint(dataFolder));
            socket.Send(Show);
            var answer = new byte[Shown.Length];
            return socket.Receive(answer) == Shown.Length && answer.AsSpan().SequenceEqual(Shown);
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private async Task Serve()
    {
        while (true)
        {
            Socket client;
            try { client = await socket.AcceptAsync().ConfigureAwait(false); }
            catch (Exception e) when (e is SocketException or ObjectDisposedException) { return; }
            using (client)
            {
                try
                {
                    var request = new byte[Show.Length];
                    using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(2));
                    var read = await client.ReceiveAsync(request, SocketFlags.None, limit.Token).ConfigureAwait(false);
                    if (read != Show.Length || !request.AsSpan().SequenceEqual(Show)) continue;
                    onShow();
                    await client.SendAsync(Shown, SocketFlags.None, limit.Token).ConfigureAwait(false);
                }
                catch (Exception e) when (e is SocketException or OperationCanceledException or ObjectDisposedException) { }
            }
        }
    }

    public void Dispose() => socket.Dispose();
}
