/*
 * Drives the profile page of another player against a scripted server, checking what the card
 * shows and which friendship buttons it offers. Open navigates to a player, answers the search
 * request and returns the drawn view, on which the tests click and assert. The unknown player test
 * sends its own refusal, as Open expects a card.
 */
using Zarne.Home.Profile;
using Zarne.Navigation;
using Zarne.Tests.Net;
using Zoq.Common;
using Zoq.Friend;

namespace Zarne.Tests.Home.ProfilePages;

public sealed class FriendProfilePageTests : IDisposable
{
    private readonly Zarne.Home.HomeServices _home = Zarne.TestSupport.TestScene.Home();
    private readonly FriendProfilePage _page;
    private readonly ServerPageTestBed _bed;

    public FriendProfilePageTests()
    {
        _page = new(_home);
        _bed = new ServerPageTestBed(_ => { }, _page);
    }

    public void Dispose()
    {
        _bed.Dispose();
        _page.Dispose();
    }

    /// <summary>
    /// The page searches by ViewUserId, not UserId, so the request is checked against that id
    /// before the view is handed back.
    /// </summary>
    private FriendProfileView Open(UserProfile card)
    {
        _page.Navigator.OpenProfile(card.ViewUserId);
        var sent = _bed.Answer("friend/search", new ResponseSearch { UserProfile = card });
        _bed.Home.RunUntilIdle("the profile");
        Assert.Equal(card.ViewUserId, FakeServer.Read(sent, RequestSearch.Parser).ViewUserId);
        return _page.View!;
    }

    /// <summary>
    /// Looks at the whole hierarchy, so a button that is active itself but sits under a hidden
    /// parent counts as not shown.
    /// </summary>
    private static bool Shown(ButtonEx button) => button.GameObject.ActiveInHierarchy;

    [Fact]
    public void A_friends_card_offers_only_the_removal_and_after_it_the_invitation()
    {
        var view = Open(new UserProfile
        {
            UserId = 9, ViewUserId = 777, Name = "カイ", Lv = 12, IsFriend = true, Comment = "やあ",
            LastLogin = "2024-06-01 10:00:00"
        });

        Assert.True(view.IsShown);
        Assert.Equal("カイ", view.TxtUserName!.Value);
        Assert.Equal("やあ", view.TxtComment.Value);
        Assert.Equal(WordManager.GetWordFormat("profile_uid", 777), view.TxtUserId!.Value);
        Assert.False(view.EmblemArea.GameObject.ActiveSelf);
        Assert.Equal([false, true, false, false, false], new[] { view.BtnInvite, view.BtnRemove, view.BtnCancel, view.BtnAccept,
            view.BtnRefuse }.Select(Shown));

        // Removal passes two popups: the first asks and its OK sends the request, the second
        // appears after the answer. The buttons then change on the same view, without another
        // search.
        _bed.Click(view.BtnRemove);
        _bed.Click(Assert.IsType<FriendPopup>(_home.Popups.Top()).BtnPositive);
        _bed.Answer("friend/delete", new ResponseDelete());
        _bed.Click(Assert.IsType<FriendPopup>(_home.Popups.Top()).BtnPositive);

        Assert.True(Shown(view.BtnInvite));
        Assert.False(Shown(view.BtnRemove));
    }

    [Fact]
    public void An_unknown_player_shows_the_not_found_notice_and_no_card()
    {
        _page.Navigator.OpenProfile(555);
        _bed.Answer("friend/search", new ResponseSearch(), (int)Zarne.Net.ResStatusCode.NotFoundUser);

        Assert.False(_page.View!.IsShown);
        Assert.IsType<FriendPopup>(_home.Popups.Top());
    }
}
