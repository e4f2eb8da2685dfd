/*
 * Turns the placeholders of a mission's condition text into names and numbers from the master
 * tables. SetUp picks the mission and loads its condition and detail rows; BaseString then
 * supplies the template, ReplaceTags the placeholders and Replace the text for one of them. The
 * single Instance holds one mission at a time, so a text has to be finished before SetUp is called
 * for the next. Missing rows are logged and give an empty name or a zero, while an unknown tag
 * throws.
 */
using System.Globalization;
using Zarne.Engine;
using Zarne.Master;
using Zarne.Player;
using QuestRankName = Zarne.Player.Models.QuestRank;

namespace Zarne.Home.Achievement;

/// <summary>Fills a mission's condition template with the names and numbers of its condition values.</summary>
public sealed class AchievementDescriptionGenerator : DescriptionGenerator
{
    /// <summary>
    /// These must match the placeholders in the condition descriptions character for character,
    /// since Replace compares whole strings.
    /// </summary>
    public const string Tag_Value1 = "<%val_1%>";
    public const string Tag_Value2 = "<%val_2%>";
    public const string Tag_Value3 = "<%val_3%>";
    public const string Tag_Value4 = "<%val_4%>";
    public const string Tag_Value5 = "<%val_5%>";
    public const string Tag_QuestName = "<%quest_name%>";
    public const string Tag_EnemyName = "<%enemy_name%>";
    public const string Tag_Friendly = "<%friendly%>";
    public const string Tag_FriendlyTarget = "<%friendly_target%>";
    public const string Tag_WeaponName = "<%weapon_name%>";
    public const string Tag_ItemName = "<%item_name%>";
    public const string Tag_ZoqName = "<%zoq_name%>";
    public const string Tag_GachaName = "<%gacha_name%>";
    public const string Tag_CharacterName = "<%character_name%>";
    public const string Tag_UnitName = "<%unit_name%>";
    public const string Tag_QuestRank = "<%quest_rank%>";
    public const string Tag_Count = "<%count%>";
    public const string Tag_EventName = "<%event_name%>";

    /// <summary>
    /// Each entry needs an arm in Replace; a tag listed here without one would end in the exception
    /// there.
    /// </summary>
    private static readonly string[] Tags =
    [
        Tag_Value1, Tag_Value2, Tag_Value3, Tag_Value4, Tag_Value5, Tag_QuestName, Tag_EnemyName, Tag_Friendly,
        Tag_FriendlyTarget, Tag_WeaponName, Tag_ItemName, Tag_ZoqName, Tag_GachaName, Tag_CharacterName,
        Tag_UnitName, Tag_QuestRank, Tag_Count, Tag_EventName,
    ];

    // Conditions whose first value names a target and whose second value is the count.
    private static readonly HashSet<int> CountInSecondValue = [8, 9, 10, 32, 34, 36, 38, 39, 40];

    private static readonly Zarne.Engine.Core.Ambient<AchievementDescriptionGenerator?> InstanceSlot = new();
    private static AchievementDescriptionGenerator? _instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    /// <summary>
    /// Private, so that callers go through Instance, which creates the object on first use.
    /// </summary>
    private AchievementDescriptionGenerator() { }

    public static AchievementDescriptionGenerator Instance => _instance ??= new AchievementDescriptionGenerator();

    /// <summary>
    /// These three are null before the first SetUp, and each SetUp overwrites them all, so no row
    /// of an earlier mission stays behind.
    /// </summary>
    public Zarne.Master.Achievement? mAchievement { get; private set; }
    public AchievementCondition? mAchievementCondition { get; private set; }
    public AchievementConditionDetail? mAchievementConditionDetail { get; private set; }

    public override string[] ReplaceTags => Tags;

    /// <summary>
    /// Empty when the condition row is missing or SetUp has not run.
    /// </summary>
    public override string BaseString => mAchievementCondition?.description ?? string.Empty;

    /// <summary>
    /// Returns the generator itself so that the call can be chained. A null row throws before
    /// anything is changed.
    /// </summary>
    public AchievementDescriptionGenerator SetUp(Zarne.Master.Achievement row)
    {
        ArgumentNullException.ThrowIfNull(row);
        mAchievement = row;
        mAchievementCondition = AchievementCondition.Get(row.condition_id);
        // The detail is keyed by condition and detail id together. A missing row is not reported
        // here but when a tag first needs it.
        mAchievementConditionDetail = AchievementConditionDetail.Get(row.condition_id, row.condition_detail_id);
        return this;
    }

