/*
 * Checks how the client's API calls behave when the transport fails: which failures are repeated,
 * which dialog ends them, and that a repeated draw is charged once. Each test starts its own
 * Pipeline, queues faults on the server for one address, makes the call, and runs until the call
 * ends or a dialog opens. Watch records what the caller receives, while the pipeline keeps the
 * requests, logs and dialogs for the assertions. Faults must be queued before the call, since each
 * request uses up the next one.
 */
using Zarne.Net;
using Zarne.StandIn.Faults;
using static Zarne.EndToEnd.Tests.Pipeline;

namespace Zarne.EndToEnd.Tests;

public sealed class TransportFailureTests
{
    /// <summary>
    /// Only the start of the log line; the client adds the attempt count, as in "3/3", so lines are
    /// matched by prefix.
    /// </summary>
    private const string RetryLine = "通信状態が悪いため、自動リトライします";

    /// <summary>
    /// Fault is queued Times times, and Attempts is how often the call must then be sent. Outcome
    /// is either "delivered" or "dialog " followed by an error code. Skip is handed to the wait,
    /// and TimeoutScale to the transfers.
    /// </summary>
    public sealed record Failure(string Name, Fault Fault, int Times, int Attempts, string Outcome, Skip Skip = Skip.WhileIdle, double TimeoutScale = 1)
    {
        /// <summary>
        /// Names the case by its description instead of printing all its fields.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// One fault leaves the second attempt to succeed, so two attempts end as delivered; three
    /// faults use up all three attempts and end in a dialog. HTTP 404 and 500 end after the first
    /// attempt. Bodies.Each combines the failures with the encrypt flag the test takes.
    /// </summary>
    public static TheoryData<bool, Failure> Table() => Bodies.Each<Failure>(
    [
        new("HTTP 404 is not repeated", Fault.Http(404), 1, 1, "dialog 9001"),
        new("HTTP 500 is not repeated", Fault.Http(500), 1, 1, "dialog 9001"),
        new("HTTP 504 on every attempt", Fault.Http(504), 3, 3, "dialog 8000"),
        new("HTTP 504 once is repeated", Fault.Http(504), 1, 2, "delivered"),
        new("HTTP 408 once is repeated", Fault.Http(408), 1, 2, "delivered"),
        new("HTTP 502 once is repeated", Fault.Http(502), 1, 2, "delivered"),
        new("HTTP 502 on every attempt", Fault.Http(502), 3, 3, "dialog 9001"),
        new("HTTP 503 on every attempt", Fault.Http(503), 3, 3, "dialog 9001"),
        new("a dropped connection on every attempt", Fault.Drop(), 3, 3, "dialog 8001"),
        new("a dropped connection once is repeated", Fault.Drop(), 1, 2, "delivered"),
        new("a delay beyond the client clock's time-out", Fault.Delay(120_000), 3, 3, "dialog 8000", Skip.Always),
        new("a delay beyond the transfer's own time-out", Fault.Delay(120_000), 3, 3, "dialog 8000", Skip.WhileIdle, 0.02),
    ]);

