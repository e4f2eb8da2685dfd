/*
 * Follows a request from its creation to its delivery through the static API queue. The tests
 * create calls, subscribe or prefetch, and step frames; Server.Handler answers a transfer at once,
 * while without one a test ends it by hand with Finish. They cover the order of calls, the token
 * and version carried between them, retries and error dialogs, and calls that outlive a cleared
 * queue. Two tests step outside the queue, by calling Run directly and by using a stub driven by
 * the scheduler alone.
 */
using Zarne.Net;
using Zoq.Regist;

namespace Zarne.Tests.Net;

public sealed class RequestLifecycleTests : NetFixture
{
    /// <summary>
    /// Status 0 is success. A null token or version makes an answer that hands on neither, so the
    /// values the API already holds stay.
    /// </summary>
    private static FakeReply Ok(int status = 0, string? token = null, int? version = null, int timestamp = 1700000000) =>
        FakeServer.Answer(new ResponseCheck { IsRegister = true, SqliteVer = 7 }, status, timestamp, token, version);

    [Fact]
    public void Calls_run_one_at_a_time_in_creation_order_never_two_in_one_frame()
    {
        Server.Handler = _ => Ok();
        var first = new Recorder<RequestObject<ResponseCheck>>();
        var second = new Recorder<RequestObject<ResponseSmartphone>>();
        // The place in the queue is taken when the call is created, so this one leads although it
        // is subscribed last.
        var queuedFirst = API.RegistSmartPhone();
        API.RegistCheck().Subscribe(first);
        queuedFirst.Subscribe(second); // subscribed last, still runs first

        // The handler answers at once, so a call can start and deliver within one frame. The
        // second call still has to wait for the next frame.
        Frame();
        Assert.Equal(new[] { "regist/smartphone" }, Server.Paths);
        Assert.True(second.Completed);
        Assert.False(first.Completed);
        Frame();
        Assert.Equal(new[] { "regist/smartphone", "regist/check" }, Server.Paths);
        Assert.True(first.Completed);
        Assert.True(first.Items.Single().Response.IsRegister);
    }

    [Fact]
    public void A_call_waits_while_another_runs_and_starts_the_frame_after_it_delivered()
    {
        var running = API.RegistCheck();
        running.Subscribe(new Recorder<RequestObject<ResponseCheck>>());
        var waiting = new Recorder<RequestObject<ResponseSmartphone>>();
        API.RegistSmartPhone().Subscribe(waiting);
        // Half a second of virtual time. No handler is set, so the first transfer stays open and
        // holds the queue.
        Frames(30);
        Assert.Single(Server.Transfers);
        Assert.True(API.IsRunning);

        Server.Transfers[0].Finish(Ok());
        Server.Handler = _ => Ok();
        // This frame delivers the first answer and frees the queue but starts nothing. The waiting
        // call goes out in the frame after it.
        Frame();
        Assert.Single(Server.Transfers);
        Assert.False(API.IsRunning);
        Frame();
        Assert.Equal(2, Server.Transfers.Count);
        Assert.True(waiting.Completed);
    }

    /// <summary>
    /// Disposing the only subscription before the call's turn gives the call up. Both abandoned
    /// calls are dropped in the same turn that starts the live one, so they cost no frame of their
    /// own.
    /// </summary>
    [Fact]
    public void Calls_given_up_before_their_turn_are_skipped_in_one_turn_without_traffic()
    {
        Server.Handler = _ => Ok();
        API.RegistCheck().Subscribe(new Recorder<RequestObject<ResponseCheck>>()).Dispose();
        API.RegistYox().Subscribe(new Recorder<RequestObject<ResponseYox>>()).Dispose();
        var live = new Recorder<RequestObject<ResponseSmartphone>>();
        API.RegistSmartPhone().Subscribe(live);
        Frame();
        Assert.Equal(new[] { "regist/smartphone" }, Server.Paths);
        Assert.True(live.Completed);
    }

