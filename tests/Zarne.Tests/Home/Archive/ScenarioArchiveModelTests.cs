/*
 * Checks how ScenarioArchiveModel turns a player's archive records, owned units and seen tips into
 * the lists of the story archive. Archive builds a player over a fixed set of master tables and
 * loads the given quest and read pairs, and Own adds units to that player. The model sorts the
 * records when it is created and again on Update, so a test must finish the player's data before
 * constructing the model, or call Update afterwards. The two theories take their cases from Events
 * and Characters and compare whole sequences, order included.
 */
using Zarne.Master;
using Zarne.ScenarioArchive;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.Home.Archive;

public sealed class ScenarioArchiveModelTests
{
    // Main chapter 1: quests 11 (order 1), 12 (order 2); chapter 2: quest 21. Side story 7: quests 71 (order 2), 72 (order 1).
    // Event 8 (records) with quests 81, 82; archived event 9 ended with units 901/902, event 10 still running.
    // Character stories of character 5: quests 51, 52; of character 6: quest 61. Friendship 3 of characters 5 and 6: quests 31, 32.
    private static PlayerFixture Archive(params (int Quest, bool Read)[] records)
    {
        var fixture = new PlayerFixture(t =>
        {
            PlayerFixture.Install(t, MainquestChapter.Table,
                new MainquestChapter { chapter_id = 1, chapter_name = "第1章" }, new MainquestChapter { chapter_id = 2, chapter_name = "第2章" });
            PlayerFixture.Install(t, MainquestMission.Table,
                new MainquestMission { quest_id = 11, chapter_id = 1, order = 1 }, new MainquestMission { quest_id = 12, chapter_id = 1, order = 2 },
                new MainquestMission { quest_id = 21, chapter_id = 2, order = 1 });
            PlayerFixture.Install(t, Subquest.Table, new Subquest { sub_quest_id = 7, banner_img = "sub_007" });
            // The higher quest id has the lower order here, so choosing by id and choosing by
            // order give different stories.
            PlayerFixture.Install(t, SubquestMission.Table,
                new SubquestMission { quest_id = 71, sub_quest_id = 7, chapter_id = 1, order = 2 },
                new SubquestMission { quest_id = 72, sub_quest_id = 7, chapter_id = 1, order = 1 });
            PlayerFixture.Install(t, EventAdv.Table, new EventAdv { event_id = 8, quest_id = 81, order = 1 }, new EventAdv
            {
                event_id = 8, quest_id = 82,
                order = 2
            });
            // Events 8, 9 and 11 have ended and event 10 has not. Event 9 has 0 as its first unit
            // and only 902 as its second, so it is found through the second column alone. Unit 901
            // belongs both to ended event 8 and to running event 10.
            PlayerFixture.Install(t, ArchiveEventChapter.Table,
                new ArchiveEventChapter { event_id = 8, unit_id_1 = 901, end_at = "2024-05-01 00:00:00" },
                new ArchiveEventChapter { event_id = 9, unit_id_1 = 0, unit_id_2 = 902, end_at = "2024-05-31 23:59:59" },
                new ArchiveEventChapter { event_id = 10, unit_id_1 = 901, end_at = "2024-06-30 23:59:59" },
                new ArchiveEventChapter { event_id = 11, unit_id_1 = 903, end_at = "2024-05-01 00:00:00" });
            PlayerFixture.Install(t, CharacterquestMission.Table,
                new CharacterquestMission { quest_id = 51, unit_id = 501, character_id = 5, order = 1 },
                new CharacterquestMission { quest_id = 52, unit_id = 501, character_id = 5, order = 2 },
                new CharacterquestMission { quest_id = 61, unit_id = 601, character_id = 6, order = 1 });
            // The friendship joins characters 5 and 6, so one record for quest 31 or 32 bears on
            // both of them.
            PlayerFixture.Install(t, CharacterFriendly.Table, new CharacterFriendly { friendly_id = 3, character_id_1 = 5, character_id_2 = 6 });
            PlayerFixture.Install(t, CharacterFriendlyAdv.Table,
                new CharacterFriendlyAdv { friendly_id = 3, lv = 1, quest_id = 31 }, new CharacterFriendlyAdv { friendly_id = 3, lv = 2, quest_id = 32 });
            PlayerFixture.Install(t, Zarne.Master.Unit.Table, PlayerFixture.UnitRow(901), PlayerFixture.UnitRow(902), PlayerFixture.UnitRow(903));
            PlayerFixture.Install(t, UnitGrowth.Table, PlayerFixture.GrowthRow());
            // The four tips probe the edges of the period to the second: one has no limits, one
            // ends at 12:00:00, one starts at 12:00:00 and one starts a second later.
            PlayerFixture.Install(t, Tips.Table,
                new Tips { tips_id = 1, image = "tip1", title = "いつでも" },
                new Tips { tips_id = 2, title = "終わった", end_at = "2024-06-01 12:00:00" },
                new Tips { tips_id = 3, title = "始まった", start_at = "2024-06-01 12:00:00" },
                new Tips { tips_id = 4, title = "まだ", start_at = "2024-06-01 12:00:01" });
        });
        // Records are loaded in the order the test lists them, which lets a test show that the
        // model does its own ordering.
        fixture.User.Update(records.Select(r => new TUserArchive { QuestId = r.Quest, ReadFlag = r.Read ? 1 : 0 }).ToList());
        return fixture;
    }

