/*
 * Builds the battle's content paths and collects what a party unit or an enemy group needs loaded.
 * GetUnitResourcesPath and GetBattleResourcesPath gather asset paths, and the two cue sheet
 * methods gather sounds from the same rows. Paths added directly are required: the preloader logs
 * one that the content index lacks and still asks for it. Paths that go through AddListed, and the
 * faces, are optional and left out when not listed. The lists keep duplicates, so an enemy placed
 * twice in a group adds its paths twice.
 */
using System.Globalization;
using Zarne.Content;
using Zarne.Master;
using Zarne.Player.Models;

namespace Zarne.Quest;

/// <summary>
/// The battle's own paths (faces, timeline icons, weapon pictures, auras) and the lists of what one party unit or one
/// enemy group needs before the run, in the order the preload takes them.
/// </summary>
public static partial class QuestAssetPath
{
    public const string MyActorPrefabPath = "Quest/MyActorPrefab";
    public const string EnemyActorPrefabPath = "Quest/EnemyActorPrefab";
    /// <summary>The faces a character has, by kind: default, ailment, attack, awakening, eyes closed.</summary>
    public const int FaceTypeCount = 5;

    /// <summary>
    /// The invariant culture keeps the number's form in a path independent of the device's
    /// settings.
    /// </summary>
    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string GetWeaponTexturePath(int weaponId) => "Quest/ActorWeapon/" + N(weaponId);
    /// <summary>
    /// Character 1001 with face 2 gives "TextureSdCharacterFace/1001_2".
    /// </summary>
    public static string GetCharacterIconPath(int characterId, int faceType) => "TextureSdCharacterFace/" + N(characterId) + "_" + N(faceType);
    public static string GetEnemyFacePath(int enemyModelId) => "TextureSdSpecialBoss/" + N(enemyModelId);
    public static string GetStandingEnemyPath(int enemyModelId) => "TextureEnemyStanding/" + N(enemyModelId);
    public static string GetUniqueBossNamePath(int bossNameId) => "TextureSpecialBossName/" + N(bossNameId);
    public static string GetTimeLineUnitIconPath(int characterId) => "TextureSdCharacterTimeline/" + N(characterId);
    /// <summary>
    /// The id is both the folder and the asset name: 7 gives "Quest/Aura/7/7". Skill effects follow
    /// the same pattern.
    /// </summary>
    public static string GetBattleAura(int auraId) => "Quest/Aura/" + N(auraId) + "/" + N(auraId);
    public static string GetSkillEffectPrefabPath(int performanceId) => "SkillEffect/" + N(performanceId) + "/" + N(performanceId);

    /// <summary>The weapon a unit is drawn with: its unit-weapon view for the equipped category, else the equipped weapon.</summary>
    public static Weapon? GetDisplayWeapon(UserUnitModel unit)
    {
        // A unit with nothing equipped falls back to its default weapon; the result is null only
        // when that row is missing too.
        var equipped = unit.EquipWeapon?.weapon ?? Weapon.Get(unit.Unit.default_weapon_id);
        if (equipped is null) return null;
        // The view replaces the weapon only if the weapon it names exists; otherwise the equipped
        // one is shown.
        return UnitWeaponView.Get(unit.UnitID, equipped.category) is { } view && Weapon.Get(view.weapon_id) is { } shown ? shown : equipped;
    }

    /// <summary>
    /// Taken from the equipped or default weapon, not from the display weapon, and 0 when there is
    /// neither. It selects the folder of the unit's figure and animator.
    /// </summary>
    private static int EquippedCategory(UserUnitModel unit) =>
        (unit.EquipWeapon?.weapon ?? Weapon.Get(unit.Unit.default_weapon_id))?.category ?? 0;

    /// <summary>Faces, timeline icon, figure, display weapon and the unit's skill effects and icons.</summary>
    public static string[] GetUnitResourcesPath(UserUnitModel unit)
    {
        var paths = new List<string>();
        int characterId = unit.Unit.character_id;
        // A character may lack some faces, so each of the kinds 0 to 4 is added only if listed.
        for (int face = 0; face < FaceTypeCount; face++)
            if (AssetBundleManagerEx.IsExist(GetCharacterIconPath(characterId, face))) paths.Add(GetCharacterIconPath(characterId, face));
        paths.Add(GetTimeLineUnitIconPath(characterId));
        string avatar = N(unit.UnitID);
        int category = EquippedCategory(unit);
        paths.Add(GetUserSkeletonDataPath(avatar, category));
        paths.Add(GetUserAnimatorPath(avatar, category));
        if (GetDisplayWeapon(unit) is { } weapon)
        {
            paths.Add(GetWeaponTexturePath(weapon.weapon_id));
            // The normal attack belongs to the weapon on display, so its effect follows a
            // unit-weapon view and not the equipped weapon.
            AddEffect(paths, Skill.Get(weapon.normal_attack_id));
        }
        // Only the active skill and the burst bring an icon; the follow and counter skills bring
        // their effect alone.
        AddEffect(paths, unit.GetSkillActiveSkill, icon: true);
        AddEffect(paths, unit.GetSkillZarneBurst, icon: true);
        AddEffect(paths, unit.GetSkillFollowSkill);
        AddEffect(paths, unit.GetSkillCounterSkill);
        return paths.ToArray();
    }

