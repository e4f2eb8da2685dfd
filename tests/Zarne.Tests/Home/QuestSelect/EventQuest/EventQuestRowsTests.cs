/*
 * Checks which rows the event quest pages build, and in what order, for quests whose premises are
 * met, unmet or just cleared. The fixture fills the master tables afresh for each test with a mini
 * event, a day-of-week event and a map event, whose quests are battles (type 1) or stories (type
 * 2). The tests then change only the player's state, through Clear or SetFlagQuestAccess, and
 * build the rows from that progress to see the effect.
 */
using Zarne.Home.QuestSelect.EventQuest.Model;
using Zarne.Master;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.Home.QuestSelect.EventQuest;

/// <summary>
/// The rows of the event lists: a mini event (battles and a story), a day-of-week event (no story branch), a
/// place's battle quests and the event's stories, each in descending order.
/// </summary>
public sealed class EventQuestRowsTests : IDisposable
{
    private const int Mini = 3, Daily = 2, Map = 1;
    private readonly PlayerFixture _player = new(t =>
    {
        PlayerFixture.Install(t, Event.Table, new Event { event_id = Mini, event_type = 3 }, new Event { event_id = Daily, event_type = 1 },
            new Event { event_id = Map, event_type = 2 });
        // All seven weekdays are named, so the event is open whatever day the clock gives.
        PlayerFixture.Install(t, EventDaily.Table, new EventDaily { event_id = Daily, day_of_week = "0,1,2,3,4,5,6" });
        // The third argument is the quest that must be cleared first: 304 waits for 301, 112 for
        // 111, and 303 for 999, which no test clears.
        PlayerFixture.Install(t, Zarne.Master.Quest.Table,
            Q(301, 1), Q(302, 2), Q(303, 1, "999"), Q(304, 1, "301"), Q(201, 1), Q(202, 2), Q(101, 1), Q(102, 2), Q(111, 2), Q(112, 2, "111"), Q(999, 1));
        PlayerFixture.Install(t, EventMiniMission.Table,
            new EventMiniMission { event_id = Mini, quest_id = 301, order = 1, title = "一" }, new EventMiniMission
            {
                event_id = Mini, quest_id = 302, order = 3,
                title = "話"
            },
            new EventMiniMission { event_id = Mini, quest_id = 303, order = 4 }, new EventMiniMission { event_id = Mini, quest_id = 304, order = 2 });
        PlayerFixture.Install(t, EventDailyMission.Table,
            new EventDailyMission { event_id = Daily, quest_id = 201, order = 1 }, new EventDailyMission { event_id = Daily, quest_id = 202, order = 2 });
        PlayerFixture.Install(t, EventMapQuest.Table,
            new EventMapQuest { event_id = Map, place_id = 1, quest_id = 101, order = 1 }, new EventMapQuest
            {
                event_id = Map, place_id = 1, quest_id = 102,
                order = 2
            });
        PlayerFixture.Install(t, EventAdv.Table,
            new EventAdv { event_id = Map, quest_id = 111, order = 1, title = "前夜" }, new EventAdv { event_id = Map, quest_id = 112, order = 2, title = "決戦" });
    });

    /// <summary>
    /// The preference store is static, so each test puts in an empty one of its own; otherwise
    /// values kept by an earlier test could change what counts as new.
    /// </summary>
    public EventQuestRowsTests() => LocalPreferences.Store = new Zarne.Tests.UI.MemoryPreferences();

    public void Dispose() => _player.Dispose();

    private static Zarne.Master.Quest Q(int id, int type, string unlock = "") =>
        new() { quest_id = id, quest_category = 4, quest_type = type, unlock_quest_id = unlock };

    private void Clear(int questId) => _player.User.Update(new TUserQuest { QuestId = questId, ClearCount = 1 });

    [Fact]
    public void A_mini_event_lists_its_released_and_viewable_quests_by_descending_order_and_a_played_story_leaves()
    {
        // 303's premise is never met and 304's is not yet: neither is listed
        Assert.Equal([302, 301], MiniEventQuestSelectPageModel.BuildRows(Mini, _player.Progress).Select(r => r.QuestId));
        Assert.True(MiniEventQuestSelectPageModel.BuildRows(Mini, _player.Progress).All(r => r.IsNew));
        // Clearing 301 meets the premise of 304, while clearing the story 302 takes it off the
        // list: orders 3 and 1 become orders 2 and 1.
        Clear(301);
        Clear(302);
        var rows = MiniEventQuestSelectPageModel.BuildRows(Mini, _player.Progress);
        Assert.Equal([304, 301], rows.Select(r => r.QuestId));
        Assert.True(rows.Single(r => r.QuestId == 301).IsClear);
    }

    [Fact]
    public void A_day_of_week_event_keeps_a_cleared_story_and_a_place_lists_its_battles_only()
    {
        // 202 is a story like 302 of the mini event, but here clearing it does not remove its row.
        Clear(202);
        Assert.Equal([202, 201], DayOfWeekQuestSelectPageModel.BuildRows(Daily, _player.Progress).Select(r => r.QuestId));
        // 102 belongs to the same place with a higher order, but it is a story and so is left out.
        Assert.Equal([101], EventQuestQuestSelectPageModel.BuildRows(Map, 1, _player.Progress).Select(r => r.QuestId));
    }

    [Fact]
    public void The_stories_stay_listed_once_cleared_and_are_new_only_while_neither_cleared_nor_opened()
    {
        var rows = EventQuestStoryPageModel.BuildRows(Map, _player.Progress);
        Assert.Equal([112, 111], rows.Select(r => r.QuestId));
        Assert.Equal([(false, false, false), (true, true, false)], rows.Select(r => (r.IsView, r.IsRelease, r.IsClear))); // 112 waits for 111
        Assert.True(rows[1].IsNew);
        Assert.True(EventMapPlaces.IsExistNewStory(Map, _player.Progress));

        // Opening 111 is enough to end its new mark, even uncleared. 112 is still locked and does
        // not count, so the map has no new story left.
        _player.Progress.SetFlagQuestAccess(111);
        Assert.False(EventQuestStoryPageModel.BuildRows(Map, _player.Progress)[1].IsNew);
        Assert.False(EventMapPlaces.IsExistNewStory(Map, _player.Progress));
        Clear(111);
        rows = EventQuestStoryPageModel.BuildRows(Map, _player.Progress);
        Assert.Equal([(true, true, false, true), (true, true, true, false)], rows.Select(r => (r.IsView, r.IsRelease, r.IsClear, r.IsNew)));
        Assert.True(EventMapPlaces.IsExistNewStory(Map, _player.Progress)); // 112 is released and never opened
    }
}
