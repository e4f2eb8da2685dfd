/*
 * Checks the master rows around events, and also those of gachas and campaigns: their references,
 * pictures, periods and allowed numbers. CheckEvents first collects the ids that rows may point
 * to, then goes through the tables one after another and reports through the shared context. The
 * local function OfType ties each event table to the one event type it belongs to. A problem does
 * not stop the run, so later checks must cope with references that were already found broken.
 */
using Zarne.Master;

namespace Zarne.SampleGame.Builder.Lint;

// inside the namespace, so that it wins over the Zarne.Quest namespace
#pragma warning disable IDE0065
using Quest = Zarne.Master.Quest;
#pragma warning restore IDE0065

public static partial class SampleGameLint
{
    private static void CheckEvents(LintContext c)
    {
        var quests = c.Ids<Quest>(Quest.Table, q => q.quest_id);
        var units = c.Ids<Unit>(Unit.Table, u => u.unit_id);
        var items = c.Ids<Item>(Item.Table, i => i.item_id);
        // Kept as a dictionary because OfType and the ranking check need the row itself, not just
        // its id. An event_id used twice throws here.
        var events = c.Rows<Event>(Event.Table).ToDictionary(e => e.event_id);
        var howToPlay = c.Ids<HowToPlay>(HowToPlay.Table, h => h.how_to_play_id);
        // Shops come from the server's data, not from a master table, so they are collected apart
        // from the other ids.
        var shops = c.Source.Server.Shops.Select(s => s.ShopId).ToHashSet();

        // Reports at most one problem per call: an unknown event has no type to compare. The
        // tables below pass 1 for daily events, 2 for map events and 3 for mini events.
        void OfType(string at, int eventId, int type)
        {
            if (!events.TryGetValue(eventId, out var e)) c.Fail($"{at} event_id = {eventId}: no Event row has this id");
            else if (e.event_type != type) c.Fail($"{at}: the event {eventId} is of type {e.event_type}, not {type}");
        }

        foreach (var e in events.Values)
        {
            var at = $"Event {e.event_id}";
            if (e.event_type is < 1 or > 3) c.Fail($"{at}: event_type {e.event_type} is no event type");
            // Only type 2 is held to this, so the pattern of other events may have any value.
            if (e.event_type == 2 && e.introduction_pattern is not (1 or 2)) c.Fail($"{at}: a map event needs introduction_pattern 1 or 2");
            // The banner is found by the name in the row, while the title and logo below are found
            // by the event's id. Two events can therefore share a banner but not a title.
            c.Asset(at + " banner_img", "TextureEventBanner/" + e.banner_img);
            c.Asset(at, "TextureEventTitle", e.event_id);
            c.Asset(at, "TextureEventLogo", e.event_id);
            c.Period(at, e.start_at, e.end_at);
        }
        foreach (var a in c.Rows<EventAdv>(EventAdv.Table))
        {
            OfType($"EventAdv {a.quest_id}", a.event_id, 2);
            c.Ref($"EventAdv {a.event_id} quest_id", a.quest_id, quests, "Quest");
        }
        foreach (var b in c.Rows<EventBoostPoint>(EventBoostPoint.Table))
        {
            // Only existence is checked here, so a boost may belong to an event of any type.
            c.Ref($"EventBoostPoint {b.event_id} event_id", b.event_id, events.Keys.ToHashSet(), "Event");
            c.Ref($"EventBoostPoint {b.event_id} unit_id", b.unit_id, units, "Unit");
        }
        foreach (var d in c.Rows<EventDaily>(EventDaily.Table))
        {
            OfType("EventDaily", d.event_id, 1);
            // One weekday out of range is enough, and the row is reported once however many are
            // wrong.
            if (d.DayOfWeeks.Any(day => day is < 0 or > 6)) c.Fail($"EventDaily {d.event_id}: weekdays run from 0 to 6");
        }
        foreach (var m in c.Rows<EventDailyMission>(EventDailyMission.Table))
        {
            OfType($"EventDailyMission {m.quest_id}", m.event_id, 1);
            c.Ref($"EventDailyMission {m.event_id} quest_id", m.quest_id, quests, "Quest");
        }
        foreach (var h in c.Rows<EventHowToPlay>(EventHowToPlay.Table))
        {
            OfType("EventHowToPlay", h.event_id, 2);
            c.Ref($"EventHowToPlay {h.event_id} how_to_play_id", h.how_to_play_id, howToPlay, "HowToPlay");
        }
        foreach (var m in c.Rows<EventMini>(EventMini.Table))
        {
            OfType("EventMini", m.event_id, 3);
            c.Ref($"EventMini {m.event_id} view_unit_id", m.view_unit_id, units, "Unit");
        }
        foreach (var m in c.Rows<EventMiniMission>(EventMiniMission.Table))
        {
            OfType($"EventMiniMission {m.quest_id}", m.event_id, 3);
            c.Ref($"EventMiniMission {m.event_id} quest_id", m.quest_id, quests, "Quest");
        }
        foreach (var s in c.Rows<EventShop>(EventShop.Table))
        {
            OfType("EventShop", s.event_id, 2);
            c.Ref($"EventShop {s.event_id} shop_id", s.shop_id, shops, "shop of server/shop.json");
        }
        foreach (var r in c.Rows<EventRotation>(EventRotation.Table))
        {
            c.Ref($"EventRotation {r.event_id} event_id", r.event_id, events.Keys.ToHashSet(), "Event");
            // Accepts 0 to 6 and also 99; 7, for example, is reported.
            if (r.day_of_week is not (>= 0 and <= 6 or 99)) c.Fail($"EventRotation {r.event_id}: day_of_week {r.day_of_week}");
            // Stricter than Period, which lets an open side pass: here a missing start or end is a
            // problem, as is a window whose end equals its start.
            if (r.StartAt is not { } start || r.EndAt is not { } end
                || end <= start)
            {
                c.Fail($"EventRotation {r.event_id}: the window needs a start before its end");
            }
        }

        foreach (var m in c.Rows<EventMap>(EventMap.Table))
        {
            OfType("EventMap", m.event_id, 2);
            c.Ref($"EventMap {m.event_id} unit_id", m.unit_id, units, "Unit");
            // the map page draws its background in four pieces and waits for all of them
            for (int piece = 1; piece <= 4; piece++) c.Asset($"EventMap {m.event_id}", $"TextureEventQuestMap/{m.map_id}_{piece}");
        }
        var conditions = c.Ids<EventMapCondition>(EventMapCondition.Table, x => x.condition_id);
        // A detail is known by the pair of its condition and its own number, so the same detail
        // number may occur under several conditions.
        var details = c.Pairs<EventMapConditionDetail>(EventMapConditionDetail.Table, x => (x.condition_id, x.condition_detail_id));
        foreach (var d in c.Rows<EventMapConditionDetail>(EventMapConditionDetail.Table))
        {
            var at = $"EventMapConditionDetail {d.condition_id}/{d.condition_detail_id}";
            c.Ref(at + " condition_id", d.condition_id, conditions, "EventMapCondition");
            // The condition decides what val_1 points to: a quest for 1 and 3, an event for 2. Any
            // other condition is reported even if it has an EventMapCondition row, so a new one
            // needs a branch here.
            if (d.condition_id is 1 or 3) c.Ref(at + " val_1", d.val_1, quests, "Quest");
            else if (d.condition_id == 2) c.Ref(at + " val_1", d.val_1, events.Keys.ToHashSet(), "Event");
            else c.Fail($"{at}: condition_id {d.condition_id} is no place condition");
        }
        var places = c.Rows<EventMapPlace>(EventMapPlace.Table).ToList();
        // Place numbers count within their event, so places are looked up by the pair. The release
        // check, the place conditions and the map quests all use this set.
        var placeKeys = places.Select(p => (p.event_id, p.place_id)).ToHashSet();
        foreach (var p in places)
        {
            var at = $"EventMapPlace {p.event_id}/{p.place_id}";
            OfType(at, p.event_id, 2);
            // Zero means no place has to come first. Otherwise the place must exist in the same
            // event and have a smaller number: place 3 may name 2, but not 3 or 5. As the numbers
            // must fall at each step, places cannot wait for each other in a circle.
            if (p.release_place_id != 0 && (p.release_place_id >= p.place_id || !placeKeys.Contains((p.event_id, p.release_place_id))))
                c.Fail($"{at}: release_place_id {p.release_place_id} must be an earlier place of the event");
            c.Ref(at + " release_item_id", p.release_item_id, items, "Item", zeroIsNone: true);
            c.Ref(at + " view_unit_id", p.view_unit_id, units, "Unit", zeroIsNone: true);
            // The picture is asked for only where an object is set, as 0 stands for none.
            if (p.object_id != 0) c.Asset(at, "TextureEventPlace", p.object_id);
            c.Period(at, p.start_at, p.end_at);
        }
        foreach (var p in c.Rows<EventMapPlaceCondition>(EventMapPlaceCondition.Table))
        {
            var at = $"EventMapPlaceCondition {p.event_id}/{p.place_id}";
            c.Ref(at, (p.event_id, p.place_id), placeKeys, "EventMapPlace");
            // Looks up condition and detail together, so a detail that exists only under another
            // condition is reported.
            c.Ref(at + " condition", (p.condition_id, p.condition_detail_id), details, "EventMapConditionDetail");
        }
        foreach (var q in c.Rows<EventMapQuest>(EventMapQuest.Table))
        {
            var at = $"EventMapQuest {q.event_id}/{q.place_id}";
            c.Ref(at, (q.event_id, q.place_id), placeKeys, "EventMapPlace");
            c.Ref(at + " quest_id", q.quest_id, quests, "Quest");
        }
        foreach (var r in c.Rows<EventRanking>(EventRanking.Table))
        {
            OfType("EventRanking", r.event_id, 2);
            // The ranking's view must end after the event starts; the event's own end is not
            // compared. TryGetValue keeps the run going for an unknown event, which OfType has
            // just reported. The start is turned back into text because view_end_at is text and
            // Period takes both in the same form.
            c.Period($"EventRanking {r.event_id}", events.TryGetValue(r.event_id, out var e) ? MasterDataUtil.DateTimeToString(e.start_at) : "", r.view_end_at);
        }
        foreach (var r in c.Rows<EventRankingReward>(EventRankingReward.Table))
        {
            // Rank 1 is the best, so rank_to must not be the smaller number. Equal ranks pass: 1
            // to 1 rewards a single place.
            if (r.rank_to < r.rank_from) c.Fail($"EventRankingReward {r.event_id}/{r.rank_from}: rank_to {r.rank_to} is better than rank_from");
        }
        foreach (var r in c.Rows<Gacha>(Gacha.Table))
        {
            c.Asset($"Gacha {r.gacha_id}", "TextureGachaLogo", r.gacha_id);
            // A step-up gacha needs this picture in addition to its logo.
            if (r.gacha_type == (int)Zarne.Home.Gacha.Model.GachaType.StepUp) c.Asset($"Gacha {r.gacha_id}", "TextureGachaStepupUnitImage", r.gacha_id);
            c.Ref($"Gacha {r.gacha_id} background_id", r.background_id, c.Ids<Background>(Background.Table, b => b.background_id), "Background",
                zeroIsNone: true);
            c.Period($"Gacha {r.gacha_id}", r.start_at, r.end_at);
        }
        foreach (var x in c.Rows<Campaign>(Campaign.Table))
        {
            // Unlike a gacha's background, the detail is required, so an id of 0 passes only if a
            // row has it.
            c.Ref($"Campaign {x.campaign_id} campaign_detail_id", x.campaign_detail_id, c.Ids<CampaignDetail>(CampaignDetail.Table, d => d.campaign_detail_id),
                "CampaignDetail");
            c.Period($"Campaign {x.campaign_id}", x.start_at, x.end_at);
        }
    }
}
