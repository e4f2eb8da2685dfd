using Zarne.Master;

namespace Zarne.Home.Campaign;

/// <summary>The campaigns of the master data, made once until the return to the title; answers which one of a kind runs now.</summary>
public sealed class CampaignManager
{
    private static readonly Zarne.Engine.Core.Ambient<CampaignManager?> InstanceSlot = new();
    private static CampaignManager? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private readonly MasterTables tables = MasterTables.Current;

    private CampaignManager()
    {
        // A row whose detail is missing has nothing to offer and is left out.
        campaignModelList = Zarne.Master.Campaign.GetAll()
            .Select(c => CampaignDetail.Get(c.campaign_detail_id) is { } detail ? new CampaignModel(c, detail) : null)
            .OfType<CampaignModel>()
            .ToList();
    }

    /// <summary>Made on first use, and again when other master data has been installed since.</summary>
    public static CampaignManager Instance => instance is { } made && ReferenceEquals(made.tables,
        MasterTables.Current) ? made : instance = new CampaignManager();

    public IReadOnlyList<CampaignModel> campaignModelList { get; }

    /// <summary>The first running campaign of the kind in master order; order plays no part.</summary>
    public CampaignModel? FindCampaignByType(CampaignType type) =>
        campaignModelList.FirstOrDefault(c => c.campaignType == type && c.IsWithInPeriod);

    /// <summary>The running campaigns by their order, as the side menu's list shows them.</summary>
    public IReadOnlyList<CampaignModel> RunningCampaigns() => campaignModelList.Where(c => c.IsWithInPeriod).OrderBy(c => c.Order).ToList();

    public static void Reset() => instance = null;
}
