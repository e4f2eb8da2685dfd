using Microsoft.Data.Sqlite;
using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Board;
using Zoq.Weapon;

namespace Zarne.StandIn.Tests;

/// <summary>
/// Rei's first sheet in the sample: 1 (root) → 2 → 4 (item reward) and 1 → 3 → 5 (level 10) and 3 → 10 (knives);
/// group 1 is paid with 2 chips (box 1) or 1000 gold (box 2), group 2 with 5 chips; sheet 2 needs level 20 and 10 % of sheet 1.
/// </summary>
public sealed class BoardReleaseTests
{
    private const int Rei = SampleGameIds.UnitRei;
    private const int Chip = SampleGameIds.ItemBoardChip;
    /// <summary>
    /// Box ids are scoped to a square's price group; these two are the ones the tests use for group
    /// 1.
    /// </summary>
    private const int ChipBox = 1, GoldBox = 2;

    /// <summary>
    /// Runs set-up SQL on a connection of its own to the server's database file, past the game's
    /// rules. The text names the player as $u, and may hold several statements. Without pooling,
    /// disposing the connection really closes the file instead of keeping a handle on it.
    /// </summary>
    private static void Sql(PlayerStore players, int userId, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={players.DatabasePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$u", userId);
        command.ExecuteNonQuery();
    }

    private static RequestRelease Square(int square, int box, int sheet = 1) => new() { UnitId = Rei, SheetNo = sheet, SquareId = square, BoxId = box };

    /// <summary>
    /// Reads the stored state, not an answer, and boils it down to values that compare by content.
    /// The boards are joined into one string because lists inside a tuple would compare by
    /// reference. An item row that is missing counts as 0 chips.
    /// </summary>
    private static (int Gold, int Chips, string Boards) Snapshot(PlayerStore players, int userId)
    {
        var state = players.Load(userId)!;
        return (state.User.Gold, state.Items.Where(i => i.ItemId == Chip).Sum(i => i.Amount),
            string.Join(";", state.Boards.Select(b => $"{b.UnitId}/{b.SheetNo}:{b.Progress1},{b.Progress2}")));
    }

    [Fact]
    public async Task ASquareIsPaidOnceWithTheChosenBoxAndStaysOpenAcrossARestart()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();

        var root = await fx.Client.CallAsync<ResponseRelease>(install, "board/release", Square(1, GoldBox));
        Assert.Equal((Rei, 1, 1, 0), (root.TUserBoard.UnitId, root.TUserBoard.SheetNo, root.TUserBoard.Progress1, root.TUserBoard.Progress2));
        Assert.Equal(InitialPlayer.Gold - 1000, root.TUser.Gold);

        var attack = await fx.Client.CallAsync<ResponseRelease>(install, "board/release", Square(2, ChipBox));
        // Square 2 adds bit 1 to the root's bit 0, so the answer carries the whole mask and not
        // just the new square.
        Assert.Equal(0b11, attack.TUserBoard.Progress1);
        // The list holds the new total of the changed item: a new player has 10 chips, and box 1
        // takes 2 of them.
        Assert.Equal([(Chip, 8)], attack.TUserItemList.Select(i => (i.ItemId, i.Amount)));
        Assert.Equal(InitialPlayer.Gold - 1000, attack.TUser.Gold);

        var again = await fx.Client.PostAsync(install, "board/release", Square(2, ChipBox));
        Assert.Equal((int)ResStatusCode.Error, again.ResStatus);

        // The snapshot after the restart must show one payment of each kind and mask 3 (squares 1
        // and 2), which proves both that the refused repeat cost nothing and that the progress was
        // stored.
        await fx.RestartAsync();
        Assert.Equal((InitialPlayer.Gold - 1000, 8, $"{Rei}/1:3,0"), Snapshot(fx.Server.Players, userId));
    }

    [Fact]
    public async Task AnItemSquareGivesItsRewardBesideWhatItCosts()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();
        // Both parents are paid in gold so that the chips are still at 10 when square 4 is bought
        // with them.
        await fx.Client.CallAsync<ResponseRelease>(install, "board/release", Square(1, GoldBox));
        await fx.Client.CallAsync<ResponseRelease>(install, "board/release", Square(2, GoldBox));
        int dataBefore = fx.Server.Players.Load(userId)!.Items.Single(i => i.ItemId == SampleGameIds.ItemTrainingDataS).Amount;