    [Fact]
    public void Subscribers_share_one_transfer_and_late_ones_get_the_replay()
    {
        var call = API.RegistCheck();
        var a = new Recorder<RequestObject<ResponseCheck>>();
        var b = new Recorder<RequestObject<ResponseCheck>>();
        call.Subscribe(a);
        Frame();
        // Joins while the transfer is under way, and must not start a second one.
        call.Subscribe(b);
        Server.Transfers[0].Finish(Ok());
        Frame();
        var late = new Recorder<RequestObject<ResponseCheck>>();
        call.Subscribe(late);

        Assert.Single(Server.Transfers);
        // What is delivered is the request object itself, so each subscriber gets the same
        // instance and reads Response from it.
        Assert.All(new[] { a, b, late }, r => Assert.Same(call, Assert.Single(r.Items)));
        Assert.True(late.Completed);
    }

    /// <summary>
    /// The headers show the state carried between calls: the first answer hands on token t1 and
    /// version 42, and the second nothing. The third request therefore still sends both.
    /// </summary>
    [Fact]
    public void First_request_has_no_token_and_version_0_later_ones_carry_what_answers_handed_on()
    {
        Server.Handler = _ => Ok(token: "t1", version: 42);
        API.RegistCheck().Prefetch();
        Frame();
        Server.Handler = _ => Ok(); // no token, no version: both stay
        API.RegistCheck().Prefetch();
        Frame();
        API.RegistCheck().Prefetch();
        Frame();

        // An absent header gives a default pair whose value is null, so a missing token can be
        // asserted without an exception.
        string? Header(int i, string name) => Server.Transfers[i].Request.Headers.FirstOrDefault(h => h.Key == name).Value;
        Assert.Null(Header(0, "X_REQUEST_TOKEN"));
        Assert.Equal("0", Header(0, "X_SQLITE_VER"));
        Assert.Equal("t1", Header(1, "X_REQUEST_TOKEN"));
        Assert.Equal("42", Header(2, "X_SQLITE_VER"));
        Assert.Equal("t1", Header(2, "X_REQUEST_TOKEN"));

        // Clearing the queue forgets the token but keeps the version, so the next request goes out
        // without a token and still with 42.
        API.ClearRequestQueue();
        API.RegistCheck().Prefetch();
        Frame();
        Assert.Null(Header(3, "X_REQUEST_TOKEN"));
        Assert.Equal("42", Header(3, "X_SQLITE_VER"));
    }

    /// <summary>
    /// Success and three other statuses must behave alike. If the token were taken over only on
    /// success, the request after a refused one would carry an old token.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(201)]
    [InlineData(400)]
    [InlineData(7)]
    public void Token_time_and_version_of_every_decoded_answer_are_taken_over_before_its_status(int status)
    {
        Server.Handler = _ => Ok(status, token: "next", version: 9, timestamp: 1234567);
        API.RegistCheck().Prefetch();
        Frame();
        Assert.Equal("next", API.LatestResponseToken);
        Assert.Equal(9, API.LatestSQLiteVersion);
        Assert.Equal(new[] { 1234567 }, GameClock.ServerTimes);
    }

    /// <summary>
    /// Each row spoils one part of the answer, and the last spoils both to fix which error wins.
    /// The rows with broken headers still carry a readable token, which proves that nothing is
    /// taken over from an answer that fails to decode as a whole.
    /// </summary>
    public static TheoryData<string, FakeReply, ErrorCode> Undecodable => new()
    {
        { "body not base64", new FakeReply(200, Ok().Headers, "%%%"u8.ToArray()), ErrorCode.ResponseBodyParseFailed },
        { "timestamp letters", Ok() with { Headers = new Dictionary<string, string> { ["X_RES_STATUS"] = "0", ["X_TIMESTAMP"] = "abc",
            ["X_REQUEST_TOKEN"] = "t" } }, ErrorCode.ResponseHeaderParseFailed },
        { "status missing", Ok() with { Headers = new Dictionary<string, string> { ["X_TIMESTAMP"] = "1", ["X_REQUEST_TOKEN"] = "t" } },
            ErrorCode.ResponseHeaderParseFailed },
        { "version letters", Ok() with { Headers = new Dictionary<string, string> { ["X_RES_STATUS"] = "0", ["X_TIMESTAMP"] = "1", ["X_SQLITE_VER"] = "v2",
            ["X_REQUEST_TOKEN"] = "t" } }, ErrorCode.ResponseHeaderParseFailed },
        { "both broken: body wins", new FakeReply(200, new Dictionary<string, string>(), "%%%"u8.ToArray()), ErrorCode.ResponseBodyParseFailed },
    };

