/*
 * Wires one quest scene together and returns its manager, ready to be given a request. Build first
 * takes what it needs from the outer container, then makes the manager object, the HUD and the
 * effects, and registers these in a second container owned by that object. The battle and run
 * resolved from it then get their callbacks, most of them closures that look up settings, user or
 * figures when called. Handing the container to the manager comes last, because the manager's
 * Initialize throws until it has been constructed.
 */
using Microsoft.Extensions.DependencyInjection;
using Zarne.Battle;
using Zarne.Battle.Flow;
using Zarne.Battle.Presentation;
using Zarne.Battle.TimeLine;
using Zarne.Engine.Core;
using Zarne.Engine.Platform;
using Zarne.Engine.Rx;
using Zarne.Engine.Scenes;
using Zarne.Quest.Assets;
using Zarne.Quest.Hud;
using Zarne.Quest.Model;
using Zarne.Quest.Seams;
using Zarne.Quest.Stage;
using Zarne.Quest.Stage.Templates;

namespace Zarne.Quest;

/// <summary>
/// Builds the quest scene on its canvas layers: the stage behind, the field and HUD, the effects in front, the popups
/// on top; the scene's own container with the run, machine and states over these seams; and the manager.
/// </summary>
public static class QuestSceneBuilder
{
    /// <summary>A skill's performance whose template the content lacks: its hits land after this time.</summary>
    public const float PerformanceLength = 0.45f;

