/*
 * Checks that a call repeated with the same X_REQUEST_TOKEN gets the kept answer and is not
 * carried out again. Some tests send a gacha draw to the server and read its execution count to
 * see how often it was applied; others use Api.AnswerReplay directly and count the runs of a
 * callback. A kept answer is bound to install, token, path and body, expires at MaxAge, and makes
 * room for newer ones beyond MaxEntries. Token, StartAsync and DrawCount are the common steps,
 * which AnswerReplayFloodTests uses too.
 */
using System.Net.Http.Headers;
using Zarne.StandIn.Faults;
using Zarne.StandIn.Tests.Support;
using Zoq.Gacha;
using Zoq.Regist;

namespace Zarne.StandIn.Tests;

/// <summary>A call sent again with the request token of its lost answer is answered once and applied once.</summary>
public sealed class AnswerReplayTests
{
    /// <summary>
    /// Gives PostAsync an edit to run on the outgoing headers. TryAddWithoutValidation adds to a
    /// header that is already there and does not replace it.
    /// </summary>
    internal static Action<HttpRequestHeaders> Token(string token) => h => h.TryAddWithoutValidation("X_REQUEST_TOKEN", token);

    /// <summary>
    /// The caller owns the returned fixture and has to dispose it. The fixed seed keeps the draws
    /// repeatable, and the install comes back already registered.
    /// </summary>
    internal static async Task<(StandInFixture Fx, Install Install)> StartAsync()
    {
        var fx = await StandInFixture.StartAsync(o => o.GachaRandom = new Random(3));
        var install = Install.New();
        await fx.Client.CallAsync<ResponseSmartphone>(install, "regist/smartphone", new RequestSmartphone());
        return (fx, install);
    }

    /// <summary>
    /// Asks the server for its gacha list and adds up ExecutionCount for gacha 1, detail 1. With no
    /// matching row the sum is 0.
    /// </summary>
    internal static async Task<int> DrawCount(StandInFixture fx, Install install) =>
        (await fx.Client.CallAsync<ResponseList>(install, "gacha/list", new RequestList()))
        .TUserGachaNormalDetailList.Where(r => r.GachaId == 1 && r.GachaDetailId == 1).Sum(r => r.ExecutionCount);

    [Fact]
    public async Task A_draw_whose_answer_was_lost_is_charged_once_when_sent_again_with_its_token()
    {
        var (fx, install) = await StartAsync();
        // The fixture arrives inside a tuple, which disposes nothing, so it is bound once more to
        // be disposed when the test ends.
        await using var _ = fx;
        var draw = new RequestDraw { GachaId = 1, DetailId = 1 };
        // The server carries out the draw but its answer does not arrive, so the client throws.
        // The count of 1 straight afterwards proves that the draw was applied all the same.
        fx.Server.Faults.Enqueue("gacha/draw", Fault.LoseAnswer());
        await Assert.ThrowsAsync<HttpRequestException>(() => fx.Client.PostAsync(install, "gacha/draw", draw, Token("t-1")));
        Assert.Equal(1, await DrawCount(fx, install));

        var again = await fx.Client.PostAsync(install, "gacha/draw", draw, Token("t-1"));
        // Sending it a third time shows that a kept answer is not used up by being given once.
        var third = await fx.Client.PostAsync(install, "gacha/draw", draw, Token("t-1"));
        Assert.Equal(0, again.ResStatus);
        Assert.Equal(fx.Client.Decode<ResponseDraw>(again), fx.Client.Decode<ResponseDraw>(third));
        // The answer's own token header is repeated too, so the replay covers more than the body.
        Assert.Equal(again.Header("X_REQUEST_TOKEN"), third.Header("X_REQUEST_TOKEN"));
        Assert.Equal(1, await DrawCount(fx, install));

        // A new token turns the same body into a new draw, and the count goes from 1 to 2.
        await fx.Client.PostAsync(install, "gacha/draw", draw, Token("t-2"));
        Assert.Equal(2, await DrawCount(fx, install));
    }

