/*
 * Pins the paths and sheet names that a quest run loads, down to their order and repeats. Rows
 * installs a small linked set of master rows: waves lead to enemy groups or gimmicks, enemies and
 * units to skills, and skills to effects and icons. Path builders are checked alone first, then
 * the lists of one enemy group and one unit, and last the full lists made by QuestResourceLists.
 * Those full lists take the party either from tutorial data or from deck members. The ids are
 * distinct, so a path in an expected list can be traced to its row.
 */
using Zarne.Master;
using Zarne.Quest;
using Zarne.Quest.Assets;
using Zarne.Quest.Model;
using Zarne.Tests.Player;
using Zarne.Title.Tutorial;

namespace Zarne.Tests.Quest;

/// <summary>The quest's content paths and the preload's lists of assets and cue sheets, with their order.</summary>
public sealed class QuestResourceListsTests : IDisposable
{
    private const int Q = QuestRows.QuestId;
    private readonly PlayerFixture _player;

    public QuestResourceListsTests() => _player = new PlayerFixture(Rows);

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// The performance id becomes the effect path, so skill 500 with 50 gives SkillEffect/50/50. An
    /// icon id of 0 adds no icon path.
    /// </summary>
    private static Skill S(int id, int performance, int icon = 0, int burst = 0) =>
        new() { skill_id = id, performance_id = performance, icon_id = icon, is_zarne_burst = burst };

    /// <summary>
    /// The background is the wave id and the action is 1, so wave 3 gives
    /// Quest/Stage/3/1/StagePrefab. The first value is the enemy group of a battle or the gimmick
    /// of a gimmick wave, and the second picks the gimmick's detail row. Floor 0 adds no floor
    /// path.
    /// </summary>
    private static QuestWave W(int id, int type, int v1, int v2 = 0, int floor = 0, string sheet = "") => new()
    {
        quest_id = Q, wave_id = id, next_wave_id = id + 1, wave_type = type, value_id_1 = v1, value_id_2 = v2,
        background_id = id, action_id = 1, floor_id = floor, cue_sheet = sheet,
    };

