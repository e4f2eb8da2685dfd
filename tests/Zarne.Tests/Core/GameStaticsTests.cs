/*
 * Wires the whole game into a headless host and checks the process-wide slots that Wire fills and
 * Dispose gives back. The first test compares the slots before, during and after one wiring. The
 * second runs two games in parallel, each in its own AmbientScope, and the third wires the same
 * game twice. Each test builds its game through Host, with silent audio and a temporary data
 * folder.
 */
using Microsoft.Extensions.DependencyInjection;
using Zarne.Content;
using Zarne.Engine.Audio;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;
using Zarne.Navigation;
using Zarne.Net;
using Zarne.Player;
using Zarne.Scenario;
using Zarne.Wiring;

namespace Zarne.Tests.Core;

/// <summary>The one place the game fills the process-wide slots, and how it gives them back.</summary>
public sealed class GameStaticsTests : IDisposable
{
    /// <summary>
    /// The random part keeps test instances, and parallel runs, out of each other's data.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-statics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder may never have been created, and Directory.Delete throws on a missing one.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The device name becomes a subfolder, so two hosts in one test do not share saved data.
    /// </summary>
    private HeadlessHost Host(string device = "") => new(services => services
        .AddPlatformServices(new PlatformOptions { DataDirectory = Path.Combine(_folder, device) })
        .AddZarneGame(new ZarneGameOptions
        {
            Sound = new SoundServices { Player = new AudioPlayer(new SilentAudioBackend()), OwnsPlayer = true, TemplateCueSheets = [] },
        }));

    [Fact]
    public void Disposing_the_game_puts_back_every_slot_it_filled()
    {
        // The slots are read before the host exists. Some may already hold a value, so the test
        // must compare with what was there and not with null.
        var openUrl = SystemPopupHooks.OpenUrl;
        var resetStartup = SystemPopupHooks.ResetStartup;
        var returnToTitle = ErrorHandler.ReturnToTitle;
        var presenter = ErrorHandler.Presenter;
        var routes = DeviceBackButtonManager.Routes;
        var navigatorBefore = Navigator.Current;
        using var host = Host();
        var game = host.Services.GetRequiredService<ZarneGame>();

        game.Wire();
        Assert.True(EngineRoot.IsAttached);
        Assert.True(ContentContext.IsInstalled);
        Assert.True(StartupServices.IsInstalled);
        Assert.Same(host.Services.GetRequiredService<Navigator>(), Navigator.Current);
        Assert.NotNull(LocalUser.SplitLoader);
        Assert.NotSame(openUrl, SystemPopupHooks.OpenUrl);
        // The cast makes a new delegate, so this compares by Equal. Two delegates are equal when
        // they have the same target and method.
        Assert.Equal((Action)SceneInitializer.ResetCurrent, SystemPopupHooks.ResetStartup);

        game.Dispose();
        Assert.False(EngineRoot.IsAttached);
        Assert.False(ContentContext.IsInstalled);
        Assert.False(StartupServices.IsInstalled);
        Assert.Same(navigatorBefore, Navigator.Current);
        Assert.Null(LocalUser.SplitLoader);
        Assert.Null(LocalUser.TrackLogin);
        Assert.Null(LocalUser.QuestReturnCheck);
        Assert.Same(openUrl, SystemPopupHooks.OpenUrl);
        Assert.Same(resetStartup, SystemPopupHooks.ResetStartup);
        Assert.Same(returnToTitle, ErrorHandler.ReturnToTitle);
        Assert.Same(presenter, ErrorHandler.Presenter);
        Assert.Same(routes, DeviceBackButtonManager.Routes);
        // These two slots have no empty value to read: with nothing installed, the getter throws.
        Assert.Throws<InvalidOperationException>(() => API.Services);
        Assert.Throws<InvalidOperationException>(() => AdvServices.Assets);
    }

    [Fact]
    public async Task Games_wired_side_by_side_in_scopes_of_their_own_each_see_their_own_slots()
    {
        // Holds each game until both are wired. Without it one game could finish before the other
        // starts, and slots shared by mistake would go unnoticed.
        using var bothWired = new Barrier(2);
        Task<bool> Play(string device) => Task.Run(() =>
        {
            // The scope begins inside the task and before the host, and using declarations are
            // released in reverse order, so game and host are disposed while their scope is still
            // active.
            using var scope = AmbientScope.Begin();
            using var host = Host(device);
            using var game = host.Services.GetRequiredService<ZarneGame>();
            game.Wire();
            bothWired.SignalAndWait(TimeSpan.FromSeconds(30));
            return ReferenceEquals(host.Context, EngineRoot.Context)
                && ReferenceEquals(host.Services.GetRequiredService<Navigator>(), Navigator.Current)
                && ReferenceEquals(host.Services.GetRequiredService<NetServices>(), API.Services);
        });

        var seen = await Task.WhenAll(Play("first"), Play("second"));
        Assert.Equal([true, true], seen);
        // Seen from outside both scopes, the slots were never filled.
        Assert.False(EngineRoot.IsAttached);
        Assert.False(ContentContext.IsInstalled);
    }

    [Fact]
    public void Wiring_again_replaces_the_first_installs_so_one_dispose_gives_everything_back()
    {
        var navigatorBefore = Navigator.Current;
        using var host = Host();
        using var game = host.Services.GetRequiredService<ZarneGame>();
        game.Wire();
        game.Wire();
        // One Dispose must undo both Wire calls. The using declaration disposes the game again at
        // the end of the test, so a repeated Dispose has to be harmless.
        game.Dispose();

        Assert.False(EngineRoot.IsAttached);
        Assert.False(ContentContext.IsInstalled);
        Assert.Same(navigatorBefore, Navigator.Current);
        Assert.Throws<InvalidOperationException>(() => API.Services);
        // The host must still run a frame after the game is gone, so no frame callback may depend
        // on the emptied slots.
        Assert.Null(Record.Exception(host.RunFrame));
    }
}
