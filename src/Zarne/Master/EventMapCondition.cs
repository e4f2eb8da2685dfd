/*
 * Holds the description text of a condition kind, keyed by condition_id alone; the numbers of a
 * concrete condition are in EventMapConditionDetail.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EventMapCondition>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EventMapCondition>;

namespace Zarne.Master;

/// <summary>One row per kind of place condition. Split 2, table 10.</summary>
public sealed partial class EventMapCondition
{
    public int condition_id { get; set; }

    public string description { get => _description.Value; set => _description = value; }
    /// <summary>
    /// Loading puts the text here undecoded through the second lambda of Col.Text, and the
    /// description getter decodes it on first read, so rows nobody reads cost no decoding.
    /// </summary>
    private MasterText _description;

    public static readonly MasterTable<EventMapCondition, UniqueMap<int, EventMapCondition>> Table = new(
        "EventMapCondition", static () => new EventMapCondition(),
        Shp.Unique(r => r.condition_id),
        Col.Int(r => r.condition_id),
        Col.Text(r => r.description, static (r, t) => r._description = t));

    private static UniqueMap<int, EventMapCondition> Cache => Table.Current;

    public static EventMapCondition? Get(int condition_id) => Cache.Get(condition_id);
}
