using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.CharacterFriendlyAdv>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.CharacterFriendlyAdv>;

namespace Zarne.Master;

/// <summary>One row per friendship episode. Split 0, table 16.</summary>
public sealed partial class CharacterFriendlyAdv
{
    public int friendly_id { get; set; }

    public int lv { get; set; }

    public int quest_id { get; set; }

    public string title { get; set; } = string.Empty;

    public static readonly MasterTable<CharacterFriendlyAdv, KeyedMap<int, int, CharacterFriendlyAdv>> Table = new(
        "CharacterFriendlyAdv", static () => new CharacterFriendlyAdv(),
        Shp.LastWins(r => r.friendly_id, r => r.lv),
        Col.Int(r => r.friendly_id),
        Col.Int(r => r.lv),
        Col.Int(r => r.quest_id),
        Col.Text(r => r.title));

    private static KeyedMap<int, int, CharacterFriendlyAdv> Cache => Table.Current;

    public static CharacterFriendlyAdv? Get(int friendly_id, int lv) => Cache.Get(friendly_id, lv);
}
