using Zarne.Features;
using Zarne.Navigation;

namespace Zarne.Scenario;

/// <summary>The scenario player's views, and playing a story for another feature.</summary>
public sealed class ScenarioRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        Views.AdvTemplates.AddTo(feature);
        // a script that does not load ends the scene at once, so the caller's end action still runs
        feature.Opens(Destinations.Scenario, request => new AdvPresenter(request.OnEnded, request.Parent).LoadAdv(request.ScenarioId));
    }
}
