/*
 * Checks the record of a played quest and the judgements made from it. ScoreEvent collects what
 * happened, and Played fills one with fixed values that the rule and mission tests share.
 * GetScorePoint judges a single score rule, ScoreCalculator adds the rules up and ranks the total,
 * and QuestMissionCalculator judges missions on the same record. Tests that look rules or missions
 * up by id install their rows in a PlayerFixture first.
 */
using Zarne.Master;
using Zarne.Tests.Player;

namespace Zarne.Tests.Quest;

public sealed class ScoreEventTests
{
    [Fact]
    public void Used_items_are_counted_per_id_in_order_of_first_use_with_the_boost_last()
    {
        var record = new ScoreEvent();
        Assert.Empty(record.GetUseItemList);
        record.SetUseBoostItem(5);
        record.SetUseBattleItem(5);
        record.SetUseGimmickItem(7);
        record.SetUseBattleItem(5);
        // The boost shares id 5 with the battle item, so its one use joins the two battle uses in
        // a single entry of 3 instead of getting its own.
        Assert.Equal([(5, 3), (7, 1)], record.GetUseItemList);
    }

    [Fact]
    public void The_read_outs_are_copies()
    {
        var record = new ScoreEvent();
        record.SetWaveResultList((1, 1));
        var list = record.GetWaveResultList;
        // Adding to the returned list must not reach the record: the next read still has the one
        // entry, so callers may change what they get.
        list.Add((2, 0));
        Assert.Equal([(1, 1)], record.GetWaveResultList);
    }

    /// <summary>
    /// The expected results in Rules and Missions depend on these values, so a change here can turn
    /// cases over in both tables.
    /// </summary>
    private static ScoreEvent Played()
    {
        var record = new ScoreEvent();
        record.SetClearTime(90f);
        record.SetUnitPair([(11, 0), (13, 14)]);
        record.SetCharacterPair([(1, 0), (3, 4)]);
        record.SetUseZarneBurst((900, 13));
        record.SetKillSameTimeCount(3);
        // The smaller second count must not replace the 3: in Rules, category 17 holds for 3 and
        // fails for 2.
        record.SetKillSameTimeCount(2);
        record.SetBattleCount();
        record.SetBattleCount();
        record.AddDamage(40);
        record.SetWarningLvWhenClear(2);
        return record;
    }

