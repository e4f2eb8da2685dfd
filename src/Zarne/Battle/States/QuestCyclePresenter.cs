using System.Collections;
using Zarne.FSM;
using Zarne.Quest;
using Zarne.Quest.Model;

namespace Zarne.Battle.States;

/// <summary>
/// The base of the quest scene's own states (the battle states share the same state base): the run, the HUD and the
/// scene's seams, the mid-quest scenario with the HUD hidden, the battle transition and the how-to-play popup.
/// </summary>
public abstract class QuestCyclePresenter : CycleStatePresenter
{
    protected QuestCyclePresenter(FiniteStateMachine fsm, QuestScene scene) : base(fsm, scene.Battle) => Scene = scene;

    protected QuestScene Scene { get; }
    protected QuestModel model => Scene.Model;
    protected IQuestView view => Scene.View;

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

    /// <summary>The run's unplayed scenarios of a situation whose rows pass the filter, by priority, each once.</summary>
    protected IEnumerator LoadAdvOf(AdvSituationType situation, Func<Zarne.Master.QuestAdv, bool> matches)
    {
        var rows = model.QuestAdvModels.Where(a => a.SituationType == situation && matches(a.QuestAdv))
            .OrderBy(a => a.QuestAdv.priority).ToList();
        foreach (var row in rows)
        {
            if (row.AlreadyPlaying) continue;
            yield return LoadAdv(row.QuestAdv.script_file);
            row.AlreadyPlaying = true;
        }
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
}
