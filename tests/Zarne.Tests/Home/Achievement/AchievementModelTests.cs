/*
 * Checks what an AchievementModel derives from a player's record, the mission's master rows and
 * the player's condition counters. WithMission installs mission 5 with its condition, detail and
 * rewards, Record builds the matching user record, and Counter sets the progress count. A test
 * creates the fixture first, sets a counter if it needs one, and then builds the model against
 * LocalUser.Instance. The cases cover progress, text and rewards, active periods, the end timer
 * and a missing mission. The caller owns the fixture and disposes it.
 */
using Zarne.Home;
using Zarne.Home.Achievement;
using Zarne.Master;
using Zarne.Player.Models;
using Zarne.Tests.Player;
using Zoq.Achievement;
using AchievementRow = Zarne.Master.Achievement;

namespace Zarne.Tests.Home.Achievement;

public sealed class AchievementModelTests
{
    /// <summary>
    /// Mission 5 points to condition 2 with detail 3, and Record and Counter repeat these ids, so
    /// they must change together. Null dates leave the period open at that end.
    /// </summary>
    private static PlayerFixture WithMission(int category = 1, DateTime? start = null, DateTime? end = null) => new(t =>
    {
        PlayerFixture.Install(t, AchievementRow.Table, new AchievementRow
        {
            id = 5, category = category, condition_id = 2, condition_detail_id = 3, start_at = start, end_at = end,
        });
        PlayerFixture.Install(t, AchievementCondition.Table, new AchievementCondition { condition_id = 2, description = "強化<%val_1%>回", transition_id = 1 });
        PlayerFixture.Install(t, AchievementConditionDetail.Table, new AchievementConditionDetail { condition_id = 2, condition_detail_id = 3, val_1 = 3 });
        // The middle row belongs to mission 6 and must not turn up among the rewards of mission 5.
        PlayerFixture.Install(t, AchievementReward.Table,
            new AchievementReward { id = 5, resource_type = 4, amount = 3000 },
            new AchievementReward { id = 6, resource_type = 6, resource_id = 2, amount = 50 },
            new AchievementReward { id = 5, resource_type = 1, resource_id = 81, resource_value_id = 2, amount = 1 });
    });

    /// <summary>
    /// The default goal of 3 is the BaseCount that the progress test expects.
    /// </summary>
    private static UserAchievement Record(bool clear = false, bool receive = false, int goal = 3, string updatedAt = "2024-06-01 09:00:00",
        int transition = 0) =>
        new(5, clear ? 1 : 0, receive ? 1 : 0, updatedAt, goal, transition);

    /// <summary>
    /// The count reaches the model by condition id and detail id, not by mission id.
    /// </summary>
    private static void Counter(PlayerFixture fixture, int count) => fixture.User.Update(
        [new ResponseGetList.Types.UserConditionCount { ConditionId = 2, ConditionDetailId = 3, Count = count }]);

    /// <summary>
    /// The goal is 3, so a counter of 9 shows 3 and a missing counter shows 0. A cleared record
    /// shows 3 whether its counter stands at 1 or is absent.
    /// </summary>
    [Theory]
    [InlineData(null, false, 0)]
    [InlineData(2, false, 2)]
    [InlineData(9, false, 3)]
    [InlineData(1, true, 3)]
    [InlineData(null, true, 3)]
    public void Progress_never_passes_the_goal_and_a_clear_fills_it(int? counter, bool cleared, int shown)
    {
        using var fixture = WithMission();
        if (counter is { } c) Counter(fixture, c);

        var model = new AchievementModel(Zarne.Player.LocalUser.Instance, 5, Record(clear: cleared));

        Assert.Equal(shown, model.CurrentCount);
        Assert.Equal(3, model.BaseCount);
        Assert.Equal(cleared, model.IsClear);
    }

    [Fact]
    public void Rows_of_the_mission_give_description_rewards_and_jump()
    {
        using var fixture = WithMission();

        var model = new AchievementModel(Zarne.Player.LocalUser.Instance, 5, Record(receive: true, transition: 10103));

        // The 3 in the text is val_1 of the detail row, put in place of the template's tag.
        Assert.Equal("強化3回", model.Description);
        Assert.Equal(CategoryType.Main, model.Category);
        Assert.True(model.IsReceive);
        // The kind of jump comes from the condition row's transition_id, its target value from the
        // user record.
        Assert.Equal(TransitionType.ZoqMission, model.TransitionType);
        Assert.Equal(10103, model.TransitionValue);
        // Rewards keep the order of their rows, with unset ids reading as 0.
        Assert.Equal([(ResourceType.Gold, 0, 0, 3000), (ResourceType.Item, 81, 2, 1)],
            model.Rewards.Select(r => (r.resource_type, r.resource_id, r.resource_value_id, r.amount)));
        Assert.Equal(new DateTime(2024, 6, 1, 9, 0, 0), model.UpdatedAt);
    }

