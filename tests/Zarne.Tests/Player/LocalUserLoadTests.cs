/*
 * Drives LocalUser.Load through its static hooks and checks what the response leaves in the cache.
 * A test sets up a PlayerFixture, replaces SplitLoader and, where it matters, the login and quest
 * hooks, then subscribes through Run and reads the outcome. This works because the replaced
 * loaders signal synchronously, so the load is over when Run returns. The last two tests do
 * without Load: one applies a board row ahead of its unit, the other resets the cache.
 */
using System.Reactive.Linq;
using Zarne.Master;
using Zarne.Player;
using Zoq.Common;
using Zoq.Load;

namespace Zarne.Tests.Player;

public sealed class LocalUserLoadTests
{
    /// <summary>
    /// Unit 12 is in the catalogue but gets no player record, so it can show that a known unit is
    /// not thereby an owned one. The board leads from unit 11, sheet 1, to board type 7, whose one
    /// square is worth 120.
    /// </summary>
    private static PlayerFixture WithUnitsAndBoards() => new(t =>
    {
        PlayerFixture.Install(t, Unit.Table, PlayerFixture.UnitRow(11), PlayerFixture.UnitRow(12));
        PlayerFixture.Install(t, UnitGrowth.Table, PlayerFixture.GrowthRow());
        PlayerFixture.Install(t, Board.Table, new Board { unit_id = 11, sheet_no = 1, board_type = 7 });
        PlayerFixture.Install(t, BoardSquare.Table,
            new BoardSquare { board_type = 7, square_id = 1, square_type = 1, square_type_value = 120 });
    });

    /// <summary>
    /// Collects errors instead of letting them throw out of Subscribe. The completed flag is copied
    /// into the result on return, so a completion that came later would not be seen.
    /// </summary>
    private static (List<Exception> Errors, bool Completed) Run(IObservable<System.Reactive.Unit> load)
    {
        var errors = new List<Exception>();
        var completed = false;
        load.Subscribe(_ => { }, errors.Add, () => completed = true);
        return (errors, completed);
    }

    [Fact]
    public void A_split_load_applies_its_rows_tracks_the_login_and_marks_the_cache_loaded()
    {
        using var fixture = WithUnitsAndBoards();
        var calls = 0;
        var logins = 0;
        TUserQuestStatus? checkedStatus = null;
        var response = new ResponseSplit
        {
            TUser = new TUser { UserId = 7, ViewUserId = 700, Name = "agent", Gold = 1234, Exp = 150, TutorialStatus = 99, LastLogin = "2024-05-31 10:00:00" },
            TUserCrystal = new TUserCrystal { AmountFree = 30, AmountPayment = 12 },
            TUserQuestStatus = new TUserQuestStatus { QuestId = 5 },
            TUserUnitList = { PlayerFixture.UnitRecord(11) },
            TUserBoardList = { new TUserBoard { UnitId = 11, SheetNo = 1, Progress1 = 1 } },
            TUserDeckList = { new TUserDeck { DeckNo = 2, UnitId1 = 11, Name = "A" }, new TUserDeck { DeckNo = 5 } },
            TUserTipsList = { new TUserTips { TipsId = 3 } },
        };
        LocalUser.SplitLoader = () => { calls++; return Observable.Return(response); };
        LocalUser.TrackLogin = () => logins++;
        LocalUser.QuestReturnCheck = s => checkedStatus = s;
        var user = fixture.User;

        var (errors, completed) = Run(user.Load());

        Assert.Empty(errors);
        Assert.True(completed);
        Assert.True(user.Loaded);
        Assert.Equal((1, 1), (calls, logins));
        Assert.Equal(5, checkedStatus?.QuestId);
        Assert.Equal((7, 700, "agent", 1234), (user.UserID, user.ViewUserID, user.UserName.Value, user.Gold.Value));
        // The row carries no level; 2 is worked out from its Exp of 150.
        Assert.Equal(2, user.UserLv!.CurrentLv.Value);
        Assert.True(user.UserTutorial!.IsTutorialEnded);
        Assert.Equal(new DateTime(2024, 5, 31, 10, 0, 0), user.LastLogin.Value);
        // Free 30 plus paid 12. The total is disposable, and is disposed once read.
        using (var total = user.CrystalTotal) Assert.Equal(42, total.Value);

        // Ten decks: 2 and 5 from their rows, the rest empty.
        Assert.Equal(Enumerable.Range(1, 10), user.UserDeckList.Keys);
        Assert.Equal(("A", 11), (user.UserDeckList[2].name, user.UserDeckList[2].MainUnitID_1));
        Assert.True(user.UserDeckList[1].CheckNotSetUnit());
        Assert.Equal("", user.UserDeckList[1].name);

        // The unit's board and the cache's sheet are one model carrying the row's progress.
        var unit = user.FindUnit(11)!;
        Assert.Same(user.FindBoard(11, 1), unit.UnitBoard[1]);
        // The 120 is the square's value, counted because the board row has Progress1 at 1.
        Assert.Equal(120, unit.BoardUnitParameter.hp);
        Assert.Null(user.FindUnit(12));
    }

