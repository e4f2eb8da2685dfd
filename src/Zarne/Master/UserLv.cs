using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.UserLv>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.UserLv>;

namespace Zarne.Master;

/// <summary>One row per player level, possibly several rows per level with different periods. Split 2, table 48.</summary>
public sealed partial class UserLv
{
    public int lv { get; set; }

    public int exp { get; set; }

    public int max_stamina { get; set; }

    public DateTime? start_at { get; set; }

    public DateTime? end_at { get; set; }

    public static readonly MasterTable<UserLv, SortedRows<int, UserLv>> Table = new(
        "UserLv", static () => new UserLv(),
        Shp.SortedBy(r => r.lv),
        Col.Int(r => r.lv),
        Col.Int(r => r.exp),
        Col.Int(r => r.max_stamina),
        Col.Date(r => r.start_at),
        Col.Date(r => r.end_at));

    private static SortedRows<int, UserLv> Cache => Table.Current;

    /// <summary>The sorted array itself, rows out of their period included.</summary>
    public static UserLv[] GetAll() => Cache.Rows;

    public bool IsInPeriod(DateTime now) => MasterPeriod.IsWithInPeriod(start_at, end_at, now);

    /// <summary>The first in-period row of the level, or none.</summary>
    public static UserLv? Get(int lv, DateTime now) => Cache.Rows.FirstOrDefault(r => r.lv == lv && r.IsInPeriod(now));

    /// <summary>The in-period row of the highest level (the first of equals); none when no row is in period.</summary>
    public static UserLv? MaxLv(DateTime now)
    {
        UserLv? max = null;
        foreach (var row in Cache.Rows)
        {
            if (row.IsInPeriod(now) && (max is null || row.lv > max.lv)) max = row;
        }
        return max;
    }

    /// <summary>The level whose threshold the total has reached and the next one's not; the highest level above all.</summary>
    public static UserLv? GetByExp(int totalExp, DateTime now)
    {
        var rows = Cache.Rows.Where(r => r.IsInPeriod(now)).ToArray();
        for (var i = 0; i < rows.Length - 1; i++)
        {
            if (rows[i].exp <= totalExp && totalExp < rows[i + 1].exp) return rows[i];
        }
        return MaxLv(now);
    }
}
