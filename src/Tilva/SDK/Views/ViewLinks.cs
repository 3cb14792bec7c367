namespace Tilva;

/// <summary>
/// Opens addresses from the views. Only http and https go to the platform's opener; a store
/// link ("market://…") becomes the store's web page, anything else is refused with a log line.
/// </summary>
public static class ViewLinks
{
    private const string M_MARKET_DETAILS = "market://details?";
    private const string M_MARKET_SEARCH = "market://search?";

    /// <summary>The address to open, or null when it may not be opened.</summary>
    public static string? Map(string? _url)
    {
        if (string.IsNullOrWhiteSpace(_url)) return null;
        var url = _url.Trim();
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0)
            return uri.AbsoluteUri;
        if (url.StartsWith(M_MARKET_DETAILS, StringComparison.OrdinalIgnoreCase))
            return "https://play.google.com/store/apps/details?" + url[M_MARKET_DETAILS.Length..];
        if (url.StartsWith(M_MARKET_SEARCH, StringComparison.OrdinalIgnoreCase))
            return "https://play.google.com/store/search?" + url[M_MARKET_SEARCH.Length..] + "&c=apps";
        return null;
    }

    public static void Open(string? _url)
    {
        var url = Map(_url);
        if (url is null)
        {
            Debug.LogError($"U_SDK: ViewLinks: Open: refused to open \"{_url}\" (only http and https addresses are opened)");
            return;
        }
        Application.OpenURL(url);
    }
}
