using Zarne.Engine.Core;
using Zarne.Scenario;

namespace Zarne.UI.Images;

/// <summary>The standing characters of the scenario player.</summary>
public sealed class StandingUnitFactory : IAdvStandingUnitFactory
{
    public IAdvStandingUnit Create(Transform parent, int unitId, float posXOffset) => StandingUnit.Create(parent, unitId, posXOffset);
}