    private static void Rows(MasterTables t)
    {
        QuestRows.Install(t, QuestWave.Table,
            W(1, (int)WaveType.Battle, 10, floor: 4, sheet: "BGM/Quest"),
            W(2, (int)WaveType.Gimmick, 5, 1),
            W(3, (int)WaveType.Gimmick, 5, 2),
            W(4, (int)WaveType.Branch, 0));
        QuestRows.Install(t, QuestGimmick.Table, new QuestGimmick { gimmick_id = 5, item_id = 77 });
        // Both details carry 11 as second value, but it is read as an enemy group just for the
        // Battle type. Wave 2 uses detail 1 and gets the guards; wave 3 uses detail 2 and does
        // not.
        QuestRows.Install(t, QuestGimmickDetail.Table,
            new QuestGimmickDetail { gimmick_id = 5, gimmick_detail_id = 1, effect_value_1 = (int)GimmickFailedType.Battle, effect_value_2 = 11 },
            new QuestGimmickDetail { gimmick_id = 5, gimmick_detail_id = 2, effect_value_1 = (int)GimmickFailedType.Effect, effect_value_2 = 11 });
        // Group 10 holds one enemy twice; group 11 is the failed gimmick's guards.
        QuestRows.Install(t, QuestBattle.Table,
            new QuestBattle { enemy_group_id = 10, position_id = 1, enemy_id = 100, enemy_detail_id = 1 },
            new QuestBattle { enemy_group_id = 10, position_id = 2, enemy_id = 100, enemy_detail_id = 1 },
            new QuestBattle { enemy_group_id = 11, position_id = 1, enemy_id = 101, enemy_detail_id = 1 });
        // Enemy 101 has no effect sheet, detail or skill rows, so it shows the shortest list an
        // enemy can give. Paths are built from the model id, 900 or 901, not from the enemy id.
        QuestRows.Install(t, Enemy.Table,
            new Enemy { enemy_id = 100, enemy_model_id = 900, enemy_cuesheet_id = "900", enemy_se_cuesheet_id = "drone" },
            new Enemy { enemy_id = 101, enemy_model_id = 901, enemy_cuesheet_id = "901" });
        QuestRows.Install(t, EnemyDetail.Table, new EnemyDetail { enemy_id = 100, enemy_detail_id = 1, aura_id = 12 });
        QuestRows.Install(t, EnemySkill.Table, new EnemySkill { enemy_id = 100, normal_attack_id = 500, counter_skill_id = 501 });
        QuestRows.Install(t, EnemyAi.Table, new EnemyAi { enemy_id = 100, enemy_detail_id = 1, priority = 1, skill_id = 502 });
        QuestRows.Install(t, ItemQuest.Table, new ItemQuest { item_id = 88, value_1 = 503 });
        // Each skill has its own performance id, so an effect path tells who brought it: 500 to
        // 502 the enemy, 503 the item, 504 and 505 the weapons, 506 and 507 unit 31.
        QuestRows.Install(t, Skill.Table, S(500, 50), S(501, 51), S(502, 52), S(503, 53), S(504, 54), S(505, 55), S(506, 56, icon: 7),
            S(507, 57, icon: 8, burst: 1));
        QuestRows.Install(t, Zarne.Master.Unit.Table, PlayerFixture.UnitRow(31, character: 3, weapon: 41), PlayerFixture.UnitRow(32, character: 4, weapon: 43),
            PlayerFixture.UnitRow(33, character: 5, weapon: 43));
        QuestRows.Install(t, UnitGrowth.Table, PlayerFixture.GrowthRow());
        // Units 32 and 33 have no skill row, so their one effect comes from their weapon's normal
        // attack.
        QuestRows.Install(t, UnitSkill.Table, new UnitSkill { unit_id = 31, active_skill_id = 506, zb_skill_id = 507 });
        // Unit 31 carries a weapon of category 2 but is drawn with the view's weapon 42.
        QuestRows.Install(t, Weapon.Table,
            new Weapon { weapon_id = 41, category = 2, normal_attack_id = 504, se_cuesheet_id = "gun" },
            new Weapon { weapon_id = 42, category = 2, normal_attack_id = 505, se_cuesheet_id = "rifle" },
            new Weapon { weapon_id = 43, category = 3, normal_attack_id = 504 });
        QuestRows.Install(t, UnitWeaponView.Table, new UnitWeaponView { unit_id = 31, category = 2, weapon_id = 42 });
    }

