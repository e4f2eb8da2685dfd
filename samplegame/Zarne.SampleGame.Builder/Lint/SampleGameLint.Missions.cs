/*
 * Checks the tags written as <%...%> in mission texts. Each Achievement row is joined to its
 * condition, which holds the text, and to its condition detail, which holds the values. The tags
 * found in the text are then sorted into those that name a row of a table, those that are accepted
 * as they stand, and the event name, which depends on the achievement itself.
 */
using System.Text.RegularExpressions;
using Zarne.Master;

namespace Zarne.SampleGame.Builder.Lint;

public static partial class SampleGameLint
{
    /// <summary>
    /// The inner part cannot contain a percent sign, so a match ends at the first closing mark and
    /// two tags in one text are found separately.
    /// </summary>
    private static readonly Regex MissionTag = new("<%[^%]*%>", RegexOptions.CultureInvariant);

    /// <summary>Every tag of a mission's text names a row that exists; its first value is the id the tag reads.</summary>
    private static void CheckMissionTexts(LintContext c)
    {
        // Maps a tag to the ids its value may take and the table name used in the message. Keys
        // carry the full delimiters and are compared by exact case, just as the regex returns
        // them.
        var targets = new Dictionary<string, (HashSet<int> Ids, string Table)>(StringComparer.Ordinal)
        {
            ["<%quest_name%>"] = (c.Ids<Zarne.Master.Quest>(Zarne.Master.Quest.Table, q => q.quest_id), "Quest"),
            ["<%enemy_name%>"] = (c.Ids<Enemy>(Enemy.Table, e => e.enemy_id), "Enemy"),
            ["<%friendly%>"] = (c.Ids<CharacterFriendly>(CharacterFriendly.Table, f => f.friendly_id), "CharacterFriendly"),
            ["<%friendly_target%>"] = (c.Ids<CharacterFriendly>(CharacterFriendly.Table, f => f.friendly_id), "CharacterFriendly"),
            ["<%weapon_name%>"] = (c.Ids<Weapon>(Weapon.Table, w => w.weapon_id), "Weapon"),
            ["<%item_name%>"] = (c.Ids<Item>(Item.Table, i => i.item_id), "Item"),
            ["<%zoq_name%>"] = (c.Ids<Zarne.Master.Zoq>(Zarne.Master.Zoq.Table, z => z.zoq_id), "Zoq"),
            ["<%gacha_name%>"] = (c.Ids<Gacha>(Gacha.Table, g => g.gacha_id), "Gacha"),
            ["<%character_name%>"] = (c.Ids<Character>(Character.Table, x => x.character_id), "Character"),
            ["<%unit_name%>"] = (c.Ids<Unit>(Unit.Table, u => u.unit_id), "Unit"),
        };
        // These tags need no row, so they are only recognised. A new tag must be added here or to
        // the map above, or texts that use it fail.
        string[] plain = ["<%val_1%>", "<%val_2%>", "<%val_3%>", "<%val_4%>", "<%val_5%>", "<%quest_rank%>", "<%count%>"];
        var conditions = c.Rows<AchievementCondition>(AchievementCondition.Table).ToDictionary(x => x.condition_id);
        // A detail is found by both ids together, as condition_detail_id is only looked up within
        // its condition.
        var details = c.Rows<AchievementConditionDetail>(AchievementConditionDetail.Table).ToDictionary(x => (x.condition_id, x.condition_detail_id));
        foreach (var a in c.Rows<Achievement>(Achievement.Table))
        {
            // Without both rows there is no text or value to test, so the achievement is passed
            // over here with no message.
            if (!conditions.TryGetValue(a.condition_id, out var condition) || !details.TryGetValue((a.condition_id, a.condition_detail_id),
                out var detail))
            {
                continue;
            }

            // Distinct keeps a tag used twice in one text from being reported twice for the same
            // achievement.
            foreach (var tag in MissionTag.Matches(condition.description).Select(m => m.Value).Distinct())
            {
                var at = $"Achievement {a.id} text tag {tag}";
                // The order of the tests matters. An event name tag with a non-zero event_id
                // matches none of the three branches and so passes, while an unlisted tag such as
                // <%foo%> falls to the last one and fails.
                if (targets.TryGetValue(tag, out var target)) c.Ref(at, detail.val_1, target.Ids, target.Table);
                else if (tag == "<%event_name%>" && a.event_id == 0) c.Fail($"{at}: the mission names no event");
                else if (tag != "<%event_name%>" && !plain.Contains(tag)) c.Fail($"{at}: no such tag");
            }
        }
    }
}
