/*
 * Makes the server answer regist/check with a chosen status and checks where the client takes it:
 * to the caller, to an error dialog or to another dialog event. Table lists the routes, and the
 * main test queues the fault before the call, waits for whichever sign comes first, then picks its
 * checks by the route's Outcome. The last test covers a refusal that carries no reply.
 */
using Zarne.Net;
using Zarne.StandIn.Faults;
using Zoq.Regist;

namespace Zarne.EndToEnd.Tests;

public sealed class StatusRoutingTests
{
    /// <summary>The end-of-service text the server sends: a user id, a colon, and the refund password.</summary>
    private const string CloseText = "123456789:返金パスワード";

    /// <summary>
    /// Outcome is "delivered", "dialog " followed by an error code, or the exact text of the
    /// expected dialog event. ToString names the case in a failed wait, as in "201 on the title →
    /// title-maintenance".
    /// </summary>
    public sealed record Route(int Status, bool TitleScene, string Outcome)
    {
        public override string ToString() => $"{Status}{(TitleScene ? " on the title" : "")} → {Outcome}";
    }

    /// <summary>
    /// The scene matters for some statuses: 201 gives the maintenance event on the title but dialog
    /// 8003 elsewhere, and 204 splits the same way.
    /// </summary>
    public static TheoryData<bool, Route> Table() => Bodies.Each<Route>(
    [
        new(203, false, "delivered"),
        new(1000000, false, "delivered"),
        new(1000009, false, "delivered"),
        new(2000000, false, "delivered"),
        new(3000001, false, "delivered"),
        new(3000002, false, "delivered"),
        new(4000000, false, "delivered"),
        new(5000002, false, "delivered"),
        new(6000000, false, "delivered"),
        new(1, false, "dialog 9001"),
        new(7, false, "dialog 9001"),
        new(1000010, false, "dialog 9001"),
        new(2, false, "dialog 8005"),
        new(200, false, "force-update"),
        new(201, true, "title-maintenance"),
        new(201, false, "dialog 8003"),
        new(202, false, "dialog 8004"),
        new(204, true, "close:123456789:返金パスワード"),
        new(204, false, "dialog 10000"),
        new(400, false, "dialog 8006"),
    ]);

    [Theory]
    [MemberData(nameof(Table))]
    public async Task Each_status_ends_where_the_routing_table_says(bool encrypt, Route route)
    {
        await using var e2e = await Pipeline.StartAsync(encrypt);
        // Set before the call, since the routing depends on it when the answer arrives.
        e2e.Routing.IsTitleSceneActive = route.TitleScene;
        // The endpoint still runs, so a refusal passed on carries the reply it came with.
        e2e.Server.Faults.Enqueue("regist/check", Fault.Status(route.Status, CloseText, keepReply: true));
        var call = API.RegistCheck();
        var seen = Pipeline.Watch(call);
        // Only delivered statuses end the call's stream. The others leave it silent, so the wait
        // must also watch the dialogs.
        await e2e.RunUntil(() => seen.Ended || e2e.Dialogs.Stack.Count > 0 || e2e.Dialogs.Events.Count > 0, route.ToString());

        if (route.Outcome == "delivered")
        {
            // The caller receives the call object itself and reads both status and response from
            // it.
            Assert.Same(call, Assert.Single(seen.Items));
            Assert.Equal((ResStatusCode)route.Status, call.ResponseStatusCode);
            Assert.Equal(Pipeline.MasterVersion, call.Response.SqliteVer);
            Assert.False(call.Response.IsRegister);
            Assert.Equal(0, e2e.Routing.HideCount);
            Assert.False(API.IsRunning);
            return;
        }

        Assert.True(seen.Silent);
        Assert.Equal(1, e2e.Routing.HideCount);
        Assert.True(API.IsRunning); // the queue stays blocked until the return to the title
        if (route.Outcome.StartsWith("dialog ", StringComparison.Ordinal))
        {
            // For "dialog 8005" the slice leaves "8005", which is parsed and cast to the ErrorCode
            // whose text the dialog must show.
            var code = (ErrorCode)int.Parse(route.Outcome["dialog ".Length..]);
            Assert.Equal(ErrorDialogText.For(code), Assert.Single(e2e.Dialogs.Stack).Message);
            Assert.Equal(WordManager.GetWord("btn_to_title"), Assert.Single(e2e.Dialogs.Top.Buttons));
            // The only button returns to the title, and that return is what frees the blocked
            // queue.
            e2e.Dialogs.Press(0);
            Assert.Equal(1, e2e.ToTitleCount);
            Assert.False(API.IsRunning);
        }
        else
        {
            // For 204 on the title the event is "close:" followed by CloseText, so the server's
            // text must arrive unchanged.
            Assert.Equal(route.Outcome, Assert.Single(e2e.Dialogs.Events));
        }
        // Other statuses log the server's message; the end of service's carries the refund password.
        if (route.Status == 204)
            Assert.DoesNotContain(e2e.ClientLog, line => line.Contains("返金パスワード", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Bodies.Both), MemberType = typeof(Bodies))]
    public async Task A_feature_refusal_with_no_reply_reaches_the_caller_empty(bool encrypt)
    {
        await using var e2e = await Pipeline.StartAsync(encrypt);
        // Without keepReply the status comes alone, so the response below equals a newly made
        // ResponseCheck and is not null.
        e2e.Server.Faults.Enqueue("regist/check", Fault.Status(2000000, "売り切れ"));
        var call = API.RegistCheck();
        var seen = Pipeline.Watch(call);
        await e2e.RunUntil(() => seen.Ended, "the refusal");

        Assert.Same(call, Assert.Single(seen.Items));
        Assert.Equal(ResStatusCode.ShopOutOfPeriod, call.ResponseStatusCode);
        Assert.True(call.IsResponseEmpty);
        Assert.Equal(new ResponseCheck(), call.Response);
    }
}
