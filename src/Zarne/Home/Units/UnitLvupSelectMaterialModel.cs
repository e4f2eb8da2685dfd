using Zarne.Home.Campaign;
using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.Units;

/// <summary>The level-up page's model: the unit, its simulation and the exp items on offer.</summary>
public sealed class UnitLvupSelectMaterialModel(LocalUser user, CampaignManager campaigns, int unitID) : UnitPageModelBase(user, unitID)
{
    public const int SELECT_MAX = 10;

    // An initializer, so it is set before the base constructor's first UpdateID reads it.
    private readonly CampaignManager campaigns = campaigns;

    public SimulateLvup? SimulateLvup { get; private set; }
    public SimulateUseExpItem? SimulateUseItem { get; private set; }

    public override void UpdateID(int id)
    {
        base.UpdateID(id);
        if (UserUnit is not { } unit) return;
        if (SimulateLvup is null) SimulateLvup = new SimulateLvup(unit);
        else SimulateLvup.Update(unit);
        SimulateLvup.ExpRate = GetRate();
        if (SimulateUseItem is null) SimulateUseItem = new SimulateUseExpItem(User);
        else SimulateUseItem.Update(unit);
    }

    /// <summary>The exp rate of the level-up campaign in force (150 gives 1.5), else 1.</summary>
    public float GetRate() => RunningCampaign.Rate(campaigns.FindCampaignByType(CampaignType.LvupExp)?.campaignDetailMaster);

    public override void DisposeAll()
    {
        base.DisposeAll();
        SimulateLvup?.Dispose();
    }
}