    [Theory]
    [MemberData(nameof(Undecodable))]
    public void Undecodable_answers_open_their_title_dialog_and_nothing_is_taken_over(string _, FakeReply reply, ErrorCode code)
    {
        Server.Handler = _ => reply;
        var rec = new Recorder<RequestObject<ResponseCheck>>();
        API.RegistCheck().Subscribe(rec);
        // The resend does not have to come in the same frame, so the test waits for the dialog
        // instead of counting frames.
        RunUntil(() => Dialogs.Stack.Count > 0, "the dialog");
        // sent once more before the title is offered
        Assert.Equal(2, Server.Transfers.Count);
        // The subscriber hears nothing, neither value nor error, while the dialog is open.
        Assert.True(rec.Silent);
        Assert.Equal(ErrorMessage(code), Dialogs.Top.Message);
        Assert.Null(API.LatestResponseToken);
        Assert.Empty(GameClock.ServerTimes);
    }

    [Fact]
    public void A_missing_keystore_setting_is_named_in_an_error_dialog_from_the_word_table_and_nothing_is_sent()
    {
        // Replaces the fixture's keystore with one that lacks the RSA public key. The expected
        // message names that setting and the number of the error code.
        Keystore.Configure(new Zarne.Core.InMemorySettings().Set(Keystore.EncryptionKeySetting, Key).Set(Keystore.EncryptionIVSetting, Vector));
        var rec = new Recorder<RequestObject<ResponseCheck>>();
        API.RegistCheck().Subscribe(rec);
        RunUntil(() => Dialogs.Stack.Count > 0, "the dialog");

        // the headers cannot be sealed, so no call goes out
        Assert.Empty(Server.Transfers);
        Assert.True(rec.Silent);
        var dialog = Dialogs.Top;
        Assert.Equal(WordManager.GetWord("title_error"), dialog.Title);
        Assert.Equal(WordManager.GetWordFormat("error_keystore_missing", Keystore.RSAPublicKeySetting,
            ((int)ErrorCode.UnknownServerError).ToString(System.Globalization.CultureInfo.InvariantCulture)), dialog.Message);
        Assert.Equal([WordManager.GetWord("btn_to_title")], dialog.Buttons);
        // The only button leads to the title, which raises the fixture's counter.
        dialog.Actions[0]();
        Assert.Equal(1, ToTitleCount);
    }

    [Fact]
    public void A_call_with_a_body_and_no_cipher_key_takes_its_turn_and_names_the_key_in_its_dialog_instead_of_throwing()
    {
        Assert.True(Zarne.Environment.UseAPIEncrypt); // the body is enciphered, so making it needs the key
        // This time the cipher key is missing and the RSA key is present. The failure comes from
        // making the body, and it must surface when the call is run, not as an exception out of
        // UserChangeName.
        Keystore.Configure(new Zarne.Core.InMemorySettings().Set(Keystore.EncryptionIVSetting, Vector).Set(Keystore.RSAPublicKeySetting, PublicKeyXml));
        var rec = new Recorder<RequestObject<Zoq.User.ResponseChangeName>>();
        API.UserChangeName("エージェント").Subscribe(rec);
        RunUntil(() => Dialogs.Stack.Count > 0, "the dialog");

        Assert.Empty(Server.Transfers);
        Assert.True(rec.Silent);
        Assert.Equal(WordManager.GetWordFormat("error_keystore_missing", Keystore.EncryptionKeySetting,
            ((int)ErrorCode.UnknownServerError).ToString(System.Globalization.CultureInfo.InvariantCulture)), Dialogs.Top.Message);
        Dialogs.Top.Actions[0]();
        Assert.Equal(1, ToTitleCount);
    }

