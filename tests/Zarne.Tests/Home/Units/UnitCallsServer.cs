/*
 * Connects the static API request queue to a NetFixture's scripted server and lets the host's
 * frame loop drive it. A test fills Answers by path or sets Refusal, runs frames, and reads Calls
 * or Paths to see what was sent.
 */
using Google.Protobuf;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Net;
using Zarne.Tests.Net;

namespace Zarne.Tests.Home.Units;

/// <summary>
/// The request queue of a unit page bed over a scripted server: each path answers what
/// <see cref="Answers"/> gives it, or the refusal in <see cref="Refusal"/>; every call is recorded.
/// </summary>
internal sealed class UnitCallsServer : IDisposable
{
    public readonly NetFixture Net = new();
    public readonly Dictionary<string, Func<FakeTransfer, IMessage>> Answers = new(StringComparer.Ordinal);
    public readonly List<(string Path, FakeTransfer Transfer)> Calls = new();
    private readonly IDisposable _tick;

    public UnitCallsServer(HeadlessHost host)
    {
        var context = host.Context;
        API.Configure(new NetServices
        {
            Transfers = Net.Server, Reachability = Net.Reachability, Preferences = Net.Preferences,
            MainThread = context.Schedulers.MainThread, GameClock = Net.GameClock, Routing = Net.Routing,
            LocalUser = Net.LocalUser, Popups = Net.Popups, PersistentDataPath = Net.DataFolder,
        });
        // Requests advance as the host runs frames, so a test has to step the host before it can
        // expect an answer.
        _tick = context.Loop.Register(FramePhase.Update, API.Tick);
        Net.UsePlainBodies();
        Net.Server.Handler = transfer =>
        {
            // Cuts the server root off by length, leaving a key such as "unit/change_avatar" for
            // Answers.
            var path = transfer.Url[Zarne.Environment.GameServerURLRoot.Length..];
            // Recorded before the refusal check, so refused and unscripted calls are listed too.
            Calls.Add((path, transfer));
            if (Refusal != ResStatusCode.Success) return FakeServer.Answer(new Zoq.Common.UpdateResourceResult(), status: (int)Refusal);
            return Answers.TryGetValue(path, out var answer) ? FakeServer.Answer(answer(transfer)) : null;
        };
    }

    public ResStatusCode Refusal { get; set; } = ResStatusCode.Success;

    public IEnumerable<string> Paths => Calls.Select(c => c.Path);

    public void Dispose()
    {
        // Stops the tick before the queue is cleared and the net fixture is closed, so no frame
        // can work on them in between.
        _tick.Dispose();
        API.ClearRequestQueue();
        Net.Dispose();
    }
}
