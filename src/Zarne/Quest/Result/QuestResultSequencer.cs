using System.Collections;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Audio;

namespace Zarne.Quest.Result;

/// <summary>
/// Plays the two result pages as one chain of timed steps. Page 1 counts the gauges up (units, bonds, the player) and
/// the friend points; page 2 shows the rank with the new mission stars, reveals the drops one by one and counts the
/// gold up. A page's skip button (its second tap) ends that page at once; page 1's Next leads to page 2; page 2's
/// buttons are the ways out.
/// </summary>
public sealed class QuestResultSequencer : IDisposable
{
    private readonly IQuestResultView view;
    private readonly IQuestResultExits exits;
    private readonly QuestResultTimeDefine time;
    private readonly Func<float> deltaTime;
    private readonly CompositeDisposable disposable = new();
    private QuestResultModel result = null!;
    private bool isFirstSkip, isSecondSkip, firstNext;
    private int firstSkipTaps, secondSkipTaps;

    private readonly Func<int, int, IReadOnlyList<(int ItemId, int Amount)>>? replace;
    private readonly Func<string, Playback> playSE;
    private Playback seGaugeUp, seCoinUp;

    /// <summary>The view's animations run this much faster once a page is skipped.</summary>
    public const float SkippedAnimatorSpeed = 10f;

    /// <param name="playSE">plays a sound of the pages (the scene's sound)</param>
    public QuestResultSequencer(IQuestResultView view, IQuestResultExits exits, Func<float> deltaTime, Func<string, Playback> playSE,
        QuestResultTimeDefine? time = null, Func<int, int, IReadOnlyList<(int ItemId, int Amount)>>? replace = null)
    {
        this.replace = replace;
        this.playSE = playSE ?? throw new ArgumentNullException(nameof(playSE));
        this.view = view ?? throw new ArgumentNullException(nameof(view));
        this.exits = exits ?? throw new ArgumentNullException(nameof(exits));
        this.deltaTime = deltaTime ?? throw new ArgumentNullException(nameof(deltaTime));
        this.time = time ?? new QuestResultTimeDefine();
    }

    public ResultPhase Phase { get; private set; } = ResultPhase.Opening;

    /// <summary>Fills the pages and wires the buttons; <see cref="Run"/> then plays the chain.</summary>
    public void Init(QuestResultModel resultModel)
    {
        result = resultModel ?? throw new ArgumentNullException(nameof(resultModel));
        Drops = DropEntry.List(result.clearResources, result.existUnitIdList, result.existRecipeIdList, replace);
        view.Open(result, Drops);
        view.SetFirstNextInteractable(false);
        view.SetFirstSkipVisible(true);
        view.SetSecondSkipVisible(false);
        view.SetSecondButtonsInteractable(false);
        // A skip button's first tap is taken as a stray touch; the second skips the page.
        disposable.Add(view.OnFirstSkip.Subscribe(_ =>
        {
            if (++firstSkipTaps < 2) return;
            isFirstSkip = true;
            view.SetFirstSkipVisible(false);
            view.SetAnimatorSpeed(SkippedAnimatorSpeed);
        }));
        disposable.Add(view.OnSecondSkip.Subscribe(_ =>
        {
            if (++secondSkipTaps < 2) return;
            isSecondSkip = true;
            view.SetSecondSkipVisible(false);
            view.SetAnimatorSpeed(SkippedAnimatorSpeed);
        }));
        disposable.Add(view.OnFirstNext.Where(_ => Phase == ResultPhase.FirstDone).Subscribe(_ =>
        {
            view.SetAnimatorSpeed(1f);
            firstNext = true;
        }));
        disposable.Add(view.OnScore.Where(_ => Phase == ResultPhase.SecondDone).Subscribe(_ => exits.OpenScore(result)));
        disposable.Add(view.OnRestart.Where(_ => Phase == ResultPhase.SecondDone).Subscribe(_ => exits.OpenRetry()));
        disposable.Add(view.OnNext.Where(_ => Phase == ResultPhase.SecondDone).Take(1).Subscribe(_ =>
        {
            Phase = ResultPhase.Exit;
            exits.Next(result);
        }));
    }

    /// <summary>The whole chain, one frame per step of the enumerator.</summary>
    public IEnumerator Run()
    {
        Phase = ResultPhase.FirstPage;
        yield return Wait(time.OpenDuration + time.IntervalAfterShowFirst, () => isFirstSkip);
        yield return FirstPage();
        EndFirstPage();
        while (!firstNext) yield return null;

        Phase = ResultPhase.SecondPage;
        view.ShowSecondPage();
        view.SetSecondSkipVisible(true);
        yield return Wait(time.IntervalAfterShowSecond, () => isSecondSkip);
        yield return SecondPage();
        EndSecondPage();
    }

