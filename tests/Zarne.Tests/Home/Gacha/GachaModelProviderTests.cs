/*
 * Feeds hand-built replies to GachaModelProvider and checks the lottery models it exposes through
 * Normals and Stepups. A list reply decides which lotteries exist and joins their options, steps,
 * extras, featured units and player records to them; a draw reply changes the models already
 * there. The tests make PlayerFixture before the provider, because terms and tutorial ends are
 * judged against its clock and user. Using declarations unwind in reverse, so the provider is also
 * disposed before the player.
 */
using Zarne.Home.Gacha.Model;
using Zarne.Tests.Player;
using Zoq.Common;
using Zoq.Gacha;
using W = Zoq.Gacha.ResponseList.Types;

namespace Zarne.Tests.Home.Gacha;

public sealed class GachaModelProviderTests
{
    // PlayerFixture.Now is 2024-06-01 12:00:00.
    public static TheoryData<string, string, bool> Terms => new()
    {
        { "", "", true },
        { "2024-06-01 12:00:00", "", true },
        { "2024-06-01 12:00:01", "", false },
        { "", "2024-06-01 12:00:00", false },
        { "", "2024-06-01 12:00:01", true },
        { "2024-01-01 00:00:00", "2024-05-31 23:59:59", false },
    };

    /// <summary>
    /// The start is inclusive and the end exclusive: at 12:00:00 a lottery starting at that second
    /// is listed, while one ending at that second is not. An empty text leaves its side of the term
    /// open.
    /// </summary>
    [Theory]
    [MemberData(nameof(Terms))]
    public void Only_lotteries_within_their_term_are_listed(string start, string end, bool listed)
    {
        using var player = new PlayerFixture();
        using var provider = new GachaModelProvider(Zarne.TestSupport.TestScene.Home());
        var reply = new ResponseList();
        reply.MGachaList.Add(GachaRows.Lottery(1, start: start, end: end));
        provider.Update(reply);
        Assert.Equal(listed, provider.Normals.Count == 1);
    }

    [Fact]
    public void The_lists_keep_reply_order_per_kind_and_skip_unknown_kinds()
    {
        using var player = new PlayerFixture();
        using var provider = new GachaModelProvider(Zarne.TestSupport.TestScene.Home());
        var reply = new ResponseList();
        // Ids are out of numeric order, so sorting by id would give 2, 5 and fail. Type 2 goes to
        // the step-ups, and type 3 belongs to neither list and is dropped without an error.
        reply.MGachaList.Add([GachaRows.Lottery(5), GachaRows.Lottery(7, type: 2), GachaRows.Lottery(3, type: 3), GachaRows.Lottery(2)]);
        reply.MGachaStepupList.Add(new W.MGachaStepup { GachaId = 7 });
        provider.Update(reply);
        Assert.Equal([5, 2], provider.Normals.Select(g => g.GachaId));
        Assert.Equal([7], provider.Stepups.Select(g => g.GachaId));

        // A list reply replaces what was held and does not merge with it, so an empty one clears
        // both lists.
        provider.Update(new ResponseList());
        Assert.Empty(provider.Normals);
        Assert.Empty(provider.Stepups);
        Assert.Same(provider, GachaModelProvider.Instance);
    }

    [Fact]
    public void A_step_up_lottery_without_its_step_up_row_is_left_out_and_the_others_stay()
    {
        // Lottery 7 has type 2 but no MGachaStepup row. It alone is skipped: the update must not
        // throw, and must go on to step-up 8 and normal lottery 1.
        using var player = new PlayerFixture();
        using var provider = new GachaModelProvider(Zarne.TestSupport.TestScene.Home());
        var reply = new ResponseList();
        reply.MGachaList.Add([GachaRows.Lottery(7, type: 2), GachaRows.Lottery(8, type: 2), GachaRows.Lottery(1)]);
        reply.MGachaStepupList.Add(new W.MGachaStepup { GachaId = 8 });
        provider.Update(reply);
        Assert.Equal([8], provider.Stepups.Select(g => g.GachaId));
        Assert.Equal([1], provider.Normals.Select(g => g.GachaId));
    }

    [Fact]
    public void A_lottery_that_ends_after_the_tutorial_ignores_its_end_text()
    {
        using var player = new PlayerFixture();
        // The tutorial end must be on the user for the term to be computed: 10:00 plus 8 hours
        // gives 18:00 the same day, and the 2030 end text plays no part.
        player.User.Update(new TUser { TutorialEndAt = "2024-06-01 10:00:00" });
        using var provider = new GachaModelProvider(Zarne.TestSupport.TestScene.Home());
        var reply = new ResponseList();
        reply.MGachaList.Add(GachaRows.Lottery(1, end: "2030-01-01 00:00:00", tutorialHours: 8));
        provider.Update(reply);
        Assert.Equal(new DateTime(2024, 6, 1, 18, 0, 0), provider.Normals[0].EndAt);
    }

