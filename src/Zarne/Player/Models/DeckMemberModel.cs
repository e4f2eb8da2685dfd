/*
 * Holds the two unit ids and the position of one deck column and computes its strength from them.
 * DeckModel pushes new ids in through Update; units, friendship level and totals are looked up
 * again on each read, so no computed figure is stored here. A unit's total includes the pair's
 * friendship bonus, and the power figures build on those totals.
 */
using Zarne.Master;

namespace Zarne.Player.Models;

/// <summary>One deck column: a main unit and a sub unit, and their combined figures.</summary>
public sealed class DeckMemberModel
{
    private readonly LocalUser owner;

    /// <param name="owner">the player's cache the units and the friendship level are read from</param>
    public DeckMemberModel(int main_unit_id, int sub_unit_id, int order, LocalUser owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        this.owner = owner;
        Update(main_unit_id, sub_unit_id, order);
    }

    public int Order { get; private set; }
    public int MainUnitID { get; private set; }
    public int SubUnitID { get; private set; }

    public void Update(int main_unit_id, int sub_unit_id, int order)
    {
        UpdateUnit(main_unit_id, sub_unit_id);
        if (Order != order) Order = order;
    }

    public void UpdateUnit(int main_unit_id, int sub_unit_id)
    {
        UpdateMainUnit(main_unit_id);
        UpdateSubUnit(sub_unit_id);
    }

    public void UpdateMainUnit(int main_unit_id) { if (MainUnitID != main_unit_id) MainUnitID = main_unit_id; }

    public void UpdateSubUnit(int sub_unit_id) { if (SubUnitID != sub_unit_id) SubUnitID = sub_unit_id; }

    public UserUnitModel? MainUserUnit => owner.FindUnit(MainUnitID);
    public UserUnitModel? SubUserUnit => owner.FindUnit(SubUnitID);

    /// <summary>The friendship bonus of the two characters; zero unless both slots hold different characters.</summary>
    public Parameter GetFriendlyParameter()
    {
        // A unit missing from the owner's cache counts as an empty slot, so the bonus needs both
        // units found there.
        if (MainUserUnit is not { } main || SubUserUnit is not { } sub) return new Parameter();
        var a = main.Unit.character_id;
        var b = sub.Unit.character_id;
        if (a == b) return new Parameter();
        if (CharacterFriendly.Get(a, b) is not { } pair || CharacterFriendlyGrowth.Get(pair.growth_type) is null) return new Parameter();
        // A pair without a friendship record is rated at the default level instead of being
        // refused a bonus.
        var level = owner.FindFriendly(pair.friendly_id)?.Level ?? Constants.FRIENDSHIP_DEFAULT_LEVEL;
        var sum = CharacterFriendlyStatus.GetCurrentStatusSumValueAry(pair.growth_type, level);
        return new Parameter(sum.hp, sum.sp, sum.attack, sum.defense, sum.speed, sum.search);
    }

    public int? GetFriendlyId
    {
        get
        {
            // Works from master data alone, so unlike GetFriendlyParameter it can name a pair
            // whose units are not in the owner's cache.
            if (MainUnitID == 0 || SubUnitID == 0) return null;
            var a = Unit.Get(MainUnitID)?.character_id ?? 0;
            var b = Unit.Get(SubUnitID)?.character_id ?? 0;
            return CharacterFriendly.Get(a, b)?.friendly_id;
        }
    }

    public Parameter MainUnitTotalParameter =>
        MainUserUnit is { } main ? main.GetTotalParameter() + GetFriendlyParameter() : new Parameter();

    /// <summary>
    /// Throws on an empty sub slot, where the main counterpart yields an empty Parameter, so check
    /// SubUserUnit first as the figures below do.
    /// </summary>
    public Parameter SubUnitTotalParameter =>
        (SubUserUnit ?? throw new InvalidOperationException($"Deck column {Order} has no sub unit")).GetTotalParameter() + GetFriendlyParameter();

    /// <summary>
    /// In a full column the bonus's attack, defense and speed count twice, once per unit, while HP
    /// enters as an average.
    /// </summary>
    public int BattlePower =>
        (MainUserUnit is null ? 0 : Calculator.CalcUnitBattlePower(MainUnitTotalParameter))
        + (SubUserUnit is null ? 0 : Calculator.CalcUnitBattlePower(SubUnitTotalParameter))
        + HpPower;

    public int HpPower => Average(p => p.hp);

    public int SpPower => Average(p => p.sp);

    public int SearchPower =>
        (MainUserUnit is null ? 0 : MainUnitTotalParameter.search) + (SubUserUnit is null ? 0 : SubUnitTotalParameter.search);

    /// <summary>
    /// An empty slot is left out of the divisor, not averaged as 0: totals 101 and 50 give 151 / 2
    /// = 75, fraction dropped, but 101 alone stays 101.
    /// </summary>
    private int Average(Func<Parameter, int> stat)
    {
        bool hasMain = MainUserUnit is not null, hasSub = SubUserUnit is not null;
        if (hasMain && hasSub) return (stat(MainUnitTotalParameter) + stat(SubUnitTotalParameter)) / 2;
        if (hasMain) return stat(MainUnitTotalParameter);
        if (hasSub) return stat(SubUnitTotalParameter);
        return 0;
    }
}
