/*
 * Looks up a floor's name by floor_id; the effect values that go with a floor_id are in
 * QuestFloorDetail.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.QuestFloor>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.QuestFloor>;

namespace Zarne.Master;

/// <summary>One row per floor kind of a stage. Split 1, table 14.</summary>
public sealed partial class QuestFloor
{
    public int floor_id { get; set; }

    public string floor_name { get => _floor_name.Value; set => _floor_name = value; }
    private MasterText _floor_name;

    /// <summary>
    /// The Text column's lambda puts the MasterText into the field as it is, and floor_name turns
    /// it into a string through Value when read.
    /// </summary>
    public static readonly MasterTable<QuestFloor, KeyedMap<int, QuestFloor>> Table = new(
        "QuestFloor", static () => new QuestFloor(),
        Shp.LastWins(r => r.floor_id),
        Col.Int(r => r.floor_id),
        Col.Text(r => r.floor_name, static (r, t) => r._floor_name = t));

    private static KeyedMap<int, QuestFloor> Cache => Table.Current;

    public static QuestFloor? Get(int floor_id) => Cache.Get(floor_id);
}
