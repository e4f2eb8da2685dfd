/*
 * Checks the sale of weapons for gold through weapon/sell and, for the gold limit, through the
 * weapon store directly. UserWeaponOf finds the player's own id for a kind of weapon, and Sell
 * packs such ids into a request. A sale is all or nothing: one weapon that cannot be sold makes
 * the server refuse the whole list, leaving gold and weapons untouched.
 */
using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Weapon;

namespace Zarne.StandIn.Tests;

public sealed class WeaponSellTests
{
    /// <summary>
    /// Loads the player afresh on each call, so it must run before the sale: First throws once the
    /// weapon is gone.
    /// </summary>
    private static int UserWeaponOf(StandInFixture fx, int userId, int weaponId) =>
        fx.Server.Players.Load(userId)!.Weapons.First(w => w.WeaponId == weaponId).UserWeaponId;

    /// <summary>
    /// Repeats and an empty list are passed on unchanged, since the refused cases depend on them.
    /// </summary>
    private static RequestSell Sell(params int[] userWeaponIds)
    {
        var request = new RequestSell();
        foreach (var id in userWeaponIds) request.WeaponList.Add(new RequestSell.Types.Weapon { UserWeaponId = id });
        return request;
    }

    [Fact]
    public async Task ASalePaysTheSaleCoinAndRemovesTheWeaponForGood()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();
        int rifle = UserWeaponOf(fx, userId, SampleGameIds.WeaponRifle);

        var answer = await fx.Client.CallAsync<ResponseSell>(install, "weapon/sell", Sell(rifle));
        Assert.Equal(InitialPlayer.Gold + 200, answer.TUser.Gold);
        // The answer lists the weapon that was removed, not the ones that remain.
        var sold = Assert.Single(answer.TUserWeaponList);
        Assert.Equal((rifle, SampleGameIds.WeaponRifle), (sold.UserWeaponId, sold.WeaponId));

        await fx.RestartAsync();
        var stored = fx.Server.Players.Load(userId)!;
        // Checked after a restart, so the removal and the payment must both have been written to
        // disk.
        Assert.DoesNotContain(stored.Weapons, w => w.UserWeaponId == rifle);
        Assert.Equal(InitialPlayer.Gold + 200, stored.User.Gold);
    }

    // name, the weapons asked for by master id (0 = an id the player does not own), lock the rifle first
    public static TheoryData<string, int[], bool> Refused => new()
    {
        { "equipped", [SampleGameIds.WeaponHandgun], false },
        { "locked", [SampleGameIds.WeaponRifle], true },
        { "not owned", [0], false },
        { "one of two equipped", [SampleGameIds.WeaponRifle, SampleGameIds.WeaponKnife], false },
        { "the same weapon twice", [SampleGameIds.WeaponRifle, SampleGameIds.WeaponRifle], false },
        { "nothing", [], false },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task ARefusedSaleChangesNothing(string what, int[] weapons, bool lockRifle)
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();
        // The lock is set in the store, before the snapshot, and its result is asserted; otherwise
        // a failed lock would show up only as an unexpected sale.
        if (lockRifle) Assert.True(fx.Server.Players.Weapons.SetWeaponLock(userId, UserWeaponOf(fx, userId, SampleGameIds.WeaponRifle), true));
        var before = fx.Server.Players.Load(userId)!;
        // 0 becomes an id the player does not own. Repeated master ids give the same weapon id
        // twice, which must not be paid twice.
        var ids = weapons.Select(w => w == 0 ? 987654 : UserWeaponOf(fx, userId, w)).ToArray();

        var refused = await fx.Client.PostAsync(install, "weapon/sell", Sell(ids));
        Assert.True(refused.ResStatus == (int)ResStatusCode.Error, what);
        var after = fx.Server.Players.Load(userId)!;
        Assert.Equal(before.User.Gold, after.User.Gold);
        // Comparing ids shows that the rifle also survives in the row where only the knife is
        // equipped.
        Assert.Equal(before.Weapons.Select(w => w.UserWeaponId), after.Weapons.Select(w => w.UserWeaponId));
    }

    [Fact]
    public async Task AnotherPlayersWeaponCannotBeSold()
    {
        await using var fx = await StandInFixture.StartAsync();
        // Two registrations on one server give two separate players; the sale is sent with the
        // second one's install and the first one's weapon id.
        var (_, owner) = await fx.RegisterAsync();
        var (thief, _) = await fx.RegisterAsync();
        int rifle = UserWeaponOf(fx, owner, SampleGameIds.WeaponRifle);

        var refused = await fx.Client.PostAsync(thief, "weapon/sell", Sell(rifle));
        Assert.Equal((int)ResStatusCode.Error, refused.ResStatus);
        Assert.Contains(fx.Server.Players.Load(owner)!.Weapons, w => w.UserWeaponId == rifle);
    }

    [Fact]
    public async Task GoldStopsAtTheMaximum()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (_, userId) = await fx.RegisterAsync();
        // The price function returns int.MaxValue, so adding it to a positive balance would
        // overflow an int. The sale must still succeed, with the balance held at MaxGold.
        var result = fx.Server.Players.Weapons.SellWeapons(userId, [UserWeaponOf(fx, userId, SampleGameIds.WeaponRifle)], _ => int.MaxValue);
        Assert.Null(result.Refusal);
        Assert.Equal(WeaponStore.MaxGold, result.Gold);
        Assert.Equal(WeaponStore.MaxGold, fx.Server.Players.Load(userId)!.User.Gold);
    }
}
