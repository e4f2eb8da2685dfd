using Zarne.Features;

namespace Zarne.Home.Facility;

/// <summary>The facility pages and the friendship pages.</summary>
public sealed class FacilityRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Page<FriendshipPage>(PageType.Friendship);
        feature.Page<FriendshipDetailPage>(PageType.FriendshipDetail);
        feature.Page<FacilityTopPage>(PageType.FacilityTop);
    }
}