    [Theory]
    [MemberData(nameof(Table))]
    public async Task Transport_failures_end_in_their_dialogs_after_the_right_attempts(bool encrypt, Failure failure)
    {
        await using var e2e = await StartAsync(encrypt);
        e2e.Transfers.TimeoutScale = failure.TimeoutScale;
        for (var i = 0; i < failure.Times; i++) e2e.Server.Faults.Enqueue("regist/check", failure.Fault);
        var call = API.RegistCheck();
        var seen = Watch(call);
        // A call that ends in a dialog gives its caller nothing, so the wait must accept an open
        // dialog as an end as well.
        await e2e.RunUntil(() => seen.Ended || e2e.Dialogs.Stack.Count > 0, failure.Name, failure.Skip);

        Assert.Equal(failure.Attempts, e2e.Attempts("regist/check"));
        // With a scale below 1 the transfer's own time-out has to end each attempt, and the client
        // log must name it once per attempt.
        if (failure.TimeoutScale < 1)
            Assert.Equal(failure.Attempts, e2e.ClientLog.Count(line => line.EndsWith("Error : Request timeout", StringComparison.Ordinal)));
        var retries = e2e.ClientLog.Count(line => line.StartsWith(RetryLine, StringComparison.Ordinal));
        if (failure.Outcome == "delivered")
        {
            // The caller receives one item, the very call object it started, however many times it
            // was sent.
            Assert.Same(call, Assert.Single(seen.Items));
            Assert.Equal(ResStatusCode.Success, call.ResponseStatusCode);
            // One failed attempt logs one line, so two attempts give 1 here, while three failed
            // attempts give 3 below.
            Assert.Equal(1, retries);
            Assert.Equal(0, e2e.Server.Faults.Count);
            return;
        }

        // The code is the text after the prefix: "dialog 8000" gives 8000, which is cast to
        // ErrorCode.
        var code = (ErrorCode)int.Parse(failure.Outcome["dialog ".Length..]);
        var dialog = Assert.Single(e2e.Dialogs.Stack);
        Assert.Equal(ErrorDialogText.For(code), dialog.Message);
        // While the dialog is open the caller has received nothing and the API still counts as
        // running, because the player has yet to choose.
        Assert.True(seen.Silent);
        Assert.True(API.IsRunning);
        // Only a call that was sent again logs its attempts; only the network's failures offer to try again.
        Assert.Equal(failure.Attempts > 1 ? failure.Attempts : 0, retries);
        if (failure.Attempts > 1) Assert.Contains($"{RetryLine} 3/3", e2e.ClientLog);
        // The order of the buttons matters, since tests press them by index: retry comes first
        // where it is offered, otherwise the title button stands alone.
        Assert.Equal(code is ErrorCode.ConnectionTimeout or ErrorCode.ConnectionNotReachable
            ? [WordManager.GetWord("title_retry"), WordManager.GetWord("btn_to_title")]
            : [WordManager.GetWord("btn_to_title")], dialog.Buttons);
    }

    [Theory]
    [MemberData(nameof(Bodies.Both), MemberType = typeof(Bodies))]
    public async Task HTTP_404_and_500_carry_their_address_and_status_into_the_log(bool encrypt)
    {
        await using var e2e = await StartAsync(encrypt);
        e2e.Server.Faults.Enqueue("regist/check", Fault.Http(404));
        Watch(API.RegistCheck());
        await e2e.RunUntil(() => e2e.Dialogs.Stack.Count == 1, "the 404 dialog");
        Assert.Contains(e2e.ClientLog, line => line.Contains("404 URL : " + Zarne.Environment.GameServerURLRoot + "regist/check", StringComparison.Ordinal));

        // The first dialog must be closed before the next call; otherwise the wait for one open
        // dialog would be met at once by the old one.
        e2e.Dialogs.Press(0);
        e2e.Server.Faults.Enqueue("regist/check", Fault.Http(500));
        Watch(API.RegistCheck());
        await e2e.RunUntil(() => e2e.Dialogs.Stack.Count == 1, "the 500 dialog");
        Assert.Contains(e2e.ClientLog, line => line.Contains("Request Faild. Code : 500", StringComparison.Ordinal));
        Assert.Contains(e2e.ClientLog, line => line.Contains("500 HTTP/1.1 500", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Bodies.Both), MemberType = typeof(Bodies))]
    public async Task Retry_from_the_time_out_dialog_sends_the_same_body_again_and_succeeds(bool encrypt)
    {
        await using var e2e = await StartAsync(encrypt);
        var registered = new Recorder<bool>();
        RegistManager.RegisterIfNeeded().Subscribe(registered);
        await e2e.RunUntil(() => registered.Ended, "registration");
        // Marks where the registration's requests end, so that only those of load/split are
        // counted below.
        var before = e2e.Transfers.Requests.Count;

        // Three faults use up the automatic attempts and bring up the dialog; the queue is then
        // empty, so the player's retry gets a normal answer.
        for (var i = 0; i < 3; i++) e2e.Server.Faults.Enqueue("load/split", Fault.Http(504));
        var call = API.LoadSplit(1);
        var seen = Watch(call);
        await e2e.RunUntil(() => e2e.Dialogs.Stack.Count == 1, "the time-out dialog", Skip.WhileIdle);
        Assert.Equal(ErrorDialogText.For(ErrorCode.ConnectionTimeout), e2e.Dialogs.Top.Message);

        // Button 0 is the retry on a time-out dialog.
        e2e.Dialogs.Press(0);
        Assert.Empty(e2e.Dialogs.Stack);
        await e2e.RunUntil(() => seen.Ended, "the retried call");

        // The retry completes the original call, so the subscriber from before the dialog receives
        // it.
        Assert.Same(call, Assert.Single(seen.Items));
        Assert.Equal(1, call.Response.CurrentSection);
        Assert.NotNull(call.Response.TUser);
        var attempts = e2e.Transfers.Requests.Skip(before).ToList();
        // Three automatic attempts and the one from the dialog make four, and all must carry the
        // same body as the first.
        Assert.Equal(4, attempts.Count);
        Assert.All(attempts, a => Assert.Equal(attempts[0].Body, a.Body));
        Assert.NotEmpty(attempts[0].Body!);
        // The retry is a new series: its first attempt has the base time-out again.
        Assert.Equal([10.0, 20.0, 30.0, 10.0], attempts.Select(a => a.TimeoutSeconds));
        Assert.False(API.IsRunning);
    }

