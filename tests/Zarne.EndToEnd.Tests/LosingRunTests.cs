using Zarne.Player;

namespace Zarne.EndToEnd.Tests;

/// <summary>A run the party loses twice: the paid continue revives it once, the second fall is given up, and home.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class LosingRunTests
{
    private const int BranchQuest = 10103, WeakDeck = 3;

    [Fact]
    public async Task A_weak_party_continues_once_for_crystals_falls_again_gives_up_and_is_home_with_the_price_paid_once()
    {
        await using var boot = await QuestSceneBoot.StartAsync(BranchQuest, WeakDeck);
        var hud = QuestSceneBoot.Hud!;
        var players = boot.Server.Players;
        int user = LocalUser.Instance.UserID;
        boot.Host.Click(hud.HeaderView.Speed.Button);

        await boot.RunUntil(() => hud.Retry.IsOpen, "the first continue offer", 120);
        int before = LocalUser.Instance.CrystalTotal.Value, price = Zarne.Quest.QuestManager.ContinueCrystalAmount;
        Assert.True(price > 0 && before >= 2 * price, $"{before} crystals, {price} a continue");
        Assert.Equal(before, players.Load(user)!.Crystal.Amount);
        boot.Host.Click(hud.Retry.YesButton);
        await boot.RunUntil(() => !QuestSceneBoot.Model.IsFailed.Value, "the continue", 20);

        // paid once: the party stands again with full HP and SP, on a HUD shown again
        Assert.True(boot.Sent("quest/continue"));
        Assert.Single(boot.Log, l => l.StartsWith("Stand-in: POST quest/continue ", StringComparison.Ordinal));
        Assert.Equal(before - price, LocalUser.Instance.CrystalTotal.Value);
        Assert.Equal(before - price, players.Load(user)!.Crystal.Amount);
        Assert.All(QuestSceneBoot.Manager!.Scene!.Battle.ActorManager.MyActors, b =>
        {
            Assert.False(b.IsDead);
            Assert.Equal(b.MaxHp.Value, b.CurrentHp);
        });
        Assert.True(hud.FooterView.IsShown);
        Assert.False(hud.Retry.IsOpen);

        await boot.RunUntil(() => hud.Retry.IsOpen, "the second continue offer", 180);
        Assert.Equal((before - price).ToString(System.Globalization.CultureInfo.InvariantCulture), hud.Retry.Popup.txtBefore.Value);
        boot.Host.Click(hud.Retry.NoButton);
        await boot.RunUntil(() => boot.AtHome, "home after giving up", 30);

        Assert.True(boot.Sent("quest/fail"));
        Assert.False(boot.Sent("quest/clear"));
        Assert.Null(players.Quests.FindQuestRun(user));
        Assert.Equal(before - price, players.Load(user)!.Crystal.Amount);
    }
}
