/*
 * Checks the rows that hand out or cost something, and the achievements and login bonuses they
 * hang on, against the tables they point to. CheckRewards walks one table after another, reading
 * ids through the context and reporting broken rows to it. For a row with a type, an id and an
 * amount it calls Resource, which decides from the type which table must hold the id. The server
 * and lottery checks of this class use Resource too, so a new resource type has to be added there
 * once. No state is kept here beyond the context.
 */
using Zarne.Master;

namespace Zarne.SampleGame.Builder.Lint;

// inside the namespace, so that it wins over the Zarne.Quest namespace
#pragma warning disable IDE0065
using Quest = Zarne.Master.Quest;
#pragma warning restore IDE0065

public static partial class SampleGameLint
{
    /// <summary>Resource types of the game: 1 item, 2 weapon, 3 unit, 4 gold, 5 stamina, 6 crystal, 7 recipe, 8 user exp, 9 friend point, 10 event point, 11
    /// background, 12 emblem, 101 shop pack icon.</summary>
    private static void Resource(LintContext c, string at, int type, int id, int valueId, int amount)
    {
        // The value id and the amount are tested before the type is looked at, so one row can be
        // reported for several reasons. A value id of 0 means that the resource has no
        // ResourceValue row, which is what callers without such an id pass.
        var resourceValues = c.Ids<ResourceValue>(ResourceValue.Table, v => v.resource_value_id);
        c.Ref(at + " resource_value_id", valueId, resourceValues, "ResourceValue", zeroIsNone: true);
        if (amount <= 0) c.Fail($"{at}: the amount must be positive, not {amount}");
        switch (type)
        {
            // Types 1, 2, 3, 7, 10, 11 and 12 name a row of their own table, so the same id can be
            // right for one type and wrong for another. Zero gets no exemption here: it is looked
            // up like any other id.
            case 1: c.Ref(at + " resource_id", id, c.Ids<Item>(Item.Table, i => i.item_id), "Item"); break;
            case 2: c.Ref(at + " resource_id", id, c.Ids<Weapon>(Weapon.Table, w => w.weapon_id), "Weapon"); break;
            case 3: c.Ref(at + " resource_id", id, c.Ids<Unit>(Unit.Table, u => u.unit_id), "Unit"); break;
            case 7: c.Ref(at + " resource_id", id, c.Ids<Recipe>(Recipe.Table, r => r.recipe_id), "Recipe"); break;
            case 10: c.Ref(at + " resource_id", id, c.Ids<Event>(Event.Table, e => e.event_id), "Event"); break;
            case 11: c.Ref(at + " resource_id", id, c.Ids<Background>(Background.Table, b => b.background_id), "Background"); break;
            case 12: c.Ref(at + " resource_id", id, c.Ids<Emblem>(Emblem.Table, e => e.emblem_id), "Emblem"); break;
            // The guard lets only a wrong crystal id in: type 6 with id 4 is reported, while type
            // 6 with id 2 fails the guard and ends in the next arm, which accepts it. This arm
            // must stay above that one.
            case 6 when id is < 1 or > 3: c.Fail($"{at}: crystals are resource id 1 (paid), 2 (free) or 3 (total), not {id}"); break;
            // These types have no table to look in, so their resource_id is left unchecked, except
            // for the crystal ids handled above.
            case 4 or 5 or 6 or 8 or 9 or 101: break;
            default: c.Fail($"{at}: resource type {type} is no resource type"); break;
        }
    }

