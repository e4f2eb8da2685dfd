/*
 * Sends mission and archive requests through the client's own API and checks the answers, with the
 * server's state prepared directly where a player would have had to play for it. RegisteredAsync
 * starts a pipeline and registers a new user, CallAsync runs one request that must succeed, and a
 * request that should be refused is watched by hand. Each test takes its encrypt flag from the
 * rows of Bodies.Both and hands it to the pipeline.
 */
using Zarne.Net;
using Zarne.StandIn.State;

namespace Zarne.EndToEnd.Tests;

/// <summary>The missions' and the archive's calls of the client, answered by the stand-in.</summary>
public sealed class MissionAndArchiveTests
{
    /// <summary>
    /// The user id is looked up from a header of the first request sent, so registration must have
    /// ended before. The caller owns the returned pipeline and disposes of it.
    /// </summary>
    private static async Task<(Pipeline E2e, int UserId)> RegisteredAsync(bool encrypt)
    {
        var e2e = await Pipeline.StartAsync(encrypt);
        var registered = new Recorder<bool>();
        RegistManager.RegisterIfNeeded().Subscribe(registered);
        await e2e.RunUntil(() => registered.Ended, "registration");
        var userId = e2e.Server.Players.Accounts.FindUserId(e2e.Transfers.RequestHeader(0, HTTPRequestUtil.ReqHeaderHUIDKey))!.Value;
        return (e2e, userId);
    }

    /// <summary>
    /// Demands no error and exactly one response, so it does not suit a call that is meant to be
    /// refused.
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
    public async Task A_cleared_mission_is_listed_received_and_refused_a_second_time(bool encrypt)
    {
        var (e2e, userId) = await RegisteredAsync(encrypt);
        await using var _ = e2e;
        // Progress is written before the list is fetched, so that mission 3 comes back cleared but
        // not yet received.
        e2e.Server.Players.Missions.AddConditionCount(userId, e2e.Server.Master, 2, 1, 3, Pipeline.ServerNow);

        var list = await CallAsync(e2e, API.AchievementGetList(string.Empty), "the mission list");
        var received = await CallAsync(e2e, API.AchievementReceiveAll([3]), "receiving the mission");
        // Watched directly, since CallAsync would fail without a response. The wait is for the
        // dialog, because that is how the refusal shows.
        var again = Pipeline.Watch(API.AchievementReceive(3));
        await e2e.RunUntil(() => e2e.Dialogs.Stack.Count > 0, "the refusal's dialog");

        var daily = list.TUserAchievementDailyList.Single(a => a.AchievementId == 3);
        Assert.Equal((1, 0, 3), (daily.ClearFlag, daily.ReceiveFlag, daily.BaseCount));
        Assert.Equal(1, received.TUserAchievementDailyList.Single().ReceiveFlag);
        Assert.Equal(InitialPlayer.Gold + 3000, received.UpdateResourceResult.TUser.Gold);
        Assert.True(again.Silent);
        Assert.Equal(ErrorDialogText.For(ErrorCode.UnknownServerError), e2e.Dialogs.Top.Message);
    }

    [Theory]
    [MemberData(nameof(Bodies.Both), MemberType = typeof(Bodies))]
    public async Task An_archived_event_story_is_read_and_the_next_unlocked_with_its_key(bool encrypt)
    {
        var (e2e, userId) = await RegisteredAsync(encrypt);
        await using var _ = e2e;
        e2e.Server.Players.Missions.AddConditionCount(userId, e2e.Server.Master, 4, 1, 1, Pipeline.ServerNow);
        // Must come before the release below, which spends the key received here.
        await CallAsync(e2e, API.AchievementReceive(5), "the weekly mission's key");

        var read = await CallAsync(e2e, API.ReadArchive(49001), "reading the open story");
        var released = await CallAsync(e2e, API.ReleaseArchive(49002), "unlocking the next story");

        Assert.Equal([(49001, 1)], read.TUserArchiveList.Select(a => (a.QuestId, a.ReadFlag)));
        Assert.Equal([(49002, 0)], released.TUserArchiveList.Select(a => (a.QuestId, a.ReadFlag)));
        // The key's amount is 0 after the release, so unlocking has used it up.
        Assert.Equal([(109000001, 0)], released.UpdateResourceResult.TUserItemList.Select(i => (i.ItemId, i.Amount)));
    }
}
