/*
 * Checks the story tables: main, side, character and archived event stories, friendships between
 * characters, and divisions. CheckStories first gathers the ids that several tables point to, then
 * goes table by table and reports references without a row, missing pictures and bad periods
 * through the context. Mostly a chapter table is checked before the missions that belong to it.
 * Where a chapter has a key of two columns, its missions are matched on both.
 */
using Zarne.Master;

namespace Zarne.SampleGame.Builder.Lint;

// inside the namespace, so that it wins over the Zarne.Quest namespace
#pragma warning disable IDE0065
using Quest = Zarne.Master.Quest;
#pragma warning restore IDE0065

public static partial class SampleGameLint
{
    private static void CheckStories(LintContext c)
    {
        var quests = c.Ids<Quest>(Quest.Table, q => q.quest_id);
        var units = c.Ids<Unit>(Unit.Table, u => u.unit_id);
        var characters = c.Ids<Character>(Character.Table, x => x.character_id);
        var backgrounds = c.Ids<Background>(Background.Table, b => b.background_id);
        var chapters = c.Ids<MainquestChapter>(MainquestChapter.Table, x => x.chapter_id);
        var subquests = c.Ids<Subquest>(Subquest.Table, s => s.sub_quest_id);
        // A chapter is known by its side story and chapter id together, as the chapter id alone
        // does not name one.
        var subChapters = c.Pairs<SubquestChapter>(SubquestChapter.Table, s => (s.sub_quest_id, s.chapter_id));
        var items = c.Ids<Item>(Item.Table, i => i.item_id);
        var events = c.Ids<Event>(Event.Table, e => e.event_id);

        foreach (var x in c.Rows<MainquestChapter>(MainquestChapter.Table))
        {
            var at = $"MainquestChapter {x.chapter_id}";
            c.Ref(at + " unit_id", x.unit_id, units, "Unit");
            // Zero is not exempt for either reference, so a main chapter needs a unit and a
            // background.
            c.Ref(at + " background_id", x.background_id, backgrounds, "Background");
            c.Asset(at, "TextureMainQuestChapter", x.chapter_id);
        }
        foreach (var m in c.Rows<MainquestMission>(MainquestMission.Table))
        {
            c.Ref($"MainquestMission {m.chapter_id} chapter_id", m.chapter_id, chapters, "MainquestChapter");
            c.Ref($"MainquestMission {m.chapter_id} quest_id", m.quest_id, quests, "Quest");
        }
        // The banner is found by the name in the row, not by the id, so rows with the same
        // banner_img share a picture.
        foreach (var s in c.Rows<Subquest>(Subquest.Table)) c.Asset($"Subquest {s.sub_quest_id} banner_img", "TextureSubStory/" + s.banner_img);
        foreach (var s in c.Rows<SubquestChapter>(SubquestChapter.Table))
            c.Ref($"SubquestChapter {s.sub_quest_id}/{s.chapter_id} sub_quest_id", s.sub_quest_id, subquests, "Subquest");
        foreach (var m in c.Rows<SubquestMission>(SubquestMission.Table))
        {
            // Both columns must match one chapter row: with a chapter (2, 1) only, a mission for
            // (2, 3) is reported even if another side story has a chapter 3.
            c.Ref($"SubquestMission {m.quest_id} chapter", (m.sub_quest_id, m.chapter_id), subChapters, "SubquestChapter");
            c.Ref($"SubquestMission {m.quest_id} quest_id", m.quest_id, quests, "Quest");
        }
        foreach (var x in c.Rows<CharacterquestChapter>(CharacterquestChapter.Table))
        {
            var at = $"CharacterquestChapter {x.character_id}/{x.unit_id}";
            c.Ref(at + " character_id", x.character_id, characters, "Character");
            c.Ref(at + " unit_id", x.unit_id, units, "Unit");
            c.Period(at, x.start_at, x.end_at);
        }
        foreach (var m in c.Rows<CharacterquestMission>(CharacterquestMission.Table))
        {
            // The character and the unit together name the chapter. A mission that pairs an
            // existing character with another character's unit is therefore reported, unless a
            // chapter row has that pair.
            c.Ref($"CharacterquestMission {m.quest_id} unit", (m.character_id, m.unit_id),
                c.Pairs<CharacterquestChapter>(CharacterquestChapter.Table, x => (x.character_id, x.unit_id)), "CharacterquestChapter");
            c.Ref($"CharacterquestMission {m.quest_id} quest_id", m.quest_id, quests, "Quest");
        }
        var growths = c.Ids<CharacterFriendlyGrowth>(CharacterFriendlyGrowth.Table, g => g.growth_type);
        var friendlies = c.Ids<CharacterFriendly>(CharacterFriendly.Table, f => f.friendly_id);
        foreach (var f in c.Rows<CharacterFriendly>(CharacterFriendly.Table))
        {
            var at = $"CharacterFriendly {f.friendly_id}";
            c.Ref(at + " character_id_1", f.character_id_1, characters, "Character");
            c.Ref(at + " character_id_2", f.character_id_2, characters, "Character");
            // This gives a pair of characters one way to be written: (3, 7) passes, (7, 3) is
            // reported, and so is (5, 5), which keeps a character from being paired with itself.
            if (f.character_id_1 >= f.character_id_2) c.Fail($"{at}: the lower character id must come first");
            c.Ref(at + " growth_type", f.growth_type, growths, "CharacterFriendlyGrowth");
        }
        // Friendships and their status rows meet through growth_type, so both are checked against
        // the same set.
        foreach (var s in c.Rows<CharacterFriendlyStatus>(CharacterFriendlyStatus.Table))
            c.Ref($"CharacterFriendlyStatus {s.growth_type}/{s.lv} growth_type", s.growth_type, growths, "CharacterFriendlyGrowth");
        foreach (var a in c.Rows<CharacterFriendlyAdv>(CharacterFriendlyAdv.Table))
        {
            // A scene needs the friendship it belongs to as well as the quest it plays, and
            // neither may be 0.
            c.Ref($"CharacterFriendlyAdv {a.friendly_id}/{a.lv} friendly_id", a.friendly_id, friendlies, "CharacterFriendly");
            c.Ref($"CharacterFriendlyAdv {a.friendly_id}/{a.lv} quest_id", a.quest_id, quests, "Quest");
        }
        foreach (var d in c.Rows<Division>(Division.Table))
        {
            // A division needs its picture in both sizes, each found by the division id.
            c.Asset($"Division {d.division_id}", "TextureDivisionLarge", d.division_id);
            c.Asset($"Division {d.division_id}", "TextureDivisionSmall", d.division_id);
            c.Period($"Division {d.division_id}", d.start_at, d.end_at);
        }
        foreach (var a in c.Rows<ArchiveEventChapter>(ArchiveEventChapter.Table))
        {
            var at = $"ArchiveEventChapter {a.event_id}";
            c.Ref(at + " event_id", a.event_id, events, "Event");
            // The four unit slots are optional and 0 leaves one empty. They share one label, so
            // the report does not say which slot is wrong.
            foreach (var u in new[] { a.unit_id_1, a.unit_id_2, a.unit_id_3, a.unit_id_4 }) c.Ref(at + " unit_id", u, units, "Unit", zeroIsNone: true);
            c.Asset(at + " banner_img", "TextureEventBanner/" + a.banner_img);
            c.Period(at, a.start_at, a.end_at);
        }
        // Kept as a list because it is searched again for each mission to find its unlocking
        // story.
        var archive = c.Rows<ArchiveEventMission>(ArchiveEventMission.Table).ToList();
        foreach (var m in archive)
        {
            var at = $"ArchiveEventMission {m.event_id}/{m.quest_id}";
            c.Ref(at + " event_id", m.event_id, c.Ids<ArchiveEventChapter>(ArchiveEventChapter.Table, a => a.event_id), "ArchiveEventChapter");
            c.Ref(at + " quest_id", m.quest_id, quests, "Quest");
            // An item_id of 0 means that the mission involves no item.
            c.Ref(at + " item_id", m.item_id, items, "Item", zeroIsNone: true);
            // The unlocking quest must be a mission of the same event. If event 5 has quests 101
            // and 102, then 102 may be unlocked by 101 but not by a quest of event 6. With 0 no
            // story has to come first.
            c.Ref(at + " unlock_quest_id", m.unlock_quest_id, archive.Where(o => o.event_id == m.event_id).Select(o => o.quest_id).ToHashSet(),
                "story of the chapter", zeroIsNone: true);
        }
    }
}
