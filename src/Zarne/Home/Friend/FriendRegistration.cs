/*
 * Ties both friend pages to their page types and registers each view's builder under its template
 * path, the key FriendSelectView.Create later asks for.
 */
using Zarne.Features;

namespace Zarne.Home.Friend;

/// <summary>The friend pages.</summary>
public sealed class FriendRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Page<FriendListPage>(PageType.FriendList);
        feature.Page<FriendSelectPage>(PageType.FriendSelect);
        feature.Template(FriendListView.TemplatePath, FriendListView.BuildTemplate);
        feature.Template(FriendSelectView.TemplatePath, FriendSelectView.BuildTemplate);
    }
}
