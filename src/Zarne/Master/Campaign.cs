/*
 * Lists the campaigns with their period and the id of their offer, whose texts and effect are in
 * CampaignDetail. Get finds one by key and GetAll gives them all, both from the map Table
 * currently holds.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Campaign>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Campaign>;

namespace Zarne.Master;

/// <summary>One row per campaign. Split 1, table 3.</summary>
public sealed partial class Campaign
{
    public int campaign_id { get; set; }

    public int campaign_detail_id { get; set; }

    public int order { get; set; }

    /// <summary>
    /// Nullable, like end_at, so code comparing dates must decide what a missing bound means.
    /// </summary>
    public DateTime? start_at { get; set; }

    public DateTime? end_at { get; set; }

    public static readonly MasterTable<Campaign, UniqueMap<int, Campaign>> Table = new(
        "Campaign", static () => new Campaign(),
        Shp.Unique(r => r.campaign_id),
        Col.Int(r => r.campaign_id),
        Col.Int(r => r.campaign_detail_id),
        Col.Int(r => r.order),
        Col.Date(r => r.start_at),
        Col.Date(r => r.end_at));

    private static UniqueMap<int, Campaign> Cache => Table.Current;

    public static Campaign? Get(int campaign_id) => Cache.Get(campaign_id);
    /// <summary>
    /// Neither filters by period nor sorts by the order column; callers do both.
    /// </summary>
    public static IEnumerable<Campaign> GetAll() => Cache.Map.Values;
}
