/*
 * Checks the master rows of characters, units, evolutions, weapon views, skills, weapons, skill
 * displays and user levels against each other and against the pictures and sounds they need.
 * CheckUnits first gathers the known ids of the tables, then walks the rows table by table and
 * looks up each reference in those sets. Findings go to the shared LintContext, whose Problems
 * Check returns once its checks have run.
 */
using Zarne.Master;

namespace Zarne.SampleGame.Builder.Lint;

public static partial class SampleGameLint
{
    private static void CheckUnits(LintContext c)
    {
        // The sets are gathered before any row is checked because the tables point at each other:
        // a character names its default unit, and a unit names its character.
        var characters = c.Ids<Character>(Character.Table, x => x.character_id);
        var units = c.Ids<Unit>(Unit.Table, u => u.unit_id);
        var weapons = c.Ids<Weapon>(Weapon.Table, w => w.weapon_id);
        var skills = c.Ids<Skill>(Skill.Table, s => s.skill_id);
        var growths = c.Ids<UnitGrowth>(UnitGrowth.Table, g => g.level_growth_type);
        // An evolution row is known by group and rarity together, so a group that lacks one rarity
        // can be told from a complete one.
        var evolves = c.Pairs<UnitEvolve>(UnitEvolve.Table, e => (e.evolve_group_id, e.rarity));
        var items = c.Ids<Item>(Item.Table, i => i.item_id);
        var divisions = c.Ids<Division>(Division.Table, d => d.division_id);
        var unitSkills = c.Ids<UnitSkill>(UnitSkill.Table, s => s.unit_id);
        var boards = c.Pairs<Board>(Board.Table, b => (b.unit_id, b.sheet_no));

        foreach (var x in c.Rows<Character>(Character.Table))
        {
            var at = $"Character {x.character_id}";
            c.Ref(at + " division_id", x.division_id, divisions, "Division");
            c.Ref(at + " default_unit_id", x.default_unit_id, units, "Unit");
            foreach (var folder in new[] { "TextureCharacterStanding", "TextureCharacterBustup", "TextureCharacterFace" }) c.Asset(at, folder, x.character_id);
        }
        foreach (var u in c.Rows<Unit>(Unit.Table))
        {
            var at = $"Unit {u.unit_id}";
            c.Ref(at + " character_id", u.character_id, characters, "Character");
            c.Ref(at + " level_growth_type", u.level_growth_type, growths, "UnitGrowth");
            c.Ref(at + " default_weapon_id", u.default_weapon_id, weapons, "Weapon");
            if (u.style is < 1 or > 6) c.Fail($"{at}: style {u.style} is no style");
            // Both ends must lie in 1 to 4 and the end may not come before the start: 2 to 4
            // passes, 3 to 2 fails.
            if (u.rarity is < 1 or > 4 || u.max_rarity < u.rarity || u.max_rarity > 4) c.Fail($"{at}: rarity {u.rarity} to {u.max_rarity} is no rarity range");
            // Each rarity the unit can reach needs its own evolution row, the starting one
            // included: rarity 2 to 4 looks up three pairs. With a maximum below the start the
            // loop does not run.
            for (var r = u.rarity; r <= u.max_rarity; r++) c.Ref(at + " evolve_group_id", (u.evolve_group_id, r), evolves, "UnitEvolve");
            c.Ref(at + " skills", u.unit_id, unitSkills, "UnitSkill");
            // Only the first sheet is required here.
            c.Ref(at + " board", (u.unit_id, 1), boards, "Board sheet 1");
            foreach (var folder in new[] { "TextureUnitCard", "TextureUnitCardMini", "TextureUnitFace" }) c.Asset(at, folder, u.unit_id);
        }
        foreach (var m in c.Rows<UnitEvolveMaterial>(UnitEvolveMaterial.Table))
        {
            var at = $"UnitEvolveMaterial {m.evolve_group_id}/{m.rarity}";
            c.Ref(at, (m.evolve_group_id, m.rarity), evolves, "UnitEvolve");
            c.Ref(at + " item_id", m.item_id, items, "Item");
        }
        foreach (var e in c.Rows<UnitEvolveCharacter>(UnitEvolveCharacter.Table)) c.Ref($"UnitEvolveCharacter {e.unit_id} unit_id", e.unit_id, units, "Unit");
        foreach (var v in c.Rows<UnitWeaponView>(UnitWeaponView.Table))
        {
            var at = $"UnitWeaponView {v.unit_id}/{v.category}";
            c.Ref(at + " unit_id", v.unit_id, units, "Unit");
            c.Ref(at + " weapon_id", v.weapon_id, weapons, "Weapon");
            // Compares categories only when the weapon has a row; a missing one is left to the
            // reference check just above.
            if (c.Rows<Weapon>(Weapon.Table).FirstOrDefault(w => w.weapon_id == v.weapon_id) is { } weapon && weapon.category != v.category)
                c.Fail($"{at}: the weapon {v.weapon_id} is of category {weapon.category}");
        }
        foreach (var s in c.Rows<UnitSkill>(UnitSkill.Table))
        {
            var at = $"UnitSkill {s.unit_id}";
            c.Ref(at + " unit_id", s.unit_id, units, "Unit");
            // The slots of a unit are optional, so an id of 0 stands for an empty slot instead of
            // a missing skill.
            foreach (var id in new[] { s.passive_skill_id, s.passive_skill_id_2, s.passive_skill_id_3, s.active_skill_id, s.follow_skill_id,
                         s.counter_skill_id, s.zb_skill_id, s.zb_skill_id_lv_1, s.zb_skill_id_lv_2, s.zb_skill_id_lv_3, s.zb_skill_id_lv_4,
                         s.zb_skill_id_lv_5, s.friend_skill_id })
            {
                c.Ref(at + " skill", id, skills, "Skill", zeroIsNone: true);
            }
        }
        foreach (var w in c.Rows<Weapon>(Weapon.Table))
        {
            var at = $"Weapon {w.weapon_id}";
            if (w.category is < 1 or > 7) c.Fail($"{at}: category {w.category} is no weapon type");
            c.Ref(at + " normal_attack_id", w.normal_attack_id, skills, "Skill");
            c.Ref(at + " unique_unit_id", w.unique_unit_id, units, "Unit", zeroIsNone: true);
            // An empty cue sheet id means the weapon names no sound of its own, so no sheet is
            // looked up.
            if (w.se_cuesheet_id.Length > 0) c.Sheet(at + " se_cuesheet_id", "Quest/Weapon_" + w.se_cuesheet_id);
            c.Asset(at, "TextureWeapon", w.weapon_id);
        }
        foreach (var d in c.Rows<WeaponSkillDisp>(WeaponSkillDisp.Table)) c.Asset($"WeaponSkillDisp {d.disp_skill_id}", "TextureSkill", d.icon_id);
        // Sorted by level first, since the loop compares neighbours and the last check reads the
        // first entry as the lowest level.
        var levels = c.Rows<UserLv>(UserLv.Table).OrderBy(l => l.lv).ToList();
        for (var i = 1; i < levels.Count; i++)
        {
            // Equal values fail too: exp 0, 100, 100 is reported at the third level.
            if (levels[i].exp <= levels[i - 1].exp) c.Fail($"UserLv {levels[i].lv}: exp {levels[i].exp} does not rise above level {levels[i - 1].lv}");
        }
        // The count is tested first so an empty table is reported here instead of failing on the
        // index.
        if (levels.Count == 0 || levels[0].lv != 1 || levels[0].exp != 0) c.Fail("UserLv: level 1 must begin at exp 0");
    }
}