    [Fact]
    public void Without_a_recorded_tutorial_end_a_tutorial_bound_lottery_has_no_end()
    {
        using var player = new PlayerFixture();
        using var provider = new GachaModelProvider(Zarne.TestSupport.TestScene.Home());
        var reply = new ResponseList();
        reply.MGachaList.Add(GachaRows.Lottery(1, end: "2030-01-01 00:00:00", tutorialHours: 8));
        provider.Update(reply);
        // The end text is not a fallback here: with tutorial hours set and no tutorial end to
        // count from, the result is null and not 2030.
        Assert.Null(provider.Normals[0].EndAt);
    }

    [Fact]
    public void Featured_units_sort_by_order_and_keep_reply_order_on_ties()
    {
        using var player = new PlayerFixture();
        using var provider = new GachaModelProvider(Zarne.TestSupport.TestScene.Home());
        var reply = new ResponseList();
        reply.MGachaList.Add(GachaRows.Lottery(1));
        // Units 11 and 12 tie on order 1 and must stay in reply order, which needs a stable sort.
        // Unit 99 belongs to lottery 2 and has the lowest order, so it would come first if rows
        // were not filtered by lottery.
        reply.MGachaFeatureList.Add([
            new W.MGachaFeature { GachaId = 1, UnitId = 30, Order = 3 },
            new W.MGachaFeature { GachaId = 1, UnitId = 11, Order = 1 },
            new W.MGachaFeature { GachaId = 2, UnitId = 99, Order = 0 },
            new W.MGachaFeature { GachaId = 1, UnitId = 20, Order = 2 },
            new W.MGachaFeature { GachaId = 1, UnitId = 12, Order = 1 },
        ]);
        provider.Update(reply);
        Assert.Equal([11, 12, 20, 30], provider.Normals[0].Features!.Select(f => f.UnitId));
    }

    [Fact]
    public void Options_take_their_own_records_and_extras()
    {
        using var player = new PlayerFixture();
        using var provider = new GachaModelProvider(Zarne.TestSupport.TestScene.Home());
        var reply = GachaRows.Normal(GachaRows.Option(1, 1), GachaRows.Option(1, 2, drawCount: 10, amount: 300, limit: 3));
        // Extras and records match on lottery id and detail id together. The rows for lottery 2
        // share detail id 2 with the ten-draw option, so matching on the detail alone would bring
        // in resource 600 or the count of 9.
        reply.MGachaNormalOmakeList.Add([
            new W.MGachaNormalOmake { GachaId = 1, DetailId = 2, ResourceType = 1, ResourceId = 500, Amount = 2 },
            new W.MGachaNormalOmake { GachaId = 2, DetailId = 2, ResourceType = 1, ResourceId = 600, Amount = 1 },
        ]);
        reply.TUserGachaNormalDetailList.Add([GachaRows.Record(2, 2, "", 9), GachaRows.Record(1, 2, "2024-05-01 10:00:00", 2)]);
        provider.Update(reply);
        var (single, ten) = (provider.Normals[0].Details[0], provider.Normals[0].Details[1]);
        // An option with no record counts as drawn zero times and has an empty list of extras, not
        // null.
        Assert.Equal(0, single.UserExecutionCount);
        Assert.Empty(single.Omakes);
        Assert.Equal(2, ten.UserExecutionCount);
        Assert.Equal(new DateTime(2024, 5, 1, 10, 0, 0), ten.UserLastDrawTime);
        Assert.Equal([500], ten.Omakes.Select(o => o.resource_id));
        Assert.Same(provider.Normals[0], ten.GachaModel);
    }

    [Fact]
    public void A_step_up_lottery_without_a_record_starts_at_step_one()
    {
        using var player = new PlayerFixture();
        using var provider = new GachaModelProvider(Zarne.TestSupport.TestScene.Home());
        provider.Update(StepupReply(maxLoop: 0, record: null));
        var gacha = provider.Stepups[0];
        // With no record the player is at step 1, with no draws in it and no loops finished.
        Assert.Equal((1, 0, 0), (gacha.CurrentStep, gacha.CurrentStepDrawCount, gacha.UserLoopCount));
        Assert.Equal(1, gacha.NextDetail!.Step);
        // A MaxLoop of 0 in the reply becomes null in the model, while a positive one is kept, as
        // the next test shows with 2.
        Assert.Null(gacha.MaxLoop);
        Assert.Equal(3, gacha.MaxStep);
        // Extras attach by step number: the only row names step 2, which is the second entry of
        // Details.
        Assert.Equal([700], gacha.Details[1].Omakes.Select(o => o.resource_id));
        Assert.Empty(gacha.Details[0].Omakes);
    }