    /// <summary>Per enemy of the group, in table order: figure, skill figure, skill effects, pictures, aura and timeline icon.</summary>
    public static string[] GetBattleResourcesPath(int enemyGroupId)
    {
        var paths = new List<string>();
        foreach (var row in QuestBattle.Gets(enemyGroupId))
        {
            // A placement whose enemy has no master row is skipped, here and in
            // GetBattleCueSheetNames, and the rest of the group is still collected.
            if (Enemy.Get(row.enemy_id) is not { } enemy) continue;
            string avatar = N(enemy.enemy_model_id);
            paths.Add(GetEnemySkeletonDataPath(avatar));
            paths.Add(GetEnemyAnimatorPath(avatar));
            AddListed(paths, GetEnemySkillSkeletonDataPath(avatar));
            if (EnemySkill.Get(enemy.enemy_id) is { } own)
            {
                AddEffect(paths, Skill.Get(own.normal_attack_id));
                AddEffect(paths, Skill.Get(own.counter_skill_id));
            }
            // The AI rows depend on the enemy and its detail id together, so one enemy can bring
            // different skills in different placements.
            foreach (var ai in EnemyAi.Gets(enemy.enemy_id, row.enemy_detail_id)) AddEffect(paths, Skill.Get(ai.skill_id));
            AddListed(paths, GetEnemyFacePath(enemy.enemy_model_id));
            AddListed(paths, GetUniqueBossNamePath(enemy.boss_name_id));
            AddListed(paths, GetStandingEnemyPath(enemy.enemy_model_id));
            if (EnemyDetail.Get(enemy.enemy_id, row.enemy_detail_id) is { } detail) AddListed(paths, GetBattleAura(detail.aura_id));
            paths.Add(GetTimeLineEnemyIcon(enemy.enemy_model_id));
        }
        return paths.ToArray();
    }

    /// <summary>The unit's burst sheet (a true burst only), its character's battle sheet, its display weapon's sounds.</summary>
    public static string[] GetUnitCueSheetNames(UserUnitModel unit)
    {
        var names = new List<string>();
        // Other skills can fill the burst slot; only one flagged 1 has a burst sheet, and null
        // fails the pattern as well.
        if (unit.GetSkillZarneBurst is { is_zarne_burst: 1 }) names.Add(CueSheetName.GetBattleZarneBurst(unit.UnitID));
        names.Add(CueSheetName.GetBattleCharacter(unit.Unit.character_id));
        if (GetDisplayWeapon(unit) is { se_cuesheet_id.Length: > 0 } weapon) names.Add(CueSheetName.GetBattleWeapon(weapon.se_cuesheet_id));
        return names.ToArray();
    }

    public static string[] GetBattleCueSheetNames(int enemyGroupId)
    {
        var names = new List<string>();
        foreach (var row in QuestBattle.Gets(enemyGroupId))
        {
            if (Enemy.Get(row.enemy_id) is not { } enemy) continue;
            if (!string.IsNullOrEmpty(enemy.enemy_cuesheet_id)) names.Add(CueSheetName.GetBattleEnemy(enemy.enemy_cuesheet_id));
            if (!string.IsNullOrEmpty(enemy.enemy_se_cuesheet_id)) names.Add(CueSheetName.GetEnemySE(enemy.enemy_se_cuesheet_id));
        }
        return names.ToArray();
    }

    /// <summary>
    /// A null skill adds nothing, so callers can pass the result of a lookup unchecked.
    /// </summary>
    private static void AddEffect(List<string> paths, Skill? skill, bool icon = false)
    {
        if (skill is null) return;
        paths.Add(GetSkillEffectPrefabPath(skill.performance_id));
        if (icon) paths.Add(GetSkillIconPath(skill.icon_id));
    }

    /// <summary>
    /// For pieces the content may lack: asking for an unlisted path would make the preloader log an
    /// error.
    /// </summary>
    private static void AddListed(List<string> paths, string path)
    {
        if (AssetBundleManagerEx.IsExist(path)) paths.Add(path);
    }
}
