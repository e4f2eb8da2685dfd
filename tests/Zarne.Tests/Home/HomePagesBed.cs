using Zarne.Home;

namespace Zarne.Tests.Home;

/// <summary>The home scene with the given pages over a player fixture and a content context for the icons.</summary>
internal class HomePagesBed<TFixture> : IDisposable where TFixture : IPagesFixture, new()
{
    private readonly TestContent _content;
    private readonly PageBase[] _pages;

    public HomePagesBed(params PageBase[] pages)
        : this(null, pages)
    {
    }

    /// <param name="screen">The window's size in pixels; the default layout size when none.</param>
    public HomePagesBed(System.Numerics.Vector2? screen, params PageBase[] pages)
        : this(new Zarne.Wiring.LivePopups(), screen, pages)
    {
    }

    /// <param name="popups">the popup layer of the scene's services, the one the test's pages were given</param>
    /// <param name="screen">The window's size in pixels; the default layout size when none.</param>
    public HomePagesBed(IPopups popups, System.Numerics.Vector2? screen, params PageBase[] pages)
    {
        _pages = pages;
        Fixture = new TFixture();
        Bed = new HomeTestBed([new FakePage(PageType.Top), .. pages], screen: screen, popups: popups);
        _content = new TestContent(Bed.Host.Context, "zarne-pages-");
        Fixture.OwnAll();
        Bed.Start();
    }

    public TFixture Fixture { get; }
    /// <summary>The folder of the bed's built-in resources: a test may put shipped assets there.</summary>
    public string Folder => _content.Folder;
    public HomeTestBed Bed { get; }

    /// <summary>The popup layer of the scene's services.</summary>
    public IPopups Popups => Bed.Popups;

    public void Dispose()
    {
        foreach (var page in _pages.OfType<IDisposable>()) page.Dispose();
        Bed.Dispose();
        _content.Dispose();
        Fixture.Dispose();
    }
}
