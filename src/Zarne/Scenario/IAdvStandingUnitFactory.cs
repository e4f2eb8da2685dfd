using Zarne.Engine.Core;

namespace Zarne.Scenario;

/// <summary>Makes standing characters; the UI framework's standing-character view implements it.</summary>
public interface IAdvStandingUnitFactory
{
    IAdvStandingUnit Create(Transform parent, int unitId, float posXOffset);
}
