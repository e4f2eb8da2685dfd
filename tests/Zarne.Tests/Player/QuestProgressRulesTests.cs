/*
 * Runs UserQuestProgressHelper against one catalogue of quests that the constructor installs for
 * each test. A test adds player records through LocalUser.Update and then asks the fixture's
 * Progress, which combines them with the master rows, the clock and the preferences. The name and
 * title tests use static methods and need only the catalogue. The ids are linked across tables, so
 * changing a catalogue row can change the expected result of several tests.
 */
using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.Tests.UI;
using Zoq.Common;

namespace Zarne.Tests.Player;

/// <summary>The quest rules over a small catalogue: records, premises, periods, release conditions, names.</summary>
public sealed class QuestProgressRulesTests : IDisposable
{
    /// <summary>
    /// Battle needs Story cleared, Later needs both of them, Locked has release conditions instead
    /// of premises, and Ended closes exactly at the fixture's Now.
    /// </summary>
    private const int Story = 100, Battle = 101, Locked = 102, Later = 103, CharaQuest = 300, Ended = 104;
    private readonly PlayerFixture _player;

    public QuestProgressRulesTests()
    {
        _player = new PlayerFixture(t =>
        {
            // Categories 1 to 4 are main story, side story, character and event quests; 99 has no
            // naming rule. Type 2 is a story, type 1 a battle. Quest 501 is deliberately given no
            // MainquestMission row, so it has a valid category but cannot be named.
            PlayerFixture.Install(t, Zarne.Master.Quest.Table,
                Q(Story, 1, 2), Q(Battle, 1, 1, unlock: "100"), Q(Locked, 1, 1), Q(Later, 1, 1, unlock: "100,101"),
                Q(Ended, 1, 1, end: PlayerFixture.Now), Q(CharaQuest, 3, 1),
                Q(200, 2, 1), Q(201, 2, 2), Q(500, 99, 1), Q(501, 1, 1), Q(400, 4, 1), Q(401, 4, 1), Q(402, 4, 1), Q(403, 4, 2));
            PlayerFixture.Install(t, MainquestChapter.Table, new MainquestChapter { chapter_id = 1, chapter_name = "第1章" });
            PlayerFixture.Install(t, MainquestMission.Table,
                new MainquestMission { chapter_id = 1, quest_id = Story, title = "招集", quest_num = 1 },
                new MainquestMission { chapter_id = 1, quest_id = Battle, title = "初任務", quest_num = 2 });
            PlayerFixture.Install(t, Subquest.Table, new Subquest { sub_quest_id = 5, title = "港" });
            PlayerFixture.Install(t, SubquestChapter.Table, new SubquestChapter { sub_quest_id = 5, chapter_id = 2, chapter_name = "前編" });
            // The battle quest 200 has the title x only to show that a battle is named by its
            // number, 7, while the story 201 uses its title.
            PlayerFixture.Install(t, SubquestMission.Table,
                new SubquestMission { sub_quest_id = 5, chapter_id = 2, quest_id = 200, quest_num = 7, title = "x" },
                new SubquestMission { sub_quest_id = 5, chapter_id = 2, quest_id = 201, quest_num = 8, title = "夜" });
            PlayerFixture.Install(t, CharacterquestChapter.Table,
                new CharacterquestChapter { character_id = 11, unit_id = 11, chapter_description = "影" });
            PlayerFixture.Install(t, CharacterquestMission.Table,
                new CharacterquestMission { character_id = 11, unit_id = 11, quest_id = CharaQuest, quest_num = 3 });
            PlayerFixture.Install(t, Event.Table, new Event { event_id = 9, title = "夏祭り" });
            // The four event quests are each linked through a different table: mini mission, daily
            // mission, map quest and story. Only the map quest also has a place.
            PlayerFixture.Install(t, EventMiniMission.Table, new EventMiniMission { event_id = 9, quest_id = 400, quest_num = 4 });
            PlayerFixture.Install(t, EventDailyMission.Table, new EventDailyMission { event_id = 9, quest_id = 401, quest_num = 2 });
            PlayerFixture.Install(t, EventMapQuest.Table, new EventMapQuest { event_id = 9, place_id = 1, quest_id = 402, quest_num = 5 });
            PlayerFixture.Install(t, EventMapPlace.Table, new EventMapPlace { event_id = 9, place_id = 1, name = "広場" });
            PlayerFixture.Install(t, EventAdv.Table, new EventAdv { event_id = 9, quest_id = 403, title = "前夜" });
            var hayate = PlayerFixture.UnitRow(12);
            hayate.nickname = "疾風";
            hayate.name = "ミナ";
            var shadow = PlayerFixture.UnitRow(11);
            shadow.nickname = "影法師";
            shadow.name = "レン";
            PlayerFixture.Install(t, Zarne.Master.Unit.Table, shadow, hayate);
            PlayerFixture.Install(t, UnitGrowth.Table, PlayerFixture.GrowthRow());
            PlayerFixture.Install(t, Item.Table, new Item { item_id = 7, item_name = "鍵" });
            PlayerFixture.Install(t, Enemy.Table, new Enemy { enemy_id = 8, name = "番犬" });
            // Installed with the rank condition first, while the expected text lists the unit
            // condition first.
            PlayerFixture.Install(t, QuestReleaseCondition.Table,
                C(Locked, QuestReleaseConditionType.TargetQuestRankReached, Battle, 4),
                C(Locked, QuestReleaseConditionType.TargetUnitPossess, 12, 0));
            // Recipe 70 can only come from Battle, through drop group 50, and recipe 71 only from
            // the mission reward of Locked, so each source can be tested alone.
            PlayerFixture.Install(t, Recipe.Table, new Recipe { recipe_id = 70, resource_type = 1, resource_id = 7 },
                new Recipe { recipe_id = 71, resource_type = 1, resource_id = 7 });
            PlayerFixture.Install(t, Zarne.Master.QuestRank.Table, new Zarne.Master.QuestRank { quest_id = Battle, drop_group_id = 50 });
            PlayerFixture.Install(t, Drop.Table, new Drop { drop_group_id = 50, resource_type = 7, resource_id = 70 });
            PlayerFixture.Install(t, QuestMissionReward.Table, new QuestMissionReward { quest_id = Locked, resource_type = 7, resource_id = 71 });
        });
        // The fixture has already built its Progress, so the helper has to fetch the store when it
        // is used, not when it is made. A fresh store also keeps accessed marks from passing
        // between tests.
        LocalPreferences.Store = new MemoryPreferences();
    }

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// An empty unlock text means no premises and a null end means the quest does not close.
    /// </summary>
    private static Zarne.Master.Quest Q(int id, int category, int type, string unlock = "", DateTime? end = null) =>
        new() { quest_id = id, quest_category = category, quest_type = type, unlock_quest_id = unlock, end_at = end };

