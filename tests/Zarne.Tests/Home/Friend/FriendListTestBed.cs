using Google.Protobuf;
using Zarne.Home;
using Zarne.Home.Friend;
using Zarne.Player;
using Zarne.Tests.Net;
using Zoq.Common;
using Zoq.Friend;

namespace Zarne.Tests.Home.Friend;

/// <summary>
/// The home scene with a top page and the friend page over the scripted game server; every request
/// waits until the test answers it.
/// </summary>
internal sealed class FriendListTestBed : IDisposable
{
    public const int MyViewUserId = 123456;

    public readonly NetFixture Net = new();
    public readonly Zarne.Tests.Player.PlayerFixture Player = new();
    public readonly HomeTestBed Home;

    /// <summary>The scene's services the bed's pages were given, and its popup layer the tests read.</summary>
    public readonly HomeServices Services = Zarne.TestSupport.TestScene.Home();
    public readonly FriendListPage Page;
    public readonly FriendSelectPage Select;
    private readonly IDisposable _tick;
    private readonly TestContent _content;

    public FriendListTestBed()
    {
        Page = new(Services);
        Select = new(Services);
        Net.UsePlainBodies();
        Home = new HomeTestBed([new FakePage(PageType.Top), new FakePage(PageType.FriendProfile), Page, Select]);
        _tick = Home.Host.Context.Loop.EveryUpdate.Subscribe(_ => Net.Frame());
        _content = new TestContent(Home.Host.Context, "zarne-friends-");
        LocalUser.Instance.Update(new TUser { UserId = 7, ViewUserId = MyViewUserId });
        Home.Start();
    }

    public Zarne.Engine.Hosting.HeadlessHost Host => Home.Host;

    public IPopups Popups => Services.Popups;

    public FriendListView View => Page.View!;

    public FriendListModel Model => Page.Model!;

    public IEnumerable<FakeTransfer> Pending => Net.Pending();

    public void Settle() => Host.RunFrames(40);

    /// <summary>Opens the page and answers its "friend/top" with the three lists.</summary>
    public void Open(UserProfile[] friends, UserProfile[]? invited = null, UserProfile[]? invites = null)
    {
        Home.Router.ChangePage(PageRequest.Of(PageType.FriendList));
        Answer("friend/top", new ResponseTop
        {
            TUserFriendList = { friends }, TUserFriendInvitedList = { invited ?? [] }, TUserFriendInviteList = { invites ?? [] },
        });
        Home.RunUntilIdle("the friend page");
    }

    /// <summary>Waits for the request to <paramref name="path"/>, answers it and returns what it carried.</summary>
    public FakeTransfer Answer(string path, IMessage reply, int status = 0) => Net.AnswerOn(Host, path, reply, status, Settle);

    public FriendUserUI Card(int userId) => View.Cards.Single(c => c.UserData!.UserId == userId);

    public void Click(ButtonEx button)
    {
        Host.Click(button);
        Settle();
    }

    /// <summary>Yes on the open question (or the only button of a notice).</summary>
    public FriendPopup Confirm()
    {
        var popup = Assert.IsType<FriendPopup>(Popups.Top());
        Click(popup.BtnPositive);
        return popup;
    }

    public void Dispose()
    {
        _tick.Dispose();
        _content.Dispose();
        Home.Dispose();
        Player.Dispose();
        Net.Dispose();
    }
}