    /// <summary>
    /// Several rows sit on a limit. The clear time of 90 s still holds for the range 60 to 90 and
    /// fails for 91 to 120. Character pairs are ordered, so 3 with 4 holds and 4 with 3 does not.
    /// Category 13 takes its values the other way round from the recorded pair (900, 13). The
    /// unknown category 99 earns nothing and does not throw.
    /// </summary>
    public static TheoryData<int, int, int, bool> Rules => new()
    {
        // category, val_1, val_2, holds on the played record
        { 1, 60, 90, true },
        { 1, 91, 120, false },
        { 2, 2, 0, true },
        { 4, 0, 0, false },
        { 5, 3, 4, true },
        { 5, 4, 3, false },
        { 6, 14, 0, true },
        { 7, 0, 0, true },
        { 10, 1, 0, true },
        { 11, 2, 0, false },
        { 12, 0, 0, false },
        { 13, 13, 900, true },
        { 17, 2, 0, false },
        { 17, 3, 0, true },
        { 18, 0, 0, true },
        { 19, 0, 0, false },
        { 20, 40, 0, true },
        { 21, 0, 0, true },
        { 23, 1, 0, false },
        { 24, 4, 0, true },
        { 99, 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_rule_earns_its_points_only_when_it_holds(int category, int val1, int val2, bool holds)
    {
        var row = new QuestScore { score_category = category, val_1 = val1, val_2 = val2, score = 500 };
        Assert.Equal(holds ? 500 : 0, Played().GetScorePoint(row));
    }

    /// <summary>
    /// Each limit belongs to the higher rank: 6000 is A while 5999 is B. A negative total falls to
    /// D, the lowest.
    /// </summary>
    [Theory]
    [InlineData(10000, ScoreRank.S)]
    [InlineData(9999, ScoreRank.A)]
    [InlineData(6000, ScoreRank.A)]
    [InlineData(5999, ScoreRank.B)]
    [InlineData(4000, ScoreRank.B)]
    [InlineData(2000, ScoreRank.C)]
    [InlineData(1999, ScoreRank.D)]
    [InlineData(-5, ScoreRank.D)]
    public void The_rank_follows_the_total(int total, ScoreRank rank) => Assert.Equal(rank, ScoreCalculator.GetScoreType(total));

    /// <summary>
    /// Categories 18 and 21 hold and 19 does not, so the total is 3000 + 4000 = 7000, which lies in
    /// the A range from 6000 to 9999. The failed rule adds nothing but stays in the list with
    /// isClear false.
    /// </summary>
    [Fact]
    public void The_total_sums_the_rules_that_hold_and_lists_every_rule()
    {
        using var fixture = new PlayerFixture(t =>
        {
            QuestRows.Install(t, QuestScore.Table,
                new QuestScore { quest_score_id = QuestRows.ScoreId, order = 1, score_category = 18, score = 3000 },
                new QuestScore { quest_score_id = QuestRows.ScoreId, order = 2, score_category = 21, score = 4000 },
                new QuestScore { quest_score_id = QuestRows.ScoreId, order = 3, score_category = 19, score = 3000 });
            // Only category 18 gets a template; its tag is filled with the rule's val_1, which was
            // left at 0.
            QuestRows.Install(t, QuestScoreDescription.Table, new QuestScoreDescription { score_category = 18, description = "no fall <%val_1%>" });
        });
        var total = ScoreCalculator.GetTotalScore(Played(), QuestRows.ScoreId);
        Assert.Equal((7000, ScoreRank.A), (total.TotalScore, total.ScoreRank));
        Assert.Equal([true, true, false], total.scoreList.Select(s => s.isClear));
        Assert.Equal("no fall 0", total.scoreList[0].description);
        Assert.Equal((0, ScoreRank.D), (ScoreCalculator.GetTotalScore(Played(), 999).TotalScore, ScoreRank.D));
    }

    /// <summary>
    /// Columns are category, val_1 and the expected verdict. Category 2 sets a limit on the clear
    /// time with the limit included: 90 s passes for 90 and fails for 89.
    /// </summary>
    public static TheoryData<int, int, bool> Missions => new()
    {
        { 1, 0, true },
        { 2, 90, true },
        { 2, 89, false },
        { 3, 2, true },
        { 3, 1, false },
        { 5, 0, true },
        { 6, 0, false },
        { 8, 0, true },
        { 9, 0, true },
    };

    [Theory]
    [MemberData(nameof(Missions))]
    public void A_mission_is_judged_on_the_record(int category, int value, bool success) =>
        Assert.Equal(success, QuestMissionCalculator.IsSuccess(Played(), new QuestMission { mission_category = category, val_1 = value }));

    /// <summary>
    /// The verdicts come back in mission order. Category 987 yields false without stopping the
    /// third mission, whose 90 s limit the record just meets, so the count is 2.
    /// </summary>
    [Fact]
    public void A_mission_of_an_unknown_category_counts_as_not_achieved_and_the_others_are_judged()
    {
        using var fixture = new PlayerFixture(t =>
        {
            QuestRows.Install(t, Zarne.Master.Quest.Table, QuestRows.Quest());
            QuestRows.Install(t, QuestMission.Table,
                new QuestMission { quest_mission_id = 1, mission_category = 1 },
                new QuestMission { quest_mission_id = 2, mission_category = 987 },
                new QuestMission { quest_mission_id = 3, mission_category = 2, val_1 = 90 });
        });

        Assert.Equal((true, false, true), QuestMissionCalculator.GetMissionQuestResult(Played(), QuestRows.QuestId));
        Assert.Equal(2, QuestMissionCalculator.GetMissionQuestSuccessCount(Played(), QuestRows.QuestId));
    }

    /// <summary>
    /// Judged singly, an unknown category throws, whereas GetMissionQuestResult above turns it into
    /// false. The exception carries table, column and value, so the bad master row can be found.
    /// </summary>
    [Fact]
    public void An_unknown_mission_category_is_named_in_the_error()
    {
        var e = Assert.Throws<UnknownContentValueException>(() => QuestMissionCalculator.IsSuccess(Played(), new QuestMission { mission_category = 12 }));
        Assert.Equal(("QuestMission", "mission_category", (object?)12), (e.Table, e.Column, e.Value));
    }
}
