/*
 * Checks the unit/change_avatar call, which sets the rarity whose look an owned unit wears. Each
 * case starts its own StandInFixture and registers a player, who holds Rei at rarity 3. The
 * accepted path first raises Rei to rarity 4 by writing to the player database, then switches the
 * look up and back through the client. The refused path sends one bad request and compares the
 * stored looks from before and after it.
 */
using Microsoft.Data.Sqlite;
using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Unit;

namespace Zarne.StandIn.Tests;

/// <summary>Rei (rarity 3 of 4) has a look of his own at rarity 4; Kai has none.</summary>
public sealed class UnitChangeAvatarTests
{
    private const int Rei = SampleGameIds.UnitRei;

    /// <summary>
    /// Writes past the server through a connection of its own; with pooling off, disposing it also
    /// closes the database file. Register the player first: without a matching row the update
    /// changes nothing and raises no error.
    /// </summary>
    private static void Rarity(PlayerStore players, int userId, int rarity)
    {
        using var connection = new SqliteConnection($"Data Source={players.DatabasePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE player_units SET rarity = $r WHERE user_id = $u AND unit_id = $n";
        command.Parameters.AddWithValue("$r", rarity);
        command.Parameters.AddWithValue("$u", userId);
        command.Parameters.AddWithValue("$n", Rei);
        command.ExecuteNonQuery();
    }

    private static int Avatar(PlayerStore players, int userId, int unitId) => players.Load(userId)!.Units.Single(u => u.UnitId == unitId).AvatarRarity;

    [Fact]
    public async Task An_evolved_unit_wears_its_new_look_and_back_its_default()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();
        Rarity(fx.Server.Players, userId, 4);

        var evolved = await fx.Client.CallAsync<ResponseChangeAvatar>(install, "unit/change_avatar", new RequestChangeAvatar { UnitId = Rei, Rarity = 4 });
        // Single also proves that the answer carries just the changed unit, not the whole roster.
        Assert.Equal((Rei, 4), evolved.TUserUnitList.Select(u => (u.UnitId, u.AvatarRarity)).Single());
        var back = await fx.Client.CallAsync<ResponseChangeAvatar>(install, "unit/change_avatar", new RequestChangeAvatar { UnitId = Rei, Rarity = 3 });
        Assert.Equal(3, back.TUserUnitList.Single().AvatarRarity);
        Assert.Equal(3, Avatar(fx.Server.Players, userId, Rei));
    }

    [Theory]
    [InlineData("a look the unit has not reached", Rei, 4)]
    [InlineData("a rarity without a look", SampleGameIds.UnitKai, 4)]
    [InlineData("a unit not owned", 311005001, 4)]
    public async Task A_look_the_unit_may_not_wear_is_refused(string what, int unitId, int rarity)
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();
        // ToList fixes the looks before the request is sent. The tuples compare by value and in
        // order, so a change to some other unit fails the test too.
        var before = fx.Server.Players.Load(userId)!.Units.Select(u => (u.UnitId, u.AvatarRarity)).ToList();
        var refused = await fx.Client.PostAsync(install, "unit/change_avatar", new RequestChangeAvatar { UnitId = unitId, Rarity = rarity });
        Assert.True(refused.ResStatus == (int)ResStatusCode.Error, what);
        Assert.Equal(before, fx.Server.Players.Load(userId)!.Units.Select(u => (u.UnitId, u.AvatarRarity)).ToList());
    }
}
