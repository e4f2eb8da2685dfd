/*
 * Sets up the purchase manager for tests by running a scene's start-up chain until it completes.
 * Requests under the billing path go to Answer, which records them, builds a matching reply and
 * sends it at once or holds it; other requests pass to the start-up bed's own handler. Tests steer
 * the replies through Statuses, Hold and the answer id properties, and read Requests and Events to
 * see what happened. The manager is static state, so it is reset both before and after use.
 */
using Google.Protobuf;
using Kelmoor;
using Zarne.Bridges.Desktop;
using Zarne.Home.Purchase;
using Zarne.Tests.Core.Bridges;
using Zarne.Tests.Net;
using Zarne.Tests.Startup;
using Zoq.Billing;

namespace Zarne.Tests.Home.Purchase;

/// <summary>
/// The purchase manager as the start-up chain makes it, over the desktop's sandbox store and a scripted
/// game server that records every billing request and answers from its table of statuses.
/// </summary>
internal sealed class BillingManagerTestBed : IDisposable
{
    public const string ProductId = "jp.zarne.crystal_120";

    private readonly StartupTestBed _bed;
    private readonly Func<FakeTransfer, FakeReply?> _scripted;
    /// <summary>
    /// Filled by the bridge callback given to the start-up bed, which is why it can be null and why
    /// Dispose allows for that.
    /// </summary>
    private DesktopBridges? _standIns;

    public BillingManagerTestBed(LevelManager.SceneType scene)
    {
        ZarneBillingManager.ResetProcessState();
        _bed = new StartupTestBed(bridges: host =>
        {
            _standIns = DesktopBridges.Install(host.Context, new RecordingUrlOpener(), new FakeDiskSpace());
            return new PlatformStartupBridges
            {
                User = () => Zarne.Player.LocalUser.Instance, Shell = Zarne.TestSupport.TestScene.Shell(),
            };
        });
        _scripted = _bed.Server.Handler;
        // The handler is replaced before the scene loads, so billing requests made by the chain
        // itself are already recorded.
        _bed.Server.Handler = Answer;
        _bed.Host.Context.Scenes.LoadSceneAsync(scene.ToString());
        _bed.Host.RunUntil(() => SceneInitializer.Instance is { IsDestroyed: false } i && i.Step.Value == SceneInitializer.StepType.Complete,
            2000, "the scene's chain");
        Manager = ZarneBillingManager.Current ?? throw new InvalidOperationException("the start-up chain made no purchase manager");
        // The handlers are attached once the chain has finished, so events raised during start-up
        // do not appear in the list.
        Manager.OnComplete += () => Events.Add("complete");
        Manager.OnCancel += () => Events.Add("cancel");
        Manager.OnError += code => Events.Add("error " + (int)code);
    }

    public ZarneBillingManager Manager { get; }
    public SandboxBillingStore Store => _standIns!.Billing;
    public List<string> Events { get; } = new();
    public List<IMessage> Requests { get; } = new();
    public List<(FakeTransfer Transfer, IMessage Answer)> Held { get; } = new();
    /// <summary>
    /// Keyed by the path after the server root, such as billing/charge_android. A path without an
    /// entry is answered with status 0.
    /// </summary>
    public Dictionary<string, int> Statuses { get; } = new();
    public HashSet<string> Hold { get; } = new();
    public int ChargeCrystals { get; set; } = 120;
    /// <summary>
    /// A negative value means the reply repeats the id from the request; 0 or more is sent in its
    /// place, which lets a test return an id that does not match.
    /// </summary>
    public int CancelAnswerId { get; set; } = -1;
    public int ChargeAnswerId { get; set; } = -1;
    private int _nextId = 41;

    public Zarne.Engine.Hosting.HeadlessHost Host => _bed.Host;

    public void Frames(int count) => _bed.Host.RunFrames(count);

    public void RunUntil(Func<bool> condition, string what) => _bed.Host.RunUntil(condition, 600, what);

    /// <summary>
    /// Plays the part of the native store by sending a message to the billing helper's object by
    /// name, then runs two frames so that its effects can follow.
    /// </summary>
    public void Deliver(string message, string text)
    {
        _standIns!.Messenger.SendMessage(BillingHelper.ObjectName, message, text);
        Frames(2);
    }

    public static ResponseTop.Types.Item Product(string productId = ProductId) =>
        new() { PricingCode = "code-" + productId, ProductId = productId, StockCount = -1, Price = 120 };

    public IEnumerable<T> Sent<T>() => Requests.OfType<T>();

    /// <summary>Finishes the oldest held answer.</summary>
    public void ReleaseFirst()
    {
        // Fails when nothing is held. The entry is taken out before the transfer finishes, so a
        // request held in reaction to it joins a list that no longer contains this one. The status
        // table is not consulted here, even if the path has an entry.
        var (transfer, answer) = Held[0];
        Held.RemoveAt(0);
        transfer.Finish(FakeServer.Answer(answer));
    }

    private FakeReply? Answer(FakeTransfer transfer)
    {
        var path = transfer.Url[Zarne.Environment.GameServerURLRoot.Length..];
        if (!path.StartsWith("billing/", StringComparison.Ordinal)) return _scripted(transfer);
        var status = Statuses.GetValueOrDefault(path);
        IMessage answer;
        switch (path)
        {
            case "billing/confirm_android":
                Requests.Add(FakeServer.Read(transfer, RequestConfirmAndroid.Parser));
                // Confirmations are numbered from 41 upwards, and the number is used up even when
                // the status refuses the request or the reply is held.
                answer = new ResponseConfirmAndroid { Id = _nextId++ };
                break;
            case "billing/charge_android":
                var charge = FakeServer.Read(transfer, RequestChargeAndroid.Parser);
                Requests.Add(charge);
                answer = new ResponseChargeAndroid
                {
                    Id = ChargeAnswerId >= 0 ? ChargeAnswerId : charge.Id,
                    TUserCrystal = new Zoq.Common.TUserCrystal { AmountPayment = ChargeCrystals }
                };
                break;
            case "billing/cancel_android":
                var cancel = FakeServer.Read(transfer, RequestCancelAndroid.Parser);
                Requests.Add(cancel);
                answer = new ResponseCancelAndroid { Id = CancelAnswerId >= 0 ? CancelAnswerId : cancel.Id };
                break;
            case "billing/regist_birthday":
                Requests.Add(FakeServer.Read(transfer, RequestRegistBirthday.Parser));
                answer = new ResponseRegistBirthday();
                break;
            default:
                // A billing path without a case here throws instead of getting an empty reply, so
                // a new kind of request needs its own case.
                throw new InvalidOperationException("No billing answer for " + path);
        }
        // The request is already recorded at this point, so a test can see it in Requests while
        // its answer is still held. Returning null leaves the transfer open until ReleaseFirst.
        if (Hold.Contains(path))
        {
            Held.Add((transfer, answer));
            return null;
        }
        return FakeServer.Answer(answer, status);
    }

    public void Dispose()
    {
        _bed.Dispose();
        _standIns?.Dispose();
        ZarneBillingManager.ResetProcessState();
        Zarne.Gamecenter.GamecenterHelper.ResetProcessState();
    }
}
