using Zarne.Home;
using Zarne.Player;
using Zarne.Tests.Home;
using Zarne.Tests.Net;
using Zarne.Title.Account;
using Zoq.Common;
using Zoq.User;

namespace Zarne.Tests.Title.Account;

/// <summary>
/// The home scene with both account setting pages and a top page, over the scripted game server; the
/// request queue turns with the engine's frames. The server holds each answer until <see cref="Answer"/>.
/// </summary>
internal sealed class AccountSettingTestBed : IDisposable
{
    public const string RelationId = "QWERTY2345";

    public readonly NetFixture Net = new();
    public readonly Zarne.Tests.Player.PlayerFixture Player = new();
    public readonly HomeTestBed Home;
    public readonly AccountTransferSettingPage Transfer;
    public readonly AccountRelationSettingPage Relation;
    private readonly IDisposable _tick;

    public AccountSettingTestBed()
    {
        Transfer = new(TestSceneOn.Home(Popups));
        Relation = new(TestSceneOn.Home(Popups));
        Net.UsePlainBodies();
        Home = new HomeTestBed([new FakePage(PageType.Top), Transfer, Relation]);
        _tick = Home.Host.Context.Loop.EveryUpdate.Subscribe(_ => Net.Frame());
        LocalUser.Instance.Update(new TUser { UserId = 7, AcountRelationId = RelationId });
        Home.Start();
    }

    public Zarne.Engine.Hosting.HeadlessHost Host => Home.Host;

    /// <summary>The live popup layer both pages were given.</summary>
    public IPopups Popups { get; } = new Zarne.Wiring.LivePopups();

    public IEnumerable<FakeTransfer> Pending => Net.Server.Transfers.Where(t => !t.IsDone);

    public static string PasswordSent(FakeTransfer transfer) => transfer.Url.EndsWith("user/set_relation_password", StringComparison.Ordinal)
        ? FakeServer.Read(transfer, RequestSetRelationPassword.Parser).Password
        : FakeServer.Read(transfer, RequestSetTransferPassword.Parser).Password;

    public void Settle() => Host.RunFrames(30);

    /// <summary>Opens the change popup, types <paramref name="text"/> past the field's limit and decides.</summary>
    public InputFieldPopup Decide(AccountSettingView view, string text)
    {
        Host.Click(view.BtnChangePassword);
        Settle();
        var popup = Assert.IsType<InputFieldPopup>(Popups.Top());
        var limit = popup.InputField.CharacterLimit;
        popup.InputField.CharacterLimit = 0;
        popup.InputField.Text = text;
        Host.Click(popup.BtnPositive);
        popup.InputField.CharacterLimit = limit;
        Settle();
        return popup;
    }

    public void Answer(FakeTransfer transfer, int status = 0)
    {
        transfer.Finish(FakeServer.Answer(new ResponseSetTransferPassword(), status));
        Host.RunUntil(() => !Loading.IsShown, 300, "the password's answer");
    }

    public void Dispose()
    {
        _tick.Dispose();
        Home.Dispose();
        Player.Dispose();
        Net.Dispose();
    }
}
