using Microsoft.Extensions.DependencyInjection;
using Zarne.Client.Server;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;
using Zarne.Player;
using Zarne.Quest.Result.Preview;
using Zarne.Wiring;

namespace Zarne.Client.QuestResult;

/// <summary>
/// The result preview (<c>--scene quest-result</c>): the game boots as usual, and once the title has loaded the master
/// data and the player the result pages open on the built-in sample clear, in their own scene. The player taps through
/// both pages as after a run; Retry plays them again from page 1 and Home closes the client, as there is no run behind them.
/// </summary>
public sealed class QuestResultShowcase : IDisposable
{
    public const string SceneName = "quest-result";

    private readonly IDisposable _tick;
    private bool _opened;

    private QuestResultShowcase(EngineContext context, Action leave)
    {
        context.Scenes.Register(SceneName, build => QuestResultPreviewScene.Build(build, leave));
        _tick = context.Loop.Register(FramePhase.Update, () =>
        {
            if (_opened || !ReadyToOpen()) return;
            _opened = true;
            Log.Info("showcase: the result preview on the sample clear");
            context.Scenes.LoadSceneAsync(SceneName);
        });
    }

    /// <summary>Opens the preview once the title has loaded what the pages read; <paramref name="leave"/> is what Home does.</summary>
    public static QuestResultShowcase Attach(EngineContext context, Action leave) => new(context, leave);

    private static bool ReadyToOpen() =>
        LevelManager.Exists && LevelManager.Instance.CurrentScene == LevelManager.SceneType.Title
        && SceneInitializer.Instance?.Step.Value == SceneInitializer.StepType.Complete && LocalUser.Instance.Loaded
        && !LevelManager.Semaphore.IsHeld;

    public static int Run(ClientOptions options, PlatformOptions platform, ServerConnection connection)
    {
        // The game screen takes the window's shape, as the game's own run does.
        var window = new RaylibHostOptions { Width = options.Width, Height = options.Height, AspectWidth = options.Width, AspectHeight = options.Height };
        using var host = new RaylibHost(window,
            services => services.AddPlatformServices(platform).AddZarneGame(GameBoot.Options(connection)));
        GameBoot.PrepareDevice(host.Services, connection);
        using var game = host.Services.GetRequiredService<ZarneGame>();
        host.Script = InputScripts.Build(options, host);
        game.Start();
        using var showcase = Attach(host.Context, host.Quit);
        return FrameRun.Run(options, host);
    }

    public void Dispose() => _tick.Dispose();
}
