using Zarne.Features;
using Zarne.Navigation;

namespace Zarne.Home.Profile;

/// <summary>The profile pages.</summary>
public sealed class ProfileRegistration : IFeatureRegistration
{
    /// <summary>The page data key of the public id whose profile is shown.</summary>
    public const string UserIdKey = "user_id";

    public void Register(FeatureBuilder feature)
    {
        feature.Page<MyProfilePage>(PageType.MyProfile);
        feature.Page<MyProfileUnitSelectPage>(PageType.MyProfileUnitSelect);
        feature.Page<MyProfileBGSelectPage>(PageType.MyProfileBGSelect);
        feature.Page<EmblemSelectPage>(PageType.EmblemSelect);
        feature.Page<FriendProfilePage>(PageType.FriendProfile);
        feature.Opens(Destinations.Profile, owner => request => owner.Navigator.OpenPage(PageType.FriendProfile,
            new Dictionary<string, object> { [UserIdKey] = request.ViewUserId }));
    }
}
