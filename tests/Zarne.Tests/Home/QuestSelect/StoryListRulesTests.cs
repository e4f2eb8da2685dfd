using Zarne.Home.QuestSelect.CharacterQuest.Model;
using Zarne.Home.QuestSelect.SubQuest.Model;
using Zarne.Master;
using Zarne.Player;
using Zarne.Tests.Player;
using Zarne.Tests.UI;
using Zoq.Common;

namespace Zarne.Tests.Home.QuestSelect;

/// <summary>When the side stories, their chapters, the characters and their units are listed, open and marked.</summary>
public sealed class StoryListRulesTests : IDisposable
{
    // Side story 1: chapter 1 story 101 then battle 102, chapter 2 battle 111 after 102.
    // Side story 2: battle 201 behind a premise never cleared. Side story 3: battle 301 with an unmet condition.
    // Characters 1 and 3 of division 1, 2 of division 2, 4 whose chapter has ended. Units 11 and 13 of
    // character 1 are owned (13 has no quests), 12 is not; 21 and 41 are owned, 31 is not.
    private readonly PlayerFixture _player = new(t =>
    {
        PlayerFixture.Install(t, Zarne.Master.Quest.Table,
            Q(101, 2, 2), Q(102, 2, 1, "101"), Q(111, 2, 1, "102"), Q(201, 2, 1, "999"), Q(301, 2, 1), Q(999, 1, 1),
            Q(1101, 3, 2), Q(1102, 3, 1, "1101"), Q(1201, 3, 2), Q(2101, 3, 1), Q(3101, 3, 2), Q(4101, 3, 2));
        PlayerFixture.Install(t, Subquest.Table, Story(1, 1), Story(2, 2), Story(3, 3));
        PlayerFixture.Install(t, SubquestChapter.Table, Chapter(1, 1), Chapter(1, 2), Chapter(2, 1), Chapter(3, 1));
        PlayerFixture.Install(t, SubquestMission.Table, Side(1, 1, 101), Side(1, 1, 102), Side(1, 2, 111), Side(2, 1, 201), Side(3, 1, 301));
        PlayerFixture.Install(t, QuestReleaseCondition.Table,
            new QuestReleaseCondition { quest_id = 301, condition_type = 1, target_id = 999, count = 1 });
        PlayerFixture.Install(t, Character.Table, Person(1, 1), Person(2, 2), Person(3, 1), Person(4, 2));
        PlayerFixture.Install(t, Zarne.Master.Unit.Table, PlayerFixture.UnitRow(11, 1), PlayerFixture.UnitRow(12, 1), PlayerFixture.UnitRow(13, 1),
            PlayerFixture.UnitRow(21, 2), PlayerFixture.UnitRow(31, 3), PlayerFixture.UnitRow(41, 4));
        PlayerFixture.Install(t, CharacterquestChapter.Table, Open(1, 11), Open(1, 12), Open(1, 13), Open(2, 21), Open(3, 31),
            new CharacterquestChapter { character_id = 4, unit_id = 41, chapter_description = "over", end_at = "2024-05-01 00:00:00" });
        PlayerFixture.Install(t, CharacterquestMission.Table, Mission(11, 1101), Mission(11, 1102), Mission(12, 1201), Mission(21, 2101),
            Mission(31, 3101), Mission(41, 4101));
        PlayerFixture.Install(t, UnitGrowth.Table, PlayerFixture.GrowthRow());
    });

    public StoryListRulesTests()
    {
        LocalPreferences.Store = new MemoryPreferences();
        _player.User.Update([PlayerFixture.UnitRecord(11), PlayerFixture.UnitRecord(13), PlayerFixture.UnitRecord(21), PlayerFixture.UnitRecord(41)]);
    }

    public void Dispose() => _player.Dispose();

    private static Zarne.Master.Quest Q(int id, int category, int type, string unlock = "") =>
        new() { quest_id = id, quest_category = category, quest_type = type, unlock_quest_id = unlock, stamina = 5 };

    private static Subquest Story(int id, int order) => new() { sub_quest_id = id, banner_img = "sub_" + id, title = "S" + id, order = order };

    private static SubquestChapter Chapter(int story, int chapter) => new() { sub_quest_id = story, chapter_id = chapter, chapter_name = "C" + chapter };

