using Zarne.Features;

namespace Zarne.Home.Expedition;

/// <summary>The dispatch pages.</summary>
public sealed class ExpeditionRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Page<ExpeditionTopPage>(PageType.ExpeditionTop);
        feature.Page<ExpeditionSelectPage>(PageType.ExpeditionSelect);
        feature.Page<ExpeditionUnitListPage>(PageType.ExpeditionUnitList);
    }
}
