using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.ItemStamina>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.ItemStamina>;

namespace Zarne.Master;

/// <summary>One row per stamina-recovery item. Split 0, table 44.</summary>
public sealed partial class ItemStamina
{
    public int item_id { get; set; }

    public int recover_type { get; set; }

    public int add_stamina { get; set; }

    public static readonly MasterTable<ItemStamina, KeyedMap<int, ItemStamina>> Table = new(
        "ItemStamina", static () => new ItemStamina(),
        Shp.LastWins(r => r.item_id),
        Col.Int(r => r.item_id),
        Col.Int(r => r.recover_type),
        Col.Int(r => r.add_stamina));

    private static KeyedMap<int, ItemStamina> Cache => Table.Current;

    public static ItemStamina? Get(int item_id) => Cache.Get(item_id);

    /// <summary>The stamina one item restores: points, or a percentage of the maximum rounded up.</summary>
    public int RecoverAmount(int maxStamina) => recover_type switch
    {
        1 => add_stamina,
        2 => (int)Math.Ceiling(add_stamina / 100.0 * maxStamina),
        _ => 0,
    };
}
