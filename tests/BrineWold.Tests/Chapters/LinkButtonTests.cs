/*
 * Feeds addresses to OpenURL and PosterButtonController and reads the outcome from the headless
 * host. Scene builds one host with both components. OpenedUrls then shows what reached the
 * platform, and the log shows whether OpenURL turned an address down.
 */
using BrineWold.Chapters;
using BrineWold.Engine.Hosting;
using BrineWold.Engine.Platform;

namespace BrineWold.Tests.Chapters;

/// <summary>The menu's link buttons: a bound address, and the store page for the running platform.</summary>
public class LinkButtonTests
{
    /// <summary>
    /// Registering only stores the callback; LoadScene runs it, so link and poster are null until
    /// then and are returned after the load.
    /// </summary>
    private static (HeadlessHost Host, OpenURL Link, PosterButtonController Poster) Scene()
    {
        var host = new HeadlessHost();
        OpenURL link = null!;
        PosterButtonController poster = null!;
        host.Register(2, "Links", scene =>
        {
            link = scene.CreateRoot("Link").AddComponent<OpenURL>();
            poster = scene.CreateRoot("Poster").AddComponent<PosterButtonController>();
            poster.url_Google = "https://play.example.com/brinewold";
            poster.url_Apple = "https://apps.example.com/brinewold";
        });
        host.LoadScene(2);
        host.Step();
        return (host, link, poster);
    }

    [Theory]
    [InlineData("https://brinewold.example.com/news?id=3")]
    [InlineData("http://brinewold.example.com/")]
    public void A_web_address_is_handed_to_the_platform(string url)
    {
        var (host, link, _) = Scene();

        link.InputURL(url);

        Assert.Equal([url], host.Platform.OpenedUrls);
        Assert.DoesNotContain(host.Log.InfoMessages, l => l.StartsWith("Link not opened", StringComparison.Ordinal));
    }

    /// <summary>
    /// Covers other schemes, a rooted path, a relative path, an empty string and a web address with
    /// a line break in it.
    /// </summary>
    [Theory]
    [InlineData("file:///usr/bin/xterm")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://files.example.com/game.apk")]
    [InlineData("news/today.html")]
    [InlineData("")]
    [InlineData("https://example.com/\nrm -rf")]
    public void Anything_but_an_absolute_web_address_is_refused_with_one_log_line(string url)
    {
        var (host, link, _) = Scene();

        link.InputURL(url);

        Assert.Empty(host.Platform.OpenedUrls);
        // Empty as well, so InputURL stopped the address before the platform had to judge it.
        Assert.Empty(host.Platform.RefusedUrls);
        var line = Assert.Single(host.Log.InfoMessages, l => l.StartsWith("Link not opened", StringComparison.Ordinal));
        // Matters for the last row: its line break must not split the log entry.
        Assert.DoesNotContain('\n', line);
    }

    /// <summary>
    /// IPhone gets the Apple address; the desktop falls back to the Google one.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.IPhone, "https://apps.example.com/brinewold")]
    [InlineData(PlatformKind.Android, "https://play.example.com/brinewold")]
    [InlineData(PlatformKind.LinuxDesktop, "https://play.example.com/brinewold")]
    public void The_poster_opens_the_store_page_of_the_running_platform(PlatformKind platform, string expected)
    {
        var (host, _, poster) = Scene();
        host.Platform.Platform = platform;

        poster.InputStoreURL();

        Assert.Equal([expected], host.Platform.OpenedUrls);
    }

    [Fact]
    public void The_poster_with_an_empty_link_for_the_platform_does_nothing()
    {
        var (host, _, poster) = Scene();
        host.Platform.Platform = PlatformKind.IPhone;
        // The Google address stays filled in, so the test also proves that an empty Apple link
        // does not fall back to it.
        poster.url_Apple = "";

        poster.InputStoreURL();

        Assert.Empty(host.Platform.OpenedUrls);
        Assert.Empty(host.Platform.RefusedUrls);
    }
}
