/*
 * Holds what the friendship pages show about one pair of characters, combining master data with
 * the user's saved record. The constructor fixes the base character; SetData picks the buddy and
 * fills the rest, and GetBonusStatusData relies on the growth type and level it stored.
 */
using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.Facility;

/// <summary>The friendship of the base character with one buddy: level, gauge, bonus and the scenarios still locked.</summary>
public sealed class CurrentFriendshipModel
{
    private readonly LocalUser user;

    public CurrentFriendshipModel(LocalUser user, int baseCharacterId)
    {
        this.user = user;
        BaseCharacterId = baseCharacterId;
    }

    public int BaseCharacterId { get; }
    public int BuddyCharacterId { get; private set; }
    public string BuddyCharacterName { get; private set; } = string.Empty;
    public int FriendlyId { get; private set; }
    public int GrowthType { get; private set; }
    public int Level { get; private set; }
    /// <summary>0 to 1: the way through the current level, full at the growth's last level.</summary>
    public float ExpGagePosition { get; private set; }
    public Parameter BonusStatus { get; private set; } = new();
    public IReadOnlyDictionary<int, int> UnlockLevelKeyAdvDict { get; private set; } = new Dictionary<int, int>();

    /// <summary>
    /// Both master rows are looked up before anything is assigned, so an unknown pair or growth
    /// leaves the earlier values whole. On a new instance that means level 0 and empty collections.
    /// </summary>
    public void SetData(int buddyCharacterId)
    {
        if (CharacterFriendly.Get(BaseCharacterId, buddyCharacterId) is not { } pair) return;
        if (CharacterFriendlyGrowth.Get(pair.growth_type) is not { } growth) return;
        FriendlyId = pair.friendly_id;
        GrowthType = pair.growth_type;
        BuddyCharacterId = buddyCharacterId;
        BuddyCharacterName = Character.Get(buddyCharacterId)?.name ?? string.Empty;
        // A pair without a saved record counts as level 1 with an empty gauge.
        Level = 1;
        ExpGagePosition = 0;
        if (user.FindFriendly(FriendlyId) is { } record)
        {
            Level = record.Level;
            /// <summary>
            /// The last level has no next one to progress to, so the gauge is simply full: with
            /// max_lv 10, level 10 gives 1 and level 9 the computed progress.
            /// </summary>
            ExpGagePosition = Level == growth.max_lv
                ? 1f
                : Calculator.LevelExpInfo(record.Exp, GrowthModel.GetCharacterFriendly(growth).TotalValueSections).Progress;
        }
        // Needs the final Level, so it follows the record lookup.
        var sum = CharacterFriendlyStatus.GetCurrentStatusSumValueAry(GrowthType, Level);
        BonusStatus = new Parameter { hp = sum.hp, attack = sum.attack, defense = sum.defense, speed = sum.speed, search = sum.search };
        UnlockLevelKeyAdvDict = CharacterFriendlyAdv.GetUnlockLevelKeyAdvDict(FriendlyId, Level);
    }

    /// <summary>What each level above the current one adds, ascending.</summary>
    public List<(int lv, int[] values)> GetBonusStatusData() => CharacterFriendlyStatus.GetBonusStatusAryByLv(GrowthType, Level);
}
