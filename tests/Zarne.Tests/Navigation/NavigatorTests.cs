using System.Reactive;
using Microsoft.Extensions.DependencyInjection;
using Zarne.Features;
using Zarne.Home;
using Zarne.Navigation;
using Zarne.Tests.UI.Views;

namespace Zarne.Tests.Navigation;

public sealed class NavigatorTests
{
    private readonly List<string> _notices = new();

    private Navigator Make() => new(new Notice(_notices));

    private sealed class Notice(List<string> notices) : INotConnectedNotice
    {
        public void Show(string destination, Action? onClose)
        {
            notices.Add(destination);
            onClose?.Invoke();
        }
    }

    [Fact]
    public void An_unconnected_destination_shows_the_notice_and_runs_the_fallback_after_it()
    {
        var navigator = Make();
        var fallback = 0;

        Assert.False(navigator.Open(Destinations.Shop, Unit.Default, () => fallback++));
        navigator.OpenTitleNotice(() => fallback++);

        Assert.Equal([Destinations.Shop.Name, Destinations.TitleNotice.Name], _notices);
        Assert.Equal(2, fallback);
        Assert.False(navigator.TryStartTutorial(Zarne.Player.Models.TutorialStatus.ADV1));
    }

    [Fact]
    public void The_latest_connection_answers_and_leaving_gives_the_destination_back()
    {
        var navigator = Make();
        var opened = new List<string>();
        using var first = navigator.Connect(Destinations.HomePage, r => opened.Add("first " + r.Page));
        var second = navigator.Connect(Destinations.HomePage, r => opened.Add("second " + r.Page));

        navigator.OpenPage(PageRequest.Of(PageType.Shop));
        second.Dispose();
        second.Dispose();
        navigator.OpenPage(PageRequest.Of(PageType.Top));
        first.Dispose();
        navigator.OpenPage(PageRequest.Of(PageType.Top));

        Assert.Equal(["second Shop", "first Top"], opened);
        Assert.Equal([Destinations.HomePage.Name], _notices);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_destination_can_be_openable_only_while_its_owner_has_something(bool unfinishedQuest)
    {
        var navigator = Make();
        Assert.False(navigator.CanResumeQuest());
        navigator.Connect(Destinations.QuestResume, _ => { }, () => unfinishedQuest);

        Assert.True(navigator.IsConnected(Destinations.QuestResume));
        Assert.Equal(unfinishedQuest, navigator.CanResumeQuest());
    }

    [Fact]
    public void The_page_request_carries_the_router_options()
    {
        var navigator = Make();
        HomePageRequest? got = null;
        navigator.Connect(Destinations.HomePage, r => got = r);
        var request = new Zarne.Home.Units.UnitLvupResultRequest(3, true, 9, new Zoq.Common.UpdateResourceResult());

        navigator.OpenPage(request, registerToBackStack: false, byAccordionMenu: true, forceTransition: true);

        Assert.Equal(new HomePageRequest(request, false, true, true), got);
        Assert.Same(request, got!.Request);
    }

    [Fact]
    public void The_game_container_holds_one_navigator_with_the_built_destinations_connected()
    {
        using var provider = new ServiceCollection().AddSingleton<IPopups>(new RecordingPopups()).AddNavigator().BuildServiceProvider();
        var navigator = provider.GetRequiredService<Navigator>();

        Assert.Same(navigator, provider.GetRequiredService<INavigator>());
        Assert.True(navigator.IsConnected(Destinations.TitleNotice));
        Assert.True(navigator.IsConnected(Destinations.WeaponSale));
        Assert.True(navigator.IsConnected(Destinations.Profile));
        Assert.True(navigator.IsConnected(Destinations.StaminaRecovery));
        Assert.True(navigator.IsConnected(Destinations.Scenario));
        Assert.False(navigator.IsConnected(Destinations.HomePage));
    }

    [Fact]
    public void The_profile_opens_the_friend_profile_page_with_the_public_id()
    {
        var navigator = Make();
        GameFeatures.Catalogue.Connect(navigator, new ServiceCollection().BuildServiceProvider());
        HomePageRequest? got = null;
        navigator.Connect(Destinations.HomePage, r => got = r);

        navigator.OpenProfile(4242);

        Assert.Equal(PageType.FriendProfile, got!.Page);
        Assert.Equal(4242, Assert.IsType<Zarne.Home.Profile.FriendProfileRequest>(got.Request).ViewUserId);
    }
}

public sealed class NotConnectedNoticeTests
{
    [Fact]
    public void On_a_canvas_the_notice_is_the_shared_popup_and_its_button_runs_the_fallback()
    {
        using var bed = new ViewsBed();
        var navigator = new Navigator(new PopupNotConnectedNotice(bed.Popups));
        var closed = 0;

        navigator.Open(Destinations.Shop, Unit.Default, () => closed++);
        var popup = Assert.IsType<CommonPopup>(bed.Popups.Top());
        bed.WaitOpen(popup);
        Assert.Equal(PopupNotConnectedNotice.FallbackMessage, popup.txtMessage!.Value);
        Assert.Equal(0, closed);

        bed.Host.Click(popup.BtnPositive);
        bed.Wait(0.5f);
        Assert.Equal(1, closed);
        Assert.Equal(0, bed.Popups.StackCount.Value);
    }

    public enum Maker { GameContainer, NoScene }

    // The container's navigator shows the notice on the popup layer the container holds; one no scene built only logs.
    [Theory]
    [InlineData(Maker.GameContainer, new[] { "message:" + PopupNotConnectedNotice.FallbackMessage }, 0)]
    [InlineData(Maker.NoScene, new string[0], 1)]
    public void The_notice_opens_on_the_popup_layer_of_whoever_made_the_navigator(Maker maker, string[] calls, int closedAtOnce)
    {
        using var bed = new ViewsBed();
        var popups = new RecordingPopups();
        using var provider = new ServiceCollection().AddSingleton<IPopups>(popups).AddNavigator().BuildServiceProvider();
        INavigator navigator = maker == Maker.GameContainer ? provider.GetRequiredService<INavigator>() : new Navigator();
        var closed = 0;

        navigator.Open(Destinations.HomePage, new HomePageRequest(PageRequest.Of(PageType.Gacha), false, false, false), () => closed++);

        Assert.Equal(calls, popups.Calls);
        Assert.Equal(closedAtOnce, closed);
        Assert.Empty(bed.Popups.Stack);
        foreach (var button in popups.Buttons) button?.Invoke();
        Assert.Equal(1, closed);
    }
}
