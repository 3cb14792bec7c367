/*
 * Stands in for the SDK's servers in process tests. The constructor picks a port and starts Serve
 * in the background, which queues each request and answers it until Dispose stops the listener.
 * PointApp has to run before the app is started, and tests then read the queue through At while
 * Serve may still be adding to it, hence the concurrent queue.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Desktop.Tests;

/// <summary>An HTTP server on 127.0.0.1 that records the path and body of every request and answers what the SDK expects.</summary>
public sealed class CaptureServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ConcurrentQueue<(string Path, string Body)> received = new();

    public CaptureServer()
    {
        // Port 0 lets the system choose a free port. HttpListener needs a number in its prefix, so
        // the probe finds one and has to let go of it before the listener binds.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        Url = $"http://127.0.0.1:{port}";
        Task.Run(Serve);
    }

    public string Url { get; }

    /// <summary>
    /// Returns a snapshot in the order received; the path must match exactly.
    /// </summary>
    public (string Path, string Body)[] At(string path) => received.Where(r => r.Path == path).ToArray();

    /// <summary>Every SDK server pointed here, with analytics on.</summary>
    public void PointApp(AppProcess app)
    {
        // One address serves all of these, so requests are told apart by path alone.
        foreach (var name in new[] { "TILVA_URL_DRAVIO", "TILVA_URL_SESSION", "TILVA_URL_EVENT", "TILVA_URL_CRASH_REPORT", "TILVA_URL_EVENTS", "TILVA_URL_MIRROR" })
            app.Variables[name] = Url;
        app.Variables["TILVA_EVENTS_UID"] = "uid-test";
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            // Stopping the listener makes this wait throw, which is how the loop ends.
            try { context = await listener.GetContextAsync(); }
            catch (Exception) { return; }
            // A connection that breaks off loses only its own answer; the loop goes on to the next
            // request.
            try
            {
                using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
                var body = await reader.ReadToEndAsync();
                var path = context.Request.Url!.AbsolutePath;
                // Queued before the answer is sent, so a client that has its answer can already be
                // found through At.
                received.Enqueue((path, body));
                // Counts the events in the body: two occurrences of the marker split it into three
                // pieces and give {"Result":2}.
                var answer = path == "/api/events" ? "{\"Result\":" + (body.Split("{\"U0\"").Length - 1) + "}" : "";
                var bytes = Encoding.UTF8.GetBytes(answer);
                context.Response.StatusCode = 200;
                await context.Response.OutputStream.WriteAsync(bytes);
                context.Response.Close();
            }
            catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException) { }
        }
    }

    public void Dispose()
    {
        try { listener.Stop(); } catch (ObjectDisposedException) { }
        listener.Close();
    }
}
