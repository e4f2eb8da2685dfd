using Google.Protobuf;
using Zarne.Home;
using Zarne.Tests.Net;

namespace Zarne.Tests.Home.Shop;

/// <summary>
/// The home scene with a top page, for a shop opened over the scripted game server; every request waits until the test
/// answers it.
/// </summary>
internal sealed class ShopTestBed : IDisposable
{
    public readonly NetFixture Net = new();
    public readonly Zarne.Tests.Player.PlayerFixture Player = new();
    public readonly HomeTestBed Home;
    private readonly IDisposable _tick;
    private readonly TestContent _content;

    public ShopTestBed()
    {
        Net.UsePlainBodies();
        Home = new HomeTestBed([new FakePage(PageType.Top)]);
        _tick = Home.Host.Context.Loop.EveryUpdate.Subscribe(_ => Net.Frame());
        _content = new TestContent(Home.Host.Context, "zarne-shop-");
        Home.Start();
    }

    public Zarne.Engine.Hosting.HeadlessHost Host => Home.Host;

    public IEnumerable<FakeTransfer> Pending => Net.Pending();

    public void Settle() => Host.RunFrames(40);

    /// <summary>Waits for the request to <paramref name="path"/>, answers it and returns what it carried.</summary>
    public FakeTransfer Answer(string path, IMessage reply, int status = 0) => Net.AnswerOn(Host, path, reply, status, Settle);

    public void Dispose()
    {
        _tick.Dispose();
        _content.Dispose();
        Home.Dispose();
        Player.Dispose();
        Net.Dispose();
    }
}
