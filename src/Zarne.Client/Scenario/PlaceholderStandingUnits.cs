using Zarne.Engine.Core;
using Zarne.Scenario;

namespace Zarne.Client.Scenario;

/// <summary>Makes the sample scene's standing characters as flat placeholder figures.</summary>
public sealed class PlaceholderStandingUnits(EngineContext context) : IAdvStandingUnitFactory
{
    public IAdvStandingUnit Create(Transform parent, int unitId, float posXOffset) => new PlaceholderStandingUnit(context, parent, unitId, posXOffset);
}
