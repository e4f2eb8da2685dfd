/*
 * Turns game enumerations into display words through WordManager, and status ailments also into
 * effect names and a colour. The switches hold word keys rather than texts, so nothing is cached
 * between calls. A value without an arm throws UnknownContentValueException, so a new enumeration
 * member needs an arm in each switch over its type before it can be displayed. HasString lets a
 * caller test a ResourceType before asking for its word; the other types have no such test here.
 * Some switches match named members and others the underlying number, which matters when an
 * enumeration is renumbered.
 */
using Zarne.Engine;
using Zarne.Player.Models;
using QuestConstants = Zarne.Quest.Constants;

namespace Zarne;

/// <summary>Display words of enumerations. Words are fetched at each call so a reloaded word table is seen at once.</summary>
public static class EnumsExtension
{
    /// <summary>
    /// The exception message, meaning "not expected to be reached", shared by most switches here.
    /// The ResourceType and SkillCategory switches put the offending value in the message instead.
    /// </summary>
    private const string Unreached = "到達しない想定";

    /// <summary>Whether <see cref="GetString(ResourceType)"/> has a word for the kind (content may hold any number).</summary>
    public static bool HasString(this ResourceType type) =>
        type is >= ResourceType.Item and <= ResourceType.EventPoint or ResourceType.Emblem;

    /// <summary>
    /// Kinds without an arm throw, so a caller holding a number from content can ask HasString
    /// first. That test does not read these arms: it checks the numeric range from Item to
    /// EventPoint, plus Emblem. When a kind is added, change both together, or HasString may
    /// promise a word that this switch refuses.
    /// </summary>
    public static string GetString(this ResourceType type) => type switch
    {
        ResourceType.Item => WordManager.GetWord("item"),
        ResourceType.Weapon => WordManager.GetWord("weapon"),
        ResourceType.Unit => WordManager.GetWord("unit"),
        ResourceType.Gold => WordManager.GetWord("gold"),
        ResourceType.Stamina => WordManager.GetWord("stamina"),
        ResourceType.Crystal => WordManager.GetWord("crystal"),
        ResourceType.Recipe => WordManager.GetWord("recipe"),
        ResourceType.UserExp => WordManager.GetWord("user_exp"),
        ResourceType.FriendPoint => WordManager.GetWord("friend_point"),
        ResourceType.EventPoint => WordManager.GetWord("event_point"),
        ResourceType.Emblem => WordManager.GetWord("emblem"),
        _ => throw UnknownContentValueException.OfKind(type, $"文言が定義されていないResourceType : {type}"),
    };

    /// <summary>
    /// The message carries the value itself, so an unknown number in content shows up in the
    /// exception. There is no HasString for categories, so callers must pass a defined one or
    /// handle the exception.
    /// </summary>
    public static string GetString(this SkillCategory category) => category switch
    {
        SkillCategory.NormalAttack => WordManager.GetWord("normal_attack"),
        SkillCategory.ActiveSkill => WordManager.GetWord("active_skill"),
        SkillCategory.ZarneBurst => WordManager.GetWord("zarne_burst"),
        SkillCategory.FollowSkill => WordManager.GetWord("follow_skill"),
        SkillCategory.PassiveSkill => WordManager.GetWord("passive_skill"),
        SkillCategory.FriendSkill => WordManager.GetWord("friend_skill"),
        SkillCategory.EquipSkill => WordManager.GetWord("equip_skill"),
        SkillCategory.ItemSkill => WordManager.GetWord("item_skill"),
        _ => throw UnknownContentValueException.OfKind(category, $"文言が定義されていないSkillCategory : {category}"),
    };

    /// <summary>
    /// The numbers in the keys belong to the colour names, not to the enumeration's values: Green
    /// reads style_type_3 whatever number Green has. Renumbering Style therefore leaves the words
    /// as they are, while a reordered word table would need these arms changed.
    /// </summary>
    public static string GetString(this Style style) => style switch
    {
        Style.Red => WordManager.GetWord("style_type_1"),
        Style.Blue => WordManager.GetWord("style_type_2"),
        Style.Green => WordManager.GetWord("style_type_3"),
        Style.Purple => WordManager.GetWord("style_type_4"),
        Style.Yellow => WordManager.GetWord("style_type_5"),
        Style.Black => WordManager.GetWord("style_type_6"),
        _ => throw UnknownContentValueException.OfKind(style, Unreached),
    };