        var item = await fx.Client.CallAsync<ResponseRelease>(install, "board/release", Square(4, ChipBox));
        Assert.Equal(0b1011, item.TUserBoard.Progress1);
        // The answer merges reward and cost into one item list. Order sorts the pairs by item id
        // first, so the expected pairs must stand in id order too.
        Assert.Equal([(SampleGameIds.ItemTrainingDataS, dataBefore + 5), (Chip, 8)], item.TUserItemList.Select(i => (i.ItemId, i.Amount)).Order());
    }

    /// <summary>
    /// In the level case, progress 5 is squares 1 and 3 (1 + 4), so the parent of square 5 is open
    /// and the level is what stops it. The price cases sit just under the boxes: 1 chip of 2, and
    /// 999 gold of 1000. The SQL spells out the unit and item ids, which must stay equal to Rei and
    /// Chip, or the set-up misses the rows that the request looks at.
    /// </summary>
    public static TheoryData<string, string, int, int, int> Refused => new()
    {
        // what, set-up SQL, sheet, square, box
        { "parent still closed", "", 1, 2, GoldBox },
        { "unit level below the condition", "INSERT INTO player_boards VALUES ($u, 311001001, 1, 5, 0)", 1, 5, ChipBox },
        { "chips short for the chosen box", "UPDATE player_items SET amount = 1 WHERE user_id = $u AND item_id = 106000001", 1, 1, ChipBox },
        { "gold short for the chosen box", "UPDATE players SET gold = 999 WHERE user_id = $u", 1, 1, GoldBox },
        { "a box the square's group lacks", "", 1, 1, 9 },
        { "no box for a paid square", "", 1, 1, 0 },
        { "a square the sheet lacks", "", 1, 30, GoldBox },
        { "the second sheet while its conditions fail", "UPDATE player_units SET lv = 19 WHERE user_id = $u", 2, 1, ChipBox },
        { "a sheet the unit lacks", "", 3, 1, ChipBox },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task ARefusedReleaseChangesNothing(string what, string setup, int sheet, int square, int box)
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();
        if (setup.Length > 0) Sql(fx.Server.Players, userId, setup);
        // Taken after the set-up, so that the comparison covers the refused call and not the SQL.
        var before = Snapshot(fx.Server.Players, userId);

        var refused = await fx.Client.PostAsync(install, "board/release", Square(square, box, sheet));
        Assert.True(refused.ResStatus == (int)ResStatusCode.Error, what);
        Assert.Equal(before, Snapshot(fx.Server.Players, userId));
    }

    [Fact]
    public async Task AnUnownedUnitsBoardIsRefused()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();
        var before = Snapshot(fx.Server.Players, userId);
        // Square 1 with the gold box is a request that succeeds for Rei, which leaves the unit as
        // the difference.
        var refused = await fx.Client.PostAsync(install, "board/release", new RequestRelease
        {
            UnitId = 311005001, SheetNo = 1, SquareId = 1,
            BoxId = GoldBox
        });
        Assert.Equal((int)ResStatusCode.Error, refused.ResStatus);
        Assert.Equal(before, Snapshot(fx.Server.Players, userId));
    }

    [Fact]
    public async Task TheSecondSheetOpensOnceLevelAndFirstSheetRateAreMet()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();
        // 5 of 50 squares is 10 %: squares 1 to 4 and 8 open.
        Sql(fx.Server.Players, userId, "UPDATE player_units SET lv = 20 WHERE user_id = $u; INSERT INTO player_boards VALUES ($u, 311001001, 1, 143, 0)");
        // Both conditions are met exactly: level 20, and mask 143 = 1 + 2 + 4 + 8 + 128, five
        // squares. The answer shows the second sheet's own mask, which starts from square 1 again.
        var opened = await fx.Client.CallAsync<ResponseRelease>(install, "board/release", Square(1, ChipBox, sheet: 2));
        Assert.Equal((2, 1), (opened.TUserBoard.SheetNo, opened.TUserBoard.Progress1));
    }

    [Fact]
    public async Task AWeaponSquareLetsTheUnitCarryThatType()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();
        // Equipping goes by the id of the player's own copy of the weapon, not by the weapon's
        // master id.
        int knife = fx.Server.Players.Load(userId)!.Weapons.First(w => w.WeaponId == SampleGameIds.WeaponKnife).UserWeaponId;
        var before = await fx.Client.PostAsync(install, "weapon/equip", new RequestEquip { UnitId = Rei, UserWeaponId = knife });
        Assert.Equal((int)ResStatusCode.Error, before.ResStatus);

        // The order matters, since a square is refused while its parent is closed: 1 opens 3, and
        // 3 opens 10.
        foreach (var square in new[] { 1, 3, 10 })
            await fx.Client.CallAsync<ResponseRelease>(install, "board/release", Square(square, GoldBox));
        var equipped = await fx.Client.CallAsync<ResponseEquip>(install, "weapon/equip", new RequestEquip { UnitId = Rei, UserWeaponId = knife });
        Assert.Equal((Rei, knife), equipped.TUserUnitWeaponList.Select(w => (w.UnitId, w.UserWeaponId)).Single());
    }

    [Fact]
    public async Task TheSecondSheetsReleaseBoxIsPaidOnceItsConditionsHold()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();
        // A new player has neither the level nor any progress on the first sheet, so the box
        // cannot be paid yet.
        var locked = await fx.Client.PostAsync(install, "board/board_release", new RequestBoardRelease { UnitId = Rei, SheetNo = 2, BoxId = 1 });
        Assert.Equal((int)ResStatusCode.Error, locked.ResStatus);

        Sql(fx.Server.Players, userId, "UPDATE player_units SET lv = 20 WHERE user_id = $u; INSERT INTO player_boards VALUES ($u, 311001001, 1, 143, 0)");
        var released = await fx.Client.CallAsync<ResponseBoardRelease>(install, "board/board_release", new RequestBoardRelease
        {
            UnitId = Rei, SheetNo = 2,
            BoxId = 1
        });
        // Releasing a sheet makes its board row with no square open; the squares are opened by
        // board/release.
        Assert.Equal((2, 0, 0), (released.TUserBoard.SheetNo, released.TUserBoard.Progress1, released.TUserBoard.Progress2));
        // All 10 starting chips are spent, and the item is still listed at 0 so that the client
        // learns the new amount.
        Assert.Equal([(Chip, 0)], released.TUserItemList.Select(i => (i.ItemId, i.Amount)));
        var twice = await fx.Client.PostAsync(install, "board/board_release", new RequestBoardRelease { UnitId = Rei, SheetNo = 2, BoxId = 1 });
        Assert.Equal((int)ResStatusCode.Error, twice.ResStatus);
    }
}
