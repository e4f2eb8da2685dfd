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

    public static UserLv[] GetAll() => Cache.Rows;
}
