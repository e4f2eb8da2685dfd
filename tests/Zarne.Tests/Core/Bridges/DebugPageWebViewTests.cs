/*
 * Checks that opening the debug page hangs it under the canvas's overlay parent and sends exactly
 * one address to the browser. The constructor installs a recording opener in the static bridges,
 * so the page's request ends in a list the test can read.
 */
using Zarne.Tests.UI.Views;

namespace Zarne.Tests.Core.Bridges;

/// <summary>The development web view through the desktop web view stand-in, on the real overlay parent.</summary>
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class DebugPageWebViewTests : IDisposable
{
    private readonly ViewsBed _bed = new();
    private readonly RecordingUrlOpener _browser = new();
    private readonly Zarne.Tests.Net.NetFixture _net = new();

    public DebugPageWebViewTests() =>
        PlatformBridges.Configure(new BridgeServices { UrlOpener = _browser, DiskSpace = new Zarne.Tests.Net.FakeDiskSpace() });

    public void Dispose()
    {
        _net.Dispose();
        _bed.Dispose();
    }

    /// <summary>
    /// One root ends in a slash and the other does not, yet both must give a single slash before
    /// "debug". The first also keeps its "api" path.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5123/api/", "http://127.0.0.1:5123/api/debug/user/index/")]
    [InlineData("https://game.zarne.test", "https://game.zarne.test/debug/user/index/")]
    public void It_lies_over_the_pages_and_opens_the_players_debug_page_of_the_current_server(string root, string expected)
    {
        Zarne.Environment.GameServerURLRoot = root;

        var page = DebugPageWebView.Create();
        page.Open();
        _bed.Frame();

        Assert.Same(_bed.Canvas.OverlayPageParent, page.Transform.Parent);
        Assert.Equal(expected, page.GetURL());
        Assert.Equal([expected], _browser.Opened);
        Assert.True(page.IsShown);
    }
}
