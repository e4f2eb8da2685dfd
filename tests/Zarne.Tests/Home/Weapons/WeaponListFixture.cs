using Zarne.Master;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.Home.Weapons;

/// <summary>
/// Two units (unit 1 carries a gun by default, unit 2 a sword) and six owned weapons that differ in
/// type, stats, binding and time obtained; unit 2 has weapon 13 equipped.
/// </summary>
internal sealed class WeaponListFixture : IPagesFixture
{
    public const int GunDefault = 900, SwordDefault = 901;

    // user weapon id: (weapon id, obtained time, locked)
    public static readonly (int UserWeaponId, int WeaponId, int Obtained, bool Locked)[] Owned =
    [
        (11, 101, 300, false), // sword, attack 50
        (12, 102, 100, true),  // gun, attack 80
        (13, 102, 500, false), // gun, equipped by unit 2
        (14, 103, 200, false), // gun bound to unit 2
        (15, 104, 400, false), // gun bound to unit 1
        (16, 105, 600, false), // spear
    ];

    public WeaponListFixture()
    {
        Player = new PlayerFixture(tables =>
        {
            PlayerFixture.Install(tables, Unit.Table, PlayerFixture.UnitRow(1, weapon: GunDefault), PlayerFixture.UnitRow(2, weapon: SwordDefault));
            PlayerFixture.Install(tables, UnitGrowth.Table, PlayerFixture.GrowthRow());
            PlayerFixture.Install(tables, Weapon.Table,
                new Weapon { weapon_id = 101, category = 1, attack = 50, defense = 30, speed = 10, search = 5 },
                new Weapon { weapon_id = 102, category = 3, attack = 80, defense = 10, speed = 10, search = 9 },
                new Weapon { weapon_id = 103, category = 3, attack = 50, defense = 20, speed = 40, search = 1, unique_unit_id = 2 },
                new Weapon { weapon_id = 104, category = 3, attack = 60, defense = 40, speed = 20, search = 7, unique_unit_id = 1 },
                new Weapon { weapon_id = 105, category = 6, attack = 70, defense = 10, speed = 30, search = 3 },
                new Weapon { weapon_id = 106, category = 2, sell_coin = 500 },
                new Weapon { weapon_id = 107, category = 2, sell_coin = 1200 },
                new Weapon { weapon_id = GunDefault, category = 3, attack = 10, default_flag = 1 },
                new Weapon { weapon_id = SwordDefault, category = 1, attack = 10, default_flag = 1 });
        });
        OwnAll();
    }

    /// <summary>Puts the units and weapons into the cache (again, after a bed reset it).</summary>
    public void OwnAll()
    {
        Player.User.Update(new[] { PlayerFixture.UnitRecord(1), PlayerFixture.UnitRecord(2) }.ToList());
        Player.User.Update(Owned.Select(w => new TUserWeapon
        {
            UserWeaponId = w.UserWeaponId, WeaponId = w.WeaponId, ObtainedTime = w.Obtained, LockFlag = w.Locked ? 1 : 0,
        }).ToList());
        Equip(2, 13);
    }

    public PlayerFixture Player { get; }

    public void Equip(int unitId, int userWeaponId) =>
        Player.User.Update(new List<TUserUnitWeapon> { new() { UnitId = unitId, UserWeaponId = userWeaponId } });

    public void Dispose() => Player.Dispose();
}
