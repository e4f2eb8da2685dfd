/*
 * Puts the process-wide player state into a known condition for one test: the clock, the master
 * tables, the growth caches and the LocalUser singleton. The constructor sets them in that order,
 * and Dispose puts back the earlier tables and clears the rest, so a test must hold the fixture in
 * a using or dispose it itself. The static builders make master rows and player records with plain
 * figures for tests to adjust.
 */
using Zarne.Master;
using Zarne.Master.Framework;
using Zarne.Player;
using Zarne.Player.Models;
using Zoq.Common;

namespace Zarne.Tests.Player;

/// <summary>
/// A clean player cache on a fake game clock with the given master rows installed; restores the
/// previous tables and an empty cache after the test.
/// </summary>
internal sealed class PlayerFixture : IDisposable
{
    public static readonly DateTime Now = new(2024, 6, 1, 12, 0, 0);

    /// <summary>
    /// Read by the field initializer, before the constructor body installs its own tables; read any
    /// later, it would make Dispose put back the test's rows.
    /// </summary>
    private readonly MasterTables _before = MasterTables.Current;

    public PlayerFixture(Action<MasterTables>? rows = null)
    {
        Clock = new GameClockFixture();
        Clock.SetNow(Now);
        var tables = MasterTables.CreateEmpty();
        Install(tables, Zarne.Master.UserLv.Table, new Zarne.Master.UserLv { lv = 1, exp = 0, max_stamina = 50 },
            new Zarne.Master.UserLv { lv = 2, exp = 100, max_stamina = 55 });
        // Runs after the default levels, so a test that installs its own UserLv rows replaces
        // those two, and before the tables go live.
        rows?.Invoke(tables);
        MasterTables.Install(tables);
        GrowthModel.ClearCaches();
        LocalUser.Reset();
        LocalUser.SplitLoader = null;
        LocalUser.TrackLogin = null;
        LocalUser.QuestReturnCheck = null;
    }

    public GameClockFixture Clock { get; }
    public LocalUser User => LocalUser.Instance;

    /// <summary>The quest progress over this cache, the preferences store the test set and the fake clock.</summary>
    public UserQuestProgressHelper Progress { get; } = Zarne.TestSupport.TestScene.QuestProgress();

    public static void Install<TRow, TCache>(MasterTables tables, MasterTable<TRow, TCache> table, params TRow[] rows)
        where TRow : class where TCache : TableCache<TRow> =>
        tables.Replace(table, table.Build(rows));

    /// <summary>
    /// A character of 0 takes the unit id, so units count as different characters unless a test
    /// gives them the same one.
    /// </summary>
    public static Unit UnitRow(int id, int character = 0, int growth = 1, int weapon = 0) => new()
    {
        unit_id = id, character_id = character == 0 ? id : character, level_growth_type = growth,
        rarity = 1, max_rarity = 3, hp = 1000, hp_max = 5000, attack = 100, attack_max = 500,
        defense = 100, defense_max = 500, speed = 100, speed_max = 500, search = 10, search_max = 50,
        default_weapon_id = weapon,
    };

    public static UnitGrowth GrowthRow(int type = 1) => new()
    {
        level_growth_type = type, hp = 100, attack = 100, defense = 100, speed = 100, search = 100,
        exp = 150, exp_min = 100, exp_max = 10000,
    };

    public static TUserUnit UnitRecord(int id, int lv = 1) => new() { UnitId = id, Rarity = 1, Lv = lv, MaxLv = 50, Exp = 0 };

    public void Dispose()
    {
        LocalUser.Reset();
        LocalUser.SplitLoader = null;
        LocalUser.TrackLogin = null;
        LocalUser.QuestReturnCheck = null;
        GrowthModel.ClearCaches();
        MasterTables.Install(_before);
        Clock.Dispose();
    }
}
