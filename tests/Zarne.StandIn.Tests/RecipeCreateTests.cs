using Microsoft.Data.Sqlite;
using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Recipe;

namespace Zarne.StandIn.Tests;

public sealed class RecipeCreateTests
{
    private static readonly DateTimeOffset Now = new(2025, 3, 1, 3, 0, 0, TimeSpan.Zero);

    private static void SetGold(PlayerStore players, int userId, int gold)
    {
        using var connection = new SqliteConnection($"Data Source={players.DatabasePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE players SET gold = $g WHERE user_id = $u";
        command.Parameters.AddWithValue("$u", userId);
        command.Parameters.AddWithValue("$g", gold);
        command.ExecuteNonQuery();
    }

    private static int Held(PlayerState state, int itemId) => state.Items.Where(i => i.ItemId == itemId).Sum(i => i.Amount);

    [Fact]
    public async Task AnItemRecipeTakesItsMaterialsAndGoldAndGivesItsAmountOnce()
    {
        await using var fx = await StandInFixture.StartAsync(o => o.Clock = new FixedClock(Now));
        var (install, userId) = await fx.RegisterAsync();
        var before = fx.Server.Players.Load(userId)!;

        // The first-aid kit recipe: one steel and two training data S make three kits for 500 gold.
        var answer = await fx.Client.CallAsync<ResponseCreate>(install, "recipe/create", new RequestCreate { RecipeId = SampleGameIds.RecipeFirstAidKit });

        var result = answer.UpdateResourceResult;
        Assert.Equal(before.User.Gold - 500, result.TUser.Gold);
        Assert.Equal(
            [(SampleGameIds.ItemFirstAidKit, Held(before, SampleGameIds.ItemFirstAidKit) + 3), (SampleGameIds.ItemTrainingDataS, Held(before,
                SampleGameIds.ItemTrainingDataS) - 2), (SampleGameIds.ItemSteel, Held(before, SampleGameIds.ItemSteel) - 1)],
            result.TUserItemList.Select(i => (i.ItemId, i.Amount)).OrderBy(i => i.ItemId == SampleGameIds.ItemFirstAidKit ? 0 : 1).ThenBy(i => i.ItemId));
        await fx.RestartAsync();
        var after = fx.Server.Players.Load(userId)!;
        Assert.Equal(Held(before, SampleGameIds.ItemFirstAidKit) + 3, Held(after, SampleGameIds.ItemFirstAidKit));
        Assert.Equal(Held(before, SampleGameIds.ItemSteel) - 1, Held(after, SampleGameIds.ItemSteel));
    }

    [Fact]
    public async Task AWeaponRecipeGivesOneNewWeaponAndABoostIsTaken()
    {
        await using var fx = await StandInFixture.StartAsync(o => o.Clock = new FixedClock(Now));
        var (install, userId) = await fx.RegisterAsync();
        var before = fx.Server.Players.Load(userId)!;

        var answer = await fx.Client.CallAsync<ResponseCreate>(install, "recipe/create",
            new RequestCreate { RecipeId = SampleGameIds.RecipeRifle, BoostItemId = SampleGameIds.ItemWeaponKit });

        var made = Assert.Single(answer.UpdateResourceResult.TUserWeaponList);
        Assert.Equal(SampleGameIds.WeaponRifle, made.WeaponId);
        var after = fx.Server.Players.Load(userId)!;
        Assert.Equal(before.Weapons.Count + 1, after.Weapons.Count);
        Assert.Equal(Held(before, SampleGameIds.ItemWeaponKit) - 1, Held(after, SampleGameIds.ItemWeaponKit));
        Assert.Equal(Held(before, SampleGameIds.ItemSteel) - 3, Held(after, SampleGameIds.ItemSteel));
        Assert.Equal(before.User.Gold - 1500, after.User.Gold);
    }

    [Fact]
    public async Task CrystalsCoverAGoldShortfallOnlyWhenAskedTo()
    {
        await using var fx = await StandInFixture.StartAsync(o => o.Clock = new FixedClock(Now));
        var (install, userId) = await fx.RegisterAsync();
        // Leave 300 gold: the 500 of the recipe are 200 short, two crystals.
        SetGold(fx.Server.Players, userId, 300);

        var refused = await fx.Client.PostAsync(install, "recipe/create", new RequestCreate { RecipeId = SampleGameIds.RecipeFirstAidKit });
        Assert.Equal((int)ResStatusCode.Error, refused.ResStatus);

        var answer = await fx.Client.CallAsync<ResponseCreate>(install, "recipe/create", new RequestCreate
        {
            RecipeId = SampleGameIds.RecipeFirstAidKit,
            IsExchangeCrystal = true
        });
        Assert.Equal(0, answer.UpdateResourceResult.TUser.Gold);
        Assert.Equal(InitialPlayer.FreeCrystals - 2, answer.UpdateResourceResult.TUserCrystal.Amount);
    }

    // name, recipe, boost item, steel to leave
    public static TheoryData<string, int, int, int> Refused => new()
    {
        { "materials short", SampleGameIds.RecipeRifle, 0, 2 },
        { "a recipe not owned", SampleGameIds.RecipeBaton, 0, 6 },
        { "a recipe that does not exist", 999, 0, 6 },
        { "a boost of the wrong kind", SampleGameIds.RecipeRifle, SampleGameIds.ItemQuestBoost, 6 },
        { "a boost not held", SampleGameIds.RecipeFirstAidKit, 103000002, 6 },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task ARefusedCraftChangesNothing(string what, int recipeId, int boost, int steel)
    {
        await using var fx = await StandInFixture.StartAsync(o => o.Clock = new FixedClock(Now));
        var (install, userId) = await fx.RegisterAsync();
        if (steel < 6) Assert.Null(fx.Server.Players.Items.SellItems(userId, [(SampleGameIds.ItemSteel, 6 - steel)], _ => 1).Refusal);
        var before = fx.Server.Players.Load(userId)!;

        var refused = await fx.Client.PostAsync(install, "recipe/create", new RequestCreate { RecipeId = recipeId, BoostItemId = boost });

        Assert.True(refused.ResStatus == (int)ResStatusCode.Error, what);
        var after = fx.Server.Players.Load(userId)!;
        Assert.Equal(before.User.Gold, after.User.Gold);
        Assert.Equal(before.Items.Select(i => (i.ItemId, i.Amount)), after.Items.Select(i => (i.ItemId, i.Amount)));
        Assert.Equal(before.Weapons.Count, after.Weapons.Count);
    }
}
