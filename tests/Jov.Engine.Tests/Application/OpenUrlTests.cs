/*
 * Checks which addresses the application services pass on to the URL opener. The services are
 * built directly, without a host, around an opener that records what it receives and a log whose
 * entries are collected. Each address must end in one of two ways: one recorded opening and no log
 * entry, or no opening and one warning.
 */
using Jov.Engine.Application;
using Jov.Engine.Diagnostics;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Application;

public sealed class OpenUrlTests
{
    /// <summary>
    /// Upper-case schemes and surrounding spaces are accepted. An address without a host is refused
    /// even when its scheme is https, and so are null and blank text, without an exception.
    /// </summary>
    [Theory]
    [InlineData("http://example.com", true)]
    [InlineData("https://example.com/store?item=1#top", true)]
    [InlineData("HTTPS://EXAMPLE.COM", true)]
    [InlineData("  https://example.com  ", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/relative/path", false)]
    [InlineData("relative/page.html", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData(null, false)]
    [InlineData("ftp://example.com", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("data:text/html,<b>hi</b>", false)]
    [InlineData("\\\\server\\share", false)]
    [InlineData("https://", false)]
    [InlineData("http:example.com", false)]
    public void Only_absolute_http_and_https_addresses_reach_the_opener(string? url, bool accepted)
    {
        using var folder = new TempFolder();
        var opener = new NullUrlOpener();
        var log = new EngineLog();
        var warnings = new List<LogEntry>();
        // The handler collects entries of every level, so an unexpected error would also break the
        // counts below.
        log.Written += warnings.Add;
        var app = new ApplicationServices(new ApplicationOptions { PersistentDataPath = folder.Path }, opener, log);

        var result = app.OpenUrl(url);

        Assert.Equal(accepted, result);
        if (accepted)
        {
            var opened = Assert.Single(opener.Opened);
            Assert.True(opened.IsAbsoluteUri);
            // Uri turns the scheme into lower case, so the HTTPS row matches this list too.
            Assert.Contains(opened.Scheme, new[] { "http", "https" });
            Assert.Empty(warnings);
        }
        else
        {
            Assert.Empty(opener.Opened);
            Assert.Equal(LogLevel.Warning, Assert.Single(warnings).Level);
        }
    }
}
