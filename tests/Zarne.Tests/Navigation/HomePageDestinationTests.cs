/*
 * Checks that requests for home pages reach the live router, and what happens once it is gone.
 * Fake pages stand behind three page types, so a test can read which page is current and which
 * request it was opened with. A request that finds no connected destination shows up in the bed's
 * notices.
 */
using Zarne.Home;
using Zarne.Navigation;
using Zarne.Tests.Home;

namespace Zarne.Tests.Navigation;

/// <summary>The live home router answers the navigator's home pages, and only while it lives.</summary>
public sealed class HomePageDestinationTests : IDisposable
{
    private readonly FakePage _top = new(PageType.Top);
    private readonly FakePage _sale = new(PageType.WeaponSell);
    private readonly FakePage _profile = new(PageType.FriendProfile);
    private readonly HomeTestBed _bed;

    /// <summary>
    /// The router can go just to the pages given here, so a test for another page type needs its
    /// fake page added.
    /// </summary>
    public HomePageDestinationTests() => _bed = new HomeTestBed([_top, _sale, _profile]);

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_features_ways_reach_their_pages_through_the_router_with_their_data()
    {
        _bed.Start();
        // The page's own way reaches the router that holds it.
        _top.Navigator.OpenWeaponSale();
        // Opening a page takes frames to finish, so the current page is read after the bed has
        // come to rest.
        _bed.RunUntilIdle("the weapon sale");
        Assert.Equal(PageType.WeaponSell, _bed.Current);

        _bed.Navigation.OpenProfile(31);
        _bed.RunUntilIdle("the profile");
        Assert.Equal(PageType.FriendProfile, _bed.Current);
        // The last request holds the data of this opening; the type check shows that the user id
        // travelled in the profile's own request.
        Assert.Equal(31, Assert.IsType<Zarne.Home.Profile.FriendProfileRequest>(_profile.OpenedRequests[^1]).ViewUserId);
        // No notice means that neither way ended at an unconnected destination.
        Assert.Empty(_bed.Notices);
    }

    [Fact]
    public void After_the_scene_ends_a_page_is_not_connected_and_the_notice_says_so()
    {
        _bed.Start();
        // Ending the scene takes the router's connection away, while the navigation object itself
        // lives on and can still be asked.
        _bed.Router.EndScene();

        _bed.Navigation.OpenPage(PageRequest.Of(PageType.WeaponSell));

        Assert.False(_bed.Navigation.IsConnected(Destinations.HomePage));
        // The request does not throw: it leaves exactly one notice, with the name of the
        // destination.
        Assert.Equal([Destinations.HomePage.Name], _bed.Notices);
    }
}
