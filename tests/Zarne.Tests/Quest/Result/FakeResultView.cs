/*
 * Plays the result pages for tests of the result sequence. Calls from the sequence are stored in
 * fields and lists to be checked, while taps go the other way: a test pushes a value into a
 * subject, and the sequence receives it through the matching observable. Nothing here is timed or
 * animated, so the state is simply what the last calls left.
 */
using System.Reactive;
using System.Reactive.Subjects;
using Zarne.Quest.Result;

namespace Zarne.Tests.Quest.Result;

/// <summary>The result pages as the sequence leaves them: what each part shows, and the buttons as subjects to tap.</summary>
internal sealed class FakeResultView : IQuestResultView
{
    /// <summary>
    /// Unit here is the empty value of System.Reactive, so a tap carries no data.
    /// </summary>
    public readonly Subject<Unit> FirstNext = new(), FirstSkip = new(), SecondSkip = new(), Score = new(), Restart = new(), Next = new();
    /// <summary>
    /// Keeps only the latest gauge for each slot and side; a missing key means that none was ever
    /// set.
    /// </summary>
    public readonly Dictionary<(int Slot, bool Sub), ExpGauge> Units = new();
    public readonly Dictionary<int, ExpGauge> Bonds = new();
    public readonly List<int> ShownDrops = new();
    /// <summary>
    /// Stays null until the sequence sets a gauge.
    /// </summary>
    public ExpGauge? Player;
    public int FriendPoint, Gold, Drops;
    public bool FirstNextInteractable, FirstSkipVisible, SecondSkipVisible, SecondButtonsInteractable, RankShown, Opened, Closed;

    public IReadOnlyList<DropEntry> Entries { get; private set; } = [];
    /// <summary>
    /// Carries the index of the tapped drop, unlike the buttons.
    /// </summary>
    public readonly Subject<int> DropClick = new();
    public int ReplaceEffects;

    /// <summary>
    /// Keeps both the count and the entries, since DropCount reports the stored count and is 0
    /// until this is called.
    /// </summary>
    public void Open(QuestResultModel result, IReadOnlyList<DropEntry> drops)
    {
        Opened = true;
        Drops = drops.Count;
        Entries = drops;
    }

    public void ReplaceEffect() => ReplaceEffects++;
    public IObservable<int> OnDropClick => DropClick;

    public void SetUnitGauge(int slot, bool sub, ExpGauge gauge) => Units[(slot, sub)] = gauge;
    public void SetFriendlyGauge(int slot, ExpGauge gauge) => Bonds[slot] = gauge;
    public void SetPlayerGauge(ExpGauge gauge) => Player = gauge;
    /// <summary>
    /// Lists rather than flags, so that repeated calls and their order stay visible.
    /// </summary>
    public readonly List<(int Slot, bool Sub)> Cheers = new(), Flashes = new();
    public void CheerUnit(int slot, bool sub) => Cheers.Add((slot, sub));
    public void FlashUnitGauge(int slot, bool sub) => Flashes.Add((slot, sub));
    public void SetFriendPoint(int total) => FriendPoint = total;
    public void SetFirstNextInteractable(bool interactable) => FirstNextInteractable = interactable;
    public void SetFirstSkipVisible(bool visible) => FirstSkipVisible = visible;
    /// <summary>
    /// Only this sets the flag and nothing resets it, so one view serves a single pass through the
    /// pages.
    /// </summary>
    public void ShowSecondPage() => IsSecondPageShown = true;
    public readonly List<float> AnimatorSpeeds = new();
    public void SetAnimatorSpeed(float speed) => AnimatorSpeeds.Add(speed);
    public void ShowRank() => RankShown = true;
    public readonly List<float> MissionStarPlays = new();
    /// <summary>What the widget answers: the delay after which its last star lights.</summary>
    public float MissionStarsDelay { get; set; }
    /// <summary>
    /// Records the delay it is given and returns the preset one, so a test decides what delay the
    /// caller is told. Unless set, that is 0.
    /// </summary>
    public float PlayMissionStars(float baseDelay)
    {
        MissionStarPlays.Add(baseDelay);
        return MissionStarsDelay;
    }
    public int DropCount => Drops;
    /// <summary>
    /// Records indexes in the order shown, so a drop shown twice appears twice.
    /// </summary>
    public void ShowDrop(int index) => ShownDrops.Add(index);
    public void SetGold(int current) => Gold = current;
    public void SetSecondButtonsInteractable(bool interactable) => SecondButtonsInteractable = interactable;
    public void SetSecondSkipVisible(bool visible) => SecondSkipVisible = visible;
    public IObservable<Unit> OnFirstNext => FirstNext;
    public IObservable<Unit> OnFirstSkip => FirstSkip;
    public IObservable<Unit> OnSecondSkip => SecondSkip;
    public IObservable<Unit> OnScore => Score;
    public IObservable<Unit> OnRestart => Restart;
    public IObservable<Unit> OnNext => Next;
    public bool IsSecondPageShown { get; private set; }
    /// <summary>
    /// Sets the flag only; the subjects are not completed, so a test can still push taps after
    /// closing.
    /// </summary>
    public void Close() => Closed = true;
}