    [Fact]
    public void Load_when_already_loaded_signals_at_once_without_a_server_call()
    {
        using var fixture = new PlayerFixture();
        var calls = 0;
        LocalUser.SplitLoader = () => { calls++; return Observable.Return(new ResponseSplit()); };
        // The first load does go to the loader, and an empty response is enough to mark the cache
        // loaded. The count of 1 below is this call.
        Run(fixture.User.Load());

        var (errors, completed) = Run(fixture.User.Load());

        Assert.Empty(errors);
        Assert.True(completed);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_worker_of_another_type_fails_the_load_with_its_number_and_leaves_the_cache_not_loaded()
    {
        using var fixture = new PlayerFixture();
        var logins = 0;
        LocalUser.TrackLogin = () => logins++;
        // The order written here has no effect on the outcome: the load itself decides that the
        // player row goes in before the workers and the crystals after them. There is no rollback,
        // so a failed load leaves the cache partly filled.
        LocalUser.SplitLoader = () => Observable.Return(new ResponseSplit
        {
            TUser = new TUser { Gold = 5 },
            TUserWorkerList = { new TUserWorker { WorkerType = 2 } },
            TUserCrystal = new TUserCrystal { AmountFree = 9 },
        });

        var (errors, completed) = Run(fixture.User.Load());

        var error = Assert.IsType<UnknownContentValueException>(Assert.Single(errors));
        Assert.Equal(("t_user_worker", "worker_type", (object?)2), (error.Table, error.Column, error.Value));
        Assert.False(completed);
        Assert.False(fixture.User.Loaded);
        Assert.Equal(0, logins);
        Assert.Equal(5, fixture.User.Gold.Value);          // applied before the failing row
        Assert.Equal(0, fixture.User.CrystalFree.Value);   // after it: not applied
    }

    [Fact]
    public void A_failed_split_load_reaches_the_subscriber_unchanged()
    {
        using var fixture = new PlayerFixture();
        var failure = new InvalidOperationException("[Load_Split] broken");
        LocalUser.SplitLoader = () => Observable.Throw<ResponseSplit>(failure);

        var (errors, _) = Run(fixture.User.Load());

        // The very same exception object must arrive, so the load may not wrap it.
        Assert.Same(failure, Assert.Single(errors));
        Assert.False(fixture.User.Loaded);
    }

    [Fact]
    public void A_board_row_before_its_unit_makes_the_map_that_the_unit_then_takes()
    {
        using var fixture = WithUnitsAndBoards();
        var user = fixture.User;
        user.Update([new TUserBoard { UnitId = 11, SheetNo = 1, Progress1 = 1 }]);
        // Kept to compare by reference later: the unit must take over this map and not build a
        // second one, or later board rows would miss the unit.
        var sheets = user.UserBoardList[11];

        user.Update([PlayerFixture.UnitRecord(11)]);

        Assert.Same(sheets, user.FindUnit(11)!.UnitBoard);
        Assert.Equal(120, user.FindUnit(11)!.BoardUnitParameter.hp);
    }

    [Fact]
    public void Reset_completes_the_observers_and_the_next_access_is_a_new_empty_cache()
    {
        using var fixture = new PlayerFixture();
        var old = fixture.User;
        old.Update(new TUser { Gold = 10 });
        var completed = false;
        old.Gold.Subscribe(_ => { }, () => completed = true);

        // Ends the old cache's streams, so anything still subscribed gets no more values and has
        // to subscribe again on the new Instance.
        LocalUser.Reset();

        Assert.True(completed);
        Assert.NotSame(old, LocalUser.Instance);
        Assert.Equal(0, LocalUser.Instance.Gold.Value);
        Assert.False(LocalUser.Instance.Loaded);
    }
}
