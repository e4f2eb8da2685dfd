/*
 * Ties the five profile pages to their page types, makes the friend profile reachable through a
 * destination, and pairs each view's template path with the method that builds it, so that a view
 * can later be created from its path.
 */
using Zarne.Features;
using Zarne.Navigation;

namespace Zarne.Home.Profile;

/// <summary>The profile pages.</summary>
public sealed class ProfileRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Page<MyProfilePage>(PageType.MyProfile);
        feature.Page<MyProfileUnitSelectPage>(PageType.MyProfileUnitSelect);
        feature.Page<MyProfileBGSelectPage>(PageType.MyProfileBGSelect);
        feature.Page<EmblemSelectPage>(PageType.EmblemSelect);
        feature.Page<FriendProfilePage>(PageType.FriendProfile);
        // Works in two steps: the outer function receives the owner, whose navigator opens the
        // page, and the inner one runs per request and passes on just its ViewUserId.
        feature.Opens(Destinations.Profile, owner => request => owner.Navigator.OpenPage(new FriendProfileRequest(request.ViewUserId)));
        feature.Template(MyProfileView.TemplatePath, MyProfileView.BuildTemplate);
        feature.Template(FriendProfileView.TemplatePath, FriendProfileView.BuildTemplate);
        feature.Template(EmblemSelectView.TemplatePath, EmblemSelectView.BuildTemplate);
        feature.Template(EmblemSelectContent.TemplatePath, EmblemSelectContent.BuildTemplate);
        feature.Template(MyProfileBGSelectView.TemplatePath, MyProfileBGSelectView.BuildTemplate);
        feature.Template(BGSelectContentView.TemplatePath, BGSelectContentView.BuildTemplate);
        feature.Template(MyProfileUnitSelectView.TemplatePath, MyProfileUnitSelectView.BuildTemplate);
    }
}
