using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.CharacterFriendlyStatus>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.CharacterFriendlyStatus>;

namespace Zarne.Master;

/// <summary>One row per stat bonus that a friendship level grants. Split 0, table 18.</summary>
public sealed partial class CharacterFriendlyStatus
{
    public int growth_type { get; set; }

    public int lv { get; set; }

    public int status_type { get; set; }

    public int status_value { get; set; }

    public static readonly MasterTable<CharacterFriendlyStatus, KeyedMap<int, int, int, CharacterFriendlyStatus>> Table = new(
        "CharacterFriendlyStatus", static () => new CharacterFriendlyStatus(),
        Shp.LastWins(r => r.growth_type, r => r.lv, r => r.status_type),
        Col.Int(r => r.growth_type),
        Col.Int(r => r.lv),
        Col.Int(r => r.status_type),
        Col.Int(r => r.status_value));

    private static KeyedMap<int, int, int, CharacterFriendlyStatus> Cache => Table.Current;

    public static CharacterFriendlyStatus? Get(int growth_type, int lv, int status_type) => Cache.Get(growth_type, lv, status_type);

    /// <summary>The stats a friendship of the growth type grants in total at <paramref name="lv"/>;
    /// zeros for a growth type without rows. Status types outside 1 to 5 carry no stat.</summary>
    public static FriendlyStatusSum GetCurrentStatusSumValueAry(int growth_type, int lv)
    {
        var sum = new int[6];
        if (Cache.Get(growth_type) is { } levels)
        {
            foreach (var (level, rows) in levels)
            {
                if (level > lv) continue;
                foreach (var row in rows.Values)
                {
                    if (row.status_type is >= 1 and <= 5) sum[row.status_type] += row.status_value;
                }
            }
        }
        return new FriendlyStatusSum(hp: sum[1], attack: sum[2], defense: sum[3], speed: sum[4], search: sum[5]);
    }

    /// <summary>The bonuses still to come above <paramref name="lv"/>, by level ascending: six values
    /// each, entry status_type − 1 set; empty for a growth type without rows.</summary>
    public static List<(int lv, int[] values)> GetBonusStatusAryByLv(int growth_type, int lv)
    {
        var result = new List<(int lv, int[] values)>();
        if (Cache.Get(growth_type) is not { } levels) return result;
        foreach (var (level, rows) in levels.Where(kv => kv.Key > lv).OrderBy(kv => kv.Key))
        {
            var values = new int[6];
            foreach (var row in rows.Values)
            {
                if (row.status_type is >= 1 and <= 6) values[row.status_type - 1] = row.status_value;
            }
            result.Add((level, values));
        }
        return result;
    }
}
