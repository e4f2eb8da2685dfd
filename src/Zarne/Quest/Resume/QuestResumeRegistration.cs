using Zarne.Features;
using Zarne.Navigation;

namespace Zarne.Quest.Resume;

/// <summary>The title's offer of a run left open: asked only when the loaded quest status names one.</summary>
public sealed class QuestResumeRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Opens(Destinations.QuestResume,
            _ => request => QuestReturn.Instance.OpenPopup(request.OnDecline),
            _ => () => QuestReturn.Instance.CanReturn);
    }
}
