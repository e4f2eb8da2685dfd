/*
 * Holds login bonus rewards in nested maps keyed by bonus, sheet, day, resource type and resource
 * id. Get uses all five keys for one exact reward, while the GetFirst methods stop at a higher
 * level and let FirstOf choose. For a whole sheet the array follows the order of days, not their
 * numbers: days 1 and 3 land at positions 0 and 1.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.LoginBonusReward>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.LoginBonusReward>;

namespace Zarne.Master;

/// <summary>One row per reward of a day of a sheet. Split 0, table 49.</summary>
public sealed partial class LoginBonusReward
{
    public int login_bonus_id { get; set; }

    public int sheet_id { get; set; }

    public int day { get; set; }

    public int message_id { get; set; }

    public int resource_type { get; set; }

    public int resource_id { get; set; }

    public int resource_value_id { get; set; }

    public int amount { get; set; }

    /// <summary>
    /// The selector order sets the nesting that the partial lookups and FirstOf depend on, so
    /// reordering it changes what they return. message_id and amount are not part of the key.
    /// </summary>
    public static readonly MasterTable<LoginBonusReward, KeyedMap<int, int, int, int, int, LoginBonusReward>> Table = new(
        "LoginBonusReward", static () => new LoginBonusReward(),
        Shp.LastWins(r => r.login_bonus_id, r => r.sheet_id, r => r.day, r => r.resource_type, r => r.resource_id),
        Col.Int(r => r.login_bonus_id),
        Col.Int(r => r.sheet_id),
        Col.Int(r => r.day),
        Col.Int(r => r.message_id),
        Col.Int(r => r.resource_type),
        Col.Int(r => r.resource_id),
        Col.Int(r => r.resource_value_id),
        Col.Int(r => r.amount));

    private static KeyedMap<int, int, int, int, int, LoginBonusReward> Cache => Table.Current;

    /// <summary>The first reward of each day of the sheet, days in order of first appearance; none without rows.</summary>
    public static LoginBonusReward[]? GetFirst(int login_bonus_id, int sheet_id) =>
        Cache.Get(login_bonus_id, sheet_id) is { } days ? days.Values.Select(FirstOf).ToArray() : null;

    /// <summary>
    /// Three of the five keys leave a map of types; null when that day has no entry.
    /// </summary>
    public static LoginBonusReward? GetFirst(int login_bonus_id, int sheet_id, int day) =>
        Cache.Get(login_bonus_id, sheet_id, day) is { } types ? FirstOf(types) : null;

    public static LoginBonusReward? Get(int login_bonus_id, int sheet_id, int day, int resource_type, int resource_id) =>
        Cache.Get(login_bonus_id, sheet_id, day, resource_type, resource_id);

    /// <summary>
    /// Takes the first type and then the first id within it, so both maps must hold at least one
    /// entry.
    /// </summary>
    private static LoginBonusReward FirstOf(OrderedMap<int, OrderedMap<int, LoginBonusReward>> types) => types.ValueAt(0).ValueAt(0);
}
