/*
 * Holds values without logic, read by key, index or name. The three place tables share the slots 0
 * to 2 and have to be changed together to keep the party's formation. The effect names feed
 * QuestResourceLists.SharedEffectNames, from which the run's preload builds asset paths. Strings
 * and tables are read at run time, while the const numbers are compiled into the code that uses
 * them.
 */
using System.Numerics;

namespace Zarne.Quest;

/// <summary>Fixed values shared by the quest scene and the battle: scene-data keys, preference keys, places, speeds, bones and effect names.</summary>
public static class Constants
{
    /// <summary>Party start places for waves entered on foot (None, Barricade, Arch, None2F).</summary>
    public static readonly IReadOnlyDictionary<int, Vector3> SHORT_ACTION_INITIAL_POSITION = new Dictionary<int, Vector3>
    {
        [0] = new(14f, -0.7f, 0f),
        [1] = new(16f, -1.5f, 0f),
        [2] = new(17f, 0f, 0f),
    };

    /// <summary>Party start places for the jumping and wire entries.</summary>
    public static readonly IReadOnlyDictionary<int, Vector3> LONG_ACTION_INITIAL_POSITION = new Dictionary<int, Vector3>
    {
        [0] = new(24f, -0.7f, 0f),
        [1] = new(26f, -1.5f, 0f),
        [2] = new(27f, 0f, 0f),
    };

    /// <summary>
    /// Indexed by slot, 0 to 2. The formation is that of the two entry tables: the same y for each
    /// slot, and x 22.76 less than the short entry (14 to -8.76) and 32.76 less than the long one
    /// (24 to -8.76).
    /// </summary>
    public static readonly IReadOnlyList<Vector3> BATTLE_INITIAL_POSITION =
        [new(-8.76f, -0.7f, 0f), new(-6.76f, -1.5f, 0f), new(-5.76f, 0f, 0f)];

    /// <summary>The two further parts of a party slot's place index (slot, x, y).</summary>
    public static readonly IReadOnlyDictionary<int, (int x, int y)> MATRIX = new Dictionary<int, (int x, int y)>
    {
        // With the slot in front, the rows read (0, 1, 2), (1, 2, 1) and (2, 2, 3). Indexing with
        // another slot throws.
        [0] = (1, 2),
        [1] = (2, 1),
        [2] = (2, 3),
    };

    public static readonly string KEY_IS_AUTO = "IsAuto";
    public static readonly string KEY_GAME_SPEED = "GameSpeed";
    public static readonly string KEY_ENEMY_GROUP_ID = "EnemyGroupId";

    /// <summary>
    /// These have to match the names inside the skeleton data exactly, case included: body is lower
    /// case, Damage_point is not. The last one names an animator parameter, not a bone.
    /// </summary>
    public static readonly string SPINE_BORN_HEAD_POINT = "Damage_point";
    public static readonly string SPINE_BORN_EFFECT_POINT = "Effect_point";
    public static readonly string SPINE_BORN_AURA_POINT = "body";
    public static readonly string SPINE_BORN_SHADOW_POINT = "shadow";
    public static readonly string SPINE_BORN_DISGUISE_POINT = "disguise";
    public static readonly string SPINE_BORN_WIRE_POINT = "R_hand";
    public static readonly string SPINE_ANIMATOR_PARAM_IN_ZARNE_BURST = "InZarneBurst";

    /// <summary>
    /// The value, not the field name, goes into SkillEffect.GetPrefabPath, so it has to match the
    /// content's name: ADD_DARK loads Buff_Smog. A name added here is preloaded for every run once
    /// SharedEffectNames lists it too.
    /// </summary>
    public static readonly string BATTLE_EFFECT_NAME_BUFF = "Buff_Red";
    public static readonly string BATTLE_EFFECT_NAME_DEBUFF = "DeBuff_Blue";
    public static readonly string BATTLE_EFFECT_NAME_ADD_HP_RECOVERY = "Buff_Hpup";
    public static readonly string BATTLE_EFFECT_NAME_STATE_HP_RECOVERY = "State_Hpup";
    public static readonly string BATTLE_EFFECT_NAME_ADD_SP_RECOVERY = "Buff_Spup";
    public static readonly string BATTLE_EFFECT_NAME_STATE_SP_RECOVERY = "State_Spup";
    public static readonly string BATTLE_EFFECT_NAME_RECOVERY = "Buff_Recovery";
    public static readonly string BATTLE_EFFECT_NAME_ADD_PARALYSIS = "Buff_Paralysis";
    public static readonly string BATTLE_EFFECT_NAME_STATE_PARALYSIS = "State_Paralysis";
    public static readonly string BATTLE_EFFECT_NAME_ADD_DARK = "Buff_Smog";
    public static readonly string BATTLE_EFFECT_NAME_STATE_DARK = "State_Smog";
    public static readonly string BATTLE_EFFECT_NAME_ADD_POISON = "Buff_Poison";
    public static readonly string BATTLE_EFFECT_NAME_STATE_POISON = "State_Poison";
    public static readonly string BATTLE_EFFECT_NAME_ADD_LOCK = "Buff_Rock";

    public const float DEFAULT_GAME_SPEED = 1.0f;
    public const float RAPID_GAME_SPEED = 2.0f;
    public const int AUTO_INCREASE_SP_VALUE = 1;
    public const int MAX_WARNING_GAUGE_VALUE = 100;
    /// <summary>
    /// The wave results are ints, so they are compared with and cannot stand as a condition
    /// themselves.
    /// </summary>
    public const int IS_WAVE_FAILED = 0;
    public const int IS_WAVE_CLEAR = 1;
    public const int POISON_INTERVAL = 3;
    public const int POISON_DAMAGE_RATE = 16;
    public const float DARK_REDUCATION_RATE = 0.5f;
    public const int MAX_EFFECT_DIGIT_COUNT = 8;
    public const int MAX_EFFECT_ACTIVE_TIME = 9999;
    public const int ALL_RECOVER_VALUE = 999;
    public const float BRANCH_SELECT_LIMIT = 5.0f;
    public const float ACTOR_CHANGE_TIME = 0.2f;
    public const float ACTOR_CHANGE_RECAST_TIME = 3.0f;
    public const float GIMMICK_RELEASE_START_MOTION_TIME = 1.0f;
}