    /// <summary>
    /// The request is built directly, because the last argument, 0, leaves it no retries. The
    /// decoding error then goes to the subscriber, and no dialog opens.
    /// </summary>
    [Fact]
    public void Without_retries_a_decoding_failure_reaches_the_subscriber()
    {
        Server.Handler = _ => new FakeReply(200, Ok().Headers, "%%%"u8.ToArray());
        var rec = new Recorder<RequestObject<ResponseCheck>>();
        new RequestObject<ResponseCheck>(Root + "regist/check", [], ResponseCheck.Parser.ParseFrom, 10, 0).Subscribe(rec);
        Frame();
        Assert.IsType<ResponseBodyParseException>(rec.Error);
        Assert.Empty(Dialogs.Stack);
    }

    [Fact]
    public void An_error_dialog_blocks_the_queue_until_retry_which_sends_the_same_body_with_fresh_headers()
    {
        var body = API.UserChangeName("ゼロ");
        var rec = new Recorder<RequestObject<Zoq.User.ResponseChangeName>>();
        body.Subscribe(rec);
        var next = new Recorder<RequestObject<ResponseCheck>>();
        API.RegistCheck().Subscribe(next);
        // No handler is set, so each transfer runs into its time-out. The call is sent three times
        // in all before the dialog opens.
        RunUntil(() => Dialogs.Stack.Count > 0, "the time-out dialog");
        Assert.Equal(ErrorMessage(ErrorCode.ConnectionTimeout), Dialogs.Top.Message);
        // Ten more virtual seconds with the dialog open. The count stays at three and the queue
        // stays held, so the second call cannot overtake the failed one.
        Frames(600);
        Assert.Equal(3, Server.Transfers.Count); // nothing else started
        Assert.True(API.IsRunning);

        // Set before the button is pressed, so that the resent call is answered in the next frame.
        Server.Handler = _ => Ok(token: "after");
        Dialogs.Press(0); // "title_retry"
        Frame();
        var retried = Server.Transfers[3];
        // The body is reused as it was made, while the header token is made anew for the resend.
        // Index 3 is the fourth transfer, the first one after the dialog.
        Assert.Equal(Server.Transfers[0].Request.Body, retried.Request.Body);
        Assert.Equal(10, retried.Request.TimeoutSeconds);
        Assert.NotEqual(Server.Transfers[0].Request.Headers.Single(h => h.Key == "X_APP_HUID_TOKEN").Value,
            retried.Request.Headers.Single(h => h.Key == "X_APP_HUID_TOKEN").Value);
        Assert.True(rec.Completed);
        // The queued call gets its turn only in the frame after the retried one delivered.
        Frame();
        Assert.True(next.Completed);
    }

    [Fact]
    public void Unreachable_network_offers_retry_or_title_and_title_clears_the_queue()
    {
        Server.Handler = _ => FakeReply.Failure("Cannot connect to destination host", Zarne.Engine.Platform.WebRequestErrorKind.CannotConnect);
        API.RegistCheck().Prefetch();
        API.RegistSmartPhone().Prefetch();
        RunUntil(() => Dialogs.Stack.Count > 0, "the unreachable dialog");
        Assert.Equal(ErrorMessage(ErrorCode.ConnectionNotReachable), Dialogs.Top.Message);
        // The second button calls the ReturnToTitle hook, which clears the queue. The registration
        // waiting there is dropped with it.
        Dialogs.Press(1); // to the title
        Assert.Equal(1, ToTitleCount);
        Assert.False(API.IsRunning);
        Assert.Equal(0, API.QueuedCount);
        Frames(10);
        // Three attempts, all of the first call. Ten further frames send nothing, so neither a
        // retry nor the dropped call is still alive.
        Assert.Equal(3, Server.Transfers.Count);
    }

