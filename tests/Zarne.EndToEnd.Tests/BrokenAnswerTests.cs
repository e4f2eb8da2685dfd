/*
 * Queues faults on the server so that the client gets answers it cannot read, and checks the two
 * ways this can end. If the resend is broken too, the call ends in an error dialog and the
 * client's token, server time and master version stay as they were. If just the first answer is
 * broken, the resend succeeds and the server has applied the draw once. Both theories take their
 * rows from Table.
 */
using Zarne.Net;
using Zarne.StandIn.Faults;

namespace Zarne.EndToEnd.Tests;

public sealed class BrokenAnswerTests
{
    public sealed record Broken(string Name, Fault Fault, ErrorCode Code)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Six faults crossed with two body forms give twelve rows. The time stamp 4294967296 is 2 to
    /// the power 32, one more than an unsigned 32-bit number can hold.
    /// </summary>
    public static TheoryData<bool, Broken> Table() => Bodies.Each<Broken>(
    [
        new("a body that is not Base64", Fault.BodyNotBase64(), ErrorCode.ResponseBodyParseFailed),
        new("a body with the wrong padding", Fault.WrongPadding(), ErrorCode.ResponseBodyParseFailed),
        new("no X_RES_STATUS", Fault.MissingHeader("X_RES_STATUS"), ErrorCode.ResponseHeaderParseFailed),
        new("no X_TIMESTAMP", Fault.MissingHeader("X_TIMESTAMP"), ErrorCode.ResponseHeaderParseFailed),
        new("letters in X_SQLITE_VER", Fault.HeaderValue("X_SQLITE_VER", "abc"), ErrorCode.ResponseHeaderParseFailed),
        new("a time stamp beyond 32 bits", Fault.HeaderValue("X_TIMESTAMP", "4294967296"), ErrorCode.ResponseHeaderParseFailed),
    ]);

    [Theory]
    [MemberData(nameof(Table))]
    public async Task An_answer_that_cannot_be_read_ends_in_its_dialog_and_nothing_of_it_is_taken_over(bool encrypt, Broken broken)
    {
        await using var e2e = await Pipeline.StartAsync(encrypt);
        var first = Pipeline.Watch(API.RegistCheck());
        await e2e.RunUntil(() => first.Ended, "a sound answer first");
        // The sound answer has set a token and a server time; these are the values the broken
        // answers must leave alone.
        var token = API.LatestResponseToken;
        var times = e2e.GameClock.ServerTimes.Count;

        // broken twice: the call sent again gets no better answer
        e2e.Server.Faults.Enqueue("regist/check", broken.Fault);
        e2e.Server.Faults.Enqueue("regist/check", broken.Fault);
        var seen = Pipeline.Watch(API.RegistCheck());
        await e2e.RunUntil(() => e2e.Dialogs.Stack.Count > 0, broken.Name);

        var dialog = Assert.Single(e2e.Dialogs.Stack);
        Assert.Equal(ErrorDialogText.For(broken.Code), dialog.Message);
        Assert.Equal([WordManager.GetWord("btn_to_title")], dialog.Buttons);
        Assert.True(seen.Silent);
        // Three attempts in all, less the sound one, leave the broken call and its single resend.
        Assert.Equal(2, e2e.Attempts("regist/check") - 1);
        Assert.Equal(token, API.LatestResponseToken);
        Assert.Equal(times, e2e.GameClock.ServerTimes.Count);
        Assert.Equal(Pipeline.MasterVersion, API.LatestSQLiteVersion);
    }

    [Theory]
    [MemberData(nameof(Table))]
    public async Task An_applied_call_whose_answer_cannot_be_read_is_sent_again_with_its_token_and_answered_from_before(bool encrypt, Broken broken)
    {
        await using var e2e = await Pipeline.StartAsync(encrypt, o => o.GachaRandom = new Random(3));
        var registered = new Recorder<bool>();
        RegistManager.RegisterIfNeeded().Subscribe(registered);
        await e2e.RunUntil(() => registered.Ended, "registration");
        // The count so far is the index of the next request, so the draw and its resend sit at
        // sent and sent + 1.
        var sent = e2e.Transfers.Requests.Count;

        // the first answer of the draw is broken after the server applied it
        e2e.Server.Faults.Enqueue("gacha/draw", broken.Fault);
        var call = API.GachaDraw(1, 1, 0, false);
        var seen = Pipeline.Watch(call);
        await e2e.RunUntil(() => seen.Ended || e2e.Dialogs.Stack.Count > 0, broken.Name);

        Assert.Empty(e2e.Dialogs.Stack);
        Assert.Same(call, Assert.Single(seen.Items));
        Assert.Equal(2, e2e.Attempts("gacha/draw"));
        var tokens = Enumerable.Range(sent, 2).Select(i => e2e.Transfers.RequestHeader(i, HTTPRequestUtil.ReqHeaderResponseToken)).ToList();
        Assert.Equal(tokens[0], tokens[1]);
        Assert.Contains(e2e.ServerLog, line => line.Contains("the first answer is sent again", StringComparison.Ordinal));
        var list = Pipeline.Watch(API.GachaList());
        await e2e.RunUntil(() => list.Ended, "the lottery list");
        // A count of 1 after two sends shows that the resend did not draw again.
        Assert.Equal(1, list.Items.Single().Response.TUserGachaNormalDetailList.Single(r => r.GachaId == 1 && r.GachaDetailId == 1).ExecutionCount);
    }
}
