/*
 * Fills master tables with small sets of rows that refer to one another by id. Names installs the
 * things a description can mention, and Missions installs missions along with the one condition
 * and detail they share. Neither keeps state; they write only into the tables passed in, so a test
 * that needs another version of a shared row installs it after the call.
 */
using Zarne.Master;
using Zarne.Tests.Player;
using AchievementRow = Zarne.Master.Achievement;

namespace Zarne.Tests.Home.Achievement;

/// <summary>Master rows for mission tests: the named things a description can speak of, and mission rows.</summary>
internal static class MissionMaster
{
    /// <summary>
    /// The ids must agree across tables. Quest 201, for example, leads through its mission row to
    /// sub quest 7 and chapter 2, and so to the titles "港の噂" and "後編"; changing an id in one table
    /// alone breaks such a chain.
    /// </summary>
    public static void Names(MasterTables t)
    {
        // The category decides which mission table holds the quest: 1 main, 2 sub, 3 character, 4
        // event. There are three event quests because map, mini and daily missions each have a
        // table of their own.
        PlayerFixture.Install(t, Zarne.Master.Quest.Table,
            new Zarne.Master.Quest { quest_id = 101, quest_category = 1, quest_type = 1 },
            new Zarne.Master.Quest { quest_id = 102, quest_category = 1, quest_type = 2 },
            new Zarne.Master.Quest { quest_id = 201, quest_category = 2, quest_type = 1 },
            new Zarne.Master.Quest { quest_id = 301, quest_category = 3, quest_type = 2 },
            new Zarne.Master.Quest { quest_id = 401, quest_category = 4, quest_type = 1 },
            new Zarne.Master.Quest { quest_id = 402, quest_category = 4, quest_type = 1 },
            new Zarne.Master.Quest { quest_id = 403, quest_category = 4, quest_type = 1 });
        PlayerFixture.Install(t, MainquestChapter.Table, new MainquestChapter { chapter_id = 1, chapter_name = "第1章" });
        // Both quests share chapter 1 but differ in quest_type and number, so a text built for one
        // cannot pass for the other.
        PlayerFixture.Install(t, MainquestMission.Table,
            new MainquestMission { quest_id = 101, chapter_id = 1, quest_num = 3, title = "潜入" },
            new MainquestMission { quest_id = 102, chapter_id = 1, quest_num = 4, title = "密会" });
        PlayerFixture.Install(t, Subquest.Table, new Subquest { sub_quest_id = 7, title = "港の噂" });
        PlayerFixture.Install(t, SubquestChapter.Table, new SubquestChapter { sub_quest_id = 7, chapter_id = 2, chapter_name = "後編" });
        PlayerFixture.Install(t, SubquestMission.Table, new SubquestMission { quest_id = 201, sub_quest_id = 7, chapter_id = 2, quest_num = 5 });
        PlayerFixture.Install(t, CharacterquestChapter.Table, new CharacterquestChapter { character_id = 5, unit_id = 51, chapter_description = "レイの過去" });
        PlayerFixture.Install(t, CharacterquestMission.Table, new CharacterquestMission { quest_id = 301, unit_id = 51, character_id = 5, title = "約束" });
        // Event 8 owns the map quest and the mini mission, event 9 the daily mission.
        PlayerFixture.Install(t, Zarne.Master.Event.Table,
            new Zarne.Master.Event { event_id = 8, title = "港湾封鎖作戦" },
            new Zarne.Master.Event { event_id = 9, title = "週末特訓" });
        PlayerFixture.Install(t, EventMapPlace.Table, new EventMapPlace { event_id = 8, place_id = 2, name = "倉庫街" });
        // The place name is reached through event and place together, here 8 and 2, as in the row
        // above.
        PlayerFixture.Install(t, EventMapQuest.Table, new EventMapQuest { event_id = 8, place_id = 2, quest_id = 401, quest_num = 6 });
        PlayerFixture.Install(t, EventMiniMission.Table, new EventMiniMission { event_id = 8, quest_id = 402, quest_num = 2 });
        PlayerFixture.Install(t, EventDailyMission.Table, new EventDailyMission { event_id = 9, quest_id = 403, quest_num = 1 });
        PlayerFixture.Install(t, Enemy.Table, new Enemy { enemy_id = 61, name = "警備ドローン" });
        PlayerFixture.Install(t, Character.Table,
            new Character { character_id = 5, name = "レイ" },
            new Character { character_id = 6, name = "カイ" });
        // Names a pair by two character ids, both of which need a row in the character table.
        PlayerFixture.Install(t, CharacterFriendly.Table, new CharacterFriendly { friendly_id = 3, character_id_1 = 5, character_id_2 = 6 });
        PlayerFixture.Install(t, Weapon.Table, new Weapon { weapon_id = 71, name = "消音拳銃" });
        PlayerFixture.Install(t, Item.Table, new Item { item_id = 81, item_name = "訓練データ" });
        PlayerFixture.Install(t, Zarne.Master.Zoq.Table, new Zarne.Master.Zoq { zoq_id = 91, title = "夜間巡回" });
        PlayerFixture.Install(t, Zarne.Master.Gacha.Table, new Zarne.Master.Gacha { gacha_id = 11, name = "スカウト" });
        // Unit 51 sets no name of its own, while unit 52 has one that differs from the name of its
        // character, so both cases can be told apart.
        PlayerFixture.Install(t, Zarne.Master.Unit.Table,
            new Zarne.Master.Unit { unit_id = 51, character_id = 5, nickname = "静かな刃" },
            new Zarne.Master.Unit { unit_id = 52, character_id = 6, nickname = "夜明け", name = "カイ改" });
    }

    /// <summary>One mission per (id, category, group, group order, order) on condition 1 with a plain template.</summary>
    public static void Missions(MasterTables t, params (int Id, int Category, int Group, int GroupOrder, int Order)[] rows)
    {
        // All missions point at condition 1 and detail 1, so they differ only in id, category,
        // group and order.
        PlayerFixture.Install(t, AchievementRow.Table, rows.Select(r => new AchievementRow
        {
            id = r.Id, category = r.Category, group_id = r.Group, group_order = r.GroupOrder, order = r.Order,
            condition_id = 1, condition_detail_id = 1,
        }).ToArray());
        // A test that follows a mission's jump installs this condition again with its own
        // transition_id after calling Missions.
        PlayerFixture.Install(t, AchievementCondition.Table, new AchievementCondition { condition_id = 1, description = "任務", transition_id = 0 });
        // The page tests give their records a BaseCount of this same 3.
        PlayerFixture.Install(t, AchievementConditionDetail.Table, new AchievementConditionDetail { condition_id = 1, condition_detail_id = 1, val_1 = 3 });
    }
}
