using Zarne.Battle.Flow;

namespace Zarne.Battle.Presentation;

/// <summary>
/// What the battle asks of the quest scene's look: pop-up playback, camera, sounds, cut-ins and the HUD.
/// The waits it returns tell the battle routines when an overlay has ended.
/// </summary>
public interface IBattlePresentation
{
    /// <summary>Plays a slot's waiting pop-ups and effects, one after another.</summary>
    void PlayBattleEffects(Buddy buddy, IReadOnlyList<BattleEffectEntry> entries);

    void ShakeCamera(float power);
    void PlaySE(string cueName);
    void SetActiveUI(bool value);
    /// <summary>Shows or hides the action-order timeline of the battle HUD.</summary>
    void SetActiveTimeLine(bool value);
    void ShowSkillName(string skillName);

    /// <summary>Whether the burst performance of this id is skipped by the player's setting.</summary>
    bool IsSkipZarneBurst(int performanceId);

    /// <summary>Hides or restores the field around a burst performance (other slots, auras, stage).</summary>
    void SetBurstView(bool inPerformance, IReadOnlyList<Actor> targets);

    BattleWait PlayCutIn(Actor user);

    /// <summary>Shows a burst's damage total and waits the display's time; not called for a total of 0.</summary>
    BattleWait ShowBurstTotal(int total);

    /// <summary>The battle transition; <paramref name="onCovered"/> runs while the screen is covered.</summary>
    BattleWait FadeOutAndIn(bool afterFailedGimmick, Action onCovered);

    BattleWait BossAppearCutIn(EnemyActor strongest);

    /// <summary>A performance's awakening cut-in event: the skill cut-in in its separate awakening state, not waited for.</summary>
    void PlaySkillCutInAwake();
    /// <summary>Ends the skill cut-in overlay after an action's performance.</summary>
    void DeactivateSkillCutIn();
    /// <summary>The chosen-target marker and header.</summary>
    IBattleTargetView TargetView { get; }
    /// <summary>Makes an enemy's HP gauge over it (a boss gauge for bosses), registered under the actor's index.</summary>
    IEnemyHpGauge CreateEnemyHpGauge(EnemyBuddy enemy, bool isBoss);

    /// <summary>Clicks of the burst display's skip button.</summary>
    IObservable<System.Reactive.Unit> SkipClicks { get; }
    void SetSkipButton(bool visible);
    /// <summary>The letterbox frame around a burst performance.</summary>
    void SetAspectFrame(bool value);
    /// <summary>A burst skipped by its button: the battle camera again, the pop-ups moved onto their targets.</summary>
    void OnBurstSkipped();
    /// <summary>Battle start: the enemy area to the stage's battle centre.</summary>
    void ResetEnemyAreaPosition();

    /// <summary>Plays a state on a party slot's own animator (its entrance at battle start).</summary>
    void PlayBuddyAnimatorState(Buddy buddy, string stateName);
}