    [Theory]
    [MemberData(nameof(Bodies.Both), MemberType = typeof(Bodies))]
    public async Task A_draw_whose_answer_is_lost_is_sent_again_with_its_token_and_charged_once(bool encrypt)
    {
        await using var e2e = await StartAsync(encrypt, o => o.GachaRandom = new Random(3));
        var registered = new Recorder<bool>();
        RegistManager.RegisterIfNeeded().Subscribe(registered);
        await e2e.RunUntil(() => registered.Ended, "registration");
        var sent = e2e.Transfers.Requests.Count;

        // The draw is carried out but its answer never arrives, so the client cannot tell it from
        // a request that failed.
        e2e.Server.Faults.Enqueue("gacha/draw", Fault.LoseAnswer());
        var call = API.GachaDraw(1, 1, 0, false);
        var seen = Watch(call);
        await e2e.RunUntil(() => seen.Ended || e2e.Dialogs.Stack.Count > 0, "the draw", Skip.WhileIdle);

        Assert.Same(call, Assert.Single(seen.Items));
        Assert.Equal(2, e2e.Attempts("gacha/draw"));
        // RequestHeader takes a position among all requests, so the index within the skipped
        // sequence is added to "sent" to get the absolute one.
        var tokens = e2e.Transfers.Requests.Skip(sent).Select((_, i) => e2e.Transfers.RequestHeader(sent + i, HTTPRequestUtil.ReqHeaderResponseToken)).ToList();
        Assert.Equal(tokens[0], tokens[1]);
        // Two missing tokens would also be equal, so the token must be present as well.
        Assert.False(string.IsNullOrEmpty(tokens[0]));
        var list = Watch(API.GachaList());
        await e2e.RunUntil(() => list.Ended, "the lottery list");
        // Two requests went out, yet the server counts one draw: it recognized the token and sent
        // the first answer again, as its log shows.
        Assert.Equal(1, list.Items.Single().Response.TUserGachaNormalDetailList.Single(r => r.GachaId == 1 && r.GachaDetailId == 1).ExecutionCount);
        Assert.Contains(e2e.ServerLog, line => line.Contains("the first answer is sent again", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Bodies.Both), MemberType = typeof(Bodies))]
    public async Task A_draw_on_a_full_disk_shows_the_shortage_in_the_players_words_and_takes_nothing(bool encrypt)
    {
        await using var e2e = await StartAsync(encrypt, o => o.GachaRandom = new Random(3));
        var registered = new Recorder<bool>();
        RegistManager.RegisterIfNeeded().Subscribe(registered);
        await e2e.RunUntil(() => registered.Ended, "registration");
        // The stored player is found through the hash of the client's UID, so the amounts before
        // and after are the server's own and not the client's copy.
        var userId = e2e.Server.Players.Accounts.FindUserId(UID.GetUIDHash())!.Value;
        var before = e2e.Server.Players.Load(userId)!;

        e2e.Server.Faults.Enqueue("gacha/draw", Fault.DiskFull());
        var seen = Watch(API.GachaDraw(1, 1, 0, false));
        await e2e.RunUntil(() => seen.Ended || e2e.Dialogs.Stack.Count > 0, "the draw", Skip.WhileIdle);

        var dialog = Assert.Single(e2e.Dialogs.Stack);
        Assert.Equal(WordManager.GetWord("error_diskspace_shortage"), dialog.Message);
        Assert.Equal([WordManager.GetWord("btn_to_title")], dialog.Buttons);
        // The caller hears nothing of the failed draw; the dialog, with the title button alone, is
        // its only outcome.
        Assert.True(seen.Silent);
        var after = e2e.Server.Players.Load(userId)!;
        // Neither side of the trade may have happened: no crystals taken and no units added.
        Assert.Equal(before.Crystal.Amount, after.Crystal.Amount);
        Assert.Equal(before.Units.Count, after.Units.Count);
    }