    [Fact]
    public void A_record_naming_a_step_without_a_row_leaves_no_next_step()
    {
        using var player = new PlayerFixture();
        using var provider = new GachaModelProvider(Zarne.TestSupport.TestScene.Home());
        // The reply has rows for steps 1 to 3 only, so step 9 finds none. NextDetail is then null
        // and nothing throws, so callers have to handle null; the loop count is still taken from
        // the record.
        provider.Update(StepupReply(maxLoop: 2, record: new TUserGachaStepup { GachaId = 7, Step = 9, StepCount = 1, LoopCount = 1 }));
        var gacha = provider.Stepups[0];
        Assert.Null(gacha.NextDetail);
        Assert.Equal((2, 1), (gacha.MaxLoop, gacha.UserLoopCount));
    }

    [Fact]
    public void A_draw_answer_updates_the_models_the_hub_shows()
    {
        using var player = new PlayerFixture();
        using var provider = new GachaModelProvider(Zarne.TestSupport.TestScene.Home());
        provider.Update(GachaRows.Normal(GachaRows.Option(1, 1, oneDay: 1), GachaRows.Option(1, 2)));
        var before = provider.Normals[0].Details[0];
        var signals = 0;
        // Subscribed after the list update, so only signals caused by the draw answer are counted.
        using var watch = provider.Normals[0].OnUpdate.Subscribe(_ => signals++);
        provider.Update(new ResponseDraw
        {
            TUserGachaNormal = new TUserGachaNormal { GachaId = 1 },
            TUserGachaNormalDetail = GachaRows.Record(1, 1, "2024-06-01 11:00:00"),
        });
        // The option object must survive the draw, since whoever holds it, as this test does, sees
        // the new counts through that reference.
        Assert.Same(before, provider.Normals[0].Details[0]);
        Assert.Equal(1, before.UserExecutionCount);
        // The option allows one draw a day and was drawn at 11:00 today. It opens again at
        // midnight, 12 hours after the fixture's 12:00, which is 43200 seconds.
        Assert.Equal(12 * 3600, before.NextExecutableTimeSec.Value);
        Assert.Equal(0, provider.Normals[0].Details[1].UserExecutionCount);
        // The answer carries both a lottery row and a detail row, yet observers are told once.
        Assert.Equal(1, signals);
    }

    [Fact]
    public void A_draw_answer_moves_a_step_up_lottery_on_and_ignores_unknown_lotteries()
    {
        using var player = new PlayerFixture();
        using var provider = new GachaModelProvider(Zarne.TestSupport.TestScene.Home());
        provider.Update(StepupReply(maxLoop: 0, record: null));
        // No lottery 99 is held, so the answer must neither throw nor move lottery 7 off step 1.
        provider.Update(new ResponseDraw { TUserGachaStepup = new TUserGachaStepup { GachaId = 99, Step = 3 } });
        Assert.Equal(1, provider.Stepups[0].CurrentStep);
        provider.Update(new ResponseDraw { TUserGachaStepup = new TUserGachaStepup { GachaId = 7, Step = 2, StepCount = 1 } });
        Assert.Equal(2, provider.Stepups[0].NextDetail!.Step);
        Assert.Equal(1, provider.Stepups[0].CurrentStepDrawCount);
    }

    /// <summary>
    /// Builds lottery 7 with steps 1 to 3 and one extra, on step 2. A null record leaves the
    /// player's list empty, as for a player who has not drawn yet.
    /// </summary>
    private static ResponseList StepupReply(int maxLoop, TUserGachaStepup? record)
    {
        var reply = new ResponseList();
        reply.MGachaList.Add(GachaRows.Lottery(7, type: 2));
        reply.MGachaStepupList.Add(new W.MGachaStepup { GachaId = 7, MaxLoop = maxLoop });
        reply.MGachaStepupDetailList.Add([GachaRows.Step(7, 1), GachaRows.Step(7, 2, drawCount: 5), GachaRows.Step(7, 3, drawCount: 10)]);
        reply.MGachaStepupOmakeList.Add(new W.MGachaStepupOmake { GachaId = 7, Step = 2, ResourceType = 1, ResourceId = 700, Amount = 1 });
        if (record != null) reply.TUserGachaStepupList.Add(record);
        return reply;
    }
}