    private static void Own(PlayerFixture fixture, params int[] units) =>
        fixture.User.UpdateResource(new UpdateResourceResult { TUserUnitList = { units.Select(u => PlayerFixture.UnitRecord(u)) } });

    [Fact]
    public void A_player_without_records_or_owned_units_sees_only_the_tips_in_their_period()
    {
        using var fixture = Archive();
        // Using declarations are disposed in reverse order, so the model goes before the player it
        // reads from.
        using var model = new ScenarioArchiveModel(fixture.User);

        Assert.Empty(model.DisplayMain);
        Assert.Empty(model.DisplaySub);
        Assert.Empty(model.DisplayEventIds);
        Assert.Empty(model.DisplayCharacterIds);
        // Tip 3 starting at 12:00:00 is in and tip 4 starting at 12:00:01 is out, which puts the
        // fixture's clock within that second. Tip 2 ending at 12:00:00 is already out, so the
        // start counts as inside the period and the end does not.
        Assert.Equal([1, 3], model.DisplayTips.Select(t => t.tipsId));
        Assert.Equal(default, model.CurrentCategory.Value);
    }

    [Fact]
    public void A_main_chapter_stands_by_its_highest_order_story()
    {
        // The records come as 11, 21, 12, so neither the order given nor the last record of a
        // chapter leads to the expected result by chance.
        using var fixture = Archive((11, false), (21, true), (12, true));
        using var model = new ScenarioArchiveModel(fixture.User);

        var chapters = model.DisplayMain.ToArray();

        // Chapter 1 is represented by quest 12, whose order is 2, and takes its read flag from
        // that story alone: it shows as read although quest 11 is unread.
        Assert.Equal([(12, 1, true, "第1章"), (21, 2, true, "第2章")], chapters.Select(c => (c.QuestID, c.ChapterId, c.ReadFlag, c.ChapterName)));
        // The category list keeps every record, with chapters ascending and the highest order
        // first inside each chapter.
        Assert.Equal([12, 11, 21], model.DisplayCategory(CategoryType.Main).Select(a => a.QuestID));
    }

    [Fact]
    public void A_side_story_stands_by_its_lowest_order_story()
    {
        using var fixture = Archive((71, true), (72, false));
        using var model = new ScenarioArchiveModel(fixture.User);

        var story = Assert.Single(model.DisplaySub);

        // Quest 72 has order 1 and quest 71 order 2, so the unread 72 stands for the story and the
        // banner comes from the side story's own row.
        Assert.Equal((72, false, "sub_007"), (story.QuestID, story.ReadFlag, story.SubQuestBannerFileName));
    }