    [Theory]
    [InlineData(false, 502)]
    [InlineData(true, 503)]
    public async Task A_draw_the_server_applied_behind_a_gateway_error_is_sent_again_with_its_token_and_shown(bool encrypt, int status)
    {
        await using var e2e = await StartAsync(encrypt, o => o.GachaRandom = new Random(3));
        var registered = new Recorder<bool>();
        RegistManager.RegisterIfNeeded().Subscribe(registered);
        await e2e.RunUntil(() => registered.Ended, "registration");
        var userId = e2e.Server.Players.Accounts.FindUserId(UID.GetUIDHash())!.Value;
        var before = e2e.Server.Players.Load(userId)!.Crystal.Amount;
        var sent = e2e.Transfers.Requests.Count;

        // With afterRun the draw is applied first and the gateway error is sent in place of its
        // answer. The repeat must therefore bring back the draw already made.
        e2e.Server.Faults.Enqueue("gacha/draw", Fault.Http(status, afterRun: true));
        var call = API.GachaDraw(1, 1, 0, false);
        var seen = Watch(call);
        await e2e.RunUntil(() => seen.Ended || e2e.Dialogs.Stack.Count > 0, "the draw", Skip.WhileIdle);

        Assert.Empty(e2e.Dialogs.Stack);
        Assert.Same(call, Assert.Single(seen.Items));
        // The results shown to the player come from the second answer, since the first held only
        // the error.
        Assert.NotEmpty(call.Response.DrawResultList);
        Assert.Equal(2, e2e.Attempts("gacha/draw"));
        Assert.Equal(e2e.Transfers.RequestHeader(sent, HTTPRequestUtil.ReqHeaderResponseToken),
            e2e.Transfers.RequestHeader(sent + 1, HTTPRequestUtil.ReqHeaderResponseToken));
        // Charged once, and the figures the client is given are those the server holds.
        var held = e2e.Server.Players.Load(userId)!.Crystal.Amount;
        // The first check shows that the draw was paid for, the second that the client's figure
        // matches the stored one. The execution count below then rules out a second draw.
        Assert.True(held < before);
        Assert.Equal(held, call.Response.UpdateResourceResult.TUserCrystal.Amount);
        var list = Watch(API.GachaList());
        await e2e.RunUntil(() => list.Ended, "the lottery list");
        Assert.Equal(1, list.Items.Single().Response.TUserGachaNormalDetailList.Single(r => r.GachaId == 1 && r.GachaDetailId == 1).ExecutionCount);
    }
}
