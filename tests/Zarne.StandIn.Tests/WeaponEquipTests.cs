/*
 * Checks which unit holds which weapon through weapon/equip, and how weapon/lock guards a weapon
 * against weapon/sell. Requests name a player's own weapon id, not the master id, so tests load
 * the player and translate with Owned first. A weapon belongs to at most one unit: equipping it
 * elsewhere takes it from the earlier holder, and the answer reports that loss in DeletedList.
 * Assignments turns the stored links into a map for comparison.
 */
using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Weapon;

namespace Zarne.StandIn.Tests;

public sealed class WeaponEquipTests
{
    private const int Rei = SampleGameIds.UnitRei;   // default: handgun, type 3
    private const int Kai = SampleGameIds.UnitKai;   // default: knife, type 2
    private const int Mio = SampleGameIds.UnitMio;   // default: rifle, type 3

    /// <summary>
    /// Single throws unless the player owns exactly one weapon of this kind, so the id it gives is
    /// unambiguous.
    /// </summary>
    private static int Owned(PlayerState state, int weaponId) => state.Weapons.Single(w => w.WeaponId == weaponId).UserWeaponId;

    /// <summary>
    /// ToDictionary throws on a repeated unit, so this also proves that no unit is linked to two
    /// weapons.
    /// </summary>
    private static Dictionary<int, int> Assignments(PlayerState state) => state.UnitWeapons.ToDictionary(w => w.UnitId, w => w.UserWeaponId);

    [Fact]
    public async Task EquipTakeOverAndRemoveChangeTheAssignmentsAndTellTheOtherUnit()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();
        var start = fx.Server.Players.Load(userId)!;
        int rifle = Owned(start, SampleGameIds.WeaponRifle), handgun = Owned(start, SampleGameIds.WeaponHandgun);

        var equipped = await fx.Client.CallAsync<ResponseEquip>(install, "weapon/equip", new RequestEquip { UnitId = Rei, UserWeaponId = rifle });
        Assert.Equal((Rei, rifle), equipped.TUserUnitWeaponList.Select(w => (w.UnitId, w.UserWeaponId)).Single());
        // Rei's handgun is replaced, but DeletedList stays empty: it names units left without a
        // weapon, not weapons swapped out.
        Assert.Empty(equipped.DeletedList);

        var taken = await fx.Client.CallAsync<ResponseEquip>(install, "weapon/equip", new RequestEquip { UnitId = Mio, UserWeaponId = rifle });
        Assert.Equal((Mio, rifle), taken.TUserUnitWeaponList.Select(w => (w.UnitId, w.UserWeaponId)).Single());
        // The same rifle moves from Rei to Mio in one call, so the answer has to carry both sides
        // of the change.
        Assert.Equal((Rei, rifle), taken.DeletedList.Select(d => (d.UnitId, d.UserWeaponId)).Single());

        // A weapon id of 0 means take the weapon off.
        var back = await fx.Client.CallAsync<ResponseEquip>(install, "weapon/equip", new RequestEquip { UnitId = Mio, UserWeaponId = 0 });
        Assert.Empty(back.TUserUnitWeaponList);
        Assert.Equal((Mio, rifle), back.DeletedList.Select(d => (d.UnitId, d.UserWeaponId)).Single());

        await fx.RestartAsync();
        var stored = Assignments(fx.Server.Players.Load(userId)!);
        Assert.False(stored.ContainsKey(Rei));
        Assert.False(stored.ContainsKey(Mio));
        // Losing the rifle does not give Rei the old handgun back; it stays unassigned.
        Assert.False(stored.ContainsValue(handgun));
    }

    /// <summary>
    /// In the first and last rows the weapon is one the player owns, so the refusal comes from the
    /// unit; in the middle row the unit is valid and the weapon is not.
    /// </summary>
    public static TheoryData<string, int, int> Refused => new()
    {
        // what, unit, weapon (by master id, 0 for an id nobody owns)
        { "a type the unit may not carry", Kai, SampleGameIds.WeaponHandgun },
        { "weapon not owned", Rei, 0 },
        { "unit not owned", 311005001, SampleGameIds.WeaponRifle },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task ARefusedEquipChangesNothing(string what, int unitId, int weaponId)
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();
        var before = fx.Server.Players.Load(userId)!;
        // Owned would throw for a weapon the player lacks, so 0 is swapped for an id outside the
        // player's weapons.
        int userWeaponId = weaponId == 0 ? 999_999 : Owned(before, weaponId);

        var refused = await fx.Client.PostAsync(install, "weapon/equip", new RequestEquip { UnitId = unitId, UserWeaponId = userWeaponId });
        Assert.True(refused.ResStatus == (int)ResStatusCode.Error, what);
        Assert.Equal(Assignments(before), Assignments(fx.Server.Players.Load(userId)!));
    }

    [Fact]
    public async Task ALockedWeaponCannotBeSoldUntilUnlocked()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();
        int rifle = Owned(fx.Server.Players.Load(userId)!, SampleGameIds.WeaponRifle);
        // The same request is sent while locked and again after unlocking, so the lock is the only
        // difference between the two sales.
        var sell = new RequestSell { WeaponList = { new RequestSell.Types.Weapon { UserWeaponId = rifle } } };

        var locked = await fx.Client.CallAsync<ResponseLock>(install, "weapon/lock",
            new RequestLock { Flag = 1, WeaponList = { new RequestLock.Types.Weapon { UserWeaponId = rifle } } });
        Assert.Equal((rifle, 1), locked.TUserWeaponList.Select(w => (w.UserWeaponId, w.LockFlag)).Single());
        Assert.Equal((int)ResStatusCode.Error, (await fx.Client.PostAsync(install, "weapon/sell", sell)).ResStatus);
        Assert.Contains(fx.Server.Players.Load(userId)!.Weapons, w => w.UserWeaponId == rifle);

        // Locking a weapon the player does not own is an error, not a silent no-op.
        var refused = await fx.Client.PostAsync(install, "weapon/lock",
            new RequestLock { Flag = 1, WeaponList = { new RequestLock.Types.Weapon { UserWeaponId = 999_999 } } });
        Assert.Equal((int)ResStatusCode.Error, refused.ResStatus);

        await fx.Client.CallAsync<ResponseLock>(install, "weapon/lock",
            new RequestLock { Flag = 2, WeaponList = { new RequestLock.Types.Weapon { UserWeaponId = rifle } } });
        await fx.Client.CallAsync<ResponseSell>(install, "weapon/sell", sell);
        Assert.DoesNotContain(fx.Server.Players.Load(userId)!.Weapons, w => w.UserWeaponId == rifle);
    }
}