    [Theory]
    [InlineData("another body")]
    [InlineData("no token")]
    [InlineData("another install")]
    public async Task Only_the_same_token_path_body_and_install_is_answered_from_before(string change)
    {
        var (fx, install) = await StartAsync();
        await using var _ = fx;
        var draw = new RequestDraw { GachaId = 1, DetailId = 1 };
        await fx.Client.PostAsync(install, "gacha/draw", draw, Token("t-1"));
        var other = Install.New();
        await fx.Client.CallAsync<ResponseSmartphone>(other, "regist/smartphone", new RequestSmartphone());
        // Each arm changes one thing about the first call. The arms only start the call; its task
        // is awaited below.
        var second = change switch
        {
            "another body" => fx.Client.PostAsync(install, "gacha/draw", new RequestDraw { GachaId = 1, DetailId = 1, Step = 0, IsExchangeCrystal = true },
                Token("t-1")),
            "no token" => fx.Client.PostAsync(install, "gacha/draw", draw),
            _ => fx.Client.PostAsync(other, "gacha/draw", draw, Token("t-1")),
        };
        Assert.Equal(0, (await second).ResStatus);
        // A call that is not replayed is one more draw. From the same install that makes 2; from
        // another install the first stays at 1 and the other gets a 1 of its own.
        Assert.Equal(change == "another install" ? 1 : 2, await DrawCount(fx, install));
        if (change == "another install") Assert.Equal(1, await DrawCount(fx, other));
    }

    [Fact]
    public async Task A_forged_copy_of_a_lost_call_is_refused_and_does_not_read_the_kept_answer()
    {
        var (fx, install) = await StartAsync();
        await using var _ = fx;
        var draw = new RequestDraw { GachaId = 1, DetailId = 1 };
        fx.Server.Faults.Enqueue("gacha/draw", Fault.LoseAnswer());
        await Assert.ThrowsAsync<HttpRequestException>(() => fx.Client.PostAsync(install, "gacha/draw", draw, Token("t-1")));

        // The forger sees the install hash and the request on the wire, but cannot make the install's token.
        var forged = await fx.Client.PostAsync(install, "gacha/draw", draw, h =>
        {
            h.TryAddWithoutValidation("X_REQUEST_TOKEN", "t-1");
            // The genuine value has to be removed first, or the header would carry both. The new
            // one is made with the server's real public key but by a different install, so it does
            // not belong to the hash this call is sent under.
            h.Remove("X_APP_HUID_TOKEN");
            h.TryAddWithoutValidation("X_APP_HUID_TOKEN", Install.New().Token(fx.Server.Keys.RsaPublicKeyXml));
        });

        Assert.Equal(1, forged.ResStatus);
        Assert.Empty(forged.Body);
        // The owner still gets the kept answer, so the forged call neither used it up nor replaced
        // it, and the count of 1 shows that it did not draw either.
        var owners = await fx.Client.PostAsync(install, "gacha/draw", draw, Token("t-1"));
        Assert.Equal(0, owners.ResStatus);
        Assert.NotEmpty(owners.Body);
        Assert.Equal(1, await DrawCount(fx, install));
    }