    /// <summary>
    /// An HTTP 500 opens its dialog in the very first frame after one transfer. Unlike a time-out
    /// or a failed connection, it is not resent by itself first.
    /// </summary>
    [Fact]
    public void Other_failures_record_the_error_and_open_9001()
    {
        Server.Handler = _ => FakeReply.Http(500, "boom");
        var rec = new Recorder<RequestObject<ResponseCheck>>();
        API.RegistCheck().Subscribe(rec);
        Frame();
        Assert.Equal(ErrorMessage(ErrorCode.UnknownServerError), Dialogs.Top.Message);
        Assert.True(rec.Silent);
        Assert.Single(Server.Transfers);
    }

    [Fact]
    public void A_full_disk_while_the_install_identifier_is_kept_opens_the_shortage_dialog_and_sends_nothing()
    {
        // The server would answer, so an empty transfer list proves that the call stopped before
        // sending.
        Server.Handler = _ => Ok();
        // ENOSPC as the runtime reports it on Linux, ERROR_DISK_FULL elsewhere.
        var full = new IOException("No space left on device", OperatingSystem.IsWindows() ? unchecked((int)0x80070070) : 28);
        // The disk-full code sits on the inner IOException, so the shortage has to be recognised
        // through the wrapping exception. Saving fails while the new install identifier is being
        // stored, which the headers need.
        Preferences.SaveFailure = new Zarne.Engine.Platform.PreferencesException(Path.Combine(DataFolder, "prefs.json"), "Could not save the preferences",
            full);
        var rec = new Recorder<RequestObject<ResponseCheck>>();
        API.RegistCheck().Subscribe(rec);
        Frame();

        Assert.Equal(ErrorMessage(ErrorCode.DiskSpaceShortage), Assert.Single(Dialogs.Stack).Message);
        Assert.Equal([WordManager.GetWord("btn_to_title")], Dialogs.Top.Buttons);
        Assert.True(rec.Silent);
        Assert.Empty(Server.Transfers);
        Dialogs.Press(0);
        Assert.Equal(1, ToTitleCount);
    }

    /// <summary>
    /// Checks the shown text literally, so a word table entry that lost the setting's name or the
    /// code would be noticed here, though a comparison with the same table would still pass.
    /// </summary>
    [Fact]
    public void A_missing_key_setting_says_which_one_in_its_dialog_instead_of_a_bare_code()
    {
        Server.Handler = _ => Ok();
        Keystore.Configure(new Zarne.Core.InMemorySettings().Set(Keystore.EncryptionKeySetting, Key).Set(Keystore.EncryptionIVSetting, Vector));
        var rec = new Recorder<RequestObject<ResponseCheck>>();
        API.RegistCheck().Subscribe(rec);
        Frame();

        var dialog = Assert.Single(Dialogs.Stack);
        Assert.Contains("「Keystore.RSAPublicKey」がありません", dialog.Message, StringComparison.Ordinal);
        Assert.Contains("9001", dialog.Message, StringComparison.Ordinal);
        Assert.NotEqual(ErrorMessage(ErrorCode.UnknownServerError), dialog.Message);
        Assert.True(rec.Silent);
        Assert.Empty(Server.Transfers);
    }

    /// <summary>
    /// Covers three ways the old call can end: with success, with another status, and, for -1, with
    /// an HTTP 504 instead of a decoded answer.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(203)]
    [InlineData(-1)]
    public void A_late_answer_of_a_call_from_before_a_return_to_the_title_changes_nothing_and_reaches_no_one(int status)
    {
        // A handler that returns null leaves the transfer open, so that it can be finished after
        // the queue was cleared.
        Server.Handler = _ => null;
        var old = new Recorder<RequestObject<ResponseCheck>>();
        API.RegistCheck().Subscribe(old);
        Frame(); // the old call is transferring
        API.ClearRequestQueue();
        // Taken after the clear, so only the late answer could raise the count.
        var times = GameClock.ServerTimes.Count;

        Server.Transfers[0].Finish(status < 0 ? FakeReply.Http(504) : Ok(status, token: "stale", version: 77, timestamp: 999));
        Frame();
        Frame();

        Assert.Equal("", API.LatestResponseToken);
        // The version survives a clear, so the check is that 77 was not taken over, not that the
        // version is back at 0.
        Assert.NotEqual(77, API.LatestSQLiteVersion);
        Assert.Equal(times, GameClock.ServerTimes.Count);
        Assert.Empty(old.Items);
        Assert.Empty(Dialogs.Stack);
    }

