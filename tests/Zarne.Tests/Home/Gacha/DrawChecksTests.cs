/*
 * Checks the rules that decide whether a lottery draw may be made, what the player owns of its
 * cost and how the confirmation words it. Most tests build a lottery model from hand-made server
 * rows, wrap it in the draw kind its button would use and compare the reason that kind returns.
 * The player fixture is created first, because the models and checks read the current player while
 * the tests fill that player through the fixture. The table rows at the end are also used by the
 * draw flow tests.
 */
using Zarne.Home.Gacha;
using Zarne.Home.Gacha.Model;
using Zarne.Master;
using Zarne.Player.Models;
using Zarne.Tests.Player;
using Zoq.Common;
using Zoq.Gacha;
using W = Zoq.Gacha.ResponseList.Types;

namespace Zarne.Tests.Home.Gacha;

public sealed class DrawChecksTests
{
    /// <summary>
    /// The ticket that the table rows tie to lottery 2, which is why the normal cases use that
    /// lottery.
    /// </summary>
    private const int TicketId = 104000001;

    /// <summary>
    /// One row of the table below. OneDay 1 allows one draw a day, Limit caps the total with 0 for
    /// no cap, Count is the number of draws already made, and OpenedYesterday dates the page's
    /// opening to the day before.
    /// </summary>
    public sealed record NormalCase(string Start, string End, int OneDay, string LastDraw, int Limit, int Count, int Crystals,
        bool Ticket, bool OpenedYesterday, CanNotExecuteReason Reason);

    // Now is 2024-06-01 12:00:00; every option costs 30 total crystals.
    public static TheoryData<string, NormalCase> NormalCases => new()
    {
        { "allowed", new("", "", 0, "", 0, 0, 30, false, false, CanNotExecuteReason.None) },
        { "not enough crystals", new("", "", 0, "", 0, 0, 29, false, false, CanNotExecuteReason.NotEnoughResource) },
        { "a ticket pays without crystals", new("", "", 0, "", 0, 0, 0, true, false, CanNotExecuteReason.None) },
        { "out of term beats every other reason", new("", "2024-06-01 12:00:00", 1, "2024-06-01 09:00:00", 1, 1, 0, false, true,
            CanNotExecuteReason.OutOfTerm) },
        { "not begun", new("2024-06-02 00:00:00", "", 0, "", 0, 0, 30, false, false, CanNotExecuteReason.OutOfTerm) },
        { "the date changed since the hub opened", new("", "", 1, "", 0, 0, 30, false, true, CanNotExecuteReason.ChangeDate) },
        { "drawn today", new("", "", 1, "2024-06-01 09:00:00", 0, 1, 30, false, false, CanNotExecuteReason.ReachedTodayExecuteCountLimit) },
        { "drawn yesterday", new("", "", 1, "2024-05-31 23:59:00", 0, 1, 30, false, false, CanNotExecuteReason.None) },
        { "limit reached", new("", "", 0, "", 3, 3, 30, true, false, CanNotExecuteReason.ReachedExecuteCountLimit) },
        { "limit 0 never limits", new("", "", 0, "", 0, 999, 30, false, false, CanNotExecuteReason.None) },
        { "a date change matters only once a day", new("", "", 0, "", 0, 0, 30, false, true, CanNotExecuteReason.None) },
    };

