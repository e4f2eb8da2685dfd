/*
 * Runs a gimmick attempt in two stages joined by isRelease. The enter routine plays the story
 * scene and the start motion, picks a curve, shows the bar and opens the race by setting the flag.
 * OnStateUpdate then advances the two timers in SneakingModel each frame, draws them as gauges,
 * and closes the race when one is full. The item button does not end the attempt itself: it writes
 * the release timer, and the next update reads the result.
 */
using System.Collections;
using Zarne.Battle.Flow;
using Zarne.FSM;
using Zarne.Player.Models;
using Zarne.Quest;
using Zarne.Quest.Model;
using Zarne.Title.Tutorial;

namespace Zarne.Battle.States;

/// <summary>
/// A gimmick wave's release attempt: the first living unit starts its release motion, then the progress and the
/// time limit race on the bar over its head; the gimmick item fills the progress at once.
/// </summary>
public sealed class SneakingStartPresenter(FiniteStateMachine fsm, QuestScene scene) : QuestCyclePresenter(fsm, scene)
{
    public const float GIMMICK_RELEASE_START_MOTION_TIME = 1.0f;

    /// <summary>
    /// True only while the race runs. It gates both the frame update and the item button, so
    /// neither acts during the opening or after the outcome.
    /// </summary>
    private bool isRelease;
    private bool isEasingLimitProgress;
    private Func<float, float> curve = t => t;

    public override QuestState State => QuestState.SneakingStart;

    public bool IsRelease => isRelease;

    protected override IEnumerator StateEnterCore()
    {
        updateTime = true;
        updateStatus = true;
        passiveActiveFlag = PassiveActiveFlag.Quest | PassiveActiveFlag.Wave;
        model.InSneaking.Value = true;
        // Closed before the first yield, because updates can come while the routine waits and
        // would otherwise count time from an earlier visit's flag.
        isRelease = false;
        int waveId = model.Wave.Current?.wave_id ?? 0;
        yield return LoadAdvOf(AdvSituationType.GimmickStart, row => row.situation_val_1 == waveId);
        if (model.IsTutorial)
        {
            foreach (var e in model.TutorialData!.WaveEvents)
                if (e.WaveId == waveId && e.HowToPlayType == QuestHowToPlayType.WaveEventStart) OpenHowToPlayPopup(e.HowToPlayId);
        }

        // With no living unit the attempt still goes on, only without the motion, the tool and the
        // bar's Show call.
        var unit = ActorManager.MyActors.Alives.OfType<MyBuddy>().FirstOrDefault();
        int motion = model.SneakingModel.QuestGimmick?.release_motion_id ?? 0;
        if (unit is not null)
        {
            if (motion != 0) unit.CreateGimmickTool(motion);
            unit.SetAnimatorState("Gimmick_" + motion);
        }
        yield return BattleWait.Seconds(GIMMICK_RELEASE_START_MOTION_TIME);
        unit?.ActivateGimmickTool();

        var curves = view.GimmickProgress.Curves;
        // A coin toss decides which gauge follows the curve; the other runs in a straight line.
        // With no curves in the view, both run straight.
        isEasingLimitProgress = Battle.Random.Range(0, 2) == 0;
        curve = curves.Count == 0 ? t => t : curves[Battle.Random.Range(0, curves.Count)];
        // Set once the curve is chosen, so the first counted frame already uses it.
        isRelease = true;
        if (unit is not null) view.GimmickProgress.Show(unit);
        SetGimmickItem();
    }

