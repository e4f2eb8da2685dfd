/*
 * Starts the game through its real service registration and checks which bridges end up connected.
 * ZarneGame.Wire fills the static entry points, such as PlatformBridges, SystemPopupHooks and
 * LocalUser, and the tests then use these as the game would. The static state outlives a host, so
 * the host's disposal and the test's own clean-up both matter here.
 */
using Microsoft.Extensions.DependencyInjection;
using Zarne.Bridges.Desktop;
using Zarne.Engine.Audio;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;
using Zarne.Net;
using Zarne.Player;
using Zarne.Wiring;

namespace Zarne.Tests.Core.Bridges;

/// <summary>The bridges as the game's composition root connects them.</summary>
public sealed class BridgeCompositionTests : IDisposable
{
    /// <summary>
    /// A new folder name per test instance keeps saved data from one run out of the next.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-bridges-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingUrlOpener _opener = new();

    /// <summary>
    /// Puts the static hooks back to harmless values, since Wire has pointed them at objects of a
    /// host that is gone.
    /// </summary>
    public void Dispose()
    {
        RemotePushManager.OnTokenReceived("");
        SystemPopupHooks.OpenUrl = _ => { };
        SystemPopupHooks.OpenSupportPage = () => { };
        LocalUser.Reset();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private HeadlessHost Host(ZarneGameOptions options) => new(services => services
        .AddSingleton<IUrlOpener>(_opener)
        .AddPlatformServices(new PlatformOptions { DataDirectory = _folder })
        .AddZarneGame(options));

    /// <summary>
    /// The silent audio backend lets the game start without a sound device. Null bridges leave the
    /// choice to the game.
    /// </summary>
    private static ZarneGameOptions Options(IStartupBridges? bridges = null) => new()
    {
        Bridges = bridges,
        Sound = new SoundServices { Player = new AudioPlayer(new SilentAudioBackend()), OwnsPlayer = true, TemplateCueSheets = [] },
    };

    [Fact]
    public void Without_bridges_of_its_own_the_game_starts_the_platform_s_over_the_desktop_stand_ins()
    {
        // The block ends the host's life before the last two checks, which look at the state after
        // disposal.
        using (var host = Host(Options()))
        {
            using var game = host.Services.GetRequiredService<ZarneGame>();
            game.Wire();
            var stand_ins = host.Services.GetRequiredService<DesktopBridges>();

            Assert.IsType<PlatformStartupBridges>(StartupServices.Current.Bridges);
            Assert.Same(stand_ins.Push, PlatformBridges.Services.Push);

            // The request headers read the push token; the player's load is counted as a login.
            Assert.Equal("", API.Services.PushToken());
            RemotePushManager.OnTokenReceived("token-1");
            Assert.Equal("token-1", API.Services.PushToken());
            // The hook is set by Wire, so calling it here stands for the player's load and must
            // send one login event.
            LocalUser.TrackLogin!();
            Assert.Equal(["af_login"], stand_ins.Attribution.Events.Select(e => e.Name));

            // The system popups open addresses and the support page through the browser.
            SystemPopupHooks.OpenUrl("https://store.zarne.test/app");
            SystemPopupHooks.OpenSupportPage();
            Assert.Equal("https://store.zarne.test/app", _opener.Opened[0]);
            Assert.EndsWith("/faq/", _opener.Opened[1]);
        }

        // The stand-ins leave with the game's container.
        Assert.Throws<InvalidOperationException>(() => PlatformBridges.Services);
        // The native side is taken down too, not only the managed services.
        Assert.False(Kelmoor.KelmoorPlugins.IsConfigured);
    }

    [Fact]
    public void Bridges_given_by_the_host_are_used_as_they_are()
    {
        var given = new NoStartupBridges();
        using var host = Host(Options(given));
        using var game = host.Services.GetRequiredService<ZarneGame>();
        game.Wire();

        // The same object must come back, neither wrapped nor replaced by the platform's bridges.
        Assert.Same(given, StartupServices.Current.Bridges);
    }
}
