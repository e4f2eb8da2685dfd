using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.Hosting;
using Zarne.Quest.Hud;
using Zarne.Tests.Content;

namespace Zarne.Tests.Quest.Hud;

/// <summary>A headless host with the content layer over a scratch folder and the shipped battle digits, as the battle's look reads them.</summary>
internal sealed class BattleLookBed : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-battle-look-" + Guid.NewGuid().ToString("N"));

    public BattleLookBed()
    {
        Directory.CreateDirectory(_folder);
        var device = new FakeDevice();
        ContentContext.Install(new ContentContext(Host.Context, new FakeTransport(Host.Context.Loop), device, device, _folder,
            new BuiltinResources(Path.Combine(AppContext.BaseDirectory, "assets"))));
        BattleNumberSprites.Reset();
    }

    public HeadlessHost Host { get; } = new();

    public void Dispose()
    {
        BattleNumberSprites.Reset();
        ContentContext.Uninstall();
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
