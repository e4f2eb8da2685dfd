using System.Net;
using System.Security.Cryptography;
using System.Text;
using Google.Protobuf;
using Zarne.StandIn.Faults;
using Zarne.StandIn.Tests.Support;
using Zoq.Regist;

namespace Zarne.StandIn.Tests;

public sealed class FaultTests
{
    [Fact]
    public async Task HoldKeepsTheAnswerUntilItsGateOpensThenAnswers()
    {
        // The fixture belongs to this test alone, so the fault queue and the account store start
        // empty and the counts below can be exact.
        await using var fx = await StandInFixture.StartAsync();
        var gate = new FaultGate();
        var install = Install.New();
        fx.Server.Faults.Enqueue("regist/smartphone", Fault.Hold(gate));
        // Deliberately not awaited: the answer comes after the gate opens further down, so
        // awaiting here would block the test.
        var held = fx.Client.PostAsync(install, "regist/smartphone", new RequestSmartphone());
        // Pins the order of events. Without this wait the account could be missing below simply
        // because the request had not arrived yet. The one-minute limit turns a hang into a
        // TimeoutException.
        await gate.Reached.WaitAsync(TimeSpan.FromMinutes(1));

        // the held call has not run, and the server answers other calls meanwhile
        Assert.Equal(0, (await fx.Client.PostAsync(Install.New(), "regist/check", new RequestCheck())).ResStatus);
        Assert.False(held.IsCompleted);
        // A null id shows that the hold takes effect before the call is applied, not between
        // applying and answering.
        Assert.Null(fx.Server.Players.Accounts.FindUserId(install.Hash));

        gate.Open();
        var answer = await held.WaitAsync(TimeSpan.FromMinutes(1));
        Assert.Equal(0, answer.ResStatus);
        // The account now exists, so opening the gate lets the original call run in full.
        Assert.NotNull(fx.Server.Players.Accounts.FindUserId(install.Hash));
        Assert.Equal(0, fx.Server.Faults.Count);
    }