    /// <summary>
    /// Where a reward row belongs to a quest or an achievement, that owner is looked up first and
    /// the reward itself is then left to Resource. The label built for each row is what a
    /// maintainer sees in the report, so it carries the row's key columns.
    /// </summary>
    private static void CheckRewards(LintContext c)
    {
        var quests = c.Ids<Quest>(Quest.Table, q => q.quest_id);
        var achievements = c.Ids<Achievement>(Achievement.Table, a => a.id);
        foreach (var d in c.Rows<Drop>(Drop.Table)) Resource(c, $"Drop {d.drop_group_id}", d.resource_type, d.resource_id, d.resource_value_id, d.amount);
        foreach (var r in c.Rows<QuestMissionReward>(QuestMissionReward.Table))
        {
            c.Ref($"QuestMissionReward {r.quest_id} quest_id", r.quest_id, quests, "Quest");
            Resource(c, $"QuestMissionReward {r.quest_id}", r.resource_type, r.resource_id, r.resource_value_id, r.amount);
        }
        foreach (var r in c.Rows<AchievementReward>(AchievementReward.Table))
        {
            c.Ref($"AchievementReward {r.id} id", r.id, achievements, "Achievement");
            Resource(c, $"AchievementReward {r.id}", r.resource_type, r.resource_id, r.resource_value_id, r.amount);
        }
        // Only the resource is tested here. That a board square names an existing reward_id is
        // checked from the other side, in CheckBoards.
        foreach (var r in c.Rows<BoardSquareReward>(BoardSquareReward.Table))
        {
            Resource(c, $"BoardSquareReward {r.reward_id}", r.resource_type, r.resource_id,
                r.resource_value_id, r.amount);
        }

        foreach (var m in c.Rows<BoardSquareMaterial>(BoardSquareMaterial.Table))
        {
            Resource(c, $"BoardSquareMaterial {m.material_group_id}/{m.box_id}",
                m.resource_type, m.resource_id, m.resource_value_id, m.amount);
        }

        foreach (var m in c.Rows<BoardReleaseMaterial>(BoardReleaseMaterial.Table))
        {
            Resource(c, $"BoardReleaseMaterial {m.unit_id}", m.resource_type,
                m.resource_id, m.resource_value_id, m.amount);
        }

        foreach (var r in c.Rows<ZoqReward>(ZoqReward.Table))
        {
            // The amount tested is amount_max, so the rule that amounts are positive applies to
            // that column.
            Resource(c, $"ZoqReward {r.zoq_id}/{r.order}", r.resource_type, r.resource_id,
                r.resource_value_id, r.amount_max);
        }

        foreach (var r in c.Rows<EventRankingReward>(EventRankingReward.Table))
        {
            Resource(c, $"EventRankingReward {r.event_id}/{r.rank_from}", r.resource_type,
                r.resource_id, r.resource_value_id, r.amount);
        }

        foreach (var r in c.Rows<LoginBonusReward>(LoginBonusReward.Table))
        {
            Resource(c, $"LoginBonusReward {r.login_bonus_id}/{r.sheet_id}/{r.day}",
                r.resource_type, r.resource_id, r.resource_value_id, r.amount);
        }

        var conditions = c.Ids<AchievementCondition>(AchievementCondition.Table, x => x.condition_id);
        // A detail id counts only together with its condition. If the table holds (4, 2) but not
        // (3, 2), an achievement with condition 3 and detail 2 is reported although a detail 2
        // exists.
        var details = c.Pairs<AchievementConditionDetail>(AchievementConditionDetail.Table, x => (x.condition_id, x.condition_detail_id));
        var categories = c.Ids<AchievementCategory>(AchievementCategory.Table, x => x.category);
        foreach (var a in c.Rows<Achievement>(Achievement.Table))
        {
            var at = $"Achievement {a.id}";
            c.Ref(at + " category", a.category, categories, "AchievementCategory");
            c.Ref(at + " condition_id", a.condition_id, conditions, "AchievementCondition");
            c.Ref(at + " condition_detail_id", (a.condition_id, a.condition_detail_id), details, "AchievementConditionDetail");
            // An event_id of 0 stands for an achievement that belongs to no event.
            c.Ref(at + " event_id", a.event_id, c.Ids<Event>(Event.Table, e => e.event_id), "Event", zeroIsNone: true);
            c.Period(at, a.start_at, a.end_at);
        }
        var logins = c.Ids<LoginBonus>(LoginBonus.Table, l => l.login_bonus_id);
        // Sheets are known by bonus and sheet id together, because a sheet id alone does not say
        // which bonus it belongs to.
        var sheets = c.Pairs<LoginBonusNormal>(LoginBonusNormal.Table, n => (n.login_bonus_id, n.sheet_id));
        foreach (var l in c.Rows<LoginBonus>(LoginBonus.Table))
        {
            var at = $"LoginBonus {l.login_bonus_id}";
            // The three pictures are found by the bonus id alone: bonus 5 needs
            // TextureLoginBonus/5/background, /logo and /object.
            foreach (var part in new[] { "background", "logo", "object" }) c.Asset(at, $"TextureLoginBonus/{l.login_bonus_id}/{part}");
            c.Ref(at + " background_id", l.background_id, c.Ids<Background>(Background.Table, b => b.background_id), "Background", zeroIsNone: true);
            c.Period(at, l.start_at, l.end_at);
            // Days are counted once across the sheets of the bonus, however many rewards a day
            // has. Rows for days 1, 1, 2 and 3 make 3 days, so max_day must be 3. Only the count
            // is compared, not which day numbers occur.
            var days = c.Rows<LoginBonusReward>(LoginBonusReward.Table).Where(r => r.login_bonus_id == l.login_bonus_id).Select(r => r.day).Distinct().Count();
            if (days != l.max_day) c.Fail($"{at}: max_day is {l.max_day} but its sheets reward {days} days");
            LoginBonusKind(c, at, l);
        }
        foreach (var n in c.Rows<LoginBonusNormal>(LoginBonusNormal.Table))
        {
            c.Ref($"LoginBonusNormal {n.login_bonus_id}/{n.sheet_id} login_bonus_id", n.login_bonus_id, logins, "LoginBonus");
            // The next sheet must exist within the same bonus, and 0 is not exempt. A bonus with a
            // single sheet can name that sheet itself, since its own row is in the set.
            c.Ref($"LoginBonusNormal {n.login_bonus_id}/{n.sheet_id} next_sheet_id", (n.login_bonus_id, n.next_sheet_id), sheets, "LoginBonusNormal");
        }
        // The resources of these rows were tested above; this second pass checks that the sheet
        // they belong to exists.
        foreach (var r in c.Rows<LoginBonusReward>(LoginBonusReward.Table))
            c.Ref($"LoginBonusReward {r.login_bonus_id}/{r.sheet_id}/{r.day}", (r.login_bonus_id, r.sheet_id), sheets, "LoginBonusNormal");
        foreach (var x in c.Rows<LoginBonusCharacter>(LoginBonusCharacter.Table))
        {
            c.Ref($"LoginBonusCharacter {x.login_bonus_id} login_bonus_id", x.login_bonus_id, logins, "LoginBonus");
            c.Ref($"LoginBonusCharacter {x.login_bonus_id} unit_id", x.unit_id, c.Ids<Unit>(Unit.Table, u => u.unit_id), "Unit");
            // Either shortcoming is enough, and both together still give one message.
            if (x.script_file.Length == 0 || x.weight <= 0)
            {
                c.Fail(
                    $"LoginBonusCharacter {x.login_bonus_id}/{x.unit_id}: needs a script_file and a positive weight");
            }
        }
    }
}
