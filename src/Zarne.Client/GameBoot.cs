using System.Runtime.ExceptionServices;
using Microsoft.Extensions.DependencyInjection;
using Zarne.Bridges.Desktop;
using Zarne.Client.Server;
using Zarne.Core;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;
using Zarne.Master;
using Zarne.Title;
using Zarne.Wiring;

namespace Zarne.Client;

/// <summary>The client's default run: the game's composition root on the window, its title scene first.</summary>
public static class GameBoot
{
    public static ZarneGameOptions Options(ServerConnection connection) =>
        new ZarneGameOptions { Settings = connection.Settings }.WithTitleScenes();

    /// <summary>
    /// The stand-in trusts the receipts of this run's sandbox store. When it made a new cipher pair
    /// this run, a master copy stored by an earlier run no longer deciphers: it is forgotten, and the
    /// start-up chain downloads the master data afresh.
    /// </summary>
    public static void PrepareDevice(IServiceProvider services, ServerConnection connection)
    {
        if (connection.StandIn is null) return;
        connection.StandIn.Server.TrustSandboxStore(services.GetRequiredService<DesktopBridges>().Signer.PublicKeyAsync);
        if (!connection.StandIn.Server.Keys.CipherMadeNow) return;
        var preferences = services.GetRequiredService<IPreferences>();
        preferences.SetInt(MasterData.PREFS_KEY_LAST_DOWNLOADED_MASTER_VERSION, -1);
        preferences.Save();
    }

    /// <summary>
    /// The game's options on a server that is still starting: the title opens meanwhile, and the start-up
    /// chain waits for it; then, on the main thread, the roots and keys are pointed at it, its settings laid
    /// over the client's and the device prepared for it.
    /// </summary>
    public static ZarneGameOptions Options(ISettings settings, Task<ServerConnection> opening, Func<IServiceProvider> services)
    {
        var late = new LateOverlaySettings(settings);
        // Completed on success only: a server that did not start is reported by the host, not by the game.
        var handedOff = new TaskCompletionSource<Action>(TaskCreationOptions.RunContinuationsAsynchronously);
        opening.ContinueWith(started =>
        {
            if (!started.IsCompletedSuccessfully) return;
            var connection = started.Result;
            handedOff.SetResult(() =>
            {
                connection.Apply();
                late.Lay(connection.Settings);
                PrepareDevice(services(), connection);
                StandInDatabaseNotice.ShowIfAny(connection);
            });
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return new ZarneGameOptions { Settings = late, Server = new ServerHandOff(handedOff.Task) }.WithTitleScenes();
    }

    /// <summary>
    /// Opens the window and the title while <paramref name="opening"/> still starts the server. A server
    /// that fails to start ends the run with its failure, thrown here. <paramref name="afterFirstFrame"/> is
    /// called once, when the window has shown its first frame, before the second.
    /// </summary>
    public static int Run(ClientOptions options, PlatformOptions platform, ISettings settings, Task<ServerConnection> opening,
        Action? afterFirstFrame = null)
    {
        // the window takes a while to open: the first frames' pure work is made meanwhile
        StartupWarmUp.Begin();
        platform.Reachability = ServerConnection.ReachabilityFor(settings);
        RaylibHost? started = null;
        var gameOptions = Options(settings, opening, () => started!.Services);
        // The game screen keeps the shape the window opened with (a 4:3 tablet's, a very wide phone's): the canvas
        // areas are fitted to it once, when a scene starts, so a window resized later shows it with bars.
        using var host = new RaylibHost(new RaylibHostOptions
        {
            Width = options.Width,
            Height = options.Height,
            AspectWidth = options.Width,
            AspectHeight = options.Height,
            MakeWhileOpening = WindowlessParts.Make,
        }, services => services.AddPlatformServices(platform).AddZarneGame(gameOptions));
        started = host;
        ThrowIfFailed(opening);
        using var game = host.Services.GetRequiredService<ZarneGame>();
        host.Script = InputScripts.Build(options, host);
        using var watch = host.Context.Loop.Register(FramePhase.BeforeUpdate, () =>
        {
            if (!opening.IsFaulted && !opening.IsCanceled || host.QuitRequested) return;
            Zarne.Engine.Log.Info("The server could not start: the window closes");
            host.Quit();
        });
        IDisposable? firstShown = null;
        firstShown = afterFirstFrame is null ? null : host.Context.Loop.Register(FramePhase.BeforeUpdate, () =>
        {
            if (host.FramesRun == 0) return;
            firstShown!.Dispose();
            afterFirstFrame();
        });
        using var afterFirst = firstShown;
        game.Start();
#if DEBUG
        using var debugPage = DebugPageKey.Attach(host.Context);
#endif
        var exit = FrameRun.Run(options, host);
        ThrowIfFailed(opening);
        return exit;
    }

    private static void ThrowIfFailed(Task<ServerConnection> opening)
    {
        if (opening.IsFaulted) ExceptionDispatchInfo.Throw(opening.Exception!.InnerException ?? opening.Exception);
        if (opening.IsCanceled) throw new OperationCanceledException("The server's start was cancelled");
    }
}
