/*
 * Checks the tables that drive battles and unit boards: skills with their effect steps and
 * triggers, board sheets with their squares, and enemies with their details, AI and skills.
 * CheckSkills also calls CheckPassiveTriggers, which holds passive and friend skills to a stricter
 * trigger rule. CheckBoards tests shared and unit-specific squares with one local function and
 * differs only in which squares each may start from. The methods first gather the known ids into
 * sets, then walk the rows and report through the context.
 */
using Zarne.Master;

namespace Zarne.SampleGame.Builder.Lint;

public static partial class SampleGameLint
{
    private static void CheckSkills(LintContext c)
    {
        var effects = c.Ids<SkillEffect>(SkillEffect.Table, e => e.skill_effect_id);
        var triggers = c.Ids<SkillTrigger>(SkillTrigger.Table, t => t.skill_trigger_id);
        foreach (var s in c.Rows<Skill>(Skill.Table))
        {
            var at = $"Skill {s.skill_id}";
            c.Ref(at + " skill_effect_id", s.skill_effect_id, effects, "SkillEffect");
            // A skill may go without a trigger by having 0 here. Skills used as passive or friend
            // skills lose that freedom in CheckPassiveTriggers.
            c.Ref(at + " skill_trigger_id", s.skill_trigger_id, triggers, "SkillTrigger", zeroIsNone: true);
            if (s.icon_id != 0) c.Asset(at, "TextureSkill", s.icon_id);
        }
        CheckPassiveTriggers(c, triggers);
        // Kept as a list because it is searched again for each step.
        var steps = c.Rows<SkillEffect>(SkillEffect.Table).ToList();
        foreach (var e in steps)
        {
            var at = $"SkillEffect {e.skill_effect_id}/{e.skill_no}";
            Effect(c, at, e.effect_type, e.effect_id);
            if (e.target is < 1 or > 4) c.Fail($"{at}: target {e.target} is no target area");
            // Target 1 needs no target_type. With target 2 a target_type of 0 or 16 is reported,
            // with target 1 neither is.
            if (e.target != 1 && e.target_type is < 1 or > 15) c.Fail($"{at}: target_type {e.target_type} picks no target");
            // Steps of the same effect with a lower number. For step 2 of steps 1, 2 and 3 the set
            // is {1}, so a reference to step 2 or 3 is reported. As references only point
            // backwards, steps cannot wait for each other in a circle.
            var earlier = steps.Where(o => o.skill_effect_id == e.skill_effect_id && o.skill_no < e.skill_no).Select(o => o.skill_no).ToHashSet();
            c.Ref(at + " need_skill_no", e.need_skill_no, earlier, "earlier step", zeroIsNone: true);
            c.Ref(at + " target_copy_skill_no", e.target_copy_skill_no, earlier, "earlier step", zeroIsNone: true);
        }
        foreach (var i in c.Rows<InvalidAilment>(InvalidAilment.Table))
        {
            // Zero is accepted; one negative value among the six is enough for the row to be
            // reported, once.
            if (new[] { i.paralysis, i.dark, i.poison, i._lock, i.taunt, i.counter }.Any(v => v < 0))
                c.Fail($"InvalidAilment {i.invalid_ailment_id}: immunity values must not be negative");
        }
    }

    /// <summary>A passive or friend skill runs by its trigger: one the table lacks drops the skill in every battle.</summary>
    private static void CheckPassiveTriggers(LintContext c, HashSet<int> triggers)
    {
        // Skill ids must be unique here, since ToDictionary throws on a repeated key.
        var skills = c.Rows<Skill>(Skill.Table).ToDictionary(s => s.skill_id);
        void Passive(string at, int skillId)
        {
            // Slot 0 is empty and passes. An id without a Skill row is passed over too, as this
            // function judges triggers only. A skill whose skill_trigger_id is 0 is reported
            // unless SkillTrigger has a row 0, although CheckSkills accepts it.
            if (skillId != 0 && skills.TryGetValue(skillId, out var skill) && !triggers.Contains(skill.skill_trigger_id))
                c.Fail($"{at}: skill {skillId} runs by a trigger, but its skill_trigger_id = {skill.skill_trigger_id} has no SkillTrigger row");
        }
        foreach (var u in c.Rows<UnitSkill>(UnitSkill.Table))
        {
            // The trailing space lets the column name be appended directly.
            var at = $"UnitSkill {u.unit_id} ";
            Passive(at + "passive_skill_id", u.passive_skill_id);
            Passive(at + "passive_skill_id_2", u.passive_skill_id_2);
            Passive(at + "passive_skill_id_3", u.passive_skill_id_3);
            Passive(at + "friend_skill_id", u.friend_skill_id);
        }
        foreach (var e in c.Rows<EnemySkill>(EnemySkill.Table))
        {
            var at = $"EnemySkill {e.enemy_id} ";
            Passive(at + "passive_skill_id", e.passive_skill_id);
            Passive(at + "passive_skill_id_2", e.passive_skill_id_2);
            Passive(at + "passive_skill_id_3", e.passive_skill_id_3);
        }
    }

