/*
 * Creates recording units and keeps them in creation order for tests to inspect; posXOffset has no
 * effect here.
 */
using Zarne.Engine.Core;
using Zarne.Scenario;

namespace Zarne.Tests.Scenario;

internal sealed class FakeStandingUnits : IAdvStandingUnitFactory
{
    public readonly List<FakeStandingUnit> Made = new();

    public IAdvStandingUnit Create(Transform parent, int unitId, float posXOffset)
    {
        var unit = new FakeStandingUnit(parent, unitId);
        Made.Add(unit);
        return unit;
    }
}
