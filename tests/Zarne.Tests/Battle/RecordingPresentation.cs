/*
 * Records the effects, sounds, names and totals the battle asks to show, and overrides only the
 * calls the tests look at. Tests can also steer it, through SkipBursts and by pushing into Skip.
 */
using Zarne.Battle.Flow;
using Zarne.Battle.Presentation;

namespace Zarne.Tests.Battle;

/// <summary>Keeps what the battle asked the look to show.</summary>
internal sealed class RecordingPresentation : NullBattlePresentation
{
    public List<(Buddy Slot, BattleEffectEntry Entry)> Played { get; } = new();
    public int Shakes { get; private set; }
    public List<string> Sounds { get; } = new();
    public List<string> SkillNames { get; } = new();
    public bool SkipBursts { get; set; }
    public List<int> BurstTotals { get; } = new();

    public override void PlayBattleEffects(Buddy buddy, IReadOnlyList<BattleEffectEntry> entries)
    {
        // Entries are stored one by one with their slot, so how they were grouped into calls is
        // lost but their order is kept.
        foreach (var entry in entries) Played.Add((buddy, entry));
    }

    public override void ShakeCamera(float power) => Shakes++;
    public override void PlaySE(string cueName) => Sounds.Add(cueName);
    public override void ShowSkillName(string skillName) => SkillNames.Add(skillName);
    public override bool IsSkipZarneBurst(int performanceId) => SkipBursts;

    public override BattleWait ShowBurstTotal(int total)
    {
        BurstTotals.Add(total);
        // Half a second of wait makes the flow really pause on the total, so tests must tick past
        // it.
        return BattleWait.Seconds(0.5f);
    }

    /// <summary>
    /// Calling OnNext on this subject plays the part of a click on the skip button.
    /// </summary>
    public System.Reactive.Subjects.Subject<System.Reactive.Unit> Skip { get; } = new();
    public override IObservable<System.Reactive.Unit> SkipClicks => Skip;
    /// <summary>
    /// One shared log for three kinds of call, so their order relative to each other can be
    /// checked.
    /// </summary>
    public List<string> Calls { get; } = new();
    public override void SetSkipButton(bool visible) => Calls.Add($"skip button {visible}");
    public override void SetAspectFrame(bool value) => Calls.Add($"aspect {value}");
    public override void OnBurstSkipped() => Calls.Add("skipped");

    /// <summary>
    /// The query is evaluated when enumerated, so it also sees effects played after this call.
    /// Entries without a popup are left out.
    /// </summary>
    public IEnumerable<BattlePopup> PopupsOn(Buddy slot) =>
        Played.Where(p => p.Slot == slot && p.Entry.Popup is not null).Select(p => p.Entry.Popup!);
}
