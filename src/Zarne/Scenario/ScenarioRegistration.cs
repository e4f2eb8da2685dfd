using Zarne.Features;

namespace Zarne.Scenario;

/// <summary>The scenario player's views.</summary>
public sealed class ScenarioRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        Views.AdvTemplates.AddTo(feature);
    }
}