    public static QuestManager Build(SceneBuildContext scene, CanvasManager canvas, Action<IServiceCollection>? overrides = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(canvas);
        // Before anything is built: a part the scene's container lacks fails here, naming it.
        var questServices = QuestServices.From(scene.Services);
        // These three are only factories: a missing registration throws here, while the objects
        // themselves are made when the factory is called.
        var usedItems = scene.Services.GetRequiredService<Func<QuestUseItemManager>>();
        var bursts = scene.Services.GetRequiredService<Func<ZarneBurstPerformanceManager>>();
        var storeReview = scene.Services.GetRequiredService<Func<StoreReviewRequestPresenter>>();
        var managerObject = new GameObject(nameof(QuestManager), scene.Context);
        var manager = managerObject.AddComponent<QuestManager>();
        // Effects go through the manager so that their handles land in its list and the pause menu
        // can hold them; voices and music go straight to the shell and are not in that list. Until
        // the manager has its scene, PlaySE returns a default handle and plays nothing.
        var sounds = new QuestSounds(manager.PlaySE, cue => questServices.Shell.Sound?.PlayVoice(cue, lipsync: true),
            cue => questServices.Shell.Sound?.PlayBGM(cue));
        var hud = QuestHud.Create(canvas.DefaultCanvasUIArea, canvas.PopupParent, sounds,
            new QuestLoadedContent(questServices.Shell.Popups.Errors), questServices.Shell.Popups);
        // the scene's registry of the anchors the HUD laid out, the stages behind the screen
        var nodes = QuestNodeManager.Create(managerObject, hud.Anchors(canvas.BackParent));
        // Done in two steps because the registry is built from the HUD's own anchors and can only
        // be handed back once it exists.
        hud.Attach(nodes);
        var effects = QuestOverlayEffects.Create(canvas.FrontParent, sounds);
        managerObject.AddComponent<Zarne.Quest.Pools.QuestObjectPoolManager>();
        var services = new ServiceCollection();
        services.InstallBindings(hud);
        services.AddSingleton(questServices).AddSingleton(_ => usedItems()).AddSingleton(storeReview);
        services.AddSingleton<QuestAssets>()
            .AddSingleton<IQuestScenarioPlayer>(new QuestScenarioPlayer(canvas.OverlayPageParent, questServices.Shell.Popups))
            .AddSingleton<IQuestOverlayEffects>(effects)
            .AddSingleton<IQuestSound, EngineQuestSound>()
            .AddSingleton<IQuestScreens>(new QuestScreens(hud, canvas.FrontParent, questServices.Navigator, questServices.Shell.Popups))
            .AddSingleton<QuestStageTemplates>()
            .AddSingleton<IQuestStageFactory>(p => new QuestStageFactory(nodes.StageParent, sounds, hud.Camera, hud.StageFront,
                p.GetRequiredService<QuestStageTemplates>(), p.GetRequiredService<QuestAssets>()))
            .AddSingleton(hud.SkillEffects.Templates)
            .AddSingleton(p => new QuestResourceManager(() => questServices.User, () => questServices.Shell.Sound, p.GetRequiredService<QuestAssets>(),
                hud.SkillEffects.Templates, p.GetRequiredService<QuestStageTemplates>()))
            .AddSingleton<IQuestPreloader>(p => p.GetRequiredService<QuestResourceManager>())
            .AddSingleton(scene.Services.GetRequiredService<IPreferences>())
            .AddSingleton(questServices.Shell.Random);
        // Runs after the registrations above because the last one for a service wins when a single
        // instance is resolved; for states, the manager's Construct likewise keeps the last per
        // QuestState.
        overrides?.Invoke(services);
        var provider = services.BuildServiceProvider();
        // Ties the container to the manager object, so the disposable singletons it created end
        // with the scene; instances passed in ready-made are not disposed by it.
        managerObject.OnDestroyAsObservable().Subscribe(_ => provider.Dispose());

        var model = provider.GetRequiredService<QuestModel>();
        var battle = provider.GetRequiredService<BattleContext>();
        // Must precede the HowToPlayOver call below, which captures this instance; with a later
        // replacement the popup would hold the wrong clock.
        battle.TimeManager = new TimeManager(s => scene.Context.Time.TimeScale = s);
        battle.Presentation = hud.Presentation;
        hud.Presentation.Overlays = effects;
        hud.Presentation.SkipBurstPerformance = id => bursts().IsSkipZarneBurst(id, questServices.Settings.SkillPerformance.Value);
        battle.CreateActorView = hud.CreateFigure;
        // Gives null when the actor has no figure or its figure is already destroyed.
        battle.CreateGimmickTool = (buddy, id) => hud.FigureOf(buddy.MainActor) is { IsDestroyed: false } holder ? GimmickTool.Create(holder, id) : null;
        battle.CreateWireObject = buddy => QuestWireObject.Create(nodes.MyActorsParent, () => hud.FigureOf(buddy.MainActor),
            () => model.CurrentState == QuestState.ToNextWave);
        battle.TimeLine = new TimeLineManager(hud.BattleHud, QuestBattleHud.TrackWidth);
        battle.Performer = new SkillEffectPerformer(hud.SkillEffects, new TimedSkillPerformer(PerformanceLength));
        hud.SkillEffects.Actors = battle.ActorManager;
        battle.FindFriendly = id => questServices.User.FindFriendly(id);
        hud.Camera.Bind(battle.ActorManager, () => model.InBattle.Value, () => model.Wave.Current?.action_id ?? 0,
            () => hud.RunTarget(battle.ActorManager));
        var run = provider.GetRequiredService<QuestBattleRun>();
        run.AutoActiveSkillSetting = () => questServices.Settings.AutoActiveSkill.Value;
        run.AutoZarneBurstSetting = () => questServices.Settings.AutoZarneBurst.Value;
        run.SetHudVisible = hud.SetHudVisible;
        run.HowToPlay = HowToPlayOver(provider.GetRequiredService<IQuestScreens>(), battle.TimeManager);
        // Called by OpenPausePopup on the first opening only; the manager keeps the menu and
        // reuses it.
        manager.CreatePausePresenter = () => QuestPauseMenu.Create(canvas.PopupParent, questServices.Settings, () => questServices.User,
            manager.PausePlayingSE);
        provider.Construct(manager);
        return manager;
    }

    /// <summary>The battle's how-to-play pages (the tutorial's): one popup, game time held while it is open.</summary>
    private static Action<int> HowToPlayOver(IQuestScreens screens, TimeManager time)
    {
        // Shared by every call of the returned action: showing page 3 and later page 5 reuses the
        // popup made for page 3.
        IHowToPlayPopupView? popup = null;
        return howToPlayId =>
        {
            if (popup is null)
            {
                popup = screens.CreateHowToPlayPopup();
                // Subscribed only at creation; subscribing on each opening would restart time
                // several times per close.
                popup.OnCloseAsObservable.Subscribe(_ => time.Restart());
            }
            popup.SetData(howToPlayId);
            popup.Open();
            time.Pause();
        };
    }
}
