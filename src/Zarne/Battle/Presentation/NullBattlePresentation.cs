/*
 * Lets battle code run without a scene by giving each call a neutral answer. Overlays return
 * BattleWait.Done, so a routine that yields one goes on within the same frame. The members are
 * virtual, so a subclass can replace only those it needs.
 */
using Zarne.Battle.Flow;

namespace Zarne.Battle.Presentation;

/// <summary>No look at all: overlays end at once and pop-ups are dropped.</summary>
public class NullBattlePresentation : IBattlePresentation
{
    public static NullBattlePresentation Instance { get; } = new();

    public virtual void PlayBattleEffects(Buddy buddy, IReadOnlyList<BattleEffectEntry> entries) { }
    public virtual void ShakeCamera(float power) { }
    public virtual void PlaySE(string cueName) { }
    public virtual void SetActiveUI(bool value) { }
    public virtual void SetActiveTimeLine(bool value) { }
    public virtual void ShowSkillName(string skillName) { }
    public virtual bool IsSkipZarneBurst(int performanceId) => false;
    public virtual void SetBurstView(bool inPerformance, IReadOnlyList<Actor> targets) { }
    public virtual BattleWait PlayCutIn(Actor user) => BattleWait.Done;
    public virtual BattleWait ShowBurstTotal(int total) => BattleWait.Done;

    public virtual BattleWait FadeOutAndIn(bool afterFailedGimmick, Action onCovered)
    {
        // The callback still has to run, or the work the caller put behind the covered screen
        // would be lost; it finishes before the wait is returned.
        onCovered();
        return BattleWait.Done;
    }

    public virtual BattleWait BossAppearCutIn(EnemyActor strongest) => BattleWait.Done;
    public virtual IBattleTargetView TargetView => NullTargetView.Instance;
    /// <summary>
    /// One shared object without state serves as the gauge of every enemy and as the target marker.
    /// </summary>
    public virtual IEnemyHpGauge CreateEnemyHpGauge(EnemyBuddy enemy, bool isBoss) => NullTargetView.Instance;
    /// <summary>
    /// Neither emits nor completes, so a subscriber sees no skip click.
    /// </summary>
    public virtual IObservable<System.Reactive.Unit> SkipClicks => System.Reactive.Linq.Observable.Never<System.Reactive.Unit>();
    public virtual void SetSkipButton(bool visible) { }
    public virtual void SetAspectFrame(bool value) { }
    public virtual void OnBurstSkipped() { }
    public virtual void ResetEnemyAreaPosition() { }
    public virtual void PlaySkillCutInAwake() { }
    public virtual void DeactivateSkillCutIn() { }
    public virtual void PlayBuddyAnimatorState(Buddy buddy, string stateName) { }
}
