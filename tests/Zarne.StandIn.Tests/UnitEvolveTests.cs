/*
 * Checks the unit/evolve call, which raises a unit's rarity, level cap and look in exchange for
 * badges and gold. A registered player's units start below their caps, so most tests first call
 * AtCap to write levels and gold into the database, then send requests through the client and
 * compare the answer with the state loaded from the store. AtCap has to run after registration and
 * before the snapshot or request that relies on it. The last test uses no such shortcut: it
 * reaches the cap with a real level-up paid from the starting items.
 */
using Microsoft.Data.Sqlite;
using Zarne.Player.Models;
using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Unit;

namespace Zarne.StandIn.Tests;

/// <summary>
/// Coin is the full price of the evolution under test, and the gold amounts are set relative to it,
/// so a surplus or shortfall can be read straight from the offset.
/// </summary>
public sealed class UnitEvolveTests
{
    private const int Unit = SampleGameIds.UnitRei; // rarity 3 of 4, evolve group 1, a look of its own at rarity 4
    private const int Badge = SampleGameIds.ItemEvolveBadge;
    private const int Coin = 50000; // group 1 to rarity 4: level cap 60, 5 badges

    /// <summary>Every owned unit at its level cap and the gold at <paramref name="gold"/>, written straight into the store.</summary>
    private static void AtCap(PlayerStore players, int userId, int gold)
    {
        using var connection = new SqliteConnection($"Data Source={players.DatabasePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // One command runs both updates. Kai is left out and stays below the cap, which the first
        // refused case needs. Gold is overwritten, not added, so the balance afterwards is exactly
        // the argument.
        command.CommandText = "UPDATE player_units SET lv = max_lv WHERE user_id = $u AND unit_id <> $kai; UPDATE players SET gold = $g WHERE user_id = $u";
        command.Parameters.AddWithValue("$u", userId);
        command.Parameters.AddWithValue("$kai", SampleGameIds.UnitKai);
        command.Parameters.AddWithValue("$g", gold);
        command.ExecuteNonQuery();
    }

    [Fact]
    public async Task AnEvolutionRaisesRarityCapAndLookOnceAndSpendsMaterialsAndGold()
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = (await fx.RegisterAsync()).Install;
        var players = fx.Server.Players;
        var userId = players.Accounts.FindUserId(install.Hash)!.Value;
        // Seven more than the price: the 7 left over shows that exactly 50000 was taken.
        AtCap(players, userId, Coin + 7);

        var answer = await fx.Client.CallAsync<ResponseEvolve>(install, "unit/evolve", new RequestEvolve { UnitId = Unit });
        var unit = Assert.Single(answer.UpdateResourceResult.TUserUnitList);
        // The level stays at the old cap while the cap itself moves to 60, so the unit has room to
        // grow again. The look follows the new rarity without a unit/change_avatar call.
        Assert.Equal((4, 60, 4, InitialPlayer.UnitMaxLevel), (unit.Rarity, unit.MaxLv, unit.AvatarRarity, unit.Lv));
        Assert.Equal(7, answer.UpdateResourceResult.TUser.Gold);
        // A used-up item is still reported, with amount 0, so the client learns that the stack is
        // empty.
        Assert.Equal([(Badge, 0)], answer.UpdateResourceResult.TUserItemList.Select(i => (i.ItemId, i.Amount)));

        // Again: below the new cap, then at the new cap but at the top rarity; nothing changes a second time.
        var again = await fx.Client.PostAsync(install, "unit/evolve", new RequestEvolve { UnitId = Unit });
        Assert.Equal((int)ResStatusCode.Error, again.ResStatus);
        // Lifts Rei from the old cap to 60 and refills the gold, so neither level nor gold stands
        // in the way of this try.
        AtCap(players, userId, Coin);
        var top = await fx.Client.PostAsync(install, "unit/evolve", new RequestEvolve { UnitId = Unit });
        Assert.Equal((int)ResStatusCode.Error, top.ResStatus);
        await fx.RestartAsync();
        // Goes through fx.Server again because the players local was taken before the restart;
        // what is read here must have survived on disk.
        var stored = fx.Server.Players.Load(userId)!;
        Assert.Equal((4, 60, 4), stored.Units.Where(u => u.UnitId == Unit).Select(u => (u.Rarity, u.MaxLv, u.AvatarRarity)).Single());
        Assert.Equal(Coin, stored.User.Gold);
    }

