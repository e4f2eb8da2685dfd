/*
 * Plays the result pages to their end with the real QuestResultExits and the game's popups, and
 * reads the unlock notices that follow. Cleared turns a set of word keys into the model's unlock
 * flags, and NoticesAtTheEnd runs both pages, then reads and closes one notice after another until
 * none is open. The tests compare the texts read with the word table for one flag, all flags and
 * no flag. The quest model must share the bed's popup layer, or the notices would open where the
 * test cannot click them.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Quest;
using Zarne.Quest.Model;
using Zarne.Quest.Result;
using Zarne.Tests.UI;

namespace Zarne.Tests.Quest.Result;

/// <summary>
/// The end of the second result page tells each feature the clear unlocked, one notice after another, with the
/// sample game's word table and the game's own popups.
/// </summary>
public sealed class UnlockNoticeTests : IDisposable
{
    private readonly UiTestBed _bed = new();
    private readonly CompositeDisposable _lifetime = new();
    private readonly QuestModel _model;

    public UnlockNoticeTests() => _model = new(new MemoryPreferences(), QuestOn(_bed.Popups));

    /// <summary>
    /// Released from the user to the used: the lifetime holds the sequencer, which works with the
    /// model, and the model's popups belong to the bed.
    /// </summary>
    public void Dispose()
    {
        _lifetime.Dispose();
        _model.Dispose();
        _bed.Dispose();
    }

    /// <summary>The bed's quest services with <paramref name="popups"/> as the result's popup layer.</summary>
    private static QuestServices QuestOn(IPopups popups)
    {
        // Only the shell and the overlay built on it are new, so popups go to the given layer; the
        // other services come from the standard test quest.
        var shell = Zarne.TestSupport.TestScene.Shell(popups);
        var quest = Zarne.TestSupport.TestScene.Quest();
        return new(quest.Navigator, () => quest.User, () => quest.Settings, shell, new EngineQuestOverlay(shell), quest.Scenes, quest.QuestProgress);
    }

    /// <summary>
    /// Serves both as the expected order of the notices and as the key for each flag in Cleared,
    /// which reads it by index. Moving an entry means changing Cleared as well.
    /// </summary>
    private static readonly string[] Order =
    [
        "lock_msg_unlock_expedition", "lock_msg_unlock_expedition_count", "lock_msg_unlock_unit_lvup",
        "lock_msg_unlock_unit_board", "lock_msg_unlock_event",
    ];

    private static QuestResultModel Cleared(ICollection<string> unlocked) => new()
    {
        deck = new DeckDTO(new MemberDTO(null, null, null), new MemberDTO(null, null, null), new MemberDTO(null, null, null)),
        isUnlockZoq = unlocked.Contains(Order[0]),
        isUnlockZoqFrame = unlocked.Contains(Order[1]),
        isUnlockLvup = unlocked.Contains(Order[2]),
        isUnlockBoard = unlocked.Contains(Order[3]),
        isUnlockEvent = unlocked.Contains(Order[4]),
    };

    /// <summary>Plays both pages to the end of the second, then reads and closes every notice that opens.</summary>
    private List<string> NoticesAtTheEnd(QuestResultModel result, out QuestResultSequencer sequencer, out FakeResultView view)
    {
        view = new FakeResultView();
        // Going home does nothing and the review callback returns false, so neither gets in the
        // way of the notices.
        var exits = new QuestResultExits(_model, view, () => { }, _lifetime, _ => false, new QuestManagerSortie(() => Zarne.Player.LocalUser.Instance,
            new RecordingOverlay(), new RecordingSceneSwitch()));
        sequencer = new QuestResultSequencer(view, exits, () => 1f / 30, _ => default);
        _lifetime.Add(sequencer);
        sequencer.Init(result);
        var driver = new RoutineDriver(sequencer.Run());
        // Local copies, because C# does not let a lambda capture an out parameter.
        var first = sequencer;
        var shown = view;
        Step(driver, () => shown.FirstNextInteractable, "the end of the first page");
        view.FirstNext.OnNext(System.Reactive.Unit.Default);
        Step(driver, () => first.Phase == ResultPhase.SecondDone, "the end of the second page");

        var read = new List<string>();
        _bed.Wait(1f);
        // Each notice is read before its button is clicked, and the wait gives it time to close
        // and the next one time to open. The loop ends when no CommonPopup is open.
        while (Top() is { } notice)
        {
            read.Add(notice.txtMessage!.Value);
            _bed.Host.Click(notice.BtnPositive.GameObject);
            _bed.Wait(1f);
        }
        return read;
    }

    private CommonPopup? Top() => _bed.Popups.Stack.OfType<CommonPopup>().FirstOrDefault(p => p.IsOpen);

    private void Step(RoutineDriver driver, Func<bool> reached, string what)
    {
        // The driver moves the result routine and the host moves the popups, so both advance in
        // each pass. The limit of 3000 frames, 100 seconds of page time, turns a stuck page into a
        // failure that names the step.
        for (int frame = 0; frame < 3000 && !reached(); frame++)
        {
            driver.Frame();
            _bed.Host.RunFrame();
        }
        Assert.True(reached(), what);
    }

    public static TheoryData<string> EachFlag => new(Order);

    [Theory]
    [MemberData(nameof(EachFlag))]
    public void A_clear_that_unlocks_one_feature_tells_it_in_its_own_words_and_opens_the_pages_exits(string word)
    {
        var read = NoticesAtTheEnd(Cleared([word]), out _, out var view);
        Assert.Equal([WordManager.GetWord(word)], read);
        // The buttons must work once the notice has been closed, so a notice cannot leave the page
        // locked.
        Assert.True(view.SecondButtonsInteractable);
    }

    [Fact]
    public void A_clear_that_unlocks_every_feature_tells_them_one_after_another_in_order()
    {
        var read = NoticesAtTheEnd(Cleared(Order), out _, out _);
        Assert.Equal(Order.Select(WordManager.GetWord), read);
    }

    [Fact]
    public void A_clear_that_unlocks_nothing_opens_no_notice()
    {
        var read = NoticesAtTheEnd(Cleared([]), out var sequencer, out var view);
        // With no flag set the pages still reach SecondDone with their buttons working, so
        // finishing does not depend on a notice.
        Assert.Empty(read);
        Assert.Equal(ResultPhase.SecondDone, sequencer.Phase);
        Assert.True(view.SecondButtonsInteractable);
    }
}
