using Microsoft.Extensions.DependencyInjection;
using Zarne.Client.Server;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Platform;
using Zarne.Player;
using Zarne.Quest;
using Zarne.Wiring;

namespace Zarne.Client.Quest;

/// <summary>
/// The quest showcase: the game boots as usual, and once the title's start-up chain has loaded the player it sends
/// the real "quest/start" for the quest asked for and enters the quest scene, as the sortie will. A run that ends
/// goes home.
/// </summary>
public sealed class QuestShowcase : IDisposable
{
    private readonly IDisposable _tick;
    private bool _started;

    private QuestShowcase(EngineContext context, IServiceProvider services, QuestShowcaseOptions options)
    {
        var overlay = services.GetRequiredService<IQuestOverlay>();
        var scenes = services.GetRequiredService<IQuestSceneSwitch>();
        Options = options;
        _tick = context.Loop.Register(FramePhase.Update, () =>
        {
            if (_started && options.FullSp && QuestManager.Instance?.Scene?.Battle is { } battle)
                foreach (var buddy in battle.ActorManager.MyActors) buddy.SetSp((int)buddy.MaxSp.Value);
            if (_started || !ReadyToStart()) return;
            _started = true;
            Log.Info($"showcase: quest/start {options.QuestId} with deck {options.DeckNo}");
            // As the quest list's sortie does: the run goes back to the list of its quest.
            var back = new BackToHomeModel(BackToPage.QuestSelect, options.QuestId);
            var sortie = new QuestManagerSortie(() => LocalUser.Instance, overlay, scenes);
            sortie.Start(options.QuestId, options.DeckNo, null, back, []).Subscribe(sortie.Enter);
        });
    }

    public QuestShowcaseOptions Options { get; }

    /// <summary>Starts the quest once the title has loaded the player.</summary>
    public static QuestShowcase Attach(EngineContext context, IServiceProvider services, QuestShowcaseOptions options) => new(context, services, options);

    private static bool ReadyToStart() =>
        LevelManager.Exists && LevelManager.Instance.CurrentScene == LevelManager.SceneType.Title
        && SceneInitializer.Instance?.Step.Value == SceneInitializer.StepType.Complete && LocalUser.Instance.Loaded
        && !LevelManager.Semaphore.IsHeld;

    public static int Run(ClientOptions options, PlatformOptions platform, ServerConnection connection, QuestShowcaseOptions quest)
    {
        using var host = new RaylibHost(new RaylibHostOptions { Width = options.Width, Height = options.Height },
            services => services.AddPlatformServices(platform).AddZarneGame(GameBoot.Options(connection)));
        GameBoot.PrepareDevice(host.Services, connection);
        using var game = host.Services.GetRequiredService<ZarneGame>();
        host.Script = InputScripts.Build(options, host);
        game.Start();
        using var showcase = Attach(host.Context, host.Services, quest);
        return FrameRun.Run(options, host);
    }

    public void Dispose() => _tick.Dispose();
}
