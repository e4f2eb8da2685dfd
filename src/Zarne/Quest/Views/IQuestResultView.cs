using System.Reactive;
using Zarne.Quest.Result;

namespace Zarne.Quest.Views;

/// <summary>
/// The two result pages of a cleared run as the result sequence drives them: page 1 the deck's gauges, friend points
/// and the player's experience; page 2 clear time, rank, missions, drops and gold, with the ways out.
/// </summary>
public interface IQuestResultView
{
    /// <summary>Fills both pages from the result and its drop entries (drops hidden, rank hidden, stars of earlier clears only) and shows page 1.</summary>
    void Open(QuestResultModel result, IReadOnlyList<DropEntry> drops);

    /// <summary>A unit gauge of a deck slot (0 to 2); <paramref name="sub"/> the pair's second unit.</summary>
    void SetUnitGauge(int slot, bool sub, ExpGauge gauge);
    void SetFriendlyGauge(int slot, ExpGauge gauge);
    /// <summary>The unit's standing figure cheers (its first level passed in this run).</summary>
    void CheerUnit(int slot, bool sub);
    /// <summary>The unit's gauge flashes (a level passed).</summary>
    void FlashUnitGauge(int slot, bool sub);
    void SetPlayerGauge(ExpGauge gauge);
    void SetFriendPoint(int total);
    void SetFirstNextInteractable(bool interactable);
    void SetFirstSkipVisible(bool visible);

    void ShowSecondPage();
    /// <summary>The speed of the pages' own animations: 10 once a page is skipped, 1 again at page 1's Next.</summary>
    void SetAnimatorSpeed(float speed);
    void ShowRank();
    /// <summary>
    /// Lights the star of each mission achieved in this run and not before, the first at once and each next
    /// <paramref name="baseDelay"/> later; returns the delay after which the last one lights.
    /// </summary>
    float PlayMissionStars(float baseDelay);
    int DropCount { get; }
    void ShowDrop(int index);
    /// <summary>Plays the replacement effect of every duplicate shown and not yet replaced.</summary>
    void ReplaceEffect();
    /// <summary>Taps on the drop list's entries, by index.</summary>
    IObservable<int> OnDropClick { get; }
    void SetGold(int current);
    void SetSecondButtonsInteractable(bool interactable);
    void SetSecondSkipVisible(bool visible);

    IObservable<Unit> OnFirstNext { get; }
    IObservable<Unit> OnFirstSkip { get; }
    IObservable<Unit> OnSecondSkip { get; }
    IObservable<Unit> OnScore { get; }
    IObservable<Unit> OnRestart { get; }
    IObservable<Unit> OnNext { get; }

    bool IsSecondPageShown { get; }
    void Close();
}
