/*
 * Follows three values the client takes from answer headers and clock: the response token, the
 * master version and the server time. One pipeline makes five calls in a row, and each call's
 * request shows what the client kept from the answers before it. The order matters, because
 * requests and answers are looked up by their position and each step builds on the state the last
 * one left.
 */
using Zarne.Net;
using Zarne.StandIn.Faults;

namespace Zarne.EndToEnd.Tests;

public sealed class TakeOverTests
{
    private const string Token = "X_REQUEST_TOKEN";
    private const string Version = "X_SQLITE_VER";

    /// <summary>
    /// Returns when the call has ended or a dialog has opened. The maintenance answer opens a
    /// dialog, so waiting for the end alone would not do.
    /// </summary>
    private static async Task Call(Pipeline e2e, string what)
    {
        var seen = Pipeline.Watch(API.RegistCheck());
        await e2e.RunUntil(() => seen.Ended || e2e.Dialogs.Stack.Count > 0, what);
    }

    /// <summary>
    /// The index counts requests from the pipeline's start, from zero. A header that was not sent
    /// gives null, which is how the test sees that no token went out.
    /// </summary>
    private static string? Sent(Pipeline e2e, int index, string header) =>
        e2e.Transfers.Requests[index].Headers.Where(h => h.Key == header).Select(h => h.Value).FirstOrDefault();

    [Theory]
    [MemberData(nameof(Bodies.Both), MemberType = typeof(Bodies))]
    public async Task Token_server_time_and_master_version_are_taken_over_from_every_decoded_answer(bool encrypt)
    {
        await using var e2e = await Pipeline.StartAsync(encrypt);
        var start = (int)Pipeline.ServerNow.ToUnixTimeSeconds();

        await Call(e2e, "the first call");
        // Nothing has been answered yet, so the first request carries no token and the version 0.
        Assert.Null(Sent(e2e, 0, Token));
        Assert.Equal("0", Sent(e2e, 0, Version));
        var first = e2e.Transfers.Answers[0][Token];
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, API.LatestResponseToken);
        Assert.Equal(Pipeline.MasterVersion, API.LatestSQLiteVersion);
        Assert.Equal([start], e2e.GameClock.ServerTimes);

        // A new master version and a later clock.
        e2e.ServerClock.Now = Pipeline.ServerNow.AddSeconds(100);
        e2e.Server.Faults.Enqueue("regist/check", Fault.HeaderValue(Version, "1740000555"));
        await Call(e2e, "the second call");
        // The second request returns the token and version of the first answer; the new ones show
        // only in the API's state until the next request.
        Assert.Equal(first, Sent(e2e, 1, Token));
        Assert.Equal(Pipeline.MasterVersion.ToString(), Sent(e2e, 1, Version));
        var second = e2e.Transfers.Answers[1][Token];
        Assert.NotEqual(first, second);
        Assert.Equal(1740000555, API.LatestSQLiteVersion);
        Assert.Equal(start + 100, e2e.GameClock.ServerTimes[^1]);

        // An answer without a token keeps the one before.
        e2e.Server.Faults.Enqueue("regist/check", Fault.MissingHeader(Token));
        await Call(e2e, "the call answered without a token");
        Assert.Equal(second, Sent(e2e, 2, Token));
        Assert.Equal("1740000555", Sent(e2e, 2, Version));
        Assert.Equal(second, API.LatestResponseToken);

        // A maintenance answer still moves all three before its dialog opens.
        e2e.ServerClock.Now = Pipeline.ServerNow.AddSeconds(200);
        e2e.Server.Faults.Enqueue("regist/check", Fault.Status(201));
        await Call(e2e, "the maintenance answer");
        Assert.Equal(ErrorDialogText.For(ErrorCode.Maintenance), e2e.Dialogs.Top.Message);
        // The fourth answer's own token is expected, so an error status does not stop the
        // take-over.
        Assert.Equal(e2e.Transfers.Answers[3][Token], API.LatestResponseToken);
        Assert.Equal(Pipeline.MasterVersion, API.LatestSQLiteVersion);
        Assert.Equal(start + 200, e2e.GameClock.ServerTimes[^1]);

        // The return to the title drops the token but keeps the version.
        e2e.Dialogs.Press(0);
        await Call(e2e, "the call after the title");
        Assert.Null(Sent(e2e, 4, Token));
        Assert.Equal(Pipeline.MasterVersion.ToString(), Sent(e2e, 4, Version));
        // Five calls give five recorded times, so the answer without a token and the maintenance
        // answer each counted once too.
        Assert.Equal(5, e2e.GameClock.ServerTimes.Count);
    }
}
