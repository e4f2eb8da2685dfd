/*
 * Joins a campaign row to its detail row, fixing the kind and mission category once while working
 * out the running state and effect text on each read.
 */
using System.Globalization;
using Zarne.Master;
using Zarne.Player;

namespace Zarne.Home.Campaign;

/// <summary>One campaign row with its detail; whether it runs is asked anew each time.</summary>
public sealed class CampaignModel
{
    public CampaignModel(Zarne.Master.Campaign campaign, CampaignDetail detail)
    {
        campaignMaster = campaign;
        campaignDetailMaster = detail;
        campaignType = (CampaignType)detail.campaign_type;
        // The detail's target category is read only for kinds from MissionItem to MissionGold; for
        // others it is ignored and None stands.
        missionCategory = campaignType is >= CampaignType.MissionItem and <= CampaignType.MissionGold
            ? (CampaignMissionCategory)detail.target_category_1
            : CampaignMissionCategory.None;
    }

    public Zarne.Master.Campaign campaignMaster { get; }
    public CampaignDetail campaignDetailMaster { get; }
    public CampaignType campaignType { get; }
    public CampaignMissionCategory missionCategory { get; }
    public int Order => campaignMaster.order;

    /// <summary>start ≤ now &lt; end on the game clock, a missing date open.</summary>
    public bool IsWithInPeriod => RunningCampaign.IsRunning(campaignMaster, TimeEx.NowDateTime);

    /// <summary>
    /// Kinds 1 to 5 and 9 hold hundredths: 150 gives "1.5" and 200 gives "2". Kinds 6 to 8 show the
    /// number unchanged, and others give empty text.
    /// </summary>
    public string EffectValueString => (int)campaignType switch
    {
        >= 1 and <= 5 or 9 => (campaignDetailMaster.effect_value / 100m).ToString("0.##", CultureInfo.InvariantCulture),
        >= 6 and <= 8 => campaignDetailMaster.effect_value.ToString(CultureInfo.InvariantCulture),
        _ => string.Empty,
    };
}
