using Zarne.Features;

namespace Zarne.Home.Achievement;

/// <summary>The missions page.</summary>
public sealed class AchievementRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Page<AchievementPage>(PageType.Achievement);
    }
}
