/*
 * Registers a new player over the client's real network layer, then receives presents singly and
 * together, with each API call ticked to its end by Pipeline before the next one starts.
 */
using Zarne.Net;
using Zarne.StandIn.State;

namespace Zarne.EndToEnd.Tests;

/// <summary>The present box's calls of the client, answered by the stand-in.</summary>
public sealed class PresentBoxTests
{
    /// <summary>
    /// The box belongs to a player, so registration has to end before the first present call. The
    /// caller owns the returned pipeline and must dispose it.
    /// </summary>
    private static async Task<Pipeline> RegisteredAsync(bool encrypt)
    {
        var e2e = await Pipeline.StartAsync(encrypt);
        var registered = new Recorder<bool>();
        RegistManager.RegisterIfNeeded().Subscribe(registered);
        await e2e.RunUntil(() => registered.Ended, "registration");
        return e2e;
    }

    /// <summary>
    /// Runs one call to its end and returns its response. An error or any number of answers other
    /// than one fails the case here, so the tests can use the result directly.
    /// </summary>
    private static async Task<T> CallAsync<T>(Pipeline e2e, RequestObject<T> call, string description) where T : class, Google.Protobuf.IMessage<T>
    {
        var watched = Pipeline.Watch(call);
        await e2e.RunUntil(() => watched.Ended, description);
        Assert.Null(watched.Error);
        return Assert.Single(watched.Items).Response!;
    }

    [Theory]
    [MemberData(nameof(Bodies.Both), MemberType = typeof(Bodies))]
    public async Task A_new_players_presents_are_received_one_then_all_and_listed_as_received(bool encrypt)
    {
        await using var e2e = await RegisteredAsync(encrypt);

        var waiting = await CallAsync(e2e, API.PresentGetList(), "the waiting presents");
        var gold = waiting.TUserPresentBoxList.Single(p => p.ResourceType == 4);
        var one = await CallAsync(e2e, API.PresentReceive(gold.PresentBoxId), "receiving the gold");
        // Holds every waiting id, the gold's included, although that present has just been
        // received.
        var rest = waiting.TUserPresentBoxList.Select(p => p.PresentBoxId).ToList();
        var all = await CallAsync(e2e, API.PresentReceiveAll(rest), "receiving the rest");
        var after = await CallAsync(e2e, API.PresentGetList(), "the box afterwards");
        var received = await CallAsync(e2e, API.PresentGetReceivedList(), "the received presents");

        Assert.Equal(SamplePresents.ForNewPlayer.Length, waiting.TUserPresentBoxList.Count);
        Assert.Equal(InitialPlayer.Gold + 10000, one.UpdateResourceResult.TUser.Gold);
        // The answer lists only the id that was already taken, not the ones newly received.
        Assert.Equal([gold.PresentBoxId], all.PresentBoxIdList);
        Assert.Empty(after.TUserPresentBoxList);
        // Both sides are sorted, so the order of the received list is not part of the check.
        Assert.Equal(rest.Order(), received.TUserPresentBoxList.Select(p => p.PresentBoxId).Order());
    }
}
