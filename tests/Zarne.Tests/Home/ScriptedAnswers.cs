using Google.Protobuf;
using Zarne.Tests.Net;

namespace Zarne.Tests.Home;

/// <summary>The home beds' way of answering the scripted game server: each request waits until the test answers it.</summary>
internal static class ScriptedAnswers
{
    /// <summary>The requests the server has not answered yet.</summary>
    public static IEnumerable<FakeTransfer> Pending(this NetFixture net) => net.Server.Transfers.Where(t => !t.IsDone);

    /// <summary>Waits for the request to <paramref name="path"/>, answers it, waits out the loading mark and settles.</summary>
    public static FakeTransfer AnswerOn(this NetFixture net, Zarne.Engine.Hosting.HeadlessHost host, string path, IMessage reply, int status,
        Action settle)
    {
        host.RunUntil(() => net.Pending().Any(t => t.Url.EndsWith(path, StringComparison.Ordinal)), 300, path);
        var transfer = net.Pending().Single(t => t.Url.EndsWith(path, StringComparison.Ordinal));
        transfer.Finish(FakeServer.Answer(reply, status));
        host.RunUntil(() => !Loading.IsShown, 300, "the answer of " + path);
        settle();
        return transfer;
    }
}
