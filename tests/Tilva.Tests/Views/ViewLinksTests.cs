/*
 * Checks which addresses may leave the app: Map turns an address into the web page to open, or
 * null to refuse it, and Open logs a refusal in place of opening anything.
 */
namespace Tilva.Tests.Views;

public sealed class ViewLinksTests
{
    /// <summary>
    /// Store links become web pages, and a space is escaped as %20. Relative, empty, hostless and
    /// non-web addresses give null.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/policy", "https://example.org/policy")]
    [InlineData("http://example.org/a b", "http://example.org/a%20b")]
    [InlineData("market://details?id=com.studio.game", "https://play.google.com/store/apps/details?id=com.studio.game")]
    [InlineData("market://search?q=pub:Studio", "https://play.google.com/store/search?q=pub:Studio&c=apps")]
    [InlineData("/terms", null)]
    [InlineData("", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("https:///nohost", null)]
    public void Only_web_addresses_are_opened_and_store_links_become_web_pages(string _url, string? _opened)
        => Assert.Equal(_opened, ViewLinks.Map(_url));

    [Fact]
    public void A_refused_address_is_logged_and_not_opened()
    {
        using var h = new ViewsHost();
        ViewLinks.Open("ftp://example.org");
        Assert.Empty(h.Host.App.OpenedUrls);
        Assert.Contains(h.Host.Recorder.Lines, l => l.message.Contains("refused to open \"ftp://example.org\""));
    }
}
