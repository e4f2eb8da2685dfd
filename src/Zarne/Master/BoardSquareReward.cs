/*
 * Holds the items given as square rewards, each described by a resource type, two ids and an
 * amount. Table declares the columns and the key, and Get reads the current map through Cache.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.BoardSquareReward>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.BoardSquareReward>;

namespace Zarne.Master;

/// <summary>One row per item that a `GetItem` square gives. Split 0, table 12.</summary>
public sealed partial class BoardSquareReward
{
    public int reward_id { get; set; }

    public int resource_type { get; set; }

    public int resource_id { get; set; }

    public int resource_value_id { get; set; }

    public int amount { get; set; }

    /// <summary>
    /// With reward_id as the only key, the map holds a single row per reward, so one reward_id
    /// can't stand for several items.
    /// </summary>
    public static readonly MasterTable<BoardSquareReward, KeyedMap<int, BoardSquareReward>> Table = new(
        "BoardSquareReward", static () => new BoardSquareReward(),
        Shp.LastWins(r => r.reward_id),
        Col.Int(r => r.reward_id),
        Col.Int(r => r.resource_type),
        Col.Int(r => r.resource_id),
        Col.Int(r => r.resource_value_id),
        Col.Int(r => r.amount));

    private static KeyedMap<int, BoardSquareReward> Cache => Table.Current;

    public static BoardSquareReward? Get(int reward_id) => Cache.Get(reward_id);
}
