using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Home;
using Zarne.Tests.Content;

namespace Zarne.Tests.Home.Weapons;

/// <summary>The home scene with the given pages over the weapon fixture and a content context for the icons.</summary>
internal sealed class WeaponPagesBed : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-weapon-pages-" + Guid.NewGuid().ToString("N"));
    private readonly PageBase[] _pages;

    public WeaponPagesBed(params PageBase[] pages)
    {
        _pages = pages;
        Fixture = new WeaponListFixture();
        Bed = new HomeTestBed([new FakePage(PageType.Top), .. pages]);
        Directory.CreateDirectory(_folder);
        var device = new FakeDevice();
        ContentContext.Install(new ContentContext(Bed.Host.Context, new FakeTransport(Bed.Host.Context.Loop), device, device, _folder,
            new BuiltinResources(_folder)));
        Fixture.OwnAll();
        Bed.Start();
    }

    public WeaponListFixture Fixture { get; }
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
