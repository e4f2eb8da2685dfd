using Microsoft.Extensions.DependencyInjection;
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
        feature.Opens(Destinations.Scenario, owner => request =>
            new AdvPresenter(request.OnEnded, request.Parent ?? PageParent(owner), Shell(owner).Popups).LoadAdv(request.ScenarioId));
    }

    // A story asked for without a parent plays on the page layer of the scene's canvases.
    private static Zarne.Engine.Core.Transform PageParent(DestinationOwner owner) =>
        (Shell(owner).Canvas
            ?? throw new InvalidOperationException("The scenario view needs a parent: the scene has no canvas manager")).PageParent;

    private static ShellServices Shell(DestinationOwner owner) => owner.Services.GetRequiredService<ShellServices>();
}
