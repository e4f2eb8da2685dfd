/*
 * Checks the static lookups on the row types, which answer from the tables installed for the whole
 * process, and some helpers on single rows. A lookup test installs its own small set of rows with
 * TestTables.Install, calls the lookup and compares the result, in some tests also the captured
 * log lines. Lookups that depend on time are given the fixed Now, so results don't change with the
 * clock. Dispose puts back the tables that were installed before.
 */
using Zarne.Engine;
using Zarne.Master;

namespace Zarne.Tests.Master;

public sealed class MasterLookupTests : IDisposable
{
    private static readonly DateTime Now = new(2024, 6, 1, 12, 0, 0);
    /// <summary>
    /// Set before the test body runs and installs its own rows. xUnit makes a new object for each
    /// test, so each one restores what it found.
    /// </summary>
    private readonly MasterTables _before = MasterTables.Current;

    public void Dispose() => MasterTables.Install(_before);

    [Fact]
    public void Quest_Gets_skips_missing_ids_with_one_warning_and_leaves_out_tutorial_quests()
    {
        TestTables.Install(new MasterRows().Add(Zarne.Master.Quest.Table,
            new Zarne.Master.Quest { quest_id = 5, quest_category = 1 },
            new Zarne.Master.Quest { quest_id = 6, quest_category = Zarne.Master.Quest.TutorialCategory },
            new Zarne.Master.Quest { quest_id = 7, quest_category = 2 }));
        // Capturing starts only after the install, so the lines compared below come from the
        // lookups.
        using var log = new LogCapture();

        var quests = Zarne.Master.Quest.Gets([5, 99999, 6, 7]).Select(q => q.quest_id).ToList();

        // The result keeps the order of the ids asked for. Id 99999 is the only one that logs;
        // tutorial quest 6 is dropped without a line, and GetAll leaves it out as well.
        Assert.Equal([5, 7], quests);
        Assert.Equal([(LogLevel.Warning, "存在しないQuestId 99999")], log.Lines);
        Assert.Equal([5, 7], Zarne.Master.Quest.GetAll().Select(q => q.quest_id));
    }

    [Fact]
    public void Missing_rows_log_only_where_they_should()
    {
        TestTables.Install(new MasterRows());
        using var log = new LogCapture();

        // Seven lookups miss but only four log. Id 0 is silent for Unit and Item but an error for
        // Background, the level differs from type to type, and Weapon says nothing even for id 9.
        Assert.Null(Unit.Get(0));
        Assert.Null(Item.Get(0));
        Assert.Null(Unit.Get(3));
        Assert.Null(Item.Get(4));
        Assert.Null(Background.Get(0));
        Assert.Null(Emblem.Get(2));
        Assert.Null(Weapon.Get(9));

        Assert.Equal(
            [
                (LogLevel.Info, "mUnitに存在しないUnitId 3"),
                (LogLevel.Error, "mItemに存在しないitemId : 4"),
                (LogLevel.Error, "mBackgroundに存在しない background_id 0"),
                (LogLevel.Error, "mEmblemに存在しない id 2"),
            ],
            log.Lines);
    }

    [Fact]
    public void A_new_load_drops_rows_the_new_version_no_longer_has()
    {
        TestTables.Install(new MasterRows().Add(Skill.Table, new Skill { skill_id = 1 }, new Skill { skill_id = 2 }));
        TestTables.Install(new MasterRows().Add(Skill.Table, new Skill { skill_id = 2 }));
        // An install replaces the tables as a whole and does not merge, so skill 1 from the first
        // set is gone.
        Assert.False(Skill.HasId(1));
        Assert.True(Skill.HasId(2));
    }

    [Fact]
    public void Unit_name_falls_back_to_the_character_and_logs_each_time_the_character_is_missing()
    {
        TestTables.Install(new MasterRows()
            .Add(Character.Table, new Character { character_id = 1, name = "Rei" })
            .Add(Unit.Table,
                new Unit { unit_id = 10, character_id = 1, nickname = "Night", name = "" },
                new Unit { unit_id = 11, character_id = 2, name = "" }));
        using var log = new LogCapture();

        // The unit's own name is empty, so the name of character 1 is used, with the nickname in
        // front and a space or a colon between them.
        Assert.Equal("Night Rei", Unit.Get(10)!.NameWithNickname);
        Assert.Equal("Night : Rei", Unit.Get(10)!.NameWithNickname2);
        // Character 2 does not exist, so the name is empty, not null. The miss is not remembered:
        // two reads give two log lines.
        Assert.Equal("", Unit.Get(11)!.Name);
        Assert.Equal("", Unit.Get(11)!.Name);
        Assert.Equal(2, log.Lines.Count(l => l.Line == "mCharacterがnull id 2"));
    }

