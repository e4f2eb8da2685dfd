/*
 * Tells the feature builder which page class serves each page type and which method builds the
 * template of each path. The paths are the constants of the classes that own the templates, so a
 * view and its registration share one key.
 */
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
        feature.Template(FacilityTopView.TemplatePath, FacilityTopView.BuildTemplate);
        feature.Template(FacilityTopEffect.Path, FacilityTopEffect.BuildTemplate);
        feature.Template(FriendshipView.TemplatePath, FriendshipView.BuildTemplate);
        feature.Template(FriendshipDetailView.TemplatePath, FriendshipDetailView.BuildTemplate);
        feature.Template(FriendshipDetailSelectCharacter.TemplatePath, FriendshipDetailSelectCharacter.BuildTemplate);
        feature.Template(BonusStatusDetailPopup.TemplatePath, BonusStatusDetailPopup.BuildTemplate);
        // A popup section needs two templates, one for the section and one for a single line in
        // it.
        feature.Template(StatusPopupDetailContent.TemplatePath, StatusPopupDetailContent.BuildTemplate);
        feature.Template(StatusPopupDetailContent.LineTemplatePath, StatusPopupDetailContent.BuildLineTemplate);
    }
}
