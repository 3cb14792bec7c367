/*
 * Gives the tests a real HTTP server whose answers they choose. The constructor finds a port,
 * starts the listener and runs Serve, which hands each request to its own Handle task. Handle
 * parses the form, records the request, asks Respond for an Answer and then sends it, delays it,
 * holds it or streams without end. Handlers run beside the test, so requests go into a concurrent
 * queue and m_stop ends the waiting ones. Dispose must be called to release them and the port.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tilva.Tests.Core;

/// <summary>One request the loopback server received.</summary>
public sealed record ReceivedRequest(string Method, string Path, string Query, string? AcceptEncoding, IReadOnlyList<KeyValuePair<string, string>> Fields)
{
    public string[] FieldNames => Fields.Select(f => f.Key).ToArray();

    /// <summary>
    /// Takes the first field of that name and throws when there is none, so a missing field fails
    /// the test.
    /// </summary>
    public string Field(string _name) => Fields.First(f => f.Key == _name).Value;
}

/// <summary>What the server answers: a status and a body, or no answer at all, or a gzip body that never ends; optionally late.</summary>
public sealed record Answer(int Status, byte[] Body, bool Hang = false, bool Endless = false, double DelaySeconds = 0)
{
    public static Answer Ok(string _text) => new(200, Encoding.UTF8.GetBytes(_text));

    public static Answer Gzip(string _text)
    {
        using var buffer = new MemoryStream();
        // The inner using must close the gzip stream before ToArray, because the end of the
        // compressed data is written on closing.
        using (var gzip = new GZipStream(buffer, CompressionLevel.Fastest)) gzip.Write(Encoding.UTF8.GetBytes(_text));
        return new(200, buffer.ToArray());
    }

    public static Answer Fail => new(500, Array.Empty<byte>());

    /// <summary>
    /// The status 0 is not sent, since Handle takes the Hang branch before it sets a status.
    /// </summary>
    public static Answer Never => new(0, Array.Empty<byte>(), true);

    /// <summary>A gzip stream of zeros that goes on until the client hangs up.</summary>
    public static Answer EndlessGzip => new(200, Array.Empty<byte>(), Endless: true);

    /// <summary>A gzip answer of the given text cut short by the given number of bytes.</summary>
    public static Answer GzipCut(string _text, int _cut)
    {
        var whole = Gzip(_text).Body;
        // The bytes come off the compressed end, so the stream starts properly and breaks off. A
        // cut longer than the body throws.
        return new(200, whole[..^_cut]);
    }

    public Answer After(double _seconds) => this with { DelaySeconds = _seconds };
}

/// <summary>An HTTP server on 127.0.0.1 and a free port, started by each test; it records every request.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener m_listener = new();
    private readonly ConcurrentQueue<ReceivedRequest> m_received = new();
    private readonly CancellationTokenSource m_stop = new();

    public LoopbackServer(Func<ReceivedRequest, Answer>? _answer = null)
    {
        // Set before the listener starts, so a handler does not meet an empty Respond.
        Respond = _answer ?? Standard;
        for (var attempt = 0; ; attempt++)
        {
            // Another process can take the port between the probe and Start. Failures of attempts
            // 0 to 4 lead to a new port, and the sixth failure is thrown to the test.
            var port = FreePort();
            m_listener.Prefixes.Clear();
            m_listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                m_listener.Start();
                Url = $"http://127.0.0.1:{port}";
                break;
            }
            catch (HttpListenerException) when (attempt < 5) { }
        }
        Task.Run(Serve);
    }

    public string Url { get; } = "";

    /// <summary>An empty configuration (gzip) for the configuration commands, an empty text for the rest.</summary>
    public static Answer Standard(ReceivedRequest _request)
        => _request.Path is "/api/init" or "/api/gs" || _request.Path.StartsWith("/stat/", StringComparison.Ordinal)
            ? Answer.Gzip("{}")
            : Answer.Ok("");

    public Func<ReceivedRequest, Answer> Respond { get; set; }

    /// <summary>
    /// Returns a snapshot, so a test can walk through it while more requests arrive.
    /// </summary>
    public IReadOnlyList<ReceivedRequest> Received => m_received.ToArray();

    public ReceivedRequest[] At(string _path) => Received.Where(r => r.Path == _path).ToArray();

    private static int FreePort()
    {
        // Port 0 lets the system pick a free port. The probe must stop before the listener can
        // bind to it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (!m_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            // Closing the listener makes this wait throw, which is how the loop ends on Dispose.
            try { context = await m_listener.GetContextAsync(); }
            catch (Exception) { return; }
            // Not awaited, so an answer that hangs or comes late does not hold up other requests.
            _ = Task.Run(() => Handle(context));
        }
    }

    private async Task Handle(HttpListenerContext _context)
    {
        var request = _context.Request;
        using var body = new MemoryStream();
        await request.InputStream.CopyToAsync(body);
        var received = new ReceivedRequest(request.HttpMethod, request.Url!.AbsolutePath, request.Url.Query,
            request.Headers["Accept-Encoding"], Multipart.Parse(request.ContentType, body.ToArray()));
        // Recorded before Respond is asked, so a test sees a request as arrived even while its
        // answer is blocked, late or missing.
        m_received.Enqueue(received);
        var answer = Respond(received);
        if (answer.DelaySeconds > 0)
        {
            try { await Task.Delay(TimeSpan.FromSeconds(answer.DelaySeconds), m_stop.Token); } catch (OperationCanceledException) { return; }
        }
        if (answer.Endless)
        {
            await StreamEndlessGzip(_context.Response);
            return;
        }
        if (answer.Hang)
        {
            // Keeps the connection open without an answer until Dispose cancels m_stop, then drops
            // it.
            try { await Task.Delay(Timeout.Infinite, m_stop.Token); } catch (OperationCanceledException) { }
            _context.Response.Abort();
            return;
        }
        try
        {
            _context.Response.StatusCode = answer.Status;
            await _context.Response.OutputStream.WriteAsync(answer.Body);
            _context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { }
    }

    private async Task StreamEndlessGzip(HttpListenerResponse _response)
    {
        try
        {
            _response.StatusCode = 200;
            // The length of an endless body is not known in advance, so it has to go out in
            // chunks.
            _response.SendChunked = true;
            await using var gzip = new GZipStream(_response.OutputStream, CompressionLevel.Fastest);
            var zeros = new byte[1 << 20];
            while (!m_stop.IsCancellationRequested) await gzip.WriteAsync(zeros, m_stop.Token);
        }
        catch (Exception) { }
        try { _response.Abort(); } catch (Exception) { }
    }

    public void Dispose()
    {
        // Cancelling comes first so that handlers in a delay wake up and leave before the listener
        // goes away.
        m_stop.Cancel();
        try { m_listener.Stop(); } catch (ObjectDisposedException) { }
        m_listener.Close();
    }
}
