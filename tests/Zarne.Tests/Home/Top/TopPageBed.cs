using Microsoft.Extensions.DependencyInjection;
using Zarne.Core;
using Zarne.Engine.Core;
using Zarne.Home;
using Zarne.Home.LoginBonus;
using Zarne.Home.Top;
using Zarne.Net;
using Zarne.Tests.Net;
using Zarne.Wiring;
using Zoq.Mypage;

namespace Zarne.Tests.Home.Top;

/// <summary>
/// The home scene with the real top page, whose game server answers "mypage/index" with
/// <see cref="Answer"/> and records what each call carried.
/// </summary>
internal sealed class TopPageBed : IDisposable
{
    public readonly TopPage Top = new(Zarne.TestSupport.TestScene.Home());
    public readonly FakePage Units = new(PageType.UnitList);
    public readonly HomeTestBed Bed;
    public readonly List<RequestIndex> Requests = new();
    private readonly IDisposable _apiTick;

    public TopPageBed()
    {
        Bed = new HomeTestBed([Top, Units], s => s.AddScoped(_ => new HomePresenter([Top, Units], new LoginBonusPage(Zarne.TestSupport.TestScene.Home()),
            Zarne.TestSupport.TestScene.Home())));
        var server = new FakeServer
        {
            Handler = transfer =>
            {
                Requests.Add(FakeServer.Read(transfer, RequestIndex.Parser));
                OnRequest?.Invoke();
                if (!HoldAnswers) return FakeServer.Answer(Answer, Status);
                Held.Add(transfer);
                return null;
            },
        };
        Keystore.Configure(new InMemorySettings()
            .Set(Keystore.EncryptionKeySetting, NetFixture.Key)
            .Set(Keystore.EncryptionIVSetting, NetFixture.Vector)
            .Set(Keystore.RSAPublicKeySetting, NetFixture.PublicKeyXml));
        Zarne.Environment.GameServerURLRoot = NetFixture.Root;
        API.Configure(new NetServices
        {
            Transfers = server,
            Reachability = new FakeReachability(),
            Preferences = LocalPreferences.Store,
            MainThread = Bed.Host.Context.Schedulers.MainThread,
            GameClock = new GameClockAdapter(),
            LocalUser = new LocalUserSink(),
        });
        _apiTick = Bed.Host.Context.Loop.Register(FramePhase.Update, API.Tick);
        Zarne.Player.TimeExMainThreadSingleton.Bind(Bed.Host.Context);
    }

    public ResponseIndex Answer { get; set; } = new();

    /// <summary>The status the answers carry.</summary>
    public int Status { get; set; }

    /// <summary>Calls are left on their way, in <see cref="Held"/>, until the test finishes them.</summary>
    public bool HoldAnswers { get; set; }

    public List<FakeTransfer> Held { get; } = new();

    /// <summary>Runs while a request is on its way, before its answer.</summary>
    public Action? OnRequest { get; set; }

    public void Dispose()
    {
        _apiTick.Dispose();
        Zarne.Player.TimeEx.UseSource(null);
        API.ClearRequestQueue();
        Keystore.Configure(new InMemorySettings());
        Top.Dispose();
        Bed.Dispose();
    }
}
