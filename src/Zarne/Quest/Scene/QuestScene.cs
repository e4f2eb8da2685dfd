using Zarne.Battle;
using Zarne.Battle.Flow;
using Zarne.Engine.Platform;
using Zarne.Player.Models;
using Zarne.Quest.Model;

namespace Zarne.Quest;

/// <summary>
/// What one quest scene's states share: the run, the HUD, the battle, the routine host and the scene's seams.
/// One per quest scene, made by its container.
/// </summary>
public sealed class QuestScene(QuestModel model, IQuestView view, BattleContext battle, IQuestScenarioPlayer scenarios,
    IQuestOverlayEffects effects, IQuestSound sound, IQuestScreens screens, IQuestStageFactory stages, IPreferences preferences,
    QuestServices services, ScoreEvent score, QuestUseItemManager usedItems)
{
    /// <summary>The navigator, player cache, settings, shell overlays and scene switch the scene was given.</summary>
    public QuestServices Services { get; } = services ?? throw new ArgumentNullException(nameof(services));

    /// <summary>The run's record that score rules and missions are judged on; one per scene, so one per run.</summary>
    public ScoreEvent Score { get; } = score ?? throw new ArgumentNullException(nameof(score));

    /// <summary>Where the items spent in the run are kept for a run the process ends in.</summary>
    public QuestUseItemManager UsedItems { get; } = usedItems ?? throw new ArgumentNullException(nameof(usedItems));

    public QuestModel Model { get; } = model;
    public IQuestView View { get; } = view;
    public BattleContext Battle { get; } = battle;
    public IQuestScenarioPlayer Scenarios { get; } = scenarios;
    public IQuestOverlayEffects Effects { get; } = effects;
    public IQuestSound Sound { get; } = sound;
    public IQuestScreens Screens { get; } = screens;
    public IQuestStageFactory Stages { get; } = stages;
    public IPreferences Preferences { get; } = preferences;
    /// <summary>Routines of the states, stepped once per frame by the scene manager.</summary>
    public BattleRoutineHost Routines => Battle.Routines;
    private readonly System.Reactive.Subjects.Subject<System.Reactive.Unit> frameTicks = new();
    /// <summary>Once per frame of the run, after the machine's turn (per-frame watches of the HUD).</summary>
    public IObservable<System.Reactive.Unit> FrameTicks => frameTicks;
    public void RaiseFrame() => frameTicks.OnNext(System.Reactive.Unit.Default);
    public IQuestOverlay Overlay => Services.Overlay;
    public IQuestPauseMenu? PauseMenu { get; set; }
    /// <summary>The device back key acts on the quest while set.</summary>
    public bool IsReactDeviceBackButton { get; set; }
    /// <summary>Reads a party unit's battle data with the bond bonus of the run's deck (the owned unit's in the game).</summary>
    public Func<UserUnitModel, int, MyActorSource> ActorSource { get; set; } = MyActorSource.FromUnit;
    /// <summary>Opens the pause menu (the scene manager's).</summary>
    public Action OpenPausePopup { get; set; } = () => { };
    /// <summary>Back to the home scene (the scene manager's).</summary>
    public Action ChangeToHome { get; set; } = () => { };
    /// <summary>Gives the run up through "quest/retire" (the scene manager's).</summary>
    public Action Retire { get; set; } = () => { };
    /// <summary>Set when the run's tables cannot be played on: the machine turns no more.</summary>
    public bool IsHalted { get; set; }
}