    private static void CheckBoards(LintContext c)
    {
        var units = c.Ids<Unit>(Unit.Table, u => u.unit_id);
        var squares = c.Rows<BoardSquare>(BoardSquare.Table).ToList();
        // A layout has no row of its own: a board_type exists once at least one square uses it.
        var layouts = squares.Select(s => s.board_type).ToHashSet();
        var conditions = c.Ids<BoardSquareCondition>(BoardSquareCondition.Table, x => x.condition_id);
        var materials = c.Ids<BoardSquareMaterial>(BoardSquareMaterial.Table, m => m.material_group_id);
        var rewards = c.Ids<BoardSquareReward>(BoardSquareReward.Table, r => r.reward_id);
        // The full name is needed because plain Quest would be taken for the Zarne.Quest namespace
        // here.
        var quests = c.Ids<Zarne.Master.Quest>(Zarne.Master.Quest.Table, q => q.quest_id);
        foreach (var b in c.Rows<Board>(Board.Table))
        {
            c.Ref($"Board {b.unit_id}/{b.sheet_no} unit_id", b.unit_id, units, "Unit");
            c.Ref($"Board {b.unit_id}/{b.sheet_no} board_type", b.board_type, layouts, "BoardSquare layout");
        }
        // Holds the rules common to both square tables. The caller supplies ids, the squares that
        // count as being on the same sheet, because the two tables find them differently.
        void Square(string at, int boardOrUnit, int squareId, int from, int type, int value, int condition, int material, HashSet<int> ids)
        {
            // A square with 0 here follows no other square.
            c.Ref(at + " square_id_from", from, ids, "square of the sheet", zeroIsNone: true);
            c.Ref(at + " condition_id", condition, conditions, "BoardSquareCondition", zeroIsNone: true);
            c.Ref(at + " material_group_id", material, materials, "BoardSquareMaterial", zeroIsNone: true);
            // The meaning of the value depends on the type: for 21 it is a reward id, for 24 a
            // quest id. For other types it is not checked.
            if (type == 21) c.Ref(at + " square_type_value", value, rewards, "BoardSquareReward");
            if (type == 24) c.Ref(at + " square_type_value", value, quests, "Quest");
            // In this pattern "and" binds tighter than "or", so 11 to 17 form one range: 15
            // passes, while 6 and 18 are reported.
            if (type is not (1 or 2 or 3 or 4 or 5 or 7 or >= 11 and <= 17 or 21 or 22 or 24 or 25 or 26))
            {
                c.Fail(
                    $"{at}: square_type {type} is no square type");
            }

            if (squareId is < 1 or > 50) c.Fail($"{at}: square ids run from 1 to 50");
        }
        foreach (var s in squares)
        {
            // Only squares with the same board_type count, since square ids repeat from layout to
            // layout.
            Square($"BoardSquare {s.board_type}/{s.square_id}", s.board_type, s.square_id, s.square_id_from, s.square_type, s.square_type_value,
                s.condition_id, s.material_group_id, squares.Where(o => o.board_type == s.board_type).Select(o => o.square_id).ToHashSet());
        }
        var boards = c.Rows<Board>(Board.Table).ToList();
        foreach (var u in c.Rows<BoardSquareUnique>(BoardSquareUnique.Table))
        {
            var at = $"BoardSquareUnique {u.unit_id}/{u.sheet_no}/{u.square_id}";
            // The board row links the unit's sheet to its board_type, which the shared squares are
            // found by.
            var layout = boards.FirstOrDefault(b => b.unit_id == u.unit_id && b.sheet_no == u.sheet_no);
            if (layout == null)
            {
                c.Fail($"{at}: the unit has no Board sheet {u.sheet_no}");
                // With no board there is no layout to collect squares from, so the remaining rules
                // are skipped for this row.
                continue;
            }
            // A unit's sheet is its shared layout plus its own squares. If the layout has 1 to 20
            // and the unit adds 21 and 22, square 22 may follow 20 or 21.
            var ids = squares.Where(o => o.board_type == layout.board_type).Select(o => o.square_id)
                .Concat(c.Rows<BoardSquareUnique>(BoardSquareUnique.Table).Where(o => o.unit_id == u.unit_id && o.sheet_no == u.sheet_no).Select(o =>
                    o.square_id))
                .ToHashSet();
            Square(at, u.unit_id, u.square_id, u.square_id_from, u.square_type, u.square_type_value, u.condition_id, u.material_group_id, ids);
        }
        foreach (var r in c.Rows<BoardReleaseCondition>(BoardReleaseCondition.Table))
            c.Ref($"BoardReleaseCondition {r.unit_id}/{r.sheet_no}", (r.unit_id, r.sheet_no), boards.Select(b => (b.unit_id, b.sheet_no)).ToHashSet(), "Board");
        foreach (var m in c.Rows<BoardSquareMaterial>(BoardSquareMaterial.Table))
        {
            // Narrower than the general check: CheckRewards runs the same rows through Resource,
            // which would also accept a weapon or a unit.
            if (m.resource_type is not (1 or 4)) c.Fail($"BoardSquareMaterial {m.material_group_id}/{m.box_id}: a material is an item or gold");
        }
    }

