/*
 * Checks how stories of a finished event are read with archive/read and opened with
 * archive/release. StartAsync puts the server on a clock the test controls, because what may be
 * opened depends on whether the event is still running. The path that works is to read OpenStory,
 * release LockedStory for a key from EarnKeyAsync, then read LockedStory; the refusal tests leave
 * out or misplace one of these steps. Results are read from ResStatus, from the records in the
 * answers and from a full load.
 */
using Zarne.StandIn.Tests.Support;
using Zoq.Achievement;
using Zoq.Archive;
using Zoq.Regist;

namespace Zarne.StandIn.Tests;

public sealed class ArchiveTests
{
    // The sample's archived event 9 ended in June 2024: story 49001 is open, 49002 needs 49001 read and one archive key.
    private const int OpenStory = 49001;
    private const int LockedStory = 49002;
    private const int ArchiveKey = 109000001;

    /// <summary>
    /// The caller disposes the fixture. The clock is handed back because the server reads the same
    /// object: setting Now moves the server's time at once.
    /// </summary>
    private static async Task<(StandInFixture Fx, Install Install, FixedClock Clock)> StartAsync(DateTimeOffset now)
    {
        var clock = new FixedClock(now);
        var fx = await StandInFixture.StartAsync(o => o.Clock = clock);
        var install = Install.New();
        await fx.Client.CallAsync<ResponseSmartphone>(install, "regist/smartphone", new RequestSmartphone());
        return (fx, install, clock);
    }

    private static readonly DateTimeOffset AfterTheEvent = new(2025, 3, 4, 1, 0, 0, TimeSpan.Zero);

    private static Task<WireAnswer> Read(StandInFixture fx, Install install, int quest) =>
        fx.Client.PostAsync(install, "archive/read", new RequestRead { QuestId = quest });

    private static Task<WireAnswer> Release(StandInFixture fx, Install install, int quest) =>
        fx.Client.PostAsync(install, "archive/release", new RequestRelease { QuestId = quest });

    // The weekly mission pays one archive key.
    private static async Task EarnKeyAsync(StandInFixture fx, Install install, FixedClock clock)
    {
        // The install must be registered already, or there is no user id and Value throws.
        var userId = fx.Server.Players.Accounts.FindUserId(install.Hash)!.Value;
        // Advances the mission's condition directly in the player store, then claims the reward
        // through the normal call. Both happen at the clock's present time.
        fx.Server.Players.Missions.AddConditionCount(userId, fx.Server.Master, 4, 1, 1, clock.Now);
        Assert.Equal(0, (await fx.Client.PostAsync(install, "achievement/receive", new RequestReceive { AchievementId = 5 })).ResStatus);
    }

    [Fact]
    public async Task An_open_story_is_read_without_a_record_and_the_load_carries_it()
    {
        var (fx, install, _) = await StartAsync(AfterTheEvent);
        await using var _ = fx;

        var answer = await Read(fx, install, OpenStory);

        Assert.Equal(0, answer.ResStatus);
        var row = Assert.Single(fx.Client.Decode<ResponseRead>(answer).TUserArchiveList);
        Assert.Equal((OpenStory, 1), (row.QuestId, row.ReadFlag));
        // The record made by the read must also come with a full load, not only in the answer to
        // the read.
        var loaded = (await SplitLoadTests.LoadLikeTheClient(fx.Client, install)).Merged;
        Assert.Equal([(OpenStory, 1)], loaded.TUserArchiveList.Select(a => (a.QuestId, a.ReadFlag)));
    }

    /// <summary>
    /// LockedStory is refused because it has not been released yet, and gets the same status 1 as
    /// the other two ids.
    /// </summary>
    [Theory]
    [InlineData(LockedStory)]
    [InlineData(10103)]
    [InlineData(0)]
    public async Task A_story_outside_the_archive_cannot_be_read(int quest)
    {
        var (fx, install, _) = await StartAsync(AfterTheEvent);
        await using var _ = fx;

        Assert.Equal(1, (await Read(fx, install, quest)).ResStatus);
    }

    [Fact]
    public async Task A_locked_story_opens_for_its_key_once_the_story_before_is_read()
    {
        var (fx, install, clock) = await StartAsync(AfterTheEvent);
        await using var _ = fx;
        await EarnKeyAsync(fx, install, clock);

        // The key is already in hand, so the unread earlier story is what stands in the way. This
        // refusal must not take the key, or the release after the read would fail.
        var beforeReading = await Release(fx, install, LockedStory);
        await Read(fx, install, OpenStory);
        var answer = await Release(fx, install, LockedStory);
        var twice = await Release(fx, install, LockedStory);

        Assert.Equal(1, beforeReading.ResStatus);
        Assert.Equal(0, answer.ResStatus);
        var reply = fx.Client.Decode<ResponseRelease>(answer);
        // A release adds the record with ReadFlag 0; reading the story later turns it into 1, as
        // the load below shows.
        Assert.Equal([(LockedStory, 0)], reply.TUserArchiveList.Select(a => (a.QuestId, a.ReadFlag)));
        // The single key is spent, and the item is still listed with amount 0 so that the client
        // learns of the change.
        Assert.Equal([(ArchiveKey, 0)], reply.UpdateResourceResult.TUserItemList.Select(i => (i.ItemId, i.Amount)));
        Assert.Equal(1, twice.ResStatus);
        Assert.Equal(0, (await Read(fx, install, LockedStory)).ResStatus);
        var loaded = (await SplitLoadTests.LoadLikeTheClient(fx.Client, install)).Merged;
        Assert.Equal([(OpenStory, 1), (LockedStory, 1)], loaded.TUserArchiveList.Select(a => (a.QuestId, a.ReadFlag)));
    }

    [Fact]
    public async Task Without_the_key_nothing_opens_and_nothing_is_taken()
    {
        var (fx, install, _) = await StartAsync(AfterTheEvent);
        await using var _ = fx;
        // Meets the other condition, so the missing key is the one left to cause the refusal.
        await Read(fx, install, OpenStory);

        Assert.Equal(1, (await Release(fx, install, LockedStory)).ResStatus);
        Assert.Equal(1, (await Read(fx, install, LockedStory)).ResStatus);
    }

    [Fact]
    public async Task Nothing_opens_with_items_while_the_event_runs_or_for_a_story_that_needs_none()
    {
        var (fx, install, clock) = await StartAsync(new DateTimeOffset(2024, 6, 20, 1, 0, 0, TimeSpan.Zero));
        await using var _ = fx;
        // Jumps past the event to earn the key and read the first story, then goes back. At the
        // first release both conditions are met, and the running event is what blocks it.
        clock.Now = AfterTheEvent;
        await EarnKeyAsync(fx, install, clock);
        await Read(fx, install, OpenStory);
        clock.Now = new DateTimeOffset(2024, 6, 20, 1, 0, 0, TimeSpan.Zero);

        Assert.Equal(1, (await Release(fx, install, LockedStory)).ResStatus);
        clock.Now = AfterTheEvent;
        Assert.Equal(1, (await Release(fx, install, OpenStory)).ResStatus);
        // Succeeds with the one key earned above, so neither of the two refusals before it took
        // the key.
        Assert.Equal(0, (await Release(fx, install, LockedStory)).ResStatus);
    }
}
