using Microsoft.Extensions.DependencyInjection;
using Zarne.Engine.Audio;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;
using Zarne.Engine.Tests.Platform;
using Zarne.Wiring;

namespace Zarne.Tests.Startup;

/// <summary>The unload of unused assets a scene switch runs, as the game's composition root makes it.</summary>
public sealed class UnusedAssetsUnloadTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-unload-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    // Freed native buffers under one still in use stay resident in their arena until the unload gives them back.
    [Fact]
    public void The_unload_gives_the_native_memory_freed_since_back_to_the_system()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var host = new HeadlessHost(services => services
            .AddPlatformServices(new PlatformOptions { DataDirectory = _folder })
            .AddZarneGame(new ZarneGameOptions
            {
                Sound = new SoundServices { Player = new AudioPlayer(new SilentAudioBackend()), OwnsPlayer = true, TemplateCueSheets = [] },
            }));
        using var game = host.Services.GetRequiredService<ZarneGame>();
        game.Wire();
        using var blocks = new FreedNativeBlocks();
        long kept = blocks.ResidentPages();

        StartupServices.Current.UnloadUnusedAssets();

        long released = kept - blocks.ResidentPages();
        Assert.True(kept > FreedNativeBlocks.Count * 8, $"only {kept} pages of the freed blocks were resident");
        Assert.True(released > kept / 2, $"only {released} of {kept} resident pages of the freed blocks went back");
    }
}