    private static SubquestMission Side(int story, int chapter, int quest) =>
        new() { sub_quest_id = story, chapter_id = chapter, quest_id = quest, order = quest, quest_num = quest % 10, title = "T" + quest };

    private static Character Person(int id, int division) => new() { character_id = id, division_id = division, name = "N" + id, code_name = "K" + id };

    private static CharacterquestChapter Open(int character, int unit) => new() { character_id = character, unit_id = unit, chapter_description = "D" + unit };

    private static CharacterquestMission Mission(int unit, int quest) =>
        new() { character_id = unit / 10, unit_id = unit, quest_id = quest, order = quest % 10, quest_num = quest % 10, title = "T" + quest };

    private static TUserQuest Cleared(int id, bool allStars = false) => new()
    {
        QuestId = id, ClearCount = 1, QuestMissionId1 = 1, QuestMissionId2 = 1, QuestMissionId3 = allStars ? 1 : 0,
    };

    // The progress a case starts from: cleared quests (with "*" for all three stars) and quests opened on this device.
    private void Given(string cleared, string opened)
    {
        foreach (var id in cleared.Split(',', StringSplitOptions.RemoveEmptyEntries))
            _player.User.Update([Cleared(int.Parse(id.TrimEnd('*'), System.Globalization.CultureInfo.InvariantCulture), id.EndsWith('*'))]);
        foreach (var id in opened.Split(',', StringSplitOptions.RemoveEmptyEntries))
            _player.Progress.SetFlagQuestAccess(int.Parse(id, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Theory]
    // story, cleared, opened → listed, new
    [InlineData(1, "", "", true, true)]        // its first story has no premise
    [InlineData(1, "", "101", true, false)]    // opened once: the battle after it is not released yet
    [InlineData(1, "101", "101", true, true)]  // the story cleared: the battle is released and unopened
    [InlineData(2, "", "", false, false)]      // behind a premise: not even viewable
    [InlineData(3, "", "", true, false)]       // viewable but its condition unmet: listed, never new
    public void A_side_story_is_listed_once_a_quest_is_viewable_and_new_while_a_released_quest_was_never_opened(
        int story, string cleared, string opened, bool listed, bool isNew)
    {
        Given(cleared, opened);
        var row = SubQuestStorySelectPageModel.BuildRows(_player.Progress).Single(r => r.SubQuestId == story);
        Assert.Equal((listed, listed, isNew), (row.IsView, row.IsRelease, row.IsNew));
    }

    [Fact]
    public void The_stories_are_in_order_and_their_chapters_listed_only_with_a_released_quest()
    {
        Assert.Equal([1, 2, 3], SubQuestStorySelectPageModel.BuildRows(_player.Progress).Select(r => r.SubQuestId));
        // Story 3 is on the carousel but opens on no chapter: its only quest is not released.
        Assert.DoesNotContain(SubQuestChapterSelectPageModel.BuildRows(3, _player.Progress), r => r.IsView);
        Assert.Equal([1], SubQuestChapterSelectPageModel.BuildRows(1, _player.Progress).Where(r => r.IsView).Select(r => r.ChapterId));

        Given("101,102*", "");
        var chapters = SubQuestChapterSelectPageModel.BuildRows(1, _player.Progress);
        Assert.Equal([2, 1], chapters.Select(r => r.ChapterId));
        Assert.Equal((true, true, false), (chapters[0].IsView, chapters[0].IsNew, chapters[0].IsClear));
        Assert.Equal((true, true), (chapters[1].IsClear, chapters[1].IsComplete)); // a cleared story and a three-star battle
    }

    [Fact]
    public void A_side_quest_list_is_by_order_and_a_cleared_story_leaves_it()
    {
        Assert.Equal([101], SubQuestQuestSelectPageModel.BuildRows(1, 1, _player.Progress).Where(r => r.IsView).Select(r => r.QuestId));
        Given("101", "");
        var rows = SubQuestQuestSelectPageModel.BuildRows(1, 1, _player.Progress);
        Assert.Equal([102, 101], rows.Select(r => r.QuestId));
        Assert.Equal([102], rows.Where(r => r.IsView).Select(r => r.QuestId));
        Assert.Equal("T101", rows[1].StoryTitle);
    }

    [Fact]
    public void The_characters_are_those_with_a_chapter_open_now_and_only_owned_ones_open()
    {
        var groups = CharacterQuestCharacterSelectPageModel.BuildGroups(_player.User, _player.Progress);
        Assert.Equal([1, 2, 3], groups.Keys);
        Assert.Equal((true, true), (groups[1].IsRelease, groups[1].IsNew));
        Assert.Equal((false, false), (groups[3].IsRelease, groups[3].IsNew)); // not owned: a silhouette, never new
        Assert.All(groups.Values, g => Assert.True(g.IsView));
        Assert.Equal(2, groups[2].DivisionId);
    }

    [Theory]
    // cleared, opened → unit 11 new, clear, complete
    [InlineData("", "", true, false, false)]
    [InlineData("", "1101", false, false, false)]        // the one released quest was opened
    [InlineData("1101,1102", "", false, true, false)]   // all cleared, a battle short of three stars
    [InlineData("1101,1102*", "", false, true, true)]
    public void A_unit_is_listed_when_owned_with_quests_and_marked_by_their_progress(string cleared, string opened, bool isNew, bool clear, bool complete)
    {
        Given(cleared, opened);
        var rows = CharacterQuestUnitSelectPageModel.BuildRows(1, _player.User, _player.Progress);
        // 12 is not owned and 13 has no quests.
        var row = Assert.Single(rows.Values);
        Assert.Equal(11, row.UnitId);
        Assert.Equal((isNew, clear, complete), (row.IsNew, row.IsClear, row.IsComplete));
        Assert.Equal(isNew, CharacterQuestCharacterSelectPageModel.BuildGroups(_player.User, _player.Progress)[1].IsNew);
    }

    [Fact]
    public void A_character_quest_of_a_unit_not_owned_is_not_viewable_nor_listed()
    {
        Assert.False(_player.Progress.CheckIsView(1201));
        Assert.True(_player.Progress.CheckIsView(1101));
        Assert.DoesNotContain(CharacterQuestQuestSelectPageModel.BuildRows(12, _player.Progress), r => r.IsView);
        var rows = CharacterQuestQuestSelectPageModel.BuildRows(11, _player.Progress);
        Assert.Equal([1102, 1101], rows.Select(r => r.QuestId));
        Assert.Equal([1101], rows.Where(r => r.IsView).Select(r => r.QuestId));
    }

    [Fact]
    public void The_division_filter_narrows_the_characters_and_offers_the_divisions_of_all()
    {
        using var model = new CharacterQuestCharacterSelectPageModel
        {
            CharacterQuests = CharacterQuestCharacterSelectPageModel.BuildGroups(_player.User, _player.Progress),
        };
        Assert.Equal([1, 2], model.DivisionIds());
        Assert.Equal([1, 3], model.Filtered(1).Select(g => g.CharacterId));
        Assert.Equal([2], model.Filtered(2).Select(g => g.CharacterId));
        Assert.Equal([1, 2, 3], model.Filtered(null).Select(g => g.CharacterId));
    }

    [Fact]
    public void The_rows_are_marked_from_the_players_cache_they_are_given_not_the_live_one()
    {
        // another player owns units 11 and 12 and has every quest of 11 cleared with three stars; the live cache has cleared nothing
        using var other = new LocalUser();
        other.Update([PlayerFixture.UnitRecord(11), PlayerFixture.UnitRecord(12)]);
        other.Update([Cleared(1101, allStars: true), Cleared(1102, allStars: true)]);
        var progress = new UserQuestProgressHelper(() => other, () => LocalPreferences.Store, () => PlayerFixture.Now);

        var unit = CharacterQuestUnitSelectPageModel.BuildRows(1, other, progress)[11];
        Assert.Equal((false, true, true), (unit.IsNew, unit.IsClear, unit.IsComplete));
        Assert.Equal([1201], CharacterQuestQuestSelectPageModel.BuildRows(12, progress).Where(r => r.IsView).Select(r => r.QuestId));
        Assert.DoesNotContain(CharacterQuestQuestSelectPageModel.BuildRows(12, _player.Progress), r => r.IsView);
    }
}