    /// <summary>
    /// A daily period is the calendar day of the record's update time, midnight to midnight. A
    /// weekly one runs from Monday to Monday: Sunday 2 June still belongs to the week of 27 May,
    /// while midnight on Monday 3 June opens the next.
    /// </summary>
    public static TheoryData<string, int, string, DateTime?, DateTime?> Periods => new()
    {
        { "daily", 3, "2024-05-31 23:59:59", new DateTime(2024, 5, 31), new DateTime(2024, 6, 1) },
        { "weekly from a Saturday", 4, "2024-06-01 10:00:00", new DateTime(2024, 5, 27), new DateTime(2024, 6, 3) },
        { "weekly from a Sunday", 4, "2024-06-02 15:00:00", new DateTime(2024, 5, 27), new DateTime(2024, 6, 3) },
        { "weekly from Monday midnight", 4, "2024-06-03 00:00:00", new DateTime(2024, 6, 3), new DateTime(2024, 6, 10) },
        { "weekly from a Tuesday", 4, "2024-06-04 08:00:00", new DateTime(2024, 6, 3), new DateTime(2024, 6, 10) },
        { "limited from its row", 5, "2024-06-04 08:00:00", new DateTime(2024, 5, 1), new DateTime(2024, 7, 1) },
    };

    [Theory]
    [MemberData(nameof(Periods))]
    public void Daily_and_weekly_periods_follow_the_record_others_the_row(string name, int category, string updatedAt, DateTime? start, DateTime? end)
    {
        // The row's dates are set for daily and weekly missions too, so a model that took its
        // period from the row would fail those cases.
        using var fixture = WithMission(category, new DateTime(2024, 5, 1), new DateTime(2024, 7, 1));

        var model = new AchievementModel(Zarne.Player.LocalUser.Instance, 5, Record(updatedAt: updatedAt));

        Assert.True((start, end) == (model.StartAt, model.EndAt), $"{name}: {model.StartAt} to {model.EndAt}");
    }

    /// <summary>
    /// Times are strings because attribute arguments cannot hold a DateTime. The start instant
    /// counts as inside and the end instant as outside, so back-to-back periods never overlap.
    /// </summary>
    [Theory]
    [InlineData(null, null, "2099-01-01 00:00:00", true)]
    [InlineData(null, "2024-06-01 12:00:00", "2024-06-01 11:59:59", true)]
    [InlineData(null, "2024-06-01 12:00:00", "2024-06-01 12:00:00", false)]
    [InlineData("2024-06-01 12:00:00", null, "2024-06-01 12:00:00", true)]
    [InlineData("2024-06-01 12:00:00", null, "2024-06-01 11:59:59", false)]
    public void Period_includes_its_start_and_excludes_its_end(string? start, string? end, string at, bool within)
    {
        using var fixture = WithMission(1, MasterDataUtil.StringToDateTime(start), MasterDataUtil.StringToDateTime(end));

        var model = new AchievementModel(Zarne.Player.LocalUser.Instance, 5, Record());

        Assert.Equal(within, model.IsWithinPeriod(MasterDataUtil.StringToDateTime(at)!.Value));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a time")]
    public void A_daily_record_without_a_readable_time_lies_in_no_period(string updatedAt)
    {
        // The row has no dates, so falling back to it would give an open period and make the check
        // below fail.
        using var fixture = WithMission(3);

        var model = new AchievementModel(Zarne.Player.LocalUser.Instance, 5, Record(updatedAt: updatedAt));

        Assert.False(model.IsWithinPeriod(PlayerFixture.Now));
    }

    [Fact]
    public void End_timer_counts_down_the_seconds_left_at_building()
    {
        // The mission ends three seconds after the fixture's clock, which makes 3 the first value.
        using var fixture = WithMission(5, null, PlayerFixture.Now.AddSeconds(3));
        var model = new AchievementModel(Zarne.Player.LocalUser.Instance, 5, Record());
        var seen = new List<int>();
        var completed = false;

        using var subscription = model.EndTimer.Subscribe(seen.Add, () => completed = true);
        // Delivers the value already due at time zero; without it the clock would move on before
        // the 3 was checked for.
        fixture.Clock.Source.RunDue();
        // One step more than the countdown needs, so a value below 0 would be caught.
        for (var i = 0; i < 4; i++) fixture.Clock.Source.Advance(1);

        Assert.Equal([3, 2, 1, 0], seen);
        Assert.True(completed);
    }

    [Fact]
    public void End_timer_of_an_endless_mission_never_emits()
    {
        using var fixture = WithMission(1);
        var model = new AchievementModel(Zarne.Player.LocalUser.Instance, 5, Record());
        var emitted = false;

        // Both callbacks set the same flag, so a timer that merely completes fails the test as
        // well.
        using var subscription = model.EndTimer.Subscribe(_ => emitted = true, () => emitted = true);
        fixture.Clock.Source.Advance(10);

        Assert.False(emitted);
    }

    [Fact]
    public void A_record_of_a_mission_the_master_data_lacks_makes_no_model()
    {
        using var fixture = WithMission();

        // The record still carries id 5, so it is the id passed as an argument that decides the
        // lookup.
        Assert.Throws<InvalidOperationException>(() => new AchievementModel(Zarne.Player.LocalUser.Instance, 404, Record()));
        // TryCreate answers the same missing mission with null instead of an exception; the next
        // line shows that it does build a model when the row exists.
        Assert.Null(AchievementModel.TryCreate(Zarne.Player.LocalUser.Instance, 404, Record()));
        Assert.NotNull(AchievementModel.TryCreate(Zarne.Player.LocalUser.Instance, 5, Record()));
    }
}