    [Fact]
    public void The_end_of_a_call_from_before_a_clear_does_not_free_a_newer_call()
    {
        var old = API.RegistCheck();
        old.Prefetch();
        Frame(); // old is transferring
        // Clearing frees the queue although the old transfer is still open. That is why the fresh
        // call can start and two transfers exist side by side.
        API.ClearRequestQueue();
        var fresh = API.RegistSmartPhone();
        fresh.Prefetch();
        Frame(); // fresh started
        Assert.Equal(2, Server.Transfers.Count);
        var third = new Recorder<RequestObject<ResponseYox>>();
        API.RegistYox().Subscribe(third);

        Server.Transfers[0].Finish(Ok()); // the old call ends now
        // If the old call's end released the queue, the third call would start in these two frames
        // and make a third transfer.
        Frame();
        Frame();
        Assert.True(API.IsRunning); // still held by the fresh call
        Assert.Equal(2, Server.Transfers.Count);

        Server.Handler = _ => Ok();
        Server.Transfers[1].Finish(Ok());
        // The first frame delivers the fresh call and frees the queue; the second starts the third
        // call, which the handler answers at once.
        Frame();
        Frame();
        Assert.True(third.Completed);
    }

    [Fact]
    public void Run_refuses_while_another_runs_and_a_second_time()
    {
        var a = API.RegistCheck();
        var b = API.RegistCheck();
        // Run is called directly, without the queue's turn, so its own guards are what is tested.
        a.Run();
        Assert.Equal("Already running!", Assert.Throws<InvalidOperationException>(b.Run).Message);
        // Lowers the running flag by hand while the first call is unfinished. That leaves only the
        // call's own started state as a reason to refuse it.
        API.SetRunning(false);
        Assert.Equal("Already started", Assert.Throws<InvalidOperationException>(a.Run).Message);
    }

    /// <summary>
    /// A protobuf message with only default values is written as zero bytes. Such a body is valid:
    /// the reply is marked empty, and Response is still a readable message with default fields.
    /// </summary>
    [Fact]
    public void An_empty_answer_is_delivered_as_an_empty_reply()
    {
        Server.Handler = _ => FakeServer.Answer(new ResponseCheck());
        var call = API.RegistCheck();
        call.Prefetch();
        Frame();
        Assert.True(call.IsResponseEmpty);
        Assert.False(call.Response.IsRegister);
    }

    /// <summary>
    /// The subscription is dropped at once, yet the recorder still gets the stub. Only the
    /// scheduler is advanced and no API turn is run, so the delivery does not depend on the queue.
    /// </summary>
    [Fact]
    public void A_stub_delivers_itself_two_seconds_after_each_subscription_even_when_left()
    {
        var stub = new StubRequestObject<StubDTO>();
        var rec = new Recorder<StubRequestObject<StubDTO>>();
        stub.Subscribe(rec).Dispose();
        // Silent at 1.9 seconds and delivered at 2.1, so the delay is pinned around two seconds
        // without resting on the exact tick.
        Scheduler.AdvanceBy(TimeSpan.FromSeconds(1.9));
        Assert.True(rec.Silent);
        Scheduler.AdvanceBy(TimeSpan.FromSeconds(0.2));
        Assert.Same(stub, Assert.Single(rec.Items));
        Assert.True(rec.Completed);
        Assert.Equal(0, API.QueuedCount);
    }
}