    /// <summary>
    /// A rarity outside these four throws rather than falling back to the lowest one.
    /// </summary>
    public static string GetString(this Rarity rarity) => rarity switch
    {
        Rarity.Normal => WordManager.GetWord("rarity_normal"),
        Rarity.Rare => WordManager.GetWord("rarity_rare"),
        Rarity.SRare => WordManager.GetWord("rarity_s_rare"),
        Rarity.SSRare => WordManager.GetWord("rarity_ss_rare"),
        _ => throw UnknownContentValueException.OfKind(rarity, Unreached),
    };

    /// <summary>
    /// Matches on the underlying number, which is also the key's suffix: 3 reads weapon_type_3,
    /// while 0 and 8 throw. Renumbering WeaponType would silently change the words.
    /// BoardSquareTypeFromWeaponType relies on the same range of 1 to 7, so extend both for a new
    /// weapon type.
    /// </summary>
    public static string GetString(this WeaponType type) => (int)type switch
    {
        1 => WordManager.GetWord("weapon_type_1"),
        2 => WordManager.GetWord("weapon_type_2"),
        3 => WordManager.GetWord("weapon_type_3"),
        4 => WordManager.GetWord("weapon_type_4"),
        5 => WordManager.GetWord("weapon_type_5"),
        6 => WordManager.GetWord("weapon_type_6"),
        7 => WordManager.GetWord("weapon_type_7"),
        _ => throw UnknownContentValueException.OfKind(type, Unreached),
    };

    /// <summary>
    /// The keys do not follow the member names: Cure reads quest_item_recover, Gimmick
    /// quest_item_trap and Boost quest_item_status. Battle is a fixed text outside the word table,
    /// so reloading the table does not change it.
    /// </summary>
    public static string GetString(this QuestItemType type) => type switch
    {
        QuestItemType.Cure => WordManager.GetWord("quest_item_recover"),
        QuestItemType.Battle => "バトル",
        QuestItemType.Gimmick => WordManager.GetWord("quest_item_trap"),
        QuestItemType.Boost => WordManager.GetWord("quest_item_status"),
        _ => throw UnknownContentValueException.OfKind(type, Unreached),
    };

    // 3 has no word of its own.
    public static string GetString(this ItemType type) => (int)type switch
    {
        1 => WordManager.GetWord("item_type_1"),
        2 => WordManager.GetWord("item_type_2"),
        4 => WordManager.GetWord("item_type_4"),
        5 => WordManager.GetWord("item_type_5"),
        6 => WordManager.GetWord("item_type_6"),
        7 => WordManager.GetWord("item_type_7"),
        8 => WordManager.GetWord("item_type_8"),
        9 => WordManager.GetWord("item_type_9"),
        10 => WordManager.GetWord("item_type_10"),
        11 => WordManager.GetWord("item_type_11"),
        12 => WordManager.GetWord("item_type_12"),
        _ => throw UnknownContentValueException.OfKind(type, Unreached),
    };

    /// <summary>The label of an item kind in the "other" list, where quest items read as mission boosters.</summary>
    public static string GetStringForOther(this ItemType type) => (int)type switch
    {
        4 => WordManager.GetWord("item_type_4"),
        5 => WordManager.GetWord("item_mission_booster"),
        6 => WordManager.GetWord("item_type_6"),
        7 => WordManager.GetWord("item_type_7"),
        9 => WordManager.GetWord("item_type_9"),
        12 => WordManager.GetWord("item_type_12"),
        _ => throw UnknownContentValueException.OfKind(type, Unreached),
    };

    /// <summary>
    /// These keys are general status words without a prefix, so editing one in the word table
    /// changes it wherever else that key is read.
    /// </summary>
    public static string GetString(this FriendlyStatusType type) => type switch
    {
        FriendlyStatusType.HP => WordManager.GetWord("hp"),
        FriendlyStatusType.ATTACK => WordManager.GetWord("attack"),
        FriendlyStatusType.DEFENSE => WordManager.GetWord("defense"),
        FriendlyStatusType.SPEED => WordManager.GetWord("speed"),
        FriendlyStatusType.SEARCH => WordManager.GetWord("search"),
        _ => throw UnknownContentValueException.OfKind(type, Unreached),
    };