    /// <summary>
    /// The level is the highest one whose exp has been reached, so 249 is still level 2 and 250 is
    /// level 3. Level 4 ended a day before Now, which is why 10000 stops at 3. A negative value
    /// lies below every threshold and yields the highest level in period, also 3.
    /// </summary>
    [Theory]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(249, 2)]
    [InlineData(250, 3)]
    [InlineData(10000, 3)]
    [InlineData(-5, 3)]
    public void UserLv_by_experience(int exp, int level)
    {
        TestTables.Install(new MasterRows().Add(UserLv.Table,
            new UserLv { lv = 3, exp = 250 },
            new UserLv { lv = 1, exp = 0 },
            new UserLv { lv = 4, exp = 400, end_at = Now.AddDays(-1) },
            new UserLv { lv = 2, exp = 100 }));
        Assert.Equal(level, UserLv.GetByExp(exp, Now)?.lv);
        Assert.Null(UserLv.Get(4, Now));
        // GetAll does not filter by period, so the expired level 4 is still counted.
        Assert.Equal(4, UserLv.GetAll().Length);
    }

    [Fact]
    public void UserLv_without_a_row_in_period_has_no_maximum()
    {
        TestTables.Install(new MasterRows().Add(UserLv.Table, new UserLv { lv = 1, start_at = Now.AddDays(1) }));
        // The only row starts a day after Now. Both lookups then give null, even for exp 0, which
        // that row would otherwise match.
        Assert.Null(UserLv.MaxLv(Now));
        Assert.Null(UserLv.GetByExp(0, Now));
    }

    [Fact]
    public void Friendship_lookups_and_bonuses()
    {
        TestTables.Install(new MasterRows()
            .Add(CharacterFriendly.Table,
                new CharacterFriendly { friendly_id = 1, character_id_1 = 5, character_id_2 = 12 },
                new CharacterFriendly { friendly_id = 2, character_id_1 = 20, character_id_2 = 3 })
            .Add(CharacterFriendlyStatus.Table,
                new CharacterFriendlyStatus { growth_type = 1, lv = 1, status_type = 1, status_value = 100 },
                new CharacterFriendlyStatus { growth_type = 1, lv = 3, status_type = 1, status_value = 50 },
                new CharacterFriendlyStatus { growth_type = 1, lv = 3, status_type = 2, status_value = 20 },
                new CharacterFriendlyStatus { growth_type = 1, lv = 5, status_type = 5, status_value = 10 })
            .Add(CharacterFriendlyAdv.Table,
                new CharacterFriendlyAdv { friendly_id = 1, lv = 2, quest_id = 200 },
                new CharacterFriendlyAdv { friendly_id = 1, lv = 4, quest_id = 400 },
                new CharacterFriendlyAdv { friendly_id = 1, lv = 6, quest_id = 600 }));

        // The pair stored as 5 and 12 is found whichever way round it is asked for. A row stored
        // with the larger id first, like 20 and 3, is not found by asking for 3 and 20.
        Assert.Equal(1, CharacterFriendly.Get(12, 5)?.friendly_id);
        Assert.Equal(1, CharacterFriendly.Get(5, 12)?.friendly_id);
        Assert.Null(CharacterFriendly.Get(3, 20));
        // Sums the rows up to and including level 3: 100 + 50 for status type 1 and 20 for type 2,
        // leaving out level 5. A level or growth type without rows gives all zeros.
        Assert.Equal(new FriendlyStatusSum(150, 20, 0, 0, 0), CharacterFriendlyStatus.GetCurrentStatusSumValueAry(1, 3));
        Assert.Equal(10, CharacterFriendlyStatus.GetCurrentStatusSumValueAry(1, 5).search);
        Assert.Equal(default, CharacterFriendlyStatus.GetCurrentStatusSumValueAry(1, 0));
        Assert.Equal(default, CharacterFriendlyStatus.GetCurrentStatusSumValueAry(9, 9));
        // Bonuses are the rows above the given level, here only level 5. The status type picks the
        // slot, counted from one, so type 5 puts its 10 at index 4.
        var bonus = Assert.Single(CharacterFriendlyStatus.GetBonusStatusAryByLv(1, 3));
        Assert.Equal(5, bonus.lv);
        Assert.Equal([0, 0, 0, 0, 10, 0], bonus.values);
        // Strictly above the given level: from level 4 only level 6 is left, and from level 6
        // nothing.
        Assert.Equal(new Dictionary<int, int> { [6] = 600 }, CharacterFriendlyAdv.GetUnlockLevelKeyAdvDict(1, 4));
        Assert.Empty(CharacterFriendlyAdv.GetUnlockLevelKeyAdvDict(1, 6));
    }

    [Fact]
    public void Rotation_windows_merge_the_weekday_with_every_day_sorted_by_start()
    {
        TestTables.Install(new MasterRows().Add(EventRotation.Table,
            new EventRotation { event_id = 1, day_of_week = 99, start_at = "2020-01-01 18:00:00", end_at = "2020-01-01 19:00:00" },
            new EventRotation { event_id = 1, day_of_week = 2, start_at = "2020-01-01 12:00:00", end_at = "2020-01-01 13:00:00" },
            new EventRotation { event_id = 1, day_of_week = 2, start_at = "2020-01-01 12:00:00", end_at = "2020-01-01 14:00:00" },
            new EventRotation { event_id = 1, day_of_week = 2, start_at = "2000-05-05 12:00:00", end_at = "2000-05-05 12:30:00" },
            new EventRotation { event_id = 1, day_of_week = 99, start_at = "2020-01-01 08:00:00", end_at = "" }));

        // Day 2 is merged with the rows of day 99. Of the two rows with the same start text the
        // later is kept, so the window ends at 14:00, not 13:00. The row without an end is left
        // out. Sorting goes by time of day: by date, the 2000 row would come first.
        var tuesday = EventRotation.Gets(1, 2);
        Assert.Equal(["2020-01-01 12:00:00", "2000-05-05 12:00:00", "2020-01-01 18:00:00"], tuesday.Select(w => w.start_at));
        Assert.Equal(new TimeSpan(14, 0, 0), tuesday[0].EndAt);
        Assert.Equal(["2020-01-01 18:00:00"], EventRotation.Gets(1, 3).Select(w => w.start_at));
        Assert.Empty(EventRotation.Gets(2, 3));
        // The start belongs to the window and the end does not.
        Assert.True(tuesday[0].Contains(new TimeSpan(12, 0, 0)));
        Assert.False(tuesday[0].Contains(new TimeSpan(14, 0, 0)));
    }

    [Fact]
    public void Ranking_rewards_sort_by_view_group_then_rank_and_are_none_for_an_event_without_rewards()
    {
        TestTables.Install(new MasterRows().Add(EventRankingReward.Table,
            new EventRankingReward { event_id = 1, view_group = 2, rank_from = 1, order = 1, resource_type = 1, resource_id = 1 },
            new EventRankingReward { event_id = 1, view_group = 1, rank_from = 10, order = 2, resource_type = 1, resource_id = 2 },
            new EventRankingReward { event_id = 1, view_group = 1, rank_from = 10, order = 1, resource_type = 1, resource_id = 3, amount = 1 },
            new EventRankingReward { event_id = 1, view_group = 1, rank_from = 10, order = 1, resource_type = 1, resource_id = 3, amount = 9 }));

        // View group 1 comes before group 2 despite its higher rank, and within rank 10 order 1
        // precedes order 2. The last two rows differ only in amount, and the later one, with 9, is
        // kept.
        Assert.Equal([(3, 9), (2, 0), (1, 0)],
            EventRankingReward.GetRankingRewardData(1)!.Select(r => (r.resource_id, r.amount)));
        Assert.Null(EventRankingReward.GetRankingRewardData(2));
    }

    [Fact]
    public void Login_bonus_first_rewards_follow_day_order_of_the_file()
    {
        TestTables.Install(new MasterRows().Add(LoginBonusReward.Table,
            new LoginBonusReward { login_bonus_id = 1, sheet_id = 1, day = 3, resource_type = 4, resource_id = 0, amount = 30 },
            new LoginBonusReward { login_bonus_id = 1, sheet_id = 1, day = 1, resource_type = 6, resource_id = 0, amount = 10 },
            new LoginBonusReward { login_bonus_id = 1, sheet_id = 1, day = 1, resource_type = 1, resource_id = 5, amount = 11 }));

        // One reward per day, the first in the file, so amount 11 is left out. Days stay in file
        // order, 3 before 1, and are not sorted. A sheet without rows gives null, not an empty
        // list.
        Assert.Equal([30, 10], LoginBonusReward.GetFirst(1, 1)!.Select(r => r.amount));
        Assert.Null(LoginBonusReward.GetFirst(1, 2));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(4, 2)]
    public void Weighted_greeting_pick(int draw, int index)
    {
        // The running totals are 1, 1 and 4. Draw 1 falls within the first row, draws 2 and 4
        // within the third, and the row of weight 0 adds nothing and is passed over.
        LoginBonusCharacter[] rows = [new() { weight = 1 }, new() { weight = 0 }, new() { weight = 3 }];
        Assert.Same(rows[index], LoginBonusCharacter.Pick(rows, draw));
    }

    [Fact]
    public void Archive_chapters_end_strictly_after_their_end_and_never_without_one()
    {
        TestTables.Install(new MasterRows().Add(ArchiveEventChapter.Table,
            new ArchiveEventChapter { event_id = 1, end_at = "2024-06-01 12:00:00" },
            new ArchiveEventChapter { event_id = 2, end_at = "" },
            new ArchiveEventChapter { event_id = 3, end_at = "0000-00-00 00:00:00" }));

        // A chapter that ends exactly at Now is not closed yet; one second later it is. An empty
        // or all-zero date counts as having no end.
        Assert.Empty(ArchiveEventChapter.GetClosedAll(Now));
        Assert.Equal([1], ArchiveEventChapter.GetClosedAll(Now.AddSeconds(1)).Select(c => c.event_id));
    }

    [Fact]
    public void Empty_lookups_give_empty_sequences_not_none()
    {
        TestTables.Install(new MasterRows());
        // Lookups for several rows give an empty sequence, so callers can loop without a null
        // check; UnitEvolveCharacter.Get belongs to these despite its singular name. Lookups for
        // one row give null.
        Assert.Empty(QuestAdv.Gets(1));
        Assert.Empty(MainquestMission.Gets(1));
        Assert.Empty(SkillEffect.Gets(1));
        Assert.Empty(EnemyAi.Gets(1, 1));
        Assert.Empty(UnitEvolveCharacter.Get(1));
        Assert.Empty(EventAdv.Gets(1));
        Assert.Null(MainquestMission.GetByQuestId(1));
        Assert.Null(ItemEvolve.Get(1));
    }

    /// <summary>
    /// Counts 1 to 5 choose the skill of that level; anything outside, such as 0, 6 or -1, falls
    /// back to the base skill 100.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(6, 100)]
    [InlineData(-1, 100)]
    [InlineData(1, 101)]
    [InlineData(5, 105)]
    public void Burst_skill_by_power_up_count(int count, int skill) =>
        Assert.Equal(skill, new UnitSkill
        {
            zb_skill_id = 100, zb_skill_id_lv_1 = 101, zb_skill_id_lv_2 = 102, zb_skill_id_lv_3 = 103,
            zb_skill_id_lv_4 = 104, zb_skill_id_lv_5 = 105,
        }.GetZBSkillId(count));

    [Fact]
    public void Row_helpers()
    {
        // Ids of zero or below mean no skill and are dropped.
        Assert.Equal([5001], new EnemySkill { passive_skill_id = 0, passive_skill_id_2 = 5001, passive_skill_id_3 = -1 }.PassiveSkillIdList);
        // Recover type 2 is a percentage of the argument: 50% of 75 is 37.5, which gives 38, so
        // the half is not cut off.
        Assert.Equal(38, new ItemStamina { recover_type = 2, add_stamina = 50 }.RecoverAmount(75));
        Assert.Equal(150, new ItemUnitExp { effective_style = 99, add_exp = 100, effect_rate = 150 }.ExpFor(3));
        // The same 150 is shown in hundredths for campaign type 1 and unchanged for type 8.
        Assert.Equal("1.5", new CampaignDetail { campaign_type = 1, effect_value = 150 }.EffectValueText);
        Assert.Equal("150", new CampaignDetail { campaign_type = 8, effect_value = 150 }.EffectValueText);
        // A flag of 2 reads as false, so these two are not plain non-zero checks.
        Assert.False(new SkillTrigger { is_releasable = 2 }.IsReleasable);
        Assert.False(new Gacha { disp_term_flag = 2 }.DispTermFlag);
        Assert.Empty(new EventDaily { day_of_week = "" }.DayOfWeeks);
    }
}
