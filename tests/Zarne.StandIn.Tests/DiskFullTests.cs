/*
 * Simulates a full disk during a call and checks the answer, the stored player and a later retry.
 * The draw test queues the fault on the server and sends the same request twice with one token,
 * while the registration test asks for the fault by request header. Both then look in the store
 * for traces of the failed call.
 */
using System.Net;
using Zarne.StandIn.Faults;
using Zarne.StandIn.Tests.Support;
using Zoq.Gacha;
using Zoq.Regist;

namespace Zarne.StandIn.Tests;

/// <summary>A call that finds the player database's disk full: answered as such, with nothing of it kept, and run anew when sent again.</summary>
public sealed class DiskFullTests
{
    /// <summary>
    /// Shared by both sends of the draw, so the second one looks like a retry of the first and not
    /// like a new request.
    /// </summary>
    private const string Token = "0123456789abcdef0123456789abcdef";

    private static void WithToken(System.Net.Http.Headers.HttpRequestHeaders headers) => headers.TryAddWithoutValidation("X_REQUEST_TOKEN", Token);

    [Fact]
    public async Task A_draw_on_a_full_disk_is_answered_507_takes_nothing_and_runs_when_sent_again()
    {
        await using var fx = await StandInFixture.StartAsync(o => o.GachaRandom = new Random(3));
        var install = Install.New();
        await fx.Client.CallAsync<ResponseSmartphone>(install, "regist/smartphone", new RequestSmartphone());
        var userId = fx.Server.Players.Accounts.FindUserId(install.Hash)!.Value;
        var before = fx.Server.Players.Load(userId)!;
        var draw = new RequestDraw { GachaId = 1, DetailId = 1 };

        // The queued fault is spent by the first draw; the second meets none and goes through.
        fx.Server.Faults.Enqueue("gacha/draw", Fault.DiskFull());
        var full = await fx.Client.PostAsync(install, "gacha/draw", draw, WithToken);

        Assert.Equal(HttpStatusCode.InsufficientStorage, full.HttpStatus);
        // Without the game's status header, the failure shows in the HTTP status alone and cannot
        // be read as a game result.
        Assert.Null(full.Header("X_RES_STATUS"));
        var after = fx.Server.Players.Load(userId)!;
        Assert.Equal(before.Crystal.Amount, after.Crystal.Amount);
        Assert.Equal(before.Units.Count, after.Units.Count);

        // Nothing was kept, so the same call with the same token is not answered from a first run: it runs.
        var again = await fx.Client.PostAsync(install, "gacha/draw", draw, WithToken);
        Assert.Equal(HttpStatusCode.OK, again.HttpStatus);
        Assert.Equal(0, again.ResStatus);
        // Crystals must have gone down, which shows that the retry did a real draw and was not
        // just answered with success.
        Assert.True(fx.Server.Players.Load(userId)!.Crystal.Amount < before.Crystal.Amount);
    }

    [Fact]
    public async Task A_registration_on_a_full_disk_makes_no_player()
    {
        // The fault header used below is switched on by this option.
        await using var fx = await StandInFixture.StartAsync(o => o.AllowFaultHeader = true);
        var install = Install.New();
        var answer = await fx.Client.PostAsync(install, "regist/smartphone", new RequestSmartphone(),
            h => h.TryAddWithoutValidation("X_STANDIN_FAULT", "diskfull"));

        Assert.Equal(HttpStatusCode.InsufficientStorage, answer.HttpStatus);
        Assert.Empty(answer.Body);
        Assert.Null(fx.Server.Players.Accounts.FindUserId(install.Hash));
    }
}
