/*
 * Checks what a normal lottery option works out from its row, the player's draw record and the
 * clock: the wait until the next draw, whether a ticket can pay, and whether "Again" is offered.
 * Most tests open a PlayerFixture, which sets the player and the time, and then call Build, which
 * sends the rows through GachaModelProvider as a list answer. The tutorial test constructs
 * NormalGachaModel directly, since that form is made from other message types.
 */
using Zarne.Home.Gacha.Model;
using Zarne.Master;
using Zarne.Tests.Player;
using Zoq.Common;
using W = Zoq.Gacha.ResponseList.Types;

namespace Zarne.Tests.Home.Gacha;

public sealed class NormalGachaDetailModelTests
{
    /// <summary>
    /// Tables ties this ticket to lottery 2, which is why the ticket cases use that lottery.
    /// </summary>
    private const int TicketId = 104000001;

    // Now is 2024-06-01 12:00:00 (PlayerFixture.Now).
    public static TheoryData<string, int> Waits => new()
    {
        { "2024-05-31 23:59:00", 0 },
        { "2024-06-01 00:00:00", 12 * 3600 },
        { "2024-06-01 09:00:00", 12 * 3600 },
        { "", 0 },
        { "not a date", 0 },
    };

    /// <summary>
    /// The wait runs from now, not from the draw: draws at 00:00 and at 09:00 today both leave 12
    /// hours, 43,200 seconds. A draw one minute before midnight belongs to yesterday and leaves
    /// none, and a date that is empty or cannot be read counts as no wait.
    /// </summary>
    [Theory]
    [MemberData(nameof(Waits))]
    public void A_once_a_day_option_waits_for_the_next_midnight_after_a_draw_today(string lastDraw, int seconds)
    {
        using var player = new PlayerFixture();
        var detail = Build(player, GachaRows.Option(1, 1, oneDay: 1), GachaRows.Record(1, 1, lastDraw));
        Assert.Equal(seconds, detail.NextExecutableTimeSec.Value);
    }

    [Fact]
    public void The_wait_drops_the_fraction_of_a_second()
    {
        using var player = new PlayerFixture();
        player.Clock.SetNow(new DateTime(2024, 6, 1, 10, 0, 0));
        // From 10:00:00.4 to midnight there are 50,399.6 seconds, so dropping the fraction gives
        // 50,399 where rounding would give 50,400.
        player.Clock.Source.Offset = 0.4f;
        var detail = Build(player, GachaRows.Option(1, 1, oneDay: 1), GachaRows.Record(1, 1, "2024-06-01 09:00:00"));
        Assert.Equal(50_399, detail.NextExecutableTimeSec.Value);
    }

    [Fact]
    public void An_option_drawn_today_without_the_once_a_day_flag_never_waits()
    {
        using var player = new PlayerFixture();
        var detail = Build(player, GachaRows.Option(1, 1), GachaRows.Record(1, 1, "2024-06-01 11:00:00"));
        Assert.Equal(0, detail.NextExecutableTimeSec.Value);
    }

    /// <summary>
    /// The first row is the case that works; each later row changes one condition of it, so a
    /// failure points to the rule that broke.
    /// </summary>
    public static TheoryData<string, W.MGachaNormalDetail, int, bool> Tickets => new()
    {
        { "single draw of total crystals", GachaRows.Option(2, 1), 1, true },
        { "no ticket held", GachaRows.Option(2, 1), 0, false },
        { "ten-unit draw", GachaRows.Option(2, 1, drawCount: 10), 1, false },
        { "gold cost", GachaRows.Option(2, 1, type: 4, id: 0), 1, false },
        { "paid crystals", GachaRows.Option(2, 1, id: 1), 1, false },
        { "lottery without a ticket", GachaRows.Option(1, 1), 1, false },
    };

    [Theory]
    [MemberData(nameof(Tickets))]
    public void A_ticket_pays_only_a_single_total_crystal_draw_of_its_lottery(string because, W.MGachaNormalDetail option, int held, bool usable)
    {
        using var player = new PlayerFixture(Tables);
        // With none held, no item row is written, so that case covers a player without any entry
        // for the ticket.
        if (held > 0) player.User.Update([new TUserItem { ItemId = TicketId, Amount = held }]);
        var detail = Build(player, option, null);
        // Passing the case's text makes a failure name the condition, which a plain comparison of
        // booleans would not.
        Assert.True(usable == detail.GachaTicketUsable, because);
    }

    [Fact]
    public void The_tutorial_form_has_one_option_and_no_features()
    {
        using var player = new PlayerFixture();
        // No draw record goes with this form, so the option's execution count is 0, and the start
        // date is still parsed from its text.
        var gacha = new NormalGachaModel(Zarne.Player.LocalUser.Instance,
            new Zoq.Tutorial.ResponseGachaInfo.Types.MGacha { GachaId = 9, Name = "tutorial", StartDate = "2024-01-01 00:00:00" },
            new Zoq.Tutorial.ResponseGachaInfo.Types.MGachaNormalDetail { GachaId = 9, DetailId = 4, DrawCount = 10, ResourceType = 6, ResourceId = 3 });
        Assert.True(gacha.IsTutorial);
        Assert.False(gacha.DispTerm);
        Assert.Null(gacha.Features);
        Assert.Equal(new DateTime(2024, 1, 1), gacha.StartAt);
        var option = Assert.Single(gacha.Details);
        Assert.Equal((4, 10, 0), (option.DetailId, option.DrawCount, option.UserExecutionCount));
    }

    private static void Tables(MasterTables tables)
    {
        PlayerFixture.Install(tables, ItemGachaTicket.Table, new ItemGachaTicket { item_id = TicketId, gacha_id = 2 });
        PlayerFixture.Install(tables, Item.Table, new Item { item_id = TicketId, item_category = 4 });
    }

    public static TheoryData<int, int, int, bool> Agains => new()
    {
        // limit, draws made, once a day, "Again" offered
        { 5, 4, 0, true },   // the last draw is still left
        { 5, 5, 0, false },  // the limit is used up
        { 5, 6, 0, false },
        { 0, 99, 0, true },  // no limit
        { 0, 1, 1, false },  // once a day: never again from the result
    };

    [Theory]
    [MemberData(nameof(Agains))]
    public void Again_is_offered_while_draws_are_left_and_never_once_a_day(int limit, int made, int oneDay, bool offered)
    {
        using var player = new PlayerFixture();
        // The record is two days old, so the once-a-day case is refused because of the flag itself
        // and not because of a draw made today.
        var detail = Build(player, GachaRows.Option(1, 1, oneDay: oneDay, limit: limit), GachaRows.Record(1, 1, "2024-05-30 10:00:00", made));
        Assert.Equal(offered, Zarne.Home.Gacha.GachaResultPage.IsAgainAvailable(detail));
    }

    /// <summary>
    /// The provider joins the record to the option by lottery and detail id, so both must carry the
    /// same pair. A null record means the option was never drawn. The provider is disposed on
    /// return, while the returned detail is still read by the tests.
    /// </summary>
    private static NormalGachaDetailModel Build(PlayerFixture player, W.MGachaNormalDetail option, TUserGachaNormalDetail? record)
    {
        using var provider = new GachaModelProvider(Zarne.TestSupport.TestScene.Home());
        var reply = GachaRows.Normal(option);
        if (record != null) reply.TUserGachaNormalDetailList.Add(record);
        provider.Update(reply);
        return provider.Normals[0].Details[0];
    }
}
