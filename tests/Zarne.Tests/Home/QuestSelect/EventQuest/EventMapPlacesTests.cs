using Zarne.Home.QuestSelect.EventQuest.Model;
using Zarne.Master;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.Home.QuestSelect.EventQuest;

/// <summary>
/// The places of an event map as the player clears them: place 1 open from the start; place 2 drawn once 1 is open
/// and open once quest 101 is cleared; place 3 drawn once 2 is open, needing 200 points of event 2 (another event)
/// and a release item; place 4 drawn but outside its period.
/// </summary>
public sealed class EventMapPlacesTests : IDisposable
{
    private const int EventId = 1, OtherEvent = 2, Tool = 900;
    private readonly PlayerFixture _player = new(t =>
    {
        PlayerFixture.Install(t, Event.Table, new Event { event_id = EventId, title = "港" }, new Event { event_id = OtherEvent, title = "別" });
        PlayerFixture.Install(t, EventMapPlace.Table,
            P(1, 0, 0, stand: true), P(2, 1, 0, stand: true), P(3, 2, Tool, stand: false),
            P(4, 0, 0, stand: true, start: new DateTime(2024, 8, 1, 15, 0, 0)));
        PlayerFixture.Install(t, EventMapPlaceCondition.Table,
            new EventMapPlaceCondition { event_id = EventId, place_id = 2, condition_id = 1, condition_detail_id = 1 },
            new EventMapPlaceCondition { event_id = EventId, place_id = 3, condition_id = 2, condition_detail_id = 1 });
        PlayerFixture.Install(t, EventMapConditionDetail.Table,
            new EventMapConditionDetail { condition_id = 1, condition_detail_id = 1, val_1 = 101 },
            new EventMapConditionDetail { condition_id = 2, condition_detail_id = 1, val_1 = OtherEvent, val_2 = 200 });
        PlayerFixture.Install(t, EventMapQuest.Table,
            new EventMapQuest { event_id = EventId, place_id = 1, quest_id = 101, quest_num = 1 },
            new EventMapQuest { event_id = EventId, place_id = 2, quest_id = 102, quest_num = 2 });
        PlayerFixture.Install(t, Zarne.Master.Quest.Table,
            new Zarne.Master.Quest { quest_id = 101, quest_category = 4, quest_type = 1 }, new Zarne.Master.Quest
            {
                quest_id = 102, quest_category = 4,
                quest_type = 1
            },
            new Zarne.Master.Quest { quest_id = 103, quest_category = 4, quest_type = 2 });
        PlayerFixture.Install(t, EventAdv.Table, new EventAdv { event_id = EventId, quest_id = 103, order = 1 });
        PlayerFixture.Install(t, Item.Table, new Item { item_id = Tool, item_name = "道具" });
    });
    private readonly UserItemUsedList _used = new();

    public EventMapPlacesTests() => LocalPreferences.Store = new Zarne.Tests.UI.MemoryPreferences();

    public void Dispose() => _player.Dispose();

    private static EventMapPlace P(int id, int from, int item, bool stand, DateTime? start = null) => new()
    {
        event_id = EventId, place_id = id, name = "place" + id, release_place_id = from, release_item_id = item,
        can_stop_unit = stand ? 1 : 0, start_at = start,
    };

    private EventQuestMapPlaceDTO[] Places() => EventMapPlaces.Build(EventId, _used, _player.User, _player.Progress);

    private static (bool View, bool Release, bool Clear, bool Complete, bool LockedByItem) State(EventQuestMapPlaceDTO p) =>
        (p.IsView, p.IsRelease, p.IsClear, p.IsComplete, p.IsLockedByItem);

    [Fact]
    public void Clears_points_and_the_item_open_the_places_one_after_another()
    {
        _player.Clock.SetNow(new DateTime(2024, 6, 1, 12, 0, 0));
        var start = Places();
        Assert.Equal([1, 2, 3, 4], start.Select(p => p.PlaceId));
        Assert.Equal((true, true, false, false, false), State(start[0]));
        Assert.Equal((true, false, false, false, false), State(start[1]));
        Assert.Equal([("「港 - place1 - 1」をクリア", false)], start[1].ConditionMessageAndStatusPairList);
        Assert.Equal((false, false, false, false, true), State(start[2]));
        Assert.Empty(start[2].ConditionMessageAndStatusPairList); // not drawn: no lines whatever its conditions
        // drawn, outside its period: one more unmet line with its start
        Assert.Equal((true, false), (start[3].IsView, start[3].IsRelease));
        Assert.Equal([("2024/08/01 15:00から開放", false)], start[3].ConditionMessageAndStatusPairList);
        Assert.Equal(1, EventMapPlaces.GetUnitStandPlaceId(start));

        _player.User.Update(new TUserQuest { QuestId = 101, ClearCount = 1, QuestMissionId1 = 1, QuestMissionId2 = 1, QuestMissionId3 = 1 });
        var cleared = Places();
        Assert.Equal((true, true, true, true, false), State(cleared[0])); // all missions: complete
        Assert.Equal((true, true, false, false, false), State(cleared[1]));
        Assert.Equal((true, false, false, false, true), State(cleared[2]));
        Assert.Equal(2, EventMapPlaces.GetUnitStandPlaceId(cleared)); // the open place with the highest id

        // points of this event do not count; the other event's do, and the item still locks it
        _player.User.Update(new TUserEvent { EventId = EventId, Point = 500, MaxPoint = 500 });
        Assert.False(Places()[2].ConditionMessageAndStatusPairList.Single().Item2);
        _player.User.Update(new TUserEvent { EventId = OtherEvent, Point = 0, MaxPoint = 200 });
        var pointed = Places();
        Assert.Equal([("イベントポイント200到達", true)], pointed[2].ConditionMessageAndStatusPairList);
        Assert.Equal((true, false, false, false, true), State(pointed[2]));

        _used.UpdateCore(EventId, 3, 0); // an entry of amount 0 does not count
        Assert.False(Places()[2].IsRelease);
        _used.UpdateCore(EventId, 3, 1);
        var opened = Places();
        // open, and with no quests of its own it is cleared and complete; the unit may not stand there
        Assert.Equal((true, true, true, true, false), State(opened[2]));
        Assert.Equal(2, EventMapPlaces.GetUnitStandPlaceId(opened));
        Assert.Single(_used.Entries);
    }

    [Fact]
    public void In_its_period_place_4_opens_and_holds_the_unit_and_a_story_is_new_until_opened()
    {
        _player.Clock.SetNow(new DateTime(2024, 8, 1, 15, 0, 0));
        var places = Places();
        Assert.True(places[3].IsRelease);
        Assert.Equal(4, EventMapPlaces.GetUnitStandPlaceId(places));
        Assert.Equal([1], places[1].ConnectTargetUniqueIds);
        Assert.Empty(places[0].ConnectTargetUniqueIds);

        Assert.True(EventMapPlaces.IsExistNewStory(EventId, _player.Progress));
        _player.Progress.SetFlagQuestAccess(103);
        Assert.False(EventMapPlaces.IsExistNewStory(EventId, _player.Progress));
    }
}
