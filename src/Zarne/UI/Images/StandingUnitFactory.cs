using Zarne.Engine.Core;
using Zarne.Scenario;

namespace Zarne.UI.Images;

/// <summary>The standing characters of the scenario player, their blinks drawn from <paramref name="random"/>.</summary>
public sealed class StandingUnitFactory(IRandom random) : IAdvStandingUnitFactory
{
    private readonly IRandom random = random ?? throw new ArgumentNullException(nameof(random));

    public IAdvStandingUnit Create(Transform parent, int unitId, float posXOffset) => StandingUnit.Create(parent, unitId, posXOffset, random);
}
