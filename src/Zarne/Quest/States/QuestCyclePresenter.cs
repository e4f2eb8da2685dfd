using System.Collections;
using Zarne.Battle;
using Zarne.Battle.Flow;
using Zarne.FSM;
using Zarne.Player;
using Zarne.Quest.Model;

namespace Zarne.Quest;

/// <summary>
/// The base of every state of the quest scene: the enter routine restarted on every visit and stopped on leaving,
/// the run's clock and the party's upkeep while switched on, pending pop-ups, and the failed run when a visit ends
/// with nobody alive.
/// </summary>
public abstract class QuestCyclePresenter : LifecycleStatePresenter
{
    private BattleRoutine? stateEnterRoutine;

    protected QuestCyclePresenter(FiniteStateMachine fsm, QuestScene scene) : base(fsm) => Scene = scene;

    protected QuestScene Scene { get; }
    protected QuestModel model => Scene.Model;
    protected IQuestView view => Scene.View;
    protected BattleContext Battle => Scene.Battle;

    protected bool updateTime;
    protected bool updateStatus;
    protected bool isBattleAction;
    protected PassiveActiveFlag passiveActiveFlag = PassiveActiveFlag.None;

    /// <summary>The state this presenter shows.</summary>
    public abstract QuestState State { get; }

    public bool IsRoutineRunning => stateEnterRoutine is { IsDone: false };

    protected override void OnFirstStateEnter(State? from, ITransition? via) { }

    protected override void OnEveryStateEnter(State? from, ITransition? via)
    {
        stateEnterRoutine?.Stop();
        stateEnterRoutine = Scene.Routines.Start(StateEnterCore());
    }

    protected override void OnEveryStateExit(State? to, ITransition? via)
    {
        updateTime = false;
        updateStatus = false;
        isBattleAction = false;
        if (Battle.ActorManager.MyActors.Alives.Count == 0) model.IsFailed.Value = true;
        stateEnterRoutine?.Stop();
        stateEnterRoutine = null;
    }

    public override void OnStateUpdate()
    {
        base.OnStateUpdate();
        float deltaTime = TimeEx.deltaTime;
        if (updateTime) UpdateTime(deltaTime);
        if (updateStatus) UpdateStatus(deltaTime, passiveActiveFlag, isBattleAction);
        foreach (var buddy in Battle.ActorManager.AllBuddy) buddy.PlayBattleEffect();
    }

    public void UpdateTime(float deltaTime) => model.ElapsedTime.Value += deltaTime;

    /// <summary>The party's upkeep: passives and effects of every slot, SP and recasts of the living.</summary>
    public virtual void UpdateStatus(float deltaTime, PassiveActiveFlag flag, bool inBattleAction)
    {
        foreach (var buddy in Battle.ActorManager.MyActors.ToList())
        {
            buddy.CheckPassiveSkillTrigger(deltaTime, flag);
            buddy.UpdateStatusEffects(deltaTime, inBattleAction);
            if (!buddy.IsAlive) continue;
            buddy.SpRecover(deltaTime);
            if (buddy is MyBuddy my) my.UpdateRecastTimer(deltaTime);
        }
    }

    protected abstract IEnumerator StateEnterCore();

    /// <summary>Queues a skill the player asked for (a button, an item or auto mode) behind the skills already waiting.</summary>
    public void ExecuteUserSkill(MyBuddy buddy, QuestSkillModel skill)
    {
        skill.IsWait.Value = true;
        buddy.IsSkillStandby.Value = true;
        Battle.SkillQueue.Enqueue(new SkillQueueItem(skill, buddy.MainActor, null, () =>
        {
            skill.IsWait.Value = false;
            buddy.IsSkillStandby.Value = false;
        }, QueueSequence.PlayerSkill));
    }

    /// <summary>A scenario in the middle of the run: clock, upkeep and speed stand still meanwhile and come back as found.</summary>
    protected IEnumerator LoadAdv(string script, Action? onAdvEnd = null)
    {
        bool time = updateTime, status = updateStatus;
        updateTime = false;
        updateStatus = false;
        float scale = Battle.TimeManager.TimeScale;
        Battle.TimeManager.Reset();
        view.SetHudVisible(false);
        foreach (var actor in Battle.ActorManager.AllActor) actor.SetSpineAnimationSpeed(0);
        bool auto = model.IsAuto.Value;
        bool ended = false;
        Scene.Overlay.ShowLoading(LoadingType.Mini);
        Scene.Scenarios.Play(script, !model.IsTutorial, auto, () =>
        {
            onAdvEnd?.Invoke();
            view.SetHudVisible(true);
            model.IsAuto.Value = auto;
            foreach (var actor in Battle.ActorManager.AllActor) actor.SetSpineAnimationSpeed(1);
            ended = true;
        }, () => Scene.Overlay.HideLoading());
        while (!ended) yield return null;
        Battle.TimeManager.TimeScale = scale;
        updateTime = time;
        updateStatus = status;
    }

    private IHowToPlayPopupView? howToPlayPopup;

    /// <summary>Opens the how-to-play pages and holds game time until they close; the popup is made once.</summary>
    public void OpenHowToPlayPopup(int howToPlayId)
    {
        if (howToPlayPopup is null)
        {
            howToPlayPopup = Scene.Screens.CreateHowToPlayPopup();
            LifecycleDisposable.Add(howToPlayPopup.OnCloseAsObservable.Subscribe(_ => Battle.TimeManager.Restart()));
        }
        howToPlayPopup.SetData(howToPlayId);
        howToPlayPopup.Open();
        Battle.TimeManager.Pause();
    }

    /// <summary>The battle transition; ends when the effect has played out.</summary>
    protected IEnumerator FadeOutAndIn(Action onFadeOut, Action onFadeIn)
    {
        bool ended = false;
        using var effect = Scene.Effects.BattleTransitionEffect(onFadeOut, onFadeIn).Subscribe(_ => { }, () => ended = true);
        while (!ended) yield return null;
    }

    public override void Dispose()
    {
        stateEnterRoutine?.Stop();
        base.Dispose();
    }
}
