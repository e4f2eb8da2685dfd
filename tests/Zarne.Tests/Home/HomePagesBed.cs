using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Home;
using Zarne.Tests.Content;

namespace Zarne.Tests.Home;

/// <summary>The home scene with the given pages over a player fixture and a content context for the icons.</summary>
internal class HomePagesBed<TFixture> : IDisposable where TFixture : IPagesFixture, new()
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-pages-" + Guid.NewGuid().ToString("N"));
    private readonly PageBase[] _pages;

    public HomePagesBed(params PageBase[] pages)
    {
        _pages = pages;
        Fixture = new TFixture();
        Bed = new HomeTestBed([new FakePage(PageType.Top), .. pages]);
        Directory.CreateDirectory(_folder);
        var device = new FakeDevice();
        ContentContext.Install(new ContentContext(Bed.Host.Context, new FakeTransport(Bed.Host.Context.Loop), device, device, _folder,
            new BuiltinResources(_folder)));
        Fixture.OwnAll();
        Bed.Start();
    }

    public TFixture Fixture { get; }
    /// <summary>The folder of the bed's built-in resources: a test may put shipped assets there.</summary>
    public string Folder => _folder;
    public HomeTestBed Bed { get; }

    public void Dispose()
    {
        foreach (var page in _pages.OfType<IDisposable>()) page.Dispose();
        Bed.Dispose();
        ContentContext.Uninstall();
        Fixture.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
