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
}