    /// <summary>
    /// GetAddEffectName and GetStateEffectName switch over the same seven ailments and also throw
    /// on unknown ones. A new ailment needs an arm in all three, even when it has no effect to
    /// show.
    /// </summary>
    public static string GetString(this StatusAilmentType type) => type switch
    {
        StatusAilmentType.Paralysis => WordManager.GetWord("status_ailment_paralysis"),
        StatusAilmentType.Faint => WordManager.GetWord("status_ailment_faint"),
        StatusAilmentType.Dark => WordManager.GetWord("status_ailment_dark"),
        StatusAilmentType.Poison => WordManager.GetWord("status_ailment_poison"),
        StatusAilmentType.Lock => WordManager.GetWord("status_ailment_lock"),
        StatusAilmentType.Taunt => WordManager.GetWord("status_ailment_taunt"),
        StatusAilmentType.Counter => WordManager.GetWord("status_ailment_counter"),
        _ => throw UnknownContentValueException.OfKind(type, Unreached),
    };

    /// <summary>The effect played when the ailment is inflicted; fainting has none.</summary>
    public static string GetAddEffectName(this StatusAilmentType type) => type switch
    {
        StatusAilmentType.Paralysis => QuestConstants.BATTLE_EFFECT_NAME_ADD_PARALYSIS,
        StatusAilmentType.Faint => "",
        StatusAilmentType.Dark => QuestConstants.BATTLE_EFFECT_NAME_ADD_DARK,
        StatusAilmentType.Poison => QuestConstants.BATTLE_EFFECT_NAME_ADD_POISON,
        StatusAilmentType.Lock => QuestConstants.BATTLE_EFFECT_NAME_ADD_LOCK,
        StatusAilmentType.Taunt or StatusAilmentType.Counter => QuestConstants.BATTLE_EFFECT_NAME_BUFF,
        _ => throw UnknownContentValueException.OfKind(type, Unreached),
    };

    /// <summary>The effect shown while the ailment lasts; only the damaging and blinding ones have one.</summary>
    public static string GetStateEffectName(this StatusAilmentType type) => type switch
    {
        StatusAilmentType.Paralysis => QuestConstants.BATTLE_EFFECT_NAME_STATE_PARALYSIS,
        StatusAilmentType.Dark => QuestConstants.BATTLE_EFFECT_NAME_STATE_DARK,
        StatusAilmentType.Poison => QuestConstants.BATTLE_EFFECT_NAME_STATE_POISON,
        StatusAilmentType.Faint or StatusAilmentType.Lock or StatusAilmentType.Taunt or StatusAilmentType.Counter => "",
        _ => throw UnknownContentValueException.OfKind(type, Unreached),
    };

    /// <summary>
    /// Gives opaque white whatever the ailment. The argument is not examined, so an undefined value
    /// does not throw here as it does in the other ailment lookups.
    /// </summary>
    public static Color GetColor(this StatusAilmentType type) => new(1f, 1f, 1f, 1f);

    /// <summary>The board square that unlocks a weapon type (sword 1 → 11 … armour 7 → 17).</summary>
    public static BoardSquareType BoardSquareTypeFromWeaponType(WeaponType type) =>
        (int)type is >= 1 and <= 7 ? (BoardSquareType)((int)type + 10) : throw UnknownContentValueException.OfKind(type, "未実装");

    /// <summary>True when the value is one of the candidates, of the same enumeration type.</summary>
    public static bool Equals(this Enum value, params Enum[] candidates)
    {
        // The type test keeps members of different enumerations apart even when their numbers
        // agree, so a Style numbered 1 does not match a Rarity numbered 1. The cast to object
        // names the ordinary object.Equals for the value comparison. A call with a single
        // enumeration value binds to that instance method directly, since instance methods win
        // over extensions, and does not come through here. With no candidates the loop is skipped
        // and the answer is false.
        foreach (var candidate in candidates)
            if (value.GetType() == candidate.GetType() && value.Equals((object)candidate)) return true;
        return false;
    }
}
