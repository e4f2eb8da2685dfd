/*
 * Plays a real quest with a deck too weak to win it and checks what the client shows against what
 * the server's player store holds. Each test boots its own quest scene, waits for the continue
 * offer, then answers it with yes or no. A click only starts something, so nearly every click is
 * followed by a RunUntil on the state it should lead to, and the assertions come after that wait.
 * The first two tests follow the crystals on both sides and the requests sent; the third compares
 * the figures' poses in battle, when fallen and after the continue.
 */
using Zarne.Player;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// A run the party loses twice: the paid continue revives it once, the second fall is given up, and home; and a
/// player short of the price is sent to the crystal shop over the battle.
/// </summary>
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
        // Both values are read once the offer is open, because the client learns the price only
        // then. Twice the price is required so that the second offer could be paid as well, and
        // turning it down is a choice and not a shortage.
        int before = LocalUser.Instance.CrystalTotal.Value, price = Zarne.Quest.QuestManager.ContinueCrystalAmount;
        Assert.True(price > 0 && before >= 2 * price, $"{before} crystals, {price} a continue");
        Assert.Equal(before, players.Load(user)!.Crystal.Amount);
        boot.Host.Click(hud.Retry.YesButton);
        // The failed flag going back to false marks the end of the continue; the balances below
        // are compared only after that.
        await boot.RunUntil(() => !QuestSceneBoot.Model.IsFailed.Value, "the continue", 20);

        // paid once: the party stands again with full HP and SP, on a HUD shown again
        Assert.True(boot.Sent("quest/continue"));
        // The space at the end of the prefix closes the path, so a longer path that starts the
        // same way is not counted. A second request would fail here even if the balance were
        // right.
        Assert.Single(boot.Log, l => l.StartsWith("Stand-in: POST quest/continue ", StringComparison.Ordinal));
        Assert.Equal(before - price, LocalUser.Instance.CrystalTotal.Value);
        Assert.Equal(before - price, players.Load(user)!.Crystal.Amount);
        // Every one of the party's actors is checked, not just the last to fall: alive, with
        // current HP equal to its own maximum.
        Assert.All(QuestSceneBoot.Manager!.Scene!.Battle.ActorManager.MyActors, b =>
        {
            Assert.False(b.IsDead);
            Assert.Equal(b.MaxHp.Value, b.CurrentHp);
        });
        Assert.True(hud.FooterView.IsShown);
        Assert.False(hud.Retry.IsOpen);

        await boot.RunUntil(() => hud.Retry.IsOpen, "the second continue offer", 180);
        // The second offer must start from the balance left by the first payment: with 100
        // crystals and a price of 30 it reads 70. The invariant culture keeps the expected digits
        // independent of the machine's settings.
        Assert.Equal((before - price).ToString(System.Globalization.CultureInfo.InvariantCulture), hud.Retry.Popup.txtBefore.Value);
        boot.Host.Click(hud.Retry.NoButton);
        await boot.RunUntil(() => boot.AtHome, "home after giving up", 30);

        Assert.True(boot.Sent("quest/fail"));
        Assert.False(boot.Sent("quest/clear"));
        // Giving up also removes the stored run, so no unfinished quest is left for this user.
        Assert.Null(players.Quests.FindQuestRun(user));
        Assert.Equal(before - price, players.Load(user)!.Crystal.Amount);
    }

    [Fact]
    public async Task A_player_short_of_the_price_who_takes_the_continue_is_sent_to_the_crystal_shop_over_the_battle_and_pays_nothing()
    {
        await using var boot = await QuestSceneBoot.StartAsync(BranchQuest, WeakDeck);
        var hud = QuestSceneBoot.Hud!;
        var players = boot.Server.Players;
        // the client learns the price only when the offer comes
        int user = LocalUser.Instance.UserID, price = Zarne.StandIn.Api.Endpoints.QuestGetContinueCrystalEndpoint.ContinueCrystalAmount;
        var thrown = new List<Exception>();
        // Subscribed before the battle goes on, so that an exception in a later frame lands in the
        // list and the Assert.Empty checks below can see it.
        boot.Host.Context.FrameFailed += thrown.Add;
        // the crystals went on something else, down to fewer than a continue costs
        int spent = LocalUser.Instance.CrystalTotal.Value - (price - 1);
        // Leaves one crystal less than the price: with 100 crystals and a price of 30, 71 are
        // spent and 29 stay. This changes the server's store only, so the next line copies the new
        // amount into the client's cache.
        Assert.True(players.Quests.SpendCrystals(user, spent));
        LocalUser.Instance.Update(players.Load(user)!.Crystal);
        boot.Host.Click(hud.HeaderView.Speed.Button);

        await boot.RunUntil(() => hud.Retry.IsOpen, "the continue offer", 120);
        // Confirms that the client was told the same price the setup above was calculated from.
        Assert.Equal(price, Zarne.Quest.QuestManager.ContinueCrystalAmount);
        Assert.Equal((price - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), hud.Retry.Popup.txtBefore.Value);
        boot.Host.Click(hud.Retry.YesButton);
        await boot.RunUntil(() => Zarne.Home.Purchase.ItemPurchaseManager.IsOpen, "the crystal shop", 20);
        int frames = 0;
        // The counter goes up at each check, so the wait ends on the 61st. It gives a late
        // exception or a late continue request time to appear before the assertions that rule them
        // out.
        await boot.RunUntil(() => ++frames > 60, "a second of the shop", 10);

        Assert.Empty(thrown);
        Assert.False(boot.Sent("quest/continue"));
        // The party must still be fallen, since opening the shop is no payment.
        Assert.True(QuestSceneBoot.Model.IsFailed.Value);
        Assert.Equal(price - 1, LocalUser.Instance.CrystalTotal.Value);
        Assert.Equal(price - 1, players.Load(user)!.Crystal.Amount);

        // the shop asks a first buyer's birth month; turned down, it closes over the offer, which still stands
        boot.Host.Click("Overlay/UIArea/ItemPurchaseAgeVerification/Window/CancelButton");
        await boot.RunUntil(() => !Zarne.Home.Purchase.ItemPurchaseManager.IsOpen, "the shop closed", 10);
        // Waits for the offer itself after the shop has closed, because the click on its no button
        // needs it open.
        await boot.RunUntil(() => hud.Retry.IsOpen, "the offer again", 10);
        boot.Host.Click(hud.Retry.NoButton);
        await boot.RunUntil(() => boot.AtHome, "home after giving up", 30);

        Assert.Empty(thrown);
        Assert.True(boot.Sent("quest/fail"));
        Assert.False(boot.Sent("quest/continue"));
        Assert.Null(players.Quests.FindQuestRun(user));
        Assert.Equal(price - 1, players.Load(user)!.Crystal.Amount);
    }

    [Fact]
    public async Task A_second_after_a_paid_continue_the_fallen_unit_stands_in_its_battle_pose_and_its_panel_face_is_no_longer_fallen()
    {
        await using var boot = await QuestSceneBoot.StartAsync(BranchQuest, WeakDeck);
        var hud = QuestSceneBoot.Hud!;
        boot.Host.Click(hud.HeaderView.Speed.Button);
        // How high the head stands over the feet, as a share of the figure's resting height.
        float Standing(Zarne.Quest.Stage.ActorFigure f) =>
            (f.GetBoneWorldPosition("Damage_point").Y - f.Transform.Position.Y) / (f.FigureHeight * f.Transform.LossyScale.Y);
        // The counter goes up only on checks where the battle is running, since && stops at a
        // false left side. The 31st such check ends the wait, when the figures have had time to
        // take their battle pose.
        int inBattle = 0;
        await boot.RunUntil(() => QuestSceneBoot.Model.InBattle.Value && ++inBattle > 30, "half a second into the battle", 120);
        // Keeps each actor's own battle ratio by its index, as the baseline for both the fallen
        // and the revived pose. It has to be taken before the fall.
        var standing = QuestSceneBoot.Manager!.Scene!.Battle.ActorManager.MyActors.ToDictionary(b => b.Index, b => Standing(hud.FigureOf(b.MainActor)!));
        await boot.RunUntil(() => hud.Retry.IsOpen, "the continue offer", 120);
        // The list is fixed here, so the same slots are checked before and after the continue,
        // while their figures are looked up afresh each time.
        var slots = QuestSceneBoot.Manager!.Scene!.Battle.ActorManager.MyActors.OfType<Zarne.Battle.Slots.MyBuddy>().ToList();
        Assert.All(slots, b =>
        {
            var figure = hud.FigureOf(b.MainActor)!;
            Assert.Equal("Down", figure.CurrentStateName);
            // The limits are shares of the figure's own baseline. With 0.80 in battle, a fallen
            // figure must read below 0.48 and, further down, a revived one above 0.72.
            Assert.True(Standing(figure) < standing[b.Index] * 0.6f,
                $"the fallen figure's head stands at {Standing(figure):F2}, {standing[b.Index]:F2} in battle");
            Assert.Equal("eyes_closed", figure.Skeleton!.Skeleton!.FindSlot("eyes")?.Attachment?.Name);
            Assert.True(hud.FooterView.Panels[b.Index].DownMark.ActiveSelf);
        });

        boot.Host.Click(hud.Retry.YesButton);
        await boot.RunUntil(() => !QuestSceneBoot.Model.IsFailed.Value, "the continue", 20);
        int frames = 0;
        await boot.RunUntil(() => ++frames > 60, "a second after the continue", 10);

        Assert.All(slots, b =>
        {
            var figure = hud.FigureOf(b.MainActor)!;
            Assert.NotEqual("Down", figure.CurrentStateName);
            // Checked besides the state name, because the state may have moved on while the figure
            // still plays a falling animation.
            Assert.DoesNotContain("down", figure.FigureAnimation ?? "", StringComparison.OrdinalIgnoreCase);
            Assert.True(figure.GameObject.ActiveInHierarchy);
            Assert.True(Standing(figure) > standing[b.Index] * 0.9f,
                $"the revived figure's head stands at {Standing(figure):F2}, {standing[b.Index]:F2} in battle, in {figure.FigureAnimation}");
            Assert.NotEqual("eyes_closed", figure.Skeleton!.Skeleton!.FindSlot("eyes")?.Attachment?.Name);
            var panel = hud.FooterView.Panels[b.Index];
            Assert.False(panel.DownMark.ActiveSelf);
            Assert.NotEqual(Zarne.Battle.Slots.SDCharacterFaceType.StatusAilment, b.FaceType.Value);
            // The expected path is built from the slot's present face, so the panel must have
            // followed the change and not just hidden its mark.
            Assert.Equal(Zarne.Quest.QuestAssetPath.GetCharacterIconPath(b.MainActor.CharacterId, (int)b.FaceType.Value), panel.FacePath);
        });
    }
}
