/*
 * Describes the campaign offers: type, target categories, texts and effect. Rows are loaded
 * through Table and found by campaign_detail_id, the id a Campaign row carries. A caller that
 * shows title or description puts EffectValueText in place of their "{0}".
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.CampaignDetail>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.CampaignDetail>;

namespace Zarne.Master;

/// <summary>One row per kind of campaign offer. Split 1, table 4.</summary>
public sealed partial class CampaignDetail
{
    public int campaign_detail_id { get; set; }

    public int campaign_type { get; set; }

    public int target_category_1 { get; set; }

    public int target_category_2 { get; set; }

    /// <summary>
    /// Reading goes through the MasterText field, while the load callback in Table assigns that
    /// field directly and bypasses this property; description works the same way.
    /// </summary>
    public string title { get => _title.Value; set => _title = value; }
    private MasterText _title;

    public string description { get => _description.Value; set => _description = value; }
    private MasterText _description;

    public int transition_id { get; set; }

    /// <summary>
    /// The unit depends on campaign_type: 150 reads as "1.5" for types 1 to 5 and 9, which count in
    /// hundredths, and as "150" for types 6 to 8. Other types give an empty text.
    /// </summary>
    public int effect_value { get; set; }

    public static readonly MasterTable<CampaignDetail, UniqueMap<int, CampaignDetail>> Table = new(
        "CampaignDetail", static () => new CampaignDetail(),
        Shp.Unique(r => r.campaign_detail_id),
        Col.Int(r => r.campaign_detail_id),
        Col.Int(r => r.campaign_type),
        Col.Int(r => r.target_category_1),
        Col.Int(r => r.target_category_2),
        Col.Text(r => r.title, static (r, t) => r._title = t),
        Col.Text(r => r.description, static (r, t) => r._description = t),
        Col.Int(r => r.transition_id),
        Col.Int(r => r.effect_value));

    private static UniqueMap<int, CampaignDetail> Cache => Table.Current;

    public static CampaignDetail? Get(int campaign_detail_id) => Cache.Get(campaign_detail_id);

    /// <summary>The text that replaces "{0}" in title and description.</summary>
    public string EffectValueText => campaign_type switch
    {
        >= 1 and <= 5 or 9 => (effect_value / 100m).ToString(System.Globalization.CultureInfo.InvariantCulture),
        >= 6 and <= 8 => effect_value.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => string.Empty,
    };
}