    /// <summary>
    /// Each case gives a name, the records, the owned units and the expected event and read pairs.
    /// Only held records count: with 81 read and 82 missing, event 8 is read. Without records, an
    /// ended event is listed as unread once a unit of it is owned, so owning 901 lists event 8 but
    /// not the running event 10. In the last case 902 brings event 9 and 903 brings event 11, and
    /// all three come out by ascending id.
    /// </summary>
    public static TheoryData<string, (int, bool)[], int[], (int, bool)[]> Events => new()
    {
        { "every story read", [(81, true), (82, true)], [], [(8, true)] },
        { "one story unread", [(81, true), (82, false)], [], [(8, false)] },
        { "an ended event whose unit is owned, without records", [], [902], [(9, false)] },
        { "an ended event with a record lists only the records' pair", [(81, true)], [901], [(8, true)] },
        { "a running event's unit does not list it", [], [901], [(8, false)] },
        { "an ended event without an owned unit", [], [], [] },
        { "records and ended events by id", [(81, true)], [902, 903], [(8, true), (9, false), (11, false)] },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Events_come_from_records_and_from_ended_events_of_owned_units(string name, (int, bool)[] records, int[] owned, (int, bool)[] expected)
    {
        using var fixture = Archive(records);
        // Units are added before the model is created, because ended events depend on them.
        Own(fixture, owned);
        using var model = new ScenarioArchiveModel(fixture.User);

        var events = model.DisplayEventIds.ToArray();

        // The case name and the actual pairs go into the message, since a bare Assert.True would
        // not show which pairs differed.
        Assert.True(expected.SequenceEqual(events), $"{name}: [{string.Join(", ", events)}]");
    }

    /// <summary>
    /// A friendship record overrides a character's own stories: with 31 read and both 51 and 61
    /// unread, characters 5 and 6 are both read. A friendship with one story read and one unread
    /// yields two pairs for each character, so the same id can appear twice, with false ahead of
    /// true. Without friendship records, one unread story of their own makes a character unread.
    /// </summary>
    public static TheoryData<string, (int, bool)[], (int, bool)[]> Characters => new()
    {
        { "own stories, all read", [(51, true), (52, true)], [(5, true)] },
        { "own stories, one unread", [(51, true), (52, false), (61, true)], [(5, false), (6, true)] },
        { "a friendship story unread marks both characters", [(31, false)], [(5, false), (6, false)] },
        { "friendship decides over own stories", [(31, true), (51, false), (61, false)], [(5, true), (6, true)] },
        { "read and unread friendship stories give both pairs, unread first", [(31, true), (32, false)], [(5, false), (5, true), (6, false), (6, true)] },
    };

    [Theory]
    [MemberData(nameof(Characters))]
    public void Characters_come_from_friendship_stories_before_their_own(string name, (int, bool)[] records, (int, bool)[] expected)
    {
        using var fixture = Archive(records);
        using var model = new ScenarioArchiveModel(fixture.User);

        var characters = model.DisplayCharacterIds.ToArray();

        Assert.True(expected.SequenceEqual(characters), $"{name}: [{string.Join(", ", characters)}]");
    }

    [Fact]
    public void Tips_seen_by_the_player_are_open()
    {
        using var fixture = Archive();
        // The seen tip is stored before the model is created, and only its id is set.
        fixture.User.Update([new TUserTips { TipsId = 3 }]);
        using var model = new ScenarioArchiveModel(fixture.User);

        // Tip 3 is open because the player has a record for it, while tip 1 is listed but not
        // open. A tip without an image reads as an empty string.
        Assert.Equal([(1, "tip1", "いつでも", false), (3, "", "始まった", true)],
            model.DisplayTips.Select(t => (t.tipsId, t.image, t.title, t.isOpen)));
    }

    [Fact]
    public void A_record_that_arrives_later_is_classified_by_the_next_update()
    {
        using var fixture = Archive((11, true));
        using var model = new ScenarioArchiveModel(fixture.User);
        // Quest 999 appears in none of the master tables, so it belongs to no category.
        fixture.User.Update([new TUserArchive { QuestId = 21, ReadFlag = 0 }, new TUserArchive { QuestId = 999, ReadFlag = 1 }]);

        // New records do not reach the lists by themselves: chapter 2 is still missing until
        // Update runs.
        Assert.Single(model.DisplayMain);
        model.Update();

        // The ids are sorted here because this test is about which stories appear, not about their
        // sequence.
        Assert.Equal([11, 21], model.DisplayMain.Select(a => a.QuestID).Order());
        // The record itself stays with the player and keeps the default category.
        Assert.Equal(default, fixture.User.UserArchive.Find(999)!.Category);
    }
}
