using Zarne.Engine.Platform;
using Zarne.Master;
using Zarne.Tests.Player;
using Zarne.Tests.UI;
using Zoq.Common;

namespace Zarne.Tests.Home.Units;

/// <summary>
/// Five owned units that differ in style, rarity, level, division and weapon, three divisions
/// (the third out of its period) and a preferences store in memory.
/// </summary>
internal class UnitListFixture : IPagesFixture
{
    // unit id: (style, rarity, level, character, weapon id, obtained time)
    public static readonly (int Id, int Style, int Rarity, int Level, int Character, int Weapon, int Obtained)[] Units =
    [
        (1, 1, 1, 10, 1, 101, 500),
        (2, 1, 4, 30, 2, 102, 100),
        (3, 2, 4, 10, 3, 101, 400),
        (4, 1, 4, 10, 4, 102, 300),
        (5, 3, 2, 20, 1, 103, 200),
    ];

    private readonly IPreferences? _before;

    public UnitListFixture()
        : this(PlayerFixture.GrowthRow())
    {
    }

    /// <summary>The five units growing by <paramref name="growth"/>, which their models read when they are made.</summary>
    protected UnitListFixture(UnitGrowth growth)
    {
        Player = new PlayerFixture(tables =>
        {
            PlayerFixture.Install(tables, Unit.Table, Units.Select(u =>
            {
                var row = PlayerFixture.UnitRow(u.Id, u.Character, weapon: u.Weapon);
                row.style = u.Style;
                row.rarity = u.Rarity;
                return row;
            }).ToArray());
            PlayerFixture.Install(tables, UnitGrowth.Table, growth);
            PlayerFixture.Install(tables, Character.Table,
                new Character { character_id = 1, division_id = 1 }, new Character { character_id = 2, division_id = 2 },
                new Character { character_id = 3, division_id = 1 }, new Character { character_id = 4, division_id = 3 });
            PlayerFixture.Install(tables, Division.Table,
                new Division { division_id = 1, name = "A" }, new Division { division_id = 2, name = "B" },
                new Division { division_id = 3, name = "C", end_at = "2024-01-01 00:00:00" });
            PlayerFixture.Install(tables, Weapon.Table,
                new Weapon { weapon_id = 101, category = 1 }, new Weapon { weapon_id = 102, category = 3 },
                new Weapon { weapon_id = 103, category = 6 });
        });
        try { _before = LocalPreferences.Store; } catch (InvalidOperationException) { _before = null; }
        OwnAll();
    }

    /// <summary>Puts the five units into the cache and this fixture's store in place (again, after a bed reset them).</summary>
    public void OwnAll()
    {
        LocalPreferences.Store = Preferences;
        Player.User.Update(Units.Select(u => new TUserUnit
        {
            UnitId = u.Id, Rarity = u.Rarity, Lv = u.Level, MaxLv = 50, ObtainedTime = u.Obtained,
        }).ToList());
    }

    public PlayerFixture Player { get; }
    public MemoryPreferences Preferences { get; } = new();

    public void Dispose()
    {
        if (_before is not null) LocalPreferences.Store = _before;
        Player.Dispose();
    }
}
