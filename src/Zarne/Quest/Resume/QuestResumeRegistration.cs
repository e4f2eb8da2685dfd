using Microsoft.Extensions.DependencyInjection;
using Zarne.Features;
using Zarne.Navigation;

namespace Zarne.Quest.Resume;

/// <summary>The title's offer of a run left open: asked only when the loaded quest status names one.</summary>
public sealed class QuestResumeRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Opens(Destinations.QuestResume,
            owner => request => Resume(owner).OpenPopup(request.OnDecline),
            owner => () => Resume(owner).CanReturn);
    }

    // The offer of this game, read when asked: the game installs it after the destinations are connected.
    private static QuestReturn Resume(DestinationOwner owner) => owner.Services.GetRequiredService<Func<QuestReturn>>()();
}