    /// <summary>
    /// Where several reasons apply, the first in order wins. The fourth case is expired, drawn
    /// today, at its limit, opened yesterday and without crystals, yet reports only the term. It
    /// ends exactly at the current time, so the end itself is already outside. A draw at 23:59 the
    /// day before does not block today: calendar days count, not 24 hours.
    /// </summary>
    [Theory]
    [MemberData(nameof(NormalCases))]
    public void Normal_draws_are_checked_in_order(string because, NormalCase c)
    {
        using var player = new PlayerFixture(Tables);
        player.User.Update(new TUserCrystal { AmountFree = c.Crystals });
        if (c.Ticket) player.User.Update([new TUserItem { ItemId = TicketId, Amount = 1 }]);
        var reply = new ResponseList();
        reply.MGachaList.Add(GachaRows.Lottery(2, start: c.Start, end: c.End));
        reply.MGachaNormalDetailList.Add(GachaRows.Option(2, 1, oneDay: c.OneDay, limit: c.Limit));
        reply.TUserGachaNormalDetailList.Add(GachaRows.Record(2, 1, c.LastDraw, c.Count));
        // Listed while in term, so build the model directly for the out-of-term cases.
        var gacha = new NormalGachaModel(Zarne.Player.LocalUser.Instance, reply.MGachaList[0], [], reply.MGachaNormalDetailList, [], null,
            reply.TUserGachaNormalDetailList);
        // One hour back is 11:00 of the same day; one day back crosses midnight and makes the
        // hub's view of the day stale.
        gacha.PageAccessDate = c.OpenedYesterday ? PlayerFixture.Now.AddDays(-1) : PlayerFixture.Now.AddHours(-1);
        var reason = new NormalDrawKind(gacha, gacha.Details[0]).Check(Zarne.Player.LocalUser.Instance);
        // Compared by hand so that a failure names the case and the reason it got.
        Assert.True(c.Reason == reason, $"{because}: {reason}");
    }

    /// <summary>
    /// Columns are the allowed loops, the loops done, the paid crystals held and the reason.
    /// Allowed loops of 0 mean no limit, so five loops pass. With 2 allowed, the second finished
    /// loop closes the lottery. The step can be paid with 50 crystals and not with 49.
    /// </summary>
    public static TheoryData<int, int, int, CanNotExecuteReason> StepupCases => new()
    {
        { 0, 5, 50, CanNotExecuteReason.None },
        { 2, 2, 50, CanNotExecuteReason.ReachedExecuteCountLimit },
        { 2, 1, 50, CanNotExecuteReason.None },
        { 0, 1, 49, CanNotExecuteReason.NotEnoughResource },
    };

    [Theory]
    [MemberData(nameof(StepupCases))]
    public void Step_up_draws_are_limited_by_loops_and_resources(int maxLoop, int loops, int crystals, CanNotExecuteReason expected)
    {
        using var player = new PlayerFixture();
        player.User.Update(new TUserCrystal { AmountPayment = crystals });
        var gacha = new StepupGachaModel(Zarne.Player.LocalUser.Instance, GachaRows.Lottery(7, type: 2), new W.MGachaStepup { GachaId = 7, MaxLoop = maxLoop },
            [],
            [GachaRows.Step(7, 1)], [], new TUserGachaStepup { GachaId = 7, Step = 1, LoopCount = loops });
        Assert.Equal(expected, new StepupDrawKind(gacha, gacha.NextDetail!).Check(Zarne.Player.LocalUser.Instance));
    }

    [Fact]
    public void A_step_up_lottery_out_of_term_is_refused_first()
    {
        // The lottery ended at midnight, its single loop is used up and no crystals were given, so
        // three refusals compete and the term has to win.
        using var player = new PlayerFixture();
        var gacha = new StepupGachaModel(Zarne.Player.LocalUser.Instance, GachaRows.Lottery(7, type: 2, end: "2024-06-01 00:00:00"),
            new W.MGachaStepup { GachaId = 7, MaxLoop = 1 }, [],
            [GachaRows.Step(7, 1)], [], new TUserGachaStepup { GachaId = 7, Step = 1, LoopCount = 1 });
        Assert.Equal(CanNotExecuteReason.OutOfTerm, new StepupDrawKind(gacha, gacha.NextDetail!).Check(Zarne.Player.LocalUser.Instance));
    }

