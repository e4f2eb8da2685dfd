using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Home;
using Zarne.Tests.Content;

namespace Zarne.Tests.Home.Units;

/// <summary>The home scene with the given unit pages over the five-unit fixture and a content context for the icons.</summary>
internal sealed class UnitPagesBed : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-unit-pages-" + Guid.NewGuid().ToString("N"));

    private readonly PageBase[] _pages;

    public UnitPagesBed(params PageBase[] pages)
    {
        _pages = pages;
        Fixture = new UnitListFixture();
        Bed = new HomeTestBed([new FakePage(PageType.Top), .. pages]);
        Directory.CreateDirectory(_folder);
        var device = new FakeDevice();
        ContentContext.Install(new ContentContext(Bed.Host.Context, new FakeTransport(Bed.Host.Context.Loop), device, device, _folder,
            new BuiltinResources(_folder)));
        Fixture.OwnAll();
        Bed.Start();
    }

    public UnitListFixture Fixture { get; }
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