    private static void CheckEnemies(LintContext c)
    {
        var enemies = c.Ids<Enemy>(Enemy.Table, e => e.enemy_id);
        var skills = c.Ids<Skill>(Skill.Table, s => s.skill_id);
        var details = c.Pairs<EnemyDetail>(EnemyDetail.Table, e => (e.enemy_id, e.enemy_detail_id));
        var immunities = c.Ids<InvalidAilment>(InvalidAilment.Table, i => i.invalid_ailment_id);
        // Keyed by enemy_id, so it tells which enemies have a skill row. An enemy without one is
        // reported below, and a skill row without an enemy in the last loop.
        var enemySkills = c.Ids<EnemySkill>(EnemySkill.Table, s => s.enemy_id);
        foreach (var e in c.Rows<Enemy>(Enemy.Table))
        {
            var at = $"Enemy {e.enemy_id}";
            c.Asset(at, "TextureEnemyIcon", e.enemy_model_id);
            // An empty id means that the enemy has no such sheet. Otherwise the id completes a
            // fixed name: "12" asks for Battle_e/Battle_e_12.
            if (e.enemy_cuesheet_id.Length > 0) c.Sheet(at + " enemy_cuesheet_id", "Battle_e/Battle_e_" + e.enemy_cuesheet_id);
            if (e.enemy_se_cuesheet_id.Length > 0) c.Sheet(at + " enemy_se_cuesheet_id", "Quest/Enemy_" + e.enemy_se_cuesheet_id);
            c.Ref(at + " skills", e.enemy_id, enemySkills, "EnemySkill");
        }
        foreach (var d in c.Rows<EnemyDetail>(EnemyDetail.Table))
        {
            c.Ref($"EnemyDetail {d.enemy_id}/{d.enemy_detail_id} enemy_id", d.enemy_id, enemies, "Enemy");
            c.Ref($"EnemyDetail {d.enemy_id}/{d.enemy_detail_id} invalid_ailment_id", d.invalid_ailment_id, immunities, "InvalidAilment", zeroIsNone: true);
        }
        foreach (var a in c.Rows<EnemyAi>(EnemyAi.Table))
        {
            var at = $"EnemyAi {a.enemy_id}/{a.enemy_detail_id}/{a.priority}";
            // The detail must belong to this very enemy, so the pair is looked up instead of the
            // detail id alone.
            c.Ref(at, (a.enemy_id, a.enemy_detail_id), details, "EnemyDetail");
            c.Ref(at + " skill_id", a.skill_id, skills, "Skill");
        }
        foreach (var s in c.Rows<EnemySkill>(EnemySkill.Table))
        {
            var at = $"EnemySkill {s.enemy_id}";
            c.Ref(at + " enemy_id", s.enemy_id, enemies, "Enemy");
            // Unlike the passive and counter slots below, the normal attack cannot be left out: 0
            // is looked up as well.
            c.Ref(at + " normal_attack_id", s.normal_attack_id, skills, "Skill");
            foreach (var id in new[] { s.passive_skill_id, s.passive_skill_id_2, s.passive_skill_id_3, s.counter_skill_id })
                if (id > 0) c.Ref(at + " skill", id, skills, "Skill");
        }
    }
}