    private IEnumerator FirstPage()
    {
        var sim = result.resultSimulateModel;
        var members = sim?.memberData ?? [];
        var deck = result.deck?.members ?? [];
        var unitGauges = new List<Gauge>();
        var bondGauges = new List<Gauge>();
        for (int slot = 0; slot < members.Length; slot++)
        {
            int s = slot;
            var member = members[slot];
            // A unit that passes a level cheers once and flashes its gauge at every level.
            if (member.mainUnit is { } main)
                unitGauges.Add(new Gauge(main, g => view.SetUnitGauge(s, false, g), first => LevelUp(s, false, first)));
            if (member.subUnit is { } sub)
                unitGauges.Add(new Gauge(sub, g => view.SetUnitGauge(s, true, g), first => LevelUp(s, true, first)));
            if (member.friendly is { } bond)
            {
                if (slot < deck.Length) member.friendlyId = deck[slot].friendlyId ?? 0;
                if (slot < deck.Length && deck[slot].mainUnit is { } m) member.mainUnitCharacterId = m.characterId;
                if (slot < deck.Length && deck[slot].subUnit is { } u) member.subUnitCharacterId = u.characterId;
                bondGauges.Add(new Gauge(bond, g => view.SetFriendlyGauge(s, g), null, level => MarkBondRelease(member, bond, level)));
            }
        }
        yield return Gauges(unitGauges);
        yield return Wait(time.IntervalAfterUnitExp, () => isFirstSkip);
        if (bondGauges.Count > 0)
        {
            yield return Gauges(bondGauges);
            yield return Wait(time.IntervalAfterFriendly, () => isFirstSkip);
        }
        if (sim?.userExpData is { } player)
        {
            yield return Gauges([new Gauge(player, view.SetPlayerGauge)]);
            yield return Wait(time.IntervalAfterUserExp, () => isFirstSkip);
        }
        yield return CountUp(result.currentFriendPoint, result.addFriendPoint, view.SetFriendPoint, () => isFirstSkip);
        yield return Wait(time.IntervalAfterFriendPoint, () => isFirstSkip);
    }

    private void LevelUp(int slot, bool sub, bool first)
    {
        if (first) view.CheerUnit(slot, sub);
        view.FlashUnitGauge(slot, sub);
    }

    /// <summary>Only a bond's first level change counts: a new level above the one before marks the slot once.</summary>
    private static void MarkBondRelease(SimulateMemberData member, SimulateData bond, int level)
    {
        if (member.isPopupFriendlyRelease || level <= bond.currentFriendlyLv) return;
        member.isPopupFriendlyRelease = true;
        member.afterFriendlyLv = level;
    }

    /// <summary>
    /// One gauge of a group: where it shows, what a level change does (<paramref name="OnLevel"/> is told whether it is
    /// the first), and for a bond what its first change does.
    /// </summary>
    private sealed record Gauge(SimulateData Data, Action<ExpGauge> Set, Action<bool>? OnLevel = null, Action<int>? OnFirstLevel = null)
    {
        private int? level;
        private bool changed;

        public void Show(ExpGauge gauge)
        {
            Set(gauge);
            level ??= ExpGauge.At(Data, 0).Level;
            if (gauge.Level == level) return;
            level = gauge.Level;
            OnLevel?.Invoke(!changed);
            if (!changed) OnFirstLevel?.Invoke(gauge.Level);
            changed = true;
        }
    }

    private void EndFirstPage()
    {
        // Opened from the third slot to the first: the top of the stack shows the first slot's story first.
        var members = result.resultSimulateModel?.memberData ?? [];
        for (int slot = members.Length - 1; slot >= 0; slot--)
            if (members[slot].isPopupFriendlyRelease) exits.OpenFriendlyReleasePopup(members[slot].afterFriendlyLv, members[slot].friendlyId);
        if (result.currentUserLv < result.afterUserLv)
            exits.OpenUserLvPopup(result.currentUserLv, result.afterUserLv, result.currentStamina, result.afterStamina);
        view.SetFirstNextInteractable(true);
        view.SetFirstSkipVisible(false);
        Phase = ResultPhase.FirstDone;
    }