    /// <summary>
    /// The gold row is one coin short, 49999 against 50000, to test the exact limit. The exchange
    /// flag is off in all three rows; paying a shortfall in crystals has its own test below.
    /// </summary>
    public static TheoryData<string, int, int, bool> Refused => new()
    {
        // what, unit, gold held, crystal exchange
        { "below the level cap", SampleGameIds.UnitKai, Coin, false },
        { "unit not owned", 311005001, Coin, false },
        { "gold short without the exchange", Unit, Coin - 1, false },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task ARefusedEvolutionChangesNothing(string what, int unitId, int gold, bool exchange)
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = (await fx.RegisterAsync()).Install;
        var players = fx.Server.Players;
        var userId = players.Accounts.FindUserId(install.Hash)!.Value;
        AtCap(players, userId, gold);
        // Taken after AtCap, so the test's own edits do not count as a change.
        var before = players.Load(userId)!;

        var refused = await fx.Client.PostAsync(install, "unit/evolve", new RequestEvolve { UnitId = unitId, IsExchangeCrystal = exchange });
        Assert.True(refused.ResStatus == (int)ResStatusCode.Error, what);
        var after = players.Load(userId)!;
        Assert.Equal(before.User.Gold, after.User.Gold);
        Assert.Equal(before.Crystal.AmountFree, after.Crystal.AmountFree);
        Assert.Equal(before.Items.Select(i => (i.ItemId, i.Amount)), after.Items.Select(i => (i.ItemId, i.Amount)));
        Assert.Equal(before.Units.Select(u => (u.UnitId, u.Rarity, u.MaxLv)), after.Units.Select(u => (u.UnitId, u.Rarity, u.MaxLv)));
    }

    [Fact]
    public async Task MissingMaterialsRefuseAndAGoldShortfallIsPaidInCrystalsWhenAsked()
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = (await fx.RegisterAsync()).Install;
        var players = fx.Server.Players;
        var userId = players.Accounts.FindUserId(install.Hash)!.Value;
        // Leaves 49850 gold, 150 short of the price.
        AtCap(players, userId, Coin - 150);

        var paid = await fx.Client.CallAsync<ResponseEvolve>(install, "unit/evolve", new RequestEvolve { UnitId = Unit, IsExchangeCrystal = true });
        Assert.Equal(0, paid.UpdateResourceResult.TUser.Gold);
        // Crystals are charged per started hundred of gold: 150 short is one and a half hundreds,
        // which rounds up to 2.
        Assert.Equal(InitialPlayer.FreeCrystals - 2, players.Load(userId)!.Crystal.AmountFree);

        // The badges are spent: another unit at its cap cannot evolve now.
        var refused = await fx.Client.PostAsync(install, "unit/evolve", new RequestEvolve { UnitId = SampleGameIds.UnitMio, IsExchangeCrystal = true });
        // AtCap put Mio at the cap as well, so the level is not what stops this evolution.
        Assert.Equal((int)ResStatusCode.Error, refused.ResStatus);
        Assert.Equal(3, players.Load(userId)!.Units.Single(u => u.UnitId == SampleGameIds.UnitMio).Rarity);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task APlayerStartedPastTheTutorialLiftsTheFirstUnitToItsCapInOneLevelupAndEvolvesIt(bool tutorialEnded)
    {
        await using var fx = await StandInFixture.StartAsync(o => o.NewPlayerTutorialEnded = tutorialEnded);
        var install = (await fx.RegisterAsync()).Install;
        var held = fx.Server.Players.Load(fx.Server.Players.Accounts.FindUserId(install.Hash)!.Value)!;
        // Sum gives 0 when the player holds no such item, where Single would throw in the tutorial
        // case.
        var large = held.Items.Where(i => i.ItemId == SampleGameIds.ItemTrainingDataL).Sum(i => i.Amount);
        // The fresh player, who plays the tutorial, starts as before.
        Assert.Equal(tutorialEnded ? (9, InitialPlayer.Gold + InitialPlayer.TutorialEndedGold) : (0, InitialPlayer.Gold), (large, held.User.Gold));
        // The tutorial case ends here: with no training items there is nothing to level up with.
        if (!tutorialEnded) return;

        // The ten picks of one level-up page, no crystals.
        var levelup = new RequestLevelup { UnitId = Unit };
        // The amount is 9 here, within the limit of ten items per request that the level-up tests
        // check.
        levelup.UseItemList.Add(new RequestLevelup.Types.UseItem { ItemId = SampleGameIds.ItemTrainingDataL, Amount = large });
        var lifted = Assert.Single((await fx.Client.CallAsync<ResponseLevelup>(install, "unit/levelup", levelup)).UpdateResourceResult.TUserUnitList);
        Assert.Equal((InitialPlayer.UnitMaxLevel, InitialPlayer.UnitMaxLevel), (lifted.Lv, lifted.MaxLv));

        var evolved = await fx.Client.CallAsync<ResponseEvolve>(install, "unit/evolve", new RequestEvolve { UnitId = Unit });
        Assert.Equal(4, Assert.Single(evolved.UpdateResourceResult.TUserUnitList).Rarity);
        // CalcGold gives the price of one item, so it is taken nine times; the evolution then
        // takes its 50000 from what is left.
        Assert.Equal(InitialPlayer.Gold + InitialPlayer.TutorialEndedGold - large * Calculator.CalcGold(1, 50, 5000, 120) - Coin,
            evolved.UpdateResourceResult.TUser.Gold);
    }
}
