using Zarne.Player;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// A new player meets the features the main story opens shut, and opens each by playing its battle, whose
/// result says so, by tests/walk/gates.script on the headless host.
/// </summary>
[Collection(EndToEndCollection.Name)]
public sealed class FeatureGatesWalkTests
{
    private static readonly string Script = Path.Combine(AppContext.BaseDirectory, "walk", "gates.script");

    [Fact]
    public async Task A_new_player_meets_the_gates_shut_and_the_main_story_opens_each()
    {
        await using var game = await WalkGame.StartAsync(Script, featureGatesCleared: false);
        var shut = new List<bool>();
        game.EachFrame = () =>
        {
            // The empty-list test keeps only the first reading, taken once the home presenter
            // exists and the user has a nonzero ID; later frames would see gates already opened.
            if (Zarne.Home.HomePresenter.Instance is not null && shut.Count == 0 && LocalUser.Instance.UserID != 0)
            {
                shut.AddRange(Gates(LocalUser.Instance));
            }
        };

        var result = game.Runner.Run(WalkScript.Load(Script).Start);

        Assert.True(result.Succeeded, $"{result.Message}; log: {game.RecentLog}");
        // Also fails if the hook never took a reading, as the list is then empty.
        Assert.Equal([false, false, false, false, false], shut);
        Assert.Equal([true, true, true, true, true], Gates(LocalUser.Instance));
        var cleared = game.StandIn.Players.Load(LocalUser.Instance.UserID)!.Quests.Where(q => q.ClearCount > 0).Select(q => q.QuestId).ToHashSet();
        // The expected set comes first: further cleared quests are allowed, a missing one fails.
        Assert.Superset(new[] { LockUnlock.LvupUnlockQuestId, LockUnlock.AnnounceEndQuestId, LockUnlock.BoardUnlockQuestId, LockUnlock.ExpeditionUnlockQuestId,
            LockUnlock.EventUnlockQuestId }.ToHashSet(), cleared);
    }

    private static bool[] Gates(LocalUser user) =>
        [LockUnlock.IsUnlockLvup(user), LockUnlock.IsClearedAnnounceEndMission(user), LockUnlock.IsUnlockBoard(user), LockUnlock.IsUnlockExpedition(user),
            LockUnlock.IsUnlockEvent(user)];
}
