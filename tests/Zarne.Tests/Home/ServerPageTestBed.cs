using Google.Protobuf;
using Zarne.Home;
using Zarne.Tests.Net;

namespace Zarne.Tests.Home;

/// <summary>
/// The home scene with a top page and the given pages over the scripted game server, with the given
/// master rows; every request waits until the test answers it.
/// </summary>
internal sealed class ServerPageTestBed : IDisposable
{
    public readonly NetFixture Net = new();
    public readonly Zarne.Tests.Player.PlayerFixture Player;
    public readonly HomeTestBed Home;
    private readonly IDisposable _tick;
    private readonly TestContent _content;

    public ServerPageTestBed(Action<Zarne.Master.MasterTables> rows, params PageBase[] pages)
        : this(new Zarne.Wiring.LivePopups(), rows, pages)
    {
    }

    /// <param name="popups">the popup layer of the scene's services, the one the test's pages were given</param>
    public ServerPageTestBed(IPopups popups, Action<Zarne.Master.MasterTables> rows, params PageBase[] pages)
    {
        Player = new Zarne.Tests.Player.PlayerFixture(rows);
        Net.UsePlainBodies();
        Home = new HomeTestBed([new FakePage(PageType.Top), .. pages], popups: popups);
        _tick = Home.Host.Context.Loop.EveryUpdate.Subscribe(_ => Net.Frame());
        _content = new TestContent(Home.Host.Context, "zarne-pages-");
        Home.Start();
    }

    public Zarne.Engine.Hosting.HeadlessHost Host => Home.Host;

    /// <summary>The popup layer of the scene's services.</summary>
    public IPopups Popups => Home.Popups;

    /// <summary>The folder the built-in resources are read from.</summary>
    public string Folder => _content.Folder;

    public IEnumerable<FakeTransfer> Pending => Net.Pending();

    public void Settle() => Host.RunFrames(40);

    /// <summary>Waits for the request to <paramref name="path"/>, answers it and returns what it carried.</summary>
    public FakeTransfer Answer(string path, IMessage reply, int status = 0) => Net.AnswerOn(Host, path, reply, status, Settle);

    public int CountRequests(string path) => Net.Server.Transfers.Count(t => t.Url.EndsWith(path, StringComparison.Ordinal));

    public void Click(ButtonEx button)
    {
        Host.Click(button);
        Settle();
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
