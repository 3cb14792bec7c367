using System.Net;
using System.Net.Http.Headers;

namespace Tilva;

/// <summary>
/// The web client: multipart text forms and GETs over one HttpClient. Every transfer has a time
/// limit, so a server that accepts and never answers counts as a failure instead of blocking the
/// start-up or the queue. Nothing here logs an address, which carries the access token.
/// </summary>
public static class NetTransport
{
    private static readonly HttpClient ms_client = new(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.None,
        AllowAutoRedirect = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public const string M_NO_SERVER = "no server is configured";

    private static readonly HostLocal<int> ms_inFlight_host = new();
    private static ref int ms_inFlight => ref ms_inFlight_host.Ref;

    /// <summary>Transfers started and not finished yet.</summary>
    public static int _inFlight => Volatile.Read(ref ms_inFlight);

    public static Task<NetResult> PostForm(string _url, NetForm _form, string _acceptEncoding)
    {
        if (!IsWebAddress(_url)) return Task.FromResult(NetResult.Failed(M_NO_SERVER));
        var content = new MultipartFormDataContent();
        foreach (var (key, value) in _form._fields)
        {
            var part = new StringContent(value, System.Text.Encoding.UTF8);
            part.Headers.ContentType = new MediaTypeHeaderValue("text/plain") { CharSet = "utf-8" };
            content.Add(part, key);
        }
        var request = new HttpRequestMessage(HttpMethod.Post, _url) { Content = content };
        return Send(request, _acceptEncoding);
    }

    public static Task<NetResult> Get(string _url, string _acceptEncoding)
    {
        if (!IsWebAddress(_url)) return Task.FromResult(NetResult.Failed(M_NO_SERVER));
        return Send(new HttpRequestMessage(HttpMethod.Get, _url), _acceptEncoding);
    }

    /// <summary>Waits, bounded, until the transfers in flight have ended (used once, when the app exits).</summary>
    public static bool WaitForInFlight(TimeSpan _timeout)
    {
        var deadline = DateTime.UtcNow + _timeout;
        while (_inFlight > 0 && DateTime.UtcNow < deadline) Thread.Sleep(10);
        return _inFlight == 0;
    }

    private static bool IsWebAddress(string _url)
        => Uri.TryCreate(_url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    private static async Task<NetResult> Send(HttpRequestMessage _request, string _acceptEncoding)
    {
        Interlocked.Increment(ref ms_inFlight);
        using var request = _request;
        request.Headers.TryAddWithoutValidation("Accept-Encoding", _acceptEncoding);
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(TilvaSettings._current.requestTimeoutSeconds));
        try
        {
            using var response = await ms_client.SendAsync(request, HttpCompletionOption.ResponseContentRead, limit.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return NetResult.Failed($"HTTP {(int)response.StatusCode}");
            var data = await response.Content.ReadAsByteArrayAsync(limit.Token).ConfigureAwait(false);
            return new NetResult(true, data, "");
        }
        catch (OperationCanceledException)
        {
            return NetResult.Failed("no answer within the time limit");
        }
        catch (HttpRequestException e)
        {
            return NetResult.Failed(e.HttpRequestError.ToString());
        }
        finally
        {
            Interlocked.Decrement(ref ms_inFlight);
        }
    }
}
