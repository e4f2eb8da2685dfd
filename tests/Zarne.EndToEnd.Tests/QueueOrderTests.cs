using Zarne.Net;
using Zarne.StandIn.Faults;

namespace Zarne.EndToEnd.Tests;

public sealed class QueueOrderTests
{
    [Theory]
    [MemberData(nameof(Bodies.Both), MemberType = typeof(Bodies))]
    public async Task Calls_run_one_at_a_time_in_the_order_they_were_made(bool encrypt)
    {
        await using var e2e = await Pipeline.StartAsync(encrypt);
        var registered = new Recorder<bool>();
        RegistManager.RegisterIfNeeded().Subscribe(registered);
        await e2e.RunUntil(() => registered.Ended, "registration");
        var before = e2e.Transfers.Requests.Count;

        // The first answer held: a pipeline that did not wait would send the others meanwhile.
        var gate = new FaultGate();
        e2e.Server.Faults.Enqueue("load/sqlite_versions", Fault.Hold(gate));
        var calls = new IRequestObject[]
        {
            API.LoadSqliteVersions(), API.RegistCheck(), API.LoadSplit(2), API.LoadSplit(1), API.LoadSqliteVersions(),
        };
        var ended = new List<Func<bool>>();
        // Subscribed last to first: the order of creation counts, not that of subscription.
        foreach (var call in calls.Reverse())
        {
            switch (call)
            {
                case RequestObject<Zoq.Load.ResponseSqliteVersions> versions: { var r = Pipeline.Watch(versions); ended.Add(() => r.Completed); break; }
                case RequestObject<Zoq.Regist.ResponseCheck> check: { var r = Pipeline.Watch(check); ended.Add(() => r.Completed); break; }
                case RequestObject<Zoq.Load.ResponseSplit> split: { var r = Pipeline.Watch(split); ended.Add(() => r.Completed); break; }
            }
        }
        await e2e.RunUntil(() => gate.IsReached, "the first call held");
        var turns = 0;
        await e2e.RunUntil(() => ++turns > 30, "thirty turns while the first answer is held");
        Assert.Single(e2e.Transfers.Requests.Skip(before));
        gate.Open();
        await e2e.RunUntil(() => ended.All(e => e()), "every call delivered");

        var sent = e2e.Transfers.Requests.Skip(before).Select(r => r.Url[Zarne.Environment.GameServerURLRoot.Length..]).ToList();
        Assert.Equal(["load/sqlite_versions", "regist/check", "load/split", "load/split", "load/sqlite_versions"], sent);
        Assert.Equal(1, e2e.Transfers.MaxInFlight);
        var sections = calls.OfType<RequestObject<Zoq.Load.ResponseSplit>>().Select(c => c.Response.CurrentSection);
        Assert.Equal([2, 1], sections);
        var answered = e2e.ServerLog.Skip(before).Select(line => line.Split(' ')[1]).ToList();
        Assert.Equal(sent, answered);
    }
}