    /// <summary>
    /// The tag decides how val_1 is read: the same number is a quest id for one tag and an item id
    /// for another. The rank comes from val_2 and the event from the mission row itself. For the
    /// count, with val_1 = 12 and val_2 = 5, condition 8 is in CountInSecondValue and gives 5,
    /// while condition 7 is not and gives 12.
    /// </summary>
    public override string Replace(string tag) => tag switch
    {
        Tag_Value1 => Number(Detail?.val_1),
        Tag_Value2 => Number(Detail?.val_2),
        Tag_Value3 => Number(Detail?.val_3),
        Tag_Value4 => Number(Detail?.val_4),
        Tag_Value5 => Number(Detail?.val_5),
        Tag_QuestName => Named("mQuest", Value1, Zarne.Master.Quest.Get(Value1), QuestName),
        Tag_EnemyName => Named("mEnemy", Value1, Zarne.Master.Enemy.Get(Value1), r => r.name),
        Tag_Friendly => FriendlyName(f => f.character_id_1),
        Tag_FriendlyTarget => FriendlyName(f => f.character_id_2),
        Tag_WeaponName => Named("mWeapon", Value1, Zarne.Master.Weapon.Get(Value1), r => r.name),
        Tag_ItemName => Named("mItem", Value1, Zarne.Master.Item.Get(Value1), r => r.item_name),
        Tag_ZoqName => Named("mZoq", Value1, Zarne.Master.Zoq.Get(Value1), r => r.title),
        Tag_GachaName => Named("mGacha", Value1, Zarne.Master.Gacha.Get(Value1), r => r.name),
        Tag_CharacterName => Named("mCharacter", Value1, Zarne.Master.Character.Get(Value1), r => r.name),
        Tag_UnitName => Named("mUnit", Value1, Zarne.Master.Unit.Get(Value1), r => r.nickname + " " + r.Name),
        Tag_QuestRank => RankName(Detail?.val_2 ?? 0),
        Tag_Count => Number(CountInSecondValue.Contains(mAchievementCondition?.condition_id ?? 0) ? Detail?.val_2 : Detail?.val_1),
        Tag_EventName => Named("mEvent", mAchievement?.event_id ?? 0, Zarne.Master.Event.Get(mAchievement?.event_id ?? 0), r => r.title),
        _ => throw new UnknownContentValueException(nameof(Zarne.Master.AchievementCondition), "description", tag, "対応していないタグ " + tag),
    };

    private AchievementConditionDetail? Detail
    {
        get
        {
            // Logged only once a mission is set, so reading before SetUp stays quiet. Each read of
            // a missing detail logs again.
            if (mAchievementConditionDetail is null && mAchievement is { } row)
                Log.Error($"mAchievementConditionDetailに存在しないcondition_id {row.condition_id} condition_detail_id {row.condition_detail_id}");
            return mAchievementConditionDetail;
        }
    }

    /// <summary>
    /// Falls back to 0 without a detail, so the name lookups go on with id 0 and, if no such row
    /// exists, end in Missing.
    /// </summary>
    private int Value1 => Detail?.val_1 ?? 0;

    /// <summary>
    /// A missing value becomes "0", and the invariant culture keeps the digits the same on every
    /// device language.
    /// </summary>
    private static string Number(int? value) => (value ?? 0).ToString(CultureInfo.InvariantCulture);

    private static string QuestName(Zarne.Master.Quest quest)
    {
        // Only these two failures are turned into a log entry and an empty name, so the rest of
        // the description is still built; any other exception passes through.
        try
        {
            return UserQuestProgressHelper.GetQuestName(quest);
        }
        catch (Exception e) when (e is InvalidOperationException or UnknownContentValueException)
        {
            Log.Error(e.Message);
            return string.Empty;
        }
    }

    /// <summary>
    /// A value that QuestRank defines gives the member's name; any other is written as plain
    /// digits, so an undefined 99 reads "99".
    /// </summary>
    private static string RankName(int value) =>
        Enum.IsDefined((QuestRankName)value) ? ((QuestRankName)value).ToString() : Number(value);

    /// <summary>
    /// Takes two lookups: val_1 finds the pair, then side picks which of its two characters to
    /// name. With val_1 = 7, pair 7 holding characters 21 and 34 gives the name of 21 for the
    /// friendly tag and of 34 for the target tag. Either lookup may fail, and each logs its own
    /// table and key.
    /// </summary>
    private string FriendlyName(Func<CharacterFriendly, int> side)
    {
        var pair = CharacterFriendly.Get(Value1);
        if (pair is null) return Missing("mCharacterFriendly", Value1);
        var characterId = side(pair);
        return Named("mCharacter", characterId, Zarne.Master.Character.Get(characterId), r => r.name);
    }

    // A tag whose row is missing is logged with its table and key and left empty, so the rest still reads.
    private static string Named<TRow>(string table, int key, TRow? row, Func<TRow, string> name) where TRow : class =>
        row is null ? Missing(table, key) : name(row);

    /// <summary>
    /// Ends every failed name lookup the same way, and returns a string so that callers can use it
    /// directly as the tag's text.
    /// </summary>
    private static string Missing(string table, int key)
    {
        Log.Error($"{table}に存在しないid {key}");
        return string.Empty;
    }
}
