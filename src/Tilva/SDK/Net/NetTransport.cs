using System.Net;
using System.Net.Http.Headers;

namespace Tilva;

/// <summary>
/// The web client: multipart text forms and GETs over one HttpClient. Every transfer has a time
/// limit and a size limit, and ends in a result whatever goes wrong, so a server that never
/// answers or answers without end counts as a failure instead of blocking the start-up or the
/// queue. A gzip answer is decompressed here, off the main thread. Nothing here logs an address,
/// which carries the access token.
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

    public static Task<NetResult> PostForm(string _url, NetForm _form, bool _isGzip)
        => Send(_url, () =>
        {
            var content = new MultipartFormDataContent();
            foreach (var (key, value) in _form._fields)
            {
                var part = new StringContent(value, System.Text.Encoding.UTF8);
                part.Headers.ContentType = new MediaTypeHeaderValue("text/plain") { CharSet = "utf-8" };
                content.Add(part, key);
            }
            return new HttpRequestMessage(HttpMethod.Post, _url) { Content = content };
        }, _isGzip);

    public static Task<NetResult> Get(string _url, bool _isGzip)
        => Send(_url, () => new HttpRequestMessage(HttpMethod.Get, _url), _isGzip);

    /// <summary>Waits, bounded, until the transfers in flight have ended (used once, when the app exits).</summary>
    public static bool WaitForInFlight(TimeSpan _timeout)
    {
        var deadline = DateTime.UtcNow + _timeout;
        while (_inFlight > 0 && DateTime.UtcNow < deadline) Thread.Sleep(10);
        return _inFlight == 0;
    }

    private static bool IsWebAddress(string _url)
        => Uri.TryCreate(_url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    private static Task<NetResult> Send(string _url, Func<HttpRequestMessage> _request, bool _isGzip)
    {
        if (!IsWebAddress(_url)) return Task.FromResult(NetResult.Failed(M_NO_SERVER));
        Interlocked.Increment(ref ms_inFlight);
        return Task.Run(async () =>
        {
            try
            {
                return await Transfer(_request, _isGzip).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                return NetResult.Failed("the request could not be made (" + e.GetType().Name + ")");
            }
            finally
            {
                Interlocked.Decrement(ref ms_inFlight);
            }
        });
    }

    private static async Task<NetResult> Transfer(Func<HttpRequestMessage> _request, bool _isGzip)
    {
        var settings = TilvaSettings._current;
        var limitBytes = settings.answerLimitBytes;
        using var request = _request();
        request.Headers.TryAddWithoutValidation("Accept-Encoding", _isGzip ? "gzip" : "");
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(Math.Clamp(settings.requestTimeoutSeconds, 1f, 120f)));
        try
        {
            using var response = await ms_client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return NetResult.Failed($"HTTP {(int)response.StatusCode}");
            if (response.Content.Headers.ContentLength > limitBytes) return NetResult.Failed(NetAnswer.TooLarge(limitBytes));
            await using var body = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
            return await NetAnswer.Read(body, _isGzip, limitBytes, limit.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            return NetResult.Failed("no answer within the time limit");
        }
        catch (HttpRequestException e)
        {
            return NetResult.Failed(e.HttpRequestError.ToString());
        }
        catch (IOException e)
        {
            return NetResult.Failed("the answer broke off (" + e.GetType().Name + ")");
        }
    }
}
