/*
 * Checks where each server status sends a registration check: to the caller as a normal answer, to
 * an error dialog, or to a title-screen event. Each test sets Server.Handler first, then starts
 * the call and steps one Frame, after which the fake Routing and Dialogs hold the outcome. The
 * later tests cover what reaches the log and how ResponseHeader is read and turned into text.
 */
using Zarne.Net;
using Zoq.Regist;

namespace Zarne.Tests.Net;

public sealed class StatusRoutingTests : NetFixture
{
    /// <summary>Every row of the routing table: the status, the scene, and what the call ends in.</summary>
    public static TheoryData<int, bool, string> Table()
    {
        // 201 and 204 appear under both scene flags because their ending depends on whether the
        // title scene is active. 7, -5, 1000010 and 3000003 have no route of their own and end
        // like status 1, in dialog 9001.
        var data = new TheoryData<int, bool, string>
        {
            { 0, false, "delivered" },
            { 203, false, "delivered" },
            { 1, false, "dialog 9001" },
            { 2, false, "dialog 8005" },
            { 200, false, "force-update" },
            { 201, true, "title-maintenance" },
            { 201, false, "dialog 8003" },
            { 202, false, "dialog 8004" },
            { 204, true, "close:123:refund" },
            { 204, false, "dialog 10000" },
            { 400, false, "dialog 8006" },
            { 7, false, "dialog 9001" },
            { 1000010, false, "dialog 9001" },
            { 3000003, false, "dialog 9001" },
            { -5, false, "dialog 9001" },
        };
        // These statuses reach the caller although they are not 0. The runs have exact ends:
        // 1000009 is delivered while 1000010 above is not, and 3000002 is delivered while 3000003
        // is not.
        foreach (var passed in new[] { 1000000, 1000001, 1000002, 1000003, 1000004, 1000005, 1000006, 1000007, 1000008, 1000009,
                     2000000, 3000000, 3000001, 3000002, 4000000, 5000000, 5000001, 5000002, 6000000 })
        {
            data.Add(passed, false, "delivered");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_status_ends_where_the_table_says(int status, bool titleScene, string outcome)
    {
        Routing.IsTitleSceneActive = titleScene;
        // The same message goes out with every status, yet it shows up in just one expected
        // outcome: 204 in the title scene, as "close:" followed by "123:refund".
        Server.Handler = _ => FakeServer.Answer(new ResponseCheck { IsRegister = true }, status, errorMsg: "123:refund");
        var call = API.RegistCheck();
        var rec = new Recorder<RequestObject<ResponseCheck>>();
        call.Subscribe(rec);
        Frame();

        if (outcome == "delivered")
        {
            Assert.Same(call, Assert.Single(rec.Items));
            Assert.Equal((ResStatusCode)status, call.ResponseStatusCode);
            Assert.True(call.Response.IsRegister);
            Assert.Equal(0, Routing.HideCount); // the overlay stays as the caller left it
            Assert.Empty(Dialogs.Stack);
            return;
        }

        Assert.True(rec.Silent);
        Assert.Equal(1, Routing.HideCount);
        Assert.True(API.IsRunning); // blocked until title
        if (outcome.StartsWith("dialog ", StringComparison.Ordinal))
        {
            // The text after "dialog " is the numeric code, so "dialog 8005" becomes
            // (ErrorCode)8005 and the expected message is looked up from it.
            var code = (ErrorCode)int.Parse(outcome["dialog ".Length..]);
            Assert.Equal(ErrorMessage(code), Dialogs.Top.Message);
            Assert.Equal(WordManager.GetWord("btn_to_title"), Assert.Single(Dialogs.Top.Buttons));
        }
        else
        {
            Assert.Equal(outcome, Assert.Single(Dialogs.Events));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Unknown_and_error_statuses_log_the_server_message(int status)
    {
        Server.Handler = _ => FakeServer.Answer(new ResponseCheck(), status, errorMsg: "broken thing");
        API.RegistCheck().Prefetch();
        Frame();
        Assert.Contains("broken thing", LogLines);
    }

    /// <summary>
    /// Both routes of 204 are driven, the close event and dialog 10000, since either could write
    /// the message out. The first answer leaves the API blocked until title, so the queue is
    /// cleared before the second call.
    /// </summary>
    [Fact]
    public void The_end_of_service_message_with_the_refund_password_is_never_logged()
    {
        Server.Handler = _ => FakeServer.Answer(new ResponseCheck(), 204, token: "tok", errorMsg: "123:secret-refund");
        Routing.IsTitleSceneActive = true;
        API.RegistCheck().Prefetch();
        Frame();
        Routing.IsTitleSceneActive = false;
        API.ClearRequestQueue();
        API.RegistCheck().Prefetch();
        Frame();
        Assert.DoesNotContain(LogLines, l => l.Contains("secret-refund", StringComparison.Ordinal));
        Assert.DoesNotContain("secret-refund", new ResponseHeader(ResStatusCode.CloseMaintenance, "123:secret-refund", 1, "", null).ToString());
    }

    /// <summary>
    /// Status 0 prints the token and no error text; an error status prints its message and leaves
    /// the token "t" out.
    /// </summary>
    [Fact]
    public void Header_text_forms()
    {
        Assert.Equal("ResStatus 0, TimeStamp: 5, Token: ", new ResponseHeader(0, "", 5, "", null).ToString());
        Assert.Equal("ResStatus 1, ErrorMsg: bad, TimeStamp: 5", new ResponseHeader(ResStatusCode.Error, "bad", 5, "t", 3).ToString());
    }

    [Fact]
    public void Missing_optional_headers_give_empty_texts_and_no_version()
    {
        var header = ResponseHeader.Read(new Dictionary<string, string> { ["X_RES_STATUS"] = "203", ["X_TIMESTAMP"] = "-1" });
        Assert.Equal(ResStatusCode.PartialMaintenance, header.ResStatus);
        Assert.Equal(-1, header.Timestamp);
        Assert.Equal("", header.ErrorMsg);
        Assert.Equal("", header.RequestToken);
        Assert.Null(header.SQLiteVersion);
    }
}
