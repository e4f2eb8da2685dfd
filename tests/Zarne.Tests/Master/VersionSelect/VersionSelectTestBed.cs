/*
 * Sets up what the version popup needs to run in a test: the UI bed, the API over a fake server,
 * and a content context on a temporary folder. API.Tick is hooked into the bed's frame loop, so
 * requests move on as a test runs frames. API, ContentContext, LocalUser and the popup's choice
 * are process-wide, so the constructor puts them in a known state and Dispose clears up after the
 * test.
 */
using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Master.VersionSelect;
using Zarne.Net;
using Zarne.Player;
using Zarne.Tests.Content;
using Zarne.Tests.Net;
using Zarne.Tests.UI;
using Zoq.Load;

namespace Zarne.Tests.Master.VersionSelect;

/// <summary>
/// The UI bed with the network layer on its frame loop over a scripted server that answers the
/// version list, and content delivery installed so templates load by path.
/// </summary>
internal sealed class VersionSelectTestBed : IDisposable
{
    private readonly NetFixture _net = new();
    private readonly IDisposable _tick;
    /// <summary>
    /// The random part of the name keeps beds from sharing or deleting each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-mversion-" + Guid.NewGuid().ToString("N"));

    public VersionSelectTestBed()
    {
        // The bed comes first because the scheduler and the loop used below belong to its host.
        Bed = new UiTestBed();
        var context = Bed.Host.Context;
        API.Configure(new NetServices
        {
            Transfers = _net.Server,
            Reachability = _net.Reachability,
            Preferences = _net.Preferences,
            MainThread = context.Schedulers.MainThread,
            GameClock = _net.GameClock,
            Routing = _net.Routing,
            LocalUser = _net.LocalUser,
            Popups = _net.Popups,
            PersistentDataPath = _folder,
        });
        // The registration is kept so that Dispose can take the tick off the loop before the bed
        // and the network fixture go.
        _tick = context.Loop.Register(FramePhase.Update, API.Tick);
        Directory.CreateDirectory(_folder);
        var device = new FakeDevice();
        ContentContext.Install(new ContentContext(context, new FakeTransport(context.Loop), device, device, _folder, new BuiltinResources(_folder)));
        // An earlier test may have left a user version or a chosen version behind; with a choice
        // in place, Create would complete without a request.
        LocalUser.Reset();
        MasterVersionSelectPopup.Reset();
        // Versions is read when a request comes in, so a test may change the list after the bed is
        // built.
        Server.Handler = _ => Versions is null ? null : FakeServer.Answer(Reply(Versions));
    }

    public UiTestBed Bed { get; }

    public FakeServer Server => _net.Server;

    /// <summary>The list the server answers; none leaves the request running.</summary>
    public string[]? Versions { get; set; } = [];

    /// <summary>
    /// Counted from the paths the server has seen, so requests still without an answer are
    /// included.
    /// </summary>
    public int VersionRequests => Server.Paths.Count(p => p == "load/sqlite_versions");

    private static ResponseSqliteVersions Reply(IEnumerable<string> versions)
    {
        var reply = new ResponseSqliteVersions();
        reply.VersionList.Add(versions);
        return reply;
    }

    public void Dispose()
    {
        MasterVersionSelectPopup.Reset();
        LocalUser.Reset();
        _tick.Dispose();
        ContentContext.Uninstall();
        Bed.Dispose();
        _net.Dispose();
        try
        {
            // Clearing up the folder must not fail a test that has passed, so an IOException, for
            // example from a file still open, is swallowed.
            if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