    /// <summary>
    /// The crystal id chooses the purse: 1 counts the 7 paid, 2 the 20 free and 3 both, 27. Gold
    /// has one purse, and an item the player has no row for counts as 0.
    /// </summary>
    public static TheoryData<ResourceType, int, int> Holdings => new()
    {
        { ResourceType.Crystal, 1, 7 },
        { ResourceType.Crystal, 2, 20 },
        { ResourceType.Crystal, 3, 27 },
        { ResourceType.Gold, 0, 850 },
        { ResourceType.Item, TicketId, 4 },
        { ResourceType.Item, 999, 0 },
    };

    [Theory]
    [MemberData(nameof(Holdings))]
    public void The_owned_amount_follows_the_cost_kind(ResourceType type, int id, int owned)
    {
        using var player = new PlayerFixture(Tables);
        player.User.Update(new TUser { Gold = 850 });
        player.User.Update(new TUserCrystal { AmountPayment = 7, AmountFree = 20 });
        player.User.Update([new TUserItem { ItemId = TicketId, Amount = 4 }]);
        Assert.Equal(owned, GachaExecuter.HasResourceCount(player.User, new ResourcePair(type, id, 1, 0)));
    }

    /// <summary>
    /// An unknown crystal id or a kind that cannot pay has to throw. Returning 0 would look like a
    /// plain shortage and hide the bad content.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.Crystal, 4)]
    [InlineData(ResourceType.Stamina, 0)]
    [InlineData(ResourceType.Weapon, 1)]
    public void Costs_a_lottery_cannot_take_are_refused(ResourceType type, int id)
    {
        using var player = new PlayerFixture();
        Assert.Throws<UnknownContentValueException>(() => GachaExecuter.HasResourceCount(player.User, new ResourcePair(type, id, 1, 0)));
    }

    [Fact]
    public void The_confirmation_names_one_ticket_when_a_ticket_pays()
    {
        using var player = new PlayerFixture(Tables);
        player.User.Update([new TUserItem { ItemId = TicketId, Amount = 2 }]);
        var gacha = new NormalGachaModel(Zarne.Player.LocalUser.Instance, GachaRows.Lottery(2), [], [GachaRows.Option(2, 1)], [], null, []);
        // The price is one ticket and the 2 is the number of tickets held before the draw. The
        // counting word comes from the suffix row of the ticket's item category.
        Assert.Equal(WordManager.GetWordFormat("gacha_msg_execute_confirm", "スカウトチケット", "1", "lottery 2", 1, 2, "枚"),
            new NormalDrawKind(gacha, gacha.Details[0]).ConfirmMessage(Zarne.Player.LocalUser.Instance));
        // With the ticket row at zero and the detail updated, the same option costs 30 crystals
        // again. The message then names crystals, with 0 held and their own counting word.
        player.User.Update([new TUserItem { ItemId = TicketId, Amount = 0 }]);
        gacha.Details[0].Update(null);
        Assert.Equal(WordManager.GetWordFormat("gacha_msg_execute_confirm", "クリスタル", "30", "lottery 2", 1, 0, "個"),
            new NormalDrawKind(gacha, gacha.Details[0]).ConfirmMessage(Zarne.Player.LocalUser.Instance));
    }

    /// <summary>
    /// Installs the ticket's link to lottery 2, its item row and the counting words. The item's
    /// category 4 has to match category_1 of the first suffix row, or the ticket loses its counting
    /// word.
    /// </summary>
    internal static void Tables(MasterTables tables)
    {
        PlayerFixture.Install(tables, ItemGachaTicket.Table, new ItemGachaTicket { item_id = TicketId, gacha_id = 2 });
        PlayerFixture.Install(tables, Item.Table, new Item { item_id = TicketId, item_category = 4, item_name = "スカウトチケット" });
        PlayerFixture.Install(tables, CountSuffix.Table,
            new CountSuffix { resource_type = 1, category_1 = 4, name = "枚" },
            new CountSuffix { resource_type = 4, name = "G" },
            new CountSuffix { resource_type = 6, name = "個" });
    }
}