    public static TheoryData<string, string> Paths => new()
    {
        { QuestAssetPath.GetUserSkeletonDataPath("31", 2), "Quest/Actor/User/31/2/31_2_SkeletonData" },
        { QuestAssetPath.GetUserAnimatorPath("31", 2), "Quest/Actor/User/31/2/Animator" },
        { QuestAssetPath.GetEnemySkeletonDataPath("900"), "Quest/Actor/Enemy/900/900_SkeletonData" },
        { QuestAssetPath.GetEnemySkillSkeletonDataPath("900"), "SkillEffect_Spine/Enemy/900/900_SkeletonData" },
        { QuestAssetPath.GetWeaponTexturePath(42), "Quest/ActorWeapon/42" },
        { QuestAssetPath.GetCharacterIconPath(3, 2), "TextureSdCharacterFace/3_2" },
        { QuestAssetPath.GetEnemyFacePath(900), "TextureSdSpecialBoss/900" },
        { QuestAssetPath.GetStandingEnemyPath(900), "TextureEnemyStanding/900" },
        { QuestAssetPath.GetUniqueBossNamePath(4), "TextureSpecialBossName/4" },
        { QuestAssetPath.GetTimeLineUnitIconPath(3), "TextureSdCharacterTimeline/3" },
        { QuestAssetPath.GetTimeLineEnemyIcon(900), "TextureEnemyIcon/900" },
        { QuestAssetPath.GetBattleAura(12), "Quest/Aura/12/12" },
        { QuestAssetPath.GetStagePrefabPath(2, 1), "Quest/Stage/2/1/StagePrefab" },
        { QuestAssetPath.GetFloorPrefabPath(4), "Quest/Floor/4/FloorPrefab" },
        { QuestAssetPath.GetGimmickPrefabPath(5), "Quest/Gimmick/5/GimmickPrefab" },
        { QuestAssetPath.GetSkillEffectPrefabPath(56), "SkillEffect/56/56" },
        { QuestAssetPath.GetItemIconPath(77), "TextureItem/77" },
        { QuestAssetPath.GetSkillIconPath(7), "TextureSkill/7" },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void The_path_builders_form_the_contents_paths(string actual, string expected) => Assert.Equal(expected, actual);

    private static readonly string[] Guards = ["Quest/Actor/Enemy/901/901_SkeletonData", "Quest/Actor/Enemy/901/Animator", "TextureEnemyIcon/901"];

    /// <summary>
    /// The effects follow the order normal attack 500, counter 501, then skill 502 from the AI row.
    /// The aura of the enemy's detail row adds no path here.
    /// </summary>
    private static readonly string[] Drone =
    [
        "Quest/Actor/Enemy/900/900_SkeletonData", "Quest/Actor/Enemy/900/Animator", "SkillEffect/50/50", "SkillEffect/51/51",
        "SkillEffect/52/52", "TextureEnemyIcon/900",
    ];

    [Fact]
    public void An_enemy_group_lists_each_row_in_order_and_an_enemy_twice_when_it_stands_twice() =>
        Assert.Equal([.. Drone, .. Drone], QuestAssetPath.GetBattleResourcesPath(10));

    [Fact]
    public void A_unit_lists_its_timeline_icon_figure_display_weapon_and_skills_in_order()
    {
        var unit = new Zarne.Player.Models.UserUnitModel(31, 1, _player.User);
        // Unit 31 carries weapon 41 of category 2, and the view row for that unit and category
        // names weapon 42. So the texture is 42 and the normal attack is 505, giving effect 55 and
        // not 54. The active skill 506 and the burst 507 follow, each with its icon.
        Assert.Equal(
        [
            "TextureSdCharacterTimeline/3", "Quest/Actor/User/31/2/31_2_SkeletonData", "Quest/Actor/User/31/2/Animator",
            "Quest/ActorWeapon/42", "SkillEffect/55/55", "SkillEffect/56/56", "TextureSkill/7", "SkillEffect/57/57", "TextureSkill/8",
        ], QuestAssetPath.GetUnitResourcesPath(unit));
        // The sounds are those of the weapon it is drawn with, not of the one it carries.
        Assert.Equal(["Battle_zb/Battle_zb_31", "Battle_c/Battle_c_3", "Quest/Weapon_rifle"], QuestAssetPath.GetUnitCueSheetNames(unit));
    }

    private static TutorialQuestData Tutorial() => new()
    {
        QuestId = Q, UnitLv = 5,
        // A column without a main unit gives nothing, its sub unit neither.
        Members = [new TutorialQuestBuddy(32, 0), new TutorialQuestBuddy(0, 33), new TutorialQuestBuddy(0, 0)],
    };

    [Fact]
    public void The_run_lists_items_then_waves_then_the_shared_visuals_then_the_party()
    {
        // The deck is empty and the party comes from the tutorial data alone, so its paths at the
        // end are those of unit 32. Item 88 leads to skill 503 and effect 53.
        var paths = QuestResourceLists.Assets(_player.User, Q, [], [88], Tutorial());

        string[] expected =
        [
            "SkillEffect/53/53",
            "Quest/Stage/1/1/StagePrefab", "Quest/Floor/4/FloorPrefab", .. Drone, .. Drone,
            // A failed gimmick that calls guards brings their battle along; one that leaves an effect does not.
            "Quest/Stage/2/1/StagePrefab", "Quest/Gimmick/5/GimmickPrefab", "TextureItem/77", .. Guards,
            "Quest/Stage/3/1/StagePrefab", "Quest/Gimmick/5/GimmickPrefab", "TextureItem/77",
            "Quest/Stage/4/1/StagePrefab",
            .. QuestResourceLists.SharedEffectNames.Select(n => $"SkillEffect/{n}/{n}"),
            "TextureSdCharacterTimeline/4", "Quest/Actor/User/32/3/32_3_SkeletonData", "Quest/Actor/User/32/3/Animator",
            "Quest/ActorWeapon/43", "SkillEffect/54/54",
        ];
        Assert.Equal(expected, paths);
        // The sum is the index of the first shared effect: 1 item path, 2 for wave 1's stage and
        // floor, 12 for its two enemies, 6 for wave 2 with guards, 3 for wave 3 and 1 for wave 4,
        // which makes 25. A path added before the shared block moves both checks.
        Assert.Equal("SkillEffect/Buff_Red/Buff_Red", paths[1 + 2 + 12 + 6 + 3 + 1]);
        Assert.Equal("SkillEffect/Buff_Rock/Buff_Rock", paths[1 + 2 + 12 + 6 + 3 + 1 + 13]);
    }

    [Fact]
    public void A_decks_party_brings_each_columns_main_then_sub_unit_and_nothing_of_a_column_without_a_main_unit()
    {
        var user = _player.User;
        user.Update([PlayerFixture.UnitRecord(31), PlayerFixture.UnitRecord(32), PlayerFixture.UnitRecord(33)]);
        // Column 1 has main 32 and sub 33. Column 2 has sub 31 but no main unit, so 31 must stay
        // out although the player owns it.
        Zarne.Player.Models.DeckMemberModel[] members = [new(32, 33, 1, user), new(0, 31, 2, user)];

        Assert.Equal([32, 33], QuestResourceLists.PartyUnits(user, members, null).Select(u => u.UnitID));
        var paths = QuestResourceLists.Assets(user, Q, members, [], null);
        // Unit 33 comes last in the party, so the tail of the list, as long as its own list, must
        // equal it.
        Assert.Equal(QuestAssetPath.GetUnitResourcesPath(new Zarne.Player.Models.UserUnitModel(33, 1, user)),
            paths.TakeLast(QuestAssetPath.GetUnitResourcesPath(new Zarne.Player.Models.UserUnitModel(33, 1, user)).Count()));
        Assert.Contains("Quest/Actor/User/33/3/33_3_SkeletonData", paths);
        Assert.DoesNotContain(paths, p => p.StartsWith("Quest/Actor/User/31/", StringComparison.Ordinal));
        Assert.Equal(["Battle_c/Battle_c_4", "Battle_c/Battle_c_5"], QuestResourceLists.CueSheets(user, Q, members, null).TakeLast(2));
    }

    [Fact]
    public void The_run_sheets_are_each_waves_music_and_enemies_then_the_party()
    {
        // Repeats are kept: the two enemies of wave 1 bring their pair of sheets twice. Wave 2
        // adds the guard's voice sheet, waves 3 and 4 add nothing, and unit 32 closes the list
        // with the sheet of character 4.
        Assert.Equal(["BGM/Quest", "Battle_e/Battle_e_900", "Quest/Enemy_drone", "Battle_e/Battle_e_900", "Quest/Enemy_drone", "Battle_e/Battle_e_901",
            "Battle_c/Battle_c_4"], QuestResourceLists.CueSheets(_player.User, Q, [], Tutorial()));
    }
}