    [Fact]
    public async Task A_kept_answer_is_given_again_only_within_its_age()
    {
        var clock = new FixedClock(new DateTimeOffset(2025, 3, 1, 3, 0, 0, TimeSpan.Zero));
        // StartAsync sets no clock, so the fixture is built here with the same seed and a clock
        // the test can move.
        await using var fx = await StandInFixture.StartAsync(o =>
        {
            o.GachaRandom = new Random(3);
            o.Clock = clock;
        });
        var install = Install.New();
        await fx.Client.CallAsync<ResponseSmartphone>(install, "regist/smartphone", new RequestSmartphone());
        var draw = new RequestDraw { GachaId = 1, DetailId = 1 };
        await fx.Client.PostAsync(install, "gacha/draw", draw, Token("t-1"));

        // One second short of MaxAge the answer is still replayed and the count stays 1.
        clock.Now += Api.AnswerReplay.MaxAge - TimeSpan.FromSeconds(1);
        await fx.Client.PostAsync(install, "gacha/draw", draw, Token("t-1"));
        Assert.Equal(1, await DrawCount(fx, install));

        // The age is now exactly MaxAge and the draw runs again, so the limit itself is already
        // too old. It also shows that the replay a second earlier did not renew the age.
        clock.Now += TimeSpan.FromSeconds(1);
        await fx.Client.PostAsync(install, "gacha/draw", draw, Token("t-1"));
        Assert.Equal(2, await DrawCount(fx, install));
    }

    /// <summary>
    /// Each row is the second call's install, token, path and body, and whether it is replayed. The
    /// first row repeats the first call exactly; each of the others changes a single part.
    /// </summary>
    public static TheoryData<string, string, string, string, bool> SecondCalls => new()
    {
        { "install", "t", "p", "body", true },
        { "install", "t", "q", "body", false },
        { "install", "u", "p", "body", false },
        { "install", "t", "p", "other body", false },
        { "other install", "t", "p", "body", false },
    };

    [Theory]
    [MemberData(nameof(SecondCalls))]
    public void A_kept_answer_is_given_again_only_to_the_same_install_token_path_and_body(string installHash, string token, string path, string body,
        bool replayed)
    {
        var replay = new Api.AnswerReplay(new FixedClock(new DateTimeOffset(2025, 3, 1, 3, 0, 0, TimeSpan.Zero)), _ => 7);
        var runs = 0;
        // Takes the place of the endpoint's work and numbers its results, so the message tells a
        // kept answer, "run 1", from a fresh one, "run 2". The result is a failure, so failures
        // are kept and replayed as well.
        Api.EndpointResult Run()
        {
            runs++;
            return Api.EndpointResult.Fail(ResStatusCode.Error, $"run {runs}");
        }
        replay.Answer("install", "t", "p", "body"u8.ToArray(), Run);

        var second = replay.Answer(installHash, token, path, System.Text.Encoding.UTF8.GetBytes(body), Run);

        Assert.Equal(replayed, second.Replayed);
        Assert.Equal(replayed ? "run 1" : "run 2", second.Result.ErrorMessage);
    }

    [Fact]
    public void The_cache_holds_a_bounded_number_of_installs_and_drops_the_oldest()
    {
        var clock = new FixedClock(new DateTimeOffset(2025, 3, 1, 3, 0, 0, TimeSpan.Zero));
        var replay = new Api.AnswerReplay(clock);
        var runs = 0;
        Api.EndpointResult Run()
        {
            runs++;
            return Api.EndpointResult.Fail(ResStatusCode.Error, "x");
        }
        // The upper bound is included, so MaxEntries + 1 installs call, one more than fits. The
        // clock moves a millisecond after each, which gives the entries different ages and makes
        // install0 the oldest.
        for (var i = 0; i <= Api.AnswerReplay.MaxEntries; i++)
        {
            replay.Answer($"install{i}", "t", "p", [], Run);
            clock.Now += TimeSpan.FromMilliseconds(1);
        }

        Assert.Equal(Api.AnswerReplay.MaxEntries, replay.Count);
        Assert.True(replay.Answer($"install{Api.AnswerReplay.MaxEntries}", "t", "p", [], Run).Replayed);
        Assert.False(replay.Answer("install0", "t", "p", [], Run).Replayed);
        // The loop ran the callback MaxEntries + 1 times, the newest install was replayed without
        // a run, and the dropped install0 needed one more.
        Assert.Equal(Api.AnswerReplay.MaxEntries + 2, runs);
    }
}