    private static QuestReleaseCondition C(int quest, QuestReleaseConditionType type, int target, int count) =>
        new() { quest_id = quest, condition_type = (int)type, target_id = target, count = count };

    private static TUserQuest Record(int id, int clears, int m1 = 0, int m2 = 0, int m3 = 0, int rank = 0) => new()
    {
        QuestId = id, ClearCount = clears, QuestMissionId1 = m1, QuestMissionId2 = m2, QuestMissionId3 = m3, Rank = rank,
    };

    /// <summary>
    /// A clear depends on the clear count alone. A battle is complete when its three mission flags
    /// are all 1, even with zero clears, while a story is complete once cleared. Only the value 1
    /// counts as a star, so the flags 1, 2, 1 give two stars.
    /// </summary>
    public static TheoryData<string, TUserQuest[], int, bool, bool, int> Records => new()
    {
        { "no record", [], Battle, false, false, 0 },
        { "record of zero clears", [Record(Battle, 0, 1, 1, 1)], Battle, false, true, 3 },
        { "story cleared once", [Record(Story, 1)], Story, true, true, 0 },
        { "battle with missions 1 and 3", [Record(Battle, 2, 1, 0, 1)], Battle, true, false, 2 },
        { "mission flag 2 is not cleared", [Record(Battle, 1, 1, 2, 1)], Battle, true, false, 2 },
        { "battle with all missions", [Record(Battle, 1, 1, 1, 1)], Battle, true, true, 3 },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Clear_complete_and_stars_come_from_the_record(string _, TUserQuest[] records, int quest, bool clear, bool complete, int stars)
    {
        _player.User.Update(records);
        Assert.Equal(clear, _player.Progress.IsClearQuest(quest));
        Assert.Equal(complete, _player.Progress.IsCompleteQuest(quest));
        Assert.Equal(stars, _player.Progress.GetQuestStar(quest).Count(s => s));
        // An empty list of premises counts as cleared, which lets a quest without premises open.
        Assert.True(_player.Progress.IsClearQuests([]));
    }

    /// <summary>
    /// View is the weaker check: Locked has no premises and can be seen, but its conditions keep it
    /// from release. The end time is exclusive, so a quest ending at now is closed. An unknown id
    /// answers false instead of throwing.
    /// </summary>
    public static TheoryData<string, int[], int, bool, bool> ViewAndRelease => new()
    {
        { "no premises, no conditions", [], Story, true, true },
        { "premise not cleared", [], Battle, false, false },
        { "premise cleared", [Story], Battle, true, true },
        { "one of two premises cleared", [Story], Later, false, false },
        { "viewable with unmet conditions", [], Locked, true, false },
        { "ended at now", [], Ended, false, false },
        { "character quest without its unit", [], CharaQuest, false, false },
        { "unknown quest", [], 999, false, false },
    };

    [Theory]
    [MemberData(nameof(ViewAndRelease))]
    public void View_needs_period_and_premises_and_release_also_the_conditions(string _, int[] cleared, int quest, bool view, bool release)
    {
        _player.User.Update(cleared.Select(id => Record(id, 1)));
        Assert.Equal(view, _player.Progress.CheckIsView(quest));
        Assert.Equal(release, _player.Progress.CheckIsRelease(quest));
    }

    /// <summary>
    /// Asking for release covers viewing too, because release also requires the quest to be
    /// viewable.
    /// </summary>
    [Fact]
    public void A_character_quest_is_viewable_once_its_unit_is_owned()
    {
        _player.User.Update([PlayerFixture.UnitRecord(11)]);
        Assert.True(_player.Progress.CheckIsRelease(CharaQuest));
    }

    [Fact]
    public void Unmet_conditions_are_worded_by_type_one_per_line_and_vanish_once_met()
    {
        // One line per unmet condition, type 3 before type 10. A unit is worded by nickname and
        // name, a quest by its full name, and the required rank 4 is shown as the letter A.
        var reason = _player.Progress.GetUnreleasedReason(Locked);
        Assert.Equal(WordManager.GetWordFormat("quest_release_condition_type_3", "疾風", "ミナ") + "\n"
            + WordManager.GetWordFormat("quest_release_condition_type_10", "メインストーリー - 第1章 - 2", "A"), reason);

        _player.User.Update([PlayerFixture.UnitRecord(12)]);
        // Rank 5 is above the required 4, so the condition is a minimum and not an exact match.
        _player.User.Update([Record(Battle, 1, rank: 5)]);
        Assert.Equal(string.Empty, _player.Progress.GetUnreleasedReason(Locked));
        Assert.Equal(string.Empty, _player.Progress.GetUnreleasedReason(Story));
    }

    /// <summary>
    /// Most types come in pairs around the threshold, which is inclusive: two clears meet a count
    /// of 2 and fail 3. Possession ignores the count of 0 and asks only whether the unit is owned.
    /// A cleared story meets the mission condition without any mission flags, while Battle with one
    /// of three flags does not.
    /// </summary>
    public static TheoryData<QuestReleaseConditionType, int, int, bool> Conditions => new()
    {
        { QuestReleaseConditionType.TargetQuestClearCount, Battle, 2, true },
        { QuestReleaseConditionType.TargetQuestClearCount, Battle, 3, false },
        { QuestReleaseConditionType.TargetItemPossessedCount, 7, 5, true },
        { QuestReleaseConditionType.TargetItemPossessedCount, 7, 6, false },
        { QuestReleaseConditionType.TargetUnitPossess, 11, 0, true },
        { QuestReleaseConditionType.TargetUnitPossess, 12, 0, false },
        { QuestReleaseConditionType.TargetUnitLevelReached, 11, 10, true },
        { QuestReleaseConditionType.TargetUnitLevelReached, 11, 11, false },
        { QuestReleaseConditionType.TargetUnitEvolveCount, 11, 1, false },
        { QuestReleaseConditionType.TargetUnitBoardSquareOpened, 11, 1, false },
        { QuestReleaseConditionType.TargetEnemyKilledCount, 8, 3, true },
        { QuestReleaseConditionType.TargetEnemyKilledCount, 8, 4, false },
        { QuestReleaseConditionType.TargetQuestMissionCleared, Battle, 0, false },
        { QuestReleaseConditionType.TargetQuestMissionCleared, Story, 0, true },
        { QuestReleaseConditionType.TargetQuestRankReached, Battle, 3, true },
        { QuestReleaseConditionType.TargetQuestRankReached, Battle, 4, false },
        { QuestReleaseConditionType.TargetQuestWithinPeriod, Story, 0, true },
        { QuestReleaseConditionType.TargetQuestWithinPeriod, Ended, 0, false },
        { QuestReleaseConditionType.TargetUnitBoradSquareOpenCount, 11, 1, false },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void Each_condition_type_reads_its_own_record(QuestReleaseConditionType type, int target, int count, bool met)
    {
        _player.User.Update([PlayerFixture.UnitRecord(11, lv: 10)]);
        _player.User.Update([Record(Battle, 2, 1, 0, 0, rank: 3), Record(Story, 1)]);
        // Item and enemy counts share one record type and are told apart by CountType, 2 for items
        // and 1 for enemies.
        _player.User.Update([new TUserCount { CountType = 2, TargetId = 7, Count = 5 }, new TUserCount { CountType = 1, TargetId = 8, Count = 3 }]);
        // The condition is passed in directly, so the quest id 1 need not exist in the catalogue.
        var result = _player.Progress.CheckReleaseConditions([C(1, type, target, count)]);
        Assert.Equal(met, Assert.Single(result).IsMet);
    }

    [Fact]
    public void An_unknown_condition_type_is_refused_by_name()
    {
        // A type without a rule has to throw: treating it as met would open the quest, and
        // treating it as unmet would lock it with no reason to show.
        var error = Assert.Throws<UnknownContentValueException>(() =>
            _player.Progress.CheckReleaseConditions([new QuestReleaseCondition { condition_type = 7 }]));
        Assert.Equal(("QuestReleaseCondition", "condition_type", "実装していないタイプ 7"), (error.Table, error.Column, error.Message));
    }

    /// <summary>
    /// The last part is the title for a story and the quest number for a battle. Event quests start
    /// with the event's title, and a map quest puts its place before the number.
    /// </summary>
    public static TheoryData<int, string> Names => new()
    {
        { Story, "メインストーリー - 第1章 - 招集" },
        { Battle, "メインストーリー - 第1章 - 2" },
        { 200, "港 - 前編 - 7" },
        { 201, "港 - 前編 - 夜" },
        { CharaQuest, "キャラクターストーリー - 影 - 3" },
        { 400, "夏祭り - 4" },
        { 401, "夏祭り - 2" },
        { 402, "夏祭り - 広場 - 5" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Quest_names_follow_the_category_and_the_result_screen_uses_them(int quest, string name)
    {
        var row = Zarne.Master.Quest.Get(quest)!;
        Assert.Equal(name, UserQuestProgressHelper.GetQuestName(row));
        // The result screen has to give the same text as the helper for each quest that can be
        // named.
        Assert.Equal(name, Zarne.Quest.Result.QuestNames.Named(row));
    }

    /// <summary>
    /// The parts of the name are split over two lines. For a character quest the first line is not
    /// the category but the unit's nickname and name.
    /// </summary>
    public static TheoryData<int, string, string> Titles => new()
    {
        { Battle, "メインストーリー", "第1章 - 2" },
        { 200, "港", "前編 - 7" },
        { CharaQuest, "影法師 : レン", "影 - 3" },
        { 400, "夏祭り", "4" },
        { 401, "夏祭り", "2" },
        { 402, "夏祭り", "広場 - 5" },
    };

    [Theory]
    [MemberData(nameof(Titles))]
    public void A_battle_quest_is_titled_by_its_story_unit_or_event_over_its_chapter_or_place_and_number(int quest, string title, string subtitle) =>
        Assert.Equal((title, subtitle), UserQuestProgressHelper.GetQuestTitle(Zarne.Master.Quest.Get(quest)!));

    [Theory]
    [InlineData(Story)]  // a story has no battle title
    [InlineData(201)]
    [InlineData(500)]    // the tutorial category has no title rule
    public void A_story_or_a_category_without_a_title_rule_is_refused(int quest) =>
        Assert.Throws<UnknownContentValueException>(() => UserQuestProgressHelper.GetQuestTitle(Zarne.Master.Quest.Get(quest)!));

    /// <summary>
    /// Quest 500 fails on its category and 501 on its missing mission row. The helper throws in
    /// both cases, and the result screen turns that into an empty name instead of failing.
    /// </summary>
    [Theory]
    [InlineData(500)]
    [InlineData(501)]
    public void A_quest_the_rules_cannot_name_gets_an_empty_name_on_the_result_screen(int quest)
    {
        var row = Zarne.Master.Quest.Get(quest)!;
        Assert.ThrowsAny<Exception>(() => UserQuestProgressHelper.GetQuestName(row));
        Assert.Equal(string.Empty, Zarne.Quest.Result.QuestNames.Named(row));
    }

    /// <summary>
    /// One missing recipe is enough: holding 70 settles the drop of Battle, but Locked still
    /// reports 71 until that is held too. Story has neither drops nor rewards, so nothing can be
    /// missing.
    /// </summary>
    [Theory]
    [InlineData(new int[0], Battle, true)]
    [InlineData(new[] { 70 }, Battle, false)]
    [InlineData(new[] { 70 }, Locked, true)]
    [InlineData(new[] { 70, 71 }, Locked, false)]
    [InlineData(new int[0], Story, false)]
    public void A_recipe_drop_or_reward_the_player_lacks_is_reported(int[] held, int quest, bool expected)
    {
        _player.User.Update(held.Select(id => new TUserRecipe { RecipeId = id }));
        Assert.Equal(expected, _player.Progress.IsUnacquiredRecipeExist(quest));
    }

    [Fact]
    public void The_accessed_mark_is_kept_per_quest_on_the_device()
    {
        Assert.False(_player.Progress.IsAccessedQuest(Battle));
        _player.Progress.SetFlagQuestAccess(Battle);
        Assert.True(_player.Progress.IsAccessedQuest(Battle));
        Assert.False(_player.Progress.IsAccessedQuest(Story));
        // The key ends in the quest id, 101 for Battle. It is checked literally because a changed
        // key would lose the marks already stored on a device.
        Assert.Equal(1, LocalPreferences.Store.GetInt("Zarne_QuestAccessed_101"));
    }

    [Fact]
    public void The_progress_reads_the_cache_the_preferences_and_the_clock_it_was_given_not_the_live_ones()
    {
        using var other = new LocalUser();
        other.Update([Record(Story, 1)]);
        var marks = new MemoryPreferences();
        // Each source differs from the live one: another cache, a separate store and a clock one
        // day earlier. The paired assertions below then show which of the two was read.
        var progress = new UserQuestProgressHelper(() => other, () => marks, () => PlayerFixture.Now.AddDays(-1));

        // the other player's cleared story opens the battle after it; the live cache has cleared nothing
        Assert.True(progress.IsClearQuest(Story));
        Assert.True(progress.CheckIsRelease(Battle));
        Assert.False(_player.Progress.CheckIsRelease(Battle));
        // a day before the live clock's now, the quest that ends at now is still in its period
        Assert.True(progress.IsWithInPeriod(Ended));
        Assert.False(_player.Progress.IsWithInPeriod(Ended));
        // The mark has to land in the given store only; the live Progress, asked for the same
        // quest, must not see it.
        progress.SetFlagQuestAccess(Battle);
        Assert.True(progress.IsAccessedQuest(Battle));
        Assert.False(_player.Progress.IsAccessedQuest(Battle));
    }

    [Fact]
    public void The_progress_refuses_a_missing_part_by_name()
    {
        Func<LocalUser> user = () => _player.User;
        Func<Zarne.Engine.Platform.IPreferences> marks = () => LocalPreferences.Store;
        Func<DateTime> now = () => PlayerFixture.Now;
        // Each construction is wrapped in a delegate so that it throws inside Assert.Throws and
        // not while the array is being built. The names must equal the constructor's parameter
        // names, so renaming a parameter breaks this test.
        var cases = new (string Name, Func<UserQuestProgressHelper> Make)[]
        {
            ("user", () => new UserQuestProgressHelper(null!, marks, now)),
            ("preferences", () => new UserQuestProgressHelper(user, null!, now)),
            ("now", () => new UserQuestProgressHelper(user, marks, null!)),
        };
        foreach (var (name, make) in cases) Assert.Equal(name, Assert.Throws<ArgumentNullException>(make).ParamName);
    }
}