    private IEnumerator SecondPage()
    {
        view.ShowRank();
        // The stars of missions met in this run light one after the other; the step waits for the last.
        float starsDelay = view.PlayMissionStars(time.IntervalQuestMissionStar);
        yield return Wait(starsDelay, () => isSecondSkip);
        yield return Wait(time.IntervalAfterQuestMission, () => isSecondSkip);
        disposable.Add(view.OnDropClick.Subscribe(ClickDrop));
        for (int i = 0; i < view.DropCount; i++)
        {
            yield return Wait(time.IntervalDropListIconShow, () => isSecondSkip);
            if (!isSecondSkip) playSE("DropItemOpen");
            view.ShowDrop(i);
        }
        view.ReplaceEffect();
        yield return Wait(time.IntervalAfterDropList, () => isSecondSkip);
        if (!isSecondSkip) seCoinUp = playSE("CoinUp");
        yield return CountUp(result.currentGold, result.addGold, view.SetGold, () => isSecondSkip);
        seCoinUp.Stop();
    }

    /// <summary>The entries drawn on the drop list, duplicates marked (filled when the pages open).</summary>
    public IReadOnlyList<DropEntry> Drops { get; private set; } = [];

    /// <summary>A tap on a drop: its detail popup by kind; a duplicate shown as its replacement items opens nothing.</summary>
    public void ClickDrop(int index)
    {
        if (index < 0 || index >= Drops.Count || Drops[index].IsReplaced) return;
        var drop = Drops[index].Drop;
        switch ((Zarne.Player.Models.ResourceType)drop.resourceType)
        {
            case Zarne.Player.Models.ResourceType.Item: exits.OpenItemDetailPopup(drop.resourceId); break;
            case Zarne.Player.Models.ResourceType.Weapon: exits.OpenWeaponDetailPopup(drop.DropUniqueId); break;
            case Zarne.Player.Models.ResourceType.Recipe: exits.OpenRecipeDetailPopup(drop.resourceId); break;
            case Zarne.Player.Models.ResourceType.Emblem: exits.OpenEmblemDetailPopup(drop.resourceId); break;
        }
    }

    /// <summary>The unlock notices' words, in the order they show: expedition, its count, level-up, board, events.</summary>
    private static readonly string[] UnlockWordKeys =
    [
        "lock_msg_unlock_expedition", "lock_msg_unlock_expedition_count", "lock_msg_unlock_unit_lvup",
        "lock_msg_unlock_unit_board", "lock_msg_unlock_event",
    ];

    private void EndSecondPage()
    {
        bool[] unlocked = [result.isUnlockZoq, result.isUnlockZoqFrame, result.isUnlockLvup, result.isUnlockBoard, result.isUnlockEvent];
        for (int i = 0; i < UnlockWordKeys.Length; i++)
            if (unlocked[i]) exits.OpenUnlockNotice(WordManager.GetWord(UnlockWordKeys[i]));
        view.SetSecondButtonsInteractable(true);
        view.SetSecondSkipVisible(false);
        Phase = ResultPhase.SecondDone;
    }

    /// <summary>Counts gauges up together; the longest sets the step's length. A skip puts each at its end.</summary>
    private IEnumerator Gauges(IReadOnlyList<Gauge> gauges)
    {
        foreach (var gauge in gauges) gauge.Show(ExpGauge.At(gauge.Data, 0));
        float length = gauges.Count == 0 ? 0f : gauges.Max(g => ExpGauge.Duration(g.Data.addExp, time.BaseDurationCountupWithGauge, time.MaxDuration));
        float elapsed = 0f;
        if (length > 0f && !isFirstSkip) seGaugeUp = playSE("GaugeUp");
        while (elapsed < length && !isFirstSkip)
        {
            foreach (var gauge in gauges)
            {
                float own = ExpGauge.Duration(gauge.Data.addExp, time.BaseDurationCountupWithGauge, time.MaxDuration);
                int added = own <= 0 ? gauge.Data.addExp : (int)(gauge.Data.addExp * Math.Min(1f, elapsed / own));
                gauge.Show(ExpGauge.At(gauge.Data, added));
            }
            yield return null;
            elapsed += deltaTime();
        }
        foreach (var gauge in gauges) gauge.Show(ExpGauge.End(gauge.Data));
        seGaugeUp.Stop();
    }

    /// <summary>An amount counted up from its value before to the value after; a skip shows the end at once.</summary>
    private IEnumerator CountUp(int from, int add, Action<int> set, Func<bool> skipped)
    {
        float length = ExpGauge.Duration(add, time.BaseDurationCountup, time.MaxDuration);
        float elapsed = 0f;
        while (elapsed < length && !skipped())
        {
            set(from + (int)(add * (elapsed / length)));
            yield return null;
            elapsed += deltaTime();
        }
        set(from + add);
    }

    private IEnumerator Wait(float seconds, Func<bool> skipped)
    {
        float elapsed = 0f;
        while (elapsed < seconds && !skipped())
        {
            yield return null;
            elapsed += deltaTime();
        }
    }

    public void Dispose() => disposable.Dispose();
}
