/*
 * Checks how AcceptedOnly splits an answer by its status. An accepted one flows on to the
 * subscriber, while a refused one becomes a notice on Popups plus a CallRefusedException. Each
 * call runs through the real queue against a scripted server reply until the recorder has ended.
 * The last test covers LogUnlessRefused, which keeps such a refusal out of the log.
 */
using Zarne.Net;
using Zoq.Regist;

namespace Zarne.Tests.Net;

public sealed class RefusedCallsTests : NetFixture
{
    /// <summary>
    /// The body is the same for each status, so only the status can make a call count as refused.
    /// </summary>
    private static FakeReply Answer(int status) => FakeServer.Answer(new ResponseCheck { IsRegister = true, SqliteVer = 7 }, status);

    [Fact]
    public void An_accepted_answer_passes_on_without_a_notice_and_the_close_action_never_runs()
    {
        Server.Handler = _ => Answer(0);
        var closed = 0;
        var seen = Recorder.Of(API.RegistCheck().AcceptedOnly(Popups.Errors, () => closed++));
        RunUntil(() => seen.Ended, "the answer");

        Assert.True(seen.Completed);
        Assert.True(Assert.Single(seen.Items).Response.IsRegister);
        Assert.Empty(Popups.Dialogs.Stack);
        Assert.Equal(0, closed);
    }

    /// <summary>
    /// The statuses are samples from different areas. The first assertion guards the choice: a
    /// status that the routing handles itself would never reach AcceptedOnly, and the test would
    /// then wait for a refusal that cannot come.
    /// </summary>
    [Theory]
    [InlineData(ResStatusCode.PartialMaintenance)]
    [InlineData(ResStatusCode.NotFoundUser)]
    [InlineData(ResStatusCode.ShopOutOfPeriod)]
    [InlineData(ResStatusCode.ZoqIndexOutOfRange)]
    public void A_refusal_shows_its_notice_delivers_nothing_and_runs_the_close_action_once_the_notice_closes(ResStatusCode status)
    {
        Assert.True(ResStatusHandler.IsPassedToCaller(status));
        Server.Handler = _ => Answer((int)status);
        var closed = 0;
        var seen = Recorder.Of(API.RegistCheck().AcceptedOnly(Popups.Errors, () => closed++));
        RunUntil(() => seen.Ended, "the refusal");

        var refused = Assert.IsType<CallRefusedException>(seen.Error);
        // Only the end of the path is compared, so the check does not depend on the server root.
        Assert.Equal((status, true), (refused.Status, refused.Path.EndsWith("regist/check", StringComparison.Ordinal)));
        Assert.Empty(seen.Items);
        var notice = Assert.Single(Popups.Dialogs.Stack);
        Assert.Equal(RefusalNotice.MessageOf(status), notice.Message);
        // the screen's way on waits for the player to close the notice
        Assert.Equal(0, closed);

        // The call has already ended with its error by now. Closing the notice is a separate,
        // later step, and it alone runs the close action.
        Popups.Dialogs.Press(0);
        Assert.Equal(1, closed);
        Assert.Empty(Popups.Dialogs.Stack);
    }

    [Fact]
    public void A_refusal_without_a_close_action_still_closes_its_notice()
    {
        Server.Handler = _ => Answer((int)ResStatusCode.PartialMaintenance);
        // Leaving out the close action must not leave the notice stuck on the stack when its
        // button is pressed.
        var seen = Recorder.Of(API.RegistCheck().AcceptedOnly(Popups.Errors));
        RunUntil(() => seen.Ended, "the refusal");

        Popups.Dialogs.Press(0);
        Assert.Empty(Popups.Dialogs.Stack);
        Assert.IsType<CallRefusedException>(seen.Error);
    }

    [Fact]
    public void A_reload_logs_every_failure_but_a_refusal_already_shown()
    {
        // Setup may have logged already, so the list is emptied before it is checked for silence.
        LogLines.Clear();
        RefusedCalls.LogUnlessRefused(new CallRefusedException("friend/top", ResStatusCode.PartialMaintenance));
        Assert.Empty(LogLines);

        RefusedCalls.LogUnlessRefused(new InvalidOperationException("a broken answer"));
        Assert.Contains(LogLines, l => l.Contains("a broken answer", StringComparison.Ordinal));
    }
}
