using Microsoft.Data.Sqlite;
using Zarne.Master;
using Zarne.StandIn.Rules;
using Zoq.Common;

namespace Zarne.StandIn.State;

/// <summary>The skill boards of the player's units: squares and sheets released, paid in items or gold.</summary>
public sealed partial class BoardStore(PlayerDatabase database) : FeatureStore(database)
{
    /// <summary>What a board change wrote, or why nothing was written.</summary>
    public sealed record BoardResult(string? Refusal, TUserBoard? Board, UpdateResourceResult? Resources);

    /// <summary>
    /// Opens one square of an owned unit's sheet: checks it with the rules, pays the chosen box (gold or
    /// items), gives the square's item reward and writes the sheet; all or nothing.
    /// </summary>
    public BoardResult ReleaseBoardSquare(int userId, int unitId, int sheetNo, int squareId, int boxId, BoardRules rules, MasterTables master,
        DateTimeOffset now)
    {
        return InTransaction(transaction =>
        {
            if (ReadBoardUnit(transaction, userId, unitId) is not { } unit) return Refuse($"unit {unitId} is not owned");
            var sheets = ReadSheets(transaction, userId, unitId);
            if (rules.Decide(unitId, sheetNo, squareId, boxId, unit, sheets, out var why) is not { } release) return Refuse(why!);
            if (Pay(transaction, userId, release.Cost, out var items) is { } shortfall) return Refuse(shortfall);

            var grant = new ResourceGrant(transaction, userId, master, now);
            if (release.Reward is { } reward) grant.Give(reward.resource_type, reward.resource_id, reward.amount);
            var board = WriteSheet(transaction, userId, unitId, sheetNo, release.After);
            return new BoardResult(null, board, Merge(grant.Result(), items));
        }, result => result.Refusal is null);

        static BoardResult Refuse(string why) => new(why, null, null);
    }

    /// <summary>Opens sheet 2 of an owned unit for its release box once its conditions hold; all or nothing.</summary>
    public BoardResult ReleaseBoardSheet(int userId, int unitId, int sheetNo, int boxId, BoardRules rules, MasterTables master, DateTimeOffset now)
    {
        return InTransaction(transaction =>
        {
            if (ReadBoardUnit(transaction, userId, unitId) is not { } unit) return Refuse($"unit {unitId} is not owned");
            var sheets = ReadSheets(transaction, userId, unitId);
            if (rules.SheetReleaseCost(unitId, sheetNo, boxId, unit, sheets, out var why) is not { } cost) return Refuse(why!);
            if (Pay(transaction, userId, cost, out var items) is { } shortfall) return Refuse(shortfall);
            var board = WriteSheet(transaction, userId, unitId, sheetNo, BoardSheet.Empty);
            return new BoardResult(null, board, Merge(new ResourceGrant(transaction, userId, master, now).Result(), items));
        }, result => result.Refusal is null);

        static BoardResult Refuse(string why) => new(why, null, null);
    }

    /// <summary>The sheets the unit has used, by sheet number.</summary>
    public Dictionary<int, BoardSheet> UnitBoards(int userId, int unitId) => InTransaction(transaction => ReadSheets(transaction, userId, unitId));

    private static BoardRules.UnitState? ReadBoardUnit(SqliteTransaction transaction, int userId, int unitId)
    {
        using var read = Command(transaction, "SELECT lv, rarity FROM player_units WHERE user_id = $u AND unit_id = $n", ("$u", userId), ("$n", unitId));
        using var r = read.ExecuteReader();
        return r.Read() ? new BoardRules.UnitState(r.GetInt32(0), r.GetInt32(1)) : null;
    }

    private static Dictionary<int, BoardSheet> ReadSheets(SqliteTransaction transaction, int userId, int unitId)
    {
        var sheets = new Dictionary<int, BoardSheet>();
        using var read = Command(transaction, "SELECT sheet_no, progress_1, progress_2 FROM player_boards WHERE user_id = $u AND unit_id = $n",
            ("$u", userId), ("$n", unitId));
        using var r = read.ExecuteReader();
        while (r.Read()) sheets[r.GetInt32(0)] = new BoardSheet(r.GetInt32(1), r.GetInt32(2));
        return sheets;
    }

    private static TUserBoard WriteSheet(SqliteTransaction transaction, int userId, int unitId, int sheetNo, BoardSheet sheet)
    {
        Execute(transaction, """
            INSERT INTO player_boards (user_id, unit_id, sheet_no, progress_1, progress_2) VALUES ($u, $n, $s, $a, $b)
            ON CONFLICT (user_id, unit_id, sheet_no) DO UPDATE SET progress_1 = $a, progress_2 = $b
            """, ("$u", userId), ("$n", unitId), ("$s", sheetNo), ("$a", sheet.Progress1), ("$b", sheet.Progress2));
        return new TUserBoard { UnitId = unitId, SheetNo = sheetNo, Progress1 = sheet.Progress1, Progress2 = sheet.Progress2 };
    }

    /// <summary>Takes the box's gold or items; the reason when the player holds too little.</summary>
    private static string? Pay(SqliteTransaction transaction, int userId, BoardRules.Cost? cost, out List<TUserItem> items)
    {
        items = [];
        return cost switch
        {
            null => null,
            { ResourceType: BoardRules.ResourceGold } => UnitStore.SpendGold(transaction, userId, cost.Amount, exchangeCrystal: false),
            _ => UnitStore.SpendItems(transaction, userId, [(cost.ResourceId, cost.Amount)], items),
        };
    }

    // A reward of the same item as the payment is already counted in the grant's row, which is read after both.
    private static UpdateResourceResult Merge(UpdateResourceResult granted, List<TUserItem> paid)
    {
        var given = granted.TUserItemList.Select(i => i.ItemId).ToHashSet();
        granted.TUserItemList.Add(paid.Where(i => !given.Contains(i.ItemId)));
        return granted;
    }

    internal static List<TUserBoard> LoadBoards(SqliteTransaction transaction, int userId)
    {
        var boards = new List<TUserBoard>();
        Read(transaction, "SELECT unit_id, sheet_no, progress_1, progress_2 FROM player_boards WHERE user_id = $u ORDER BY unit_id, sheet_no",
            userId, r => boards.Add(new TUserBoard { UnitId = r.GetInt32(0), SheetNo = r.GetInt32(1), Progress1 = r.GetInt32(2), Progress2 = r.GetInt32(3) }));
        return boards;
    }
}