    [Fact]
    public async Task DelayedCallIsStillAnsweredAndAppliedAndTheFaultIsUsedUp()
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = Install.New();
        fx.Server.Faults.Enqueue("regist/smartphone", Fault.Delay(300));
        var answer = await fx.Client.PostAsync(install, "regist/smartphone", new RequestSmartphone());
        // Status 0 and a stored account together show that a delay alters neither the answer nor
        // the effect of the call.
        Assert.Equal(0, answer.ResStatus);
        Assert.NotNull(fx.Server.Players.Accounts.FindUserId(install.Hash));
        Assert.Equal(0, fx.Server.Faults.Count);
    }

    [Fact]
    public async Task DropAbortsTheConnection()
    {
        await using var fx = await StandInFixture.StartAsync();
        fx.Server.Faults.Enqueue("regist/check", Fault.Drop());
        // An aborted connection leaves no answer to inspect, so it surfaces as an exception from
        // the HTTP client.
        await Assert.ThrowsAsync<HttpRequestException>(() => fx.Client.PostAsync(Install.New(), "regist/check", new RequestCheck()));
        // The same path answers normally straight afterwards, which shows that the drop was used
        // up and that the server outlived it.
        Assert.Equal(0, (await fx.Client.PostAsync(Install.New(), "regist/check", new RequestCheck())).ResStatus);
    }

    [Theory]
    [InlineData(404)]
    [InlineData(408)]
    [InlineData(500)]
    [InlineData(504)]
    public async Task HttpErrorIsAnsweredAsIs(int code)
    {
        await using var fx = await StandInFixture.StartAsync();
        fx.Server.Faults.Enqueue("regist/check", Fault.Http(code));
        var answer = await fx.Client.PostAsync(Install.New(), "regist/check", new RequestCheck());
        // The HTTP status and the status in X_RES_STATUS are separate channels. A plain HTTP
        // failure carries no X_RES_STATUS, so the test checks that the header is absent instead of
        // reading ResStatus.
        Assert.Equal((HttpStatusCode)code, answer.HttpStatus);
        Assert.Null(answer.Header("X_RES_STATUS"));
    }

    [Theory]
    [InlineData(201, "")]
    [InlineData(204, "123456789:サービスは終了しました")]
    [InlineData(400, "")]
    [InlineData(7, "odd status")]
    public async Task ChosenStatusIsAnsweredWithItsMessage(int status, string message)
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = Install.New();
        fx.Server.Faults.Enqueue("regist/smartphone", Fault.Status(status, message));
        var answer = await fx.Client.PostAsync(install, "regist/smartphone", new RequestSmartphone());
        Assert.Equal(status, answer.ResStatus);
        // An empty message means that the header is left out, not sent empty: the 201 row expects
        // null, while the 204 row expects its non-ASCII text back unchanged.
        Assert.Equal(message.Length == 0 ? null : message, answer.Header("X_ERROR_MSG"));
        Assert.Empty(answer.Body);
        // The chosen status stands in place of the call: no body is sent and the install stays
        // unregistered.
        Assert.Null(fx.Server.Players.Accounts.FindUserId(install.Hash));
    }

    [Fact]
    public async Task ChosenStatusCanKeepTheReply()
    {
        await using var fx = await StandInFixture.StartAsync();
        // With keepReply the normal body travels along and just the status differs, so the reply
        // must still decode to the server's own master version.
        fx.Server.Faults.Enqueue("regist/check", Fault.Status(ResStatusCode.PartialMaintenance, keepReply: true));
        var answer = await fx.Client.PostAsync(Install.New(), "regist/check", new RequestCheck());
        Assert.Equal(203, answer.ResStatus);
        Assert.Equal(fx.Server.Options.MasterVersion, fx.Client.Decode<ResponseCheck>(answer).SqliteVer);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task BodyThatIsNotBase64DoesNotDecode(bool encrypt)
    {
        await using var fx = await StandInFixture.StartAsync(o => o.Encrypt = encrypt);
        fx.Server.Faults.Enqueue("regist/check", Fault.BodyNotBase64());
        var answer = await fx.Client.PostAsync(Install.New(), "regist/check", new RequestCheck());
        // The status header stays 0 because the fault sits in the body alone; a client finds it
        // when it decodes.
        Assert.Equal(0, answer.ResStatus);
        // Where decoding breaks depends on the mode. An encrypted answer is base64 text, so the
        // base64 step fails; a plain answer is raw protobuf, so the parser fails.
        if (encrypt) Assert.Throws<FormatException>(() => Convert.FromBase64String(Encoding.ASCII.GetString(answer.Body)));
        else Assert.Throws<InvalidProtocolBufferException>(() => ResponseCheck.Parser.ParseFrom(answer.Body));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task WrongPaddingDoesNotDecode(bool encrypt)
    {
        await using var fx = await StandInFixture.StartAsync(o => o.Encrypt = encrypt);
        fx.Server.Faults.Enqueue("regist/check", Fault.WrongPadding());
        var answer = await fx.Client.PostAsync(Install.New(), "regist/check", new RequestCheck());
        if (encrypt)
        {
            // The body is still valid base64 and a whole number of 16-byte blocks, so neither the
            // encoding nor the length explains the failure to decrypt.
            Assert.Equal(0, Convert.FromBase64String(Encoding.ASCII.GetString(answer.Body)).Length % 16);
            // ThrowsAny also accepts subclasses of CryptographicException, so the test does not
            // depend on the exact type that is thrown.
            Assert.ThrowsAny<CryptographicException>(() => fx.Client.Cipher.DecryptResponse(answer.Body));
        }
        else
        {
            // A plain answer has no cipher padding to spoil, so here the fault has to show as a
            // body that protobuf cannot parse.
            Assert.Throws<InvalidProtocolBufferException>(() => ResponseCheck.Parser.ParseFrom(answer.Body));
        }
    }

    [Theory]
    [InlineData("X_RES_STATUS")]
    [InlineData("X_TIMESTAMP")]
    [InlineData("X_REQUEST_TOKEN")]
    [InlineData("X_SQLITE_VER")]
    public async Task MissingHeaderIsLeftOut(string header)
    {
        await using var fx = await StandInFixture.StartAsync();
        fx.Server.Faults.Enqueue("regist/check", Fault.MissingHeader(header));
        var answer = await fx.Client.PostAsync(Install.New(), "regist/check", new RequestCheck());
        Assert.Null(answer.Header(header));
        // The remaining three headers must still be there; otherwise an answer stripped of all its
        // headers would pass as well.
        var others = new[] { "X_RES_STATUS", "X_TIMESTAMP", "X_REQUEST_TOKEN", "X_SQLITE_VER" }.Where(h => h != header);
        Assert.All(others, h => Assert.NotNull(answer.Header(h)));
    }

    [Fact]
    public async Task HeaderValueCanBeSpoilt()
    {
        await using var fx = await StandInFixture.StartAsync();
        fx.Server.Faults.Enqueue("regist/check", Fault.HeaderValue("X_SQLITE_VER", "abc"));
        var answer = await fx.Client.PostAsync(Install.New(), "regist/check", new RequestCheck());
        // Compared as raw text, because abc could not be read as a version number.
        Assert.Equal("abc", answer.Header("X_SQLITE_VER"));
    }

    [Fact]
    public async Task FaultsAreUsedOnceInOrderAndAnyPathServesTheRest()
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = Install.New();
        fx.Server.Faults.Enqueue("regist/check", Fault.Status(201));
        fx.Server.Faults.Enqueue("regist/check", Fault.Status(202));
        // Queued last but used first: the two faults ahead of it are tied to regist/check and do
        // not match the first request below. The answers therefore run 400, 201, 202, and then 0
        // once the queue is empty.
        fx.Server.Faults.Enqueue(FaultQueue.AnyPath, Fault.Status(400));

        // The message type does not matter on this path, because the fault answers in place of the
        // call.
        Assert.Equal(400, (await fx.Client.PostAsync(install, "load/sqlite_versions", new RequestCheck())).ResStatus);
        Assert.Equal(201, (await fx.Client.PostAsync(install, "regist/check", new RequestCheck())).ResStatus);
        Assert.Equal(202, (await fx.Client.PostAsync(install, "regist/check", new RequestCheck())).ResStatus);
        Assert.Equal(0, (await fx.Client.PostAsync(install, "regist/check", new RequestCheck())).ResStatus);
        Assert.Equal(0, fx.Server.Faults.Count);
    }

    [Theory]
    [InlineData("status:201", 201)]
    [InlineData("status:204:1:bye", 204)]
    [InlineData("nonsense", 0)]
    public async Task FaultHeaderWorksOnlyWhenAllowed(string header, int expected)
    {
        // The block ends this fixture before the second one starts, so the two option settings are
        // tried on separate servers.
        await using (var allowed = await StandInFixture.StartAsync(o => o.AllowFaultHeader = true))
        {
            var answer = await allowed.Client.PostAsync(Install.New(), "regist/check", new RequestCheck(),
                h => h.TryAddWithoutValidation("X_STANDIN_FAULT", header));
            // The row "nonsense" expects 0: text that does not parse is passed over and the call
            // is answered normally.
            Assert.Equal(expected, answer.ResStatus);
        }
        await using var closed = await StandInFixture.StartAsync();
        var ignored = await closed.Client.PostAsync(Install.New(), "regist/check", new RequestCheck(),
            h => h.TryAddWithoutValidation("X_STANDIN_FAULT", header));
        // The option is off by default, so even the well-formed rows, such as status:201, must get
        // the normal answer.
        Assert.Equal(0, ignored.ResStatus);
    }

    [Fact]
    public async Task FaultHeaderCanDropAndFailOverHttp()
    {
        await using var fx = await StandInFixture.StartAsync(o => o.AllowFaultHeader = true);
        var http = await fx.Client.PostAsync(Install.New(), "regist/check", new RequestCheck(),
            h => h.TryAddWithoutValidation("X_STANDIN_FAULT", "http:504"));
        Assert.Equal(HttpStatusCode.GatewayTimeout, http.HttpStatus);
        // A drop asked for by header ends like a queued one, with an exception instead of a
        // status.
        await Assert.ThrowsAsync<HttpRequestException>(() => fx.Client.PostAsync(Install.New(), "regist/check", new RequestCheck(),
            h => h.TryAddWithoutValidation("X_STANDIN_FAULT", "drop")));
    }

    [Theory]
    [InlineData("http:502", false)]
    [InlineData("http:502:applied", true)]
    [InlineData("http:503:applied", true)]
    public async Task AnHttpErrorAfterTheRunAppliesTheCallAndAnswersOnlyTheError(string header, bool applied)
    {
        await using var fx = await StandInFixture.StartAsync(o => o.AllowFaultHeader = true);
        var install = Install.New();
        var answer = await fx.Client.PostAsync(install, "regist/smartphone", new RequestSmartphone(),
            h => h.TryAddWithoutValidation("X_STANDIN_FAULT", header));

        // The expected code is read from the header text itself: "http:502:applied" splits into
        // http, 502 and applied, and index 1 gives 502.
        Assert.Equal(int.Parse(header.Split(':')[1], System.Globalization.CultureInfo.InvariantCulture), (int)answer.HttpStatus);
        Assert.Empty(answer.Body);
        // The client sees the same bare error either way; the account store tells the cases apart.
        // With "applied" the install is registered although the answer failed, which is the
        // situation a retrying client has to cope with.
        Assert.Equal(applied, fx.Server.Players.Accounts.FindUserId(install.Hash) is not null);
    }

    [Theory]
    [InlineData("delay:50", FaultKind.Delay, 50)]
    [InlineData("DROP", FaultKind.Drop, 0)]
    [InlineData("http:408", FaultKind.Http, 408)]
    [InlineData("notbase64", FaultKind.BodyNotBase64, 0)]
    [InlineData("padding", FaultKind.WrongPadding, 0)]
    [InlineData("missing:X_TIMESTAMP", FaultKind.MissingHeader, 0)]
    [InlineData("field:t_user.tutorial_status:987", FaultKind.Field, 987)]
    [InlineData("diskfull", FaultKind.DiskFull, 0)]
    public void FaultHeaderForms(string text, FaultKind kind, int value)
    {
        // Covers one accepted text per row. "DROP" shows that case is ignored, kinds without a
        // number leave Value at 0, and for the field form Value is the last part, 987.
        Assert.True(Fault.TryParse(text, out var fault));
        Assert.Equal(kind, fault.Kind);
        Assert.Equal(value, fault.Value);
    }

    /// <summary>
    /// Covers a missing number, a negative delay, an HTTP code that is no error, text where a
    /// number belongs, a number too large for an int, a field without a value, a blank field name
    /// and empty text. TryParse must return false for them, not throw.
    /// </summary>
    [Theory]
    [InlineData("delay")]
    [InlineData("delay:-5")]
    [InlineData("http:200")]
    [InlineData("http:x")]
    [InlineData("status:99999999999")]
    [InlineData("field:t_user")]
    [InlineData("field: :5")]
    [InlineData("field:t_user.tutorial_status:x")]
    [InlineData("")]
    public void MalformedFaultHeaderIsIgnored(string text) => Assert.False(Fault.TryParse(text, out _));

    [Fact]
    public async Task FieldFaultRunsTheCallAndSendsTheAnswerWithTheFieldGarbled()
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = Install.New();
        fx.Server.Faults.Enqueue("regist/smartphone", Fault.Field("no_such_field", 5));
        // Field paths use the protobuf names, so the property SqliteVer is addressed as
        // sqlite_ver.
        fx.Server.Faults.Enqueue("regist/check", Fault.Field("sqlite_ver", 987));
        // Registration has to come before the check, since IsRegister below depends on the server
        // already knowing this install.
        Assert.Equal(0, (await fx.Client.PostAsync(install, "regist/smartphone", new RequestSmartphone())).ResStatus);
        var answer = await fx.Client.PostAsync(install, "regist/check", new RequestCheck());
        Assert.Equal(0, answer.ResStatus);
        var check = fx.Client.Decode<ResponseCheck>(answer);
        Assert.Equal(987, check.SqliteVer);
        // the call itself ran: the install is known; a path that names nothing leaves the answer sound
        Assert.True(check.IsRegister);
        Assert.NotNull(fx.Server.Players.Accounts.FindUserId(install.Hash));
    }

    [Fact]
    public void TheGarblerReachesEveryPlaceOfThePathAndLeavesTheOriginal()
    {
        // Two rewards with different values let the test tell "all elements changed" from "the
        // first one changed".
        var reply = new Zoq.Zoq.ResponseClear { IsGreatSuccess = true };
        reply.ZoqRewardList.Add(new Zoq.Zoq.ResponseClear.Types.ZoqReward { ResourceType = 1, Amount = 3 });
        reply.ZoqRewardList.Add(new Zoq.Zoq.ResponseClear.Types.ZoqReward { ResourceType = 4, Amount = 500 });

        var (garbled, changed) = AnswerGarbler.Set(reply, "zoq_reward_list.resource_type", 987);
        // Changed counts the places that were set: the path passes through a repeated field with
        // two rewards, so the result is 2.
        Assert.Equal(2, changed);
        Assert.Equal([987, 987], ((Zoq.Zoq.ResponseClear)garbled).ZoqRewardList.Select(r => r.ResourceType));
        Assert.Equal([3, 500], ((Zoq.Zoq.ResponseClear)garbled).ZoqRewardList.Select(r => r.Amount));
        // The source message keeps 1 and 4, so Set works on a copy and a caller must use the
        // returned message.
        Assert.Equal([1, 4], reply.ZoqRewardList.Select(r => r.ResourceType));
        // an absent message on the path has nothing to change; a name the message lacks is the caller's mistake
        Assert.Equal(0, AnswerGarbler.Set(reply, "today_work.max_count", 1).Changed);
        // Two kinds of bad path: kind is no field of a reward, and is_great_success is a bool, so
        // nothing can lie beneath it.
        Assert.Throws<ArgumentException>(() => AnswerGarbler.Set(reply, "zoq_reward_list.kind", 1));
        Assert.Throws<ArgumentException>(() => AnswerGarbler.Set(reply, "is_great_success.x", 1));
    }
}