    /// <summary>The gimmick's item under the bar: usable while the player holds one (always once in the tutorial).</summary>
    public void SetGimmickItem()
    {
        var sneaking = model.SneakingModel;
        int itemId = sneaking.QuestGimmick?.item_id ?? 0;
        // An item the player does not own becomes a record with amount 0, which leaves the button
        // visible but not usable outside the tutorial.
        var item = Scene.Services.User.FindItem(itemId) ?? new ItemModel(itemId, 0);
        int amount = model.IsTutorial ? 1 : item.amount;
        var button = view.GimmickProgress.ItemButton;
        view.GimmickProgress.SetItemButtonActive(true);
        button.SetTexture(itemId);
        button.SetItemCount(amount);
        button.SetInteractable(amount > 0);
        OnStateDisposable!.Add(button.OnClickAsObservable.Subscribe(_ =>
        {
            if (!isRelease) return;
            view.GimmickProgress.SetItemButtonActive(false);
            ActorManager.MyActors.Alives.FirstOrDefault()?.MainActor.PlayVoice(Actor.VoiceType.GimmickItem);
            // The tutorial offers one use even at an owned amount of 0, so the new amount is held
            // at 0 instead of falling to -1.
            item.Update(Math.Max(0, item.amount - 1));
            // Fills the timer to its full length, so the next update finds a share of 1 and takes
            // the normal path to success if the curve ends at 1.
            sneaking.ReleaseTimer.Value = sneaking.ReleaseTime;
            sneaking.IsReleasedByItem = true;
            Scene.Score.SetUseGimmickItem(itemId);
            Scene.UsedItems.Write(Scene.Score.GetUseItemList);
        }));
    }

    protected override void OnStateUpdate(float deltaTime)
    {
        base.OnStateUpdate(deltaTime);
        if (!isRelease) return;
        model.CurrentStage?.Floor?.UpdateFloor(deltaTime, QuestFloor.Targets(ActorManager));
        var sneaking = model.SneakingModel;
        sneaking.ReleaseTimer.Value += deltaTime;
        sneaking.ReleaseLimitTimer.Value += deltaTime;
        float progress, limit;
        if (isEasingLimitProgress)
        {
            // The curve bends the share, not the timer: 1 second of a 4 second limit gives 0.25,
            // and the curve is read at that point. The timers themselves run evenly.
            limit = curve(Share(sneaking.ReleaseLimitTimer.Value, sneaking.ReleaseLimitTime));
            progress = Share(sneaking.ReleaseTimer.Value, sneaking.ReleaseTime);
        }
        else
        {
            progress = curve(Share(sneaking.ReleaseTimer.Value, sneaking.ReleaseTime));
            limit = Share(sneaking.ReleaseLimitTimer.Value, sneaking.ReleaseLimitTime);
        }
        view.GimmickProgress.SetGauges(progress * SneakingModel.GAUGE_MAX_VALUE, limit * SneakingModel.GAUGE_MAX_VALUE, progress < limit);
        // The rise is scaled by the frame's length, so the increase value works as an amount per
        // second. Without a current warning row it is 0.
        model.WarningModel.UpdateGauge(deltaTime * (model.WarningModel.Current?.increase_value_gimmick ?? 0));
        // Progress is checked first, so if both gauges fill in the same frame the attempt
        // succeeds. Clearing isRelease keeps a later frame from asking for a second transition.
        if (progress >= 1f)
        {
            isRelease = false;
            view.GimmickProgress.ExitAnalyzing(true);
            model.TransitionState(QuestState.SneakingSuccess);
        }
        else if (limit >= 1f)
        {
            isRelease = false;
            view.GimmickProgress.ExitAnalyzing(false);
            model.TransitionState(QuestState.SneakingFailed);
        }
    }

    /// <summary>
    /// The share of a time in its length, 0 to 1. A length of 0 or less is already over: taken as 0 (or, below 0, as a
    /// clamped negative share) the bar would never fill, and a party fast enough to need no time could never release.
    /// </summary>
    public static float Share(float value, float length) => length <= 0f ? 1f : Math.Clamp(value / length, 0f, 1f);

    protected override void OnEveryStateExit(State? to, ITransition? via)
    {
        base.OnEveryStateExit(to, via);
        // Hides the item button on every way out, including a race lost without using the item.
        view.GimmickProgress.SetItemButtonActive(false);
        Scene.Sound.StopSEAll();
    }
}
