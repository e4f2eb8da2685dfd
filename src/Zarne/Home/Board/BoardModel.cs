/*
 * Joins the master rows of a unit's sheet with the player's records into flags per square. The
 * constructor calls Update, which loads the layout, the board row and the progress, then passes
 * the common and unique squares to SetFlags. That method reads OpenFlags and asks the static
 * checks about condition and material. The flags do not follow the player's records by themselves,
 * so after a release BoardPage stores the server's answer in the LocalUser and calls Update again.
 * FindSquare gives the page the row behind a selected square.
 */
using Zarne.Engine.Rx;
using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;
using BoardRow = Zarne.Master.Board;

namespace Zarne.Home.Board;

/// <summary>
/// One sheet of one unit as the board screens show it: the master squares, the player's open flags,
/// and for each closed square whether its parent is open, its condition holds and a box is affordable.
/// It never writes the player's records.
/// </summary>
public sealed class BoardModel : IDisposable
{
    private readonly Func<int, BoardInformation> loadLayout;
    private readonly LocalUser user;

    /// <param name="loadLayout">The layout of a sheet number; the built-in asset when not given.</param>
    public BoardModel(LocalUser user, int unitId, BoardSheetType sheetType, Func<int, BoardInformation>? loadLayout = null)
    {
        this.user = user;
        this.loadLayout = loadLayout ?? BoardInformation.Load;
        Update(unitId, sheetType);
    }

    public BoardRow? Board { get; private set; }
    public int BoardType => Board?.board_type ?? 0;
    public int UnitID { get; private set; }
    public BoardSheetType SheetType { get; private set; }
    public int CharacterId { get; private set; }
    public string Name { get; private set; } = string.Empty;
    public string Name2 { get; private set; } = string.Empty;
    public UserBoardModel UserBoardModel { get; private set; } = null!;
    public BoardFlags OpenFlags { get; private set; } = new();
    /// <summary>
    /// This and the next two are written for closed squares only, so check OpenFlags before reading
    /// them.
    /// </summary>
    public BoardFlags TransitionFlags { get; } = new();
    public BoardFlags ConditionFlags { get; } = new();
    public BoardFlags MaterialFlags { get; } = new();
    public BoardInformation Information { get; private set; } = new();
    public UserUnitModel? UserUnit { get; private set; }
    public ReactiveProperty<int?> SelectedSquareID { get; } = new();
    /// <summary>0 when the selected square needs no material.</summary>
    public ReactiveProperty<int?> SelectedBoxID { get; } = new();

    /// <summary>The common squares of the sheet's board type, then the unit's own squares (table order).</summary>
    public IEnumerable<BoardSquare> CommonSquares => Board is null ? [] : BoardSquare.Get(Board.board_type)?.Values ?? [];
    /// <summary>
    /// Keyed by unit and sheet, whereas the common squares hang on the board type and can serve
    /// several units.
    /// </summary>
    public IEnumerable<BoardSquareUnique> UniqueSquares => BoardSquareUnique.Get(UnitID, (int)SheetType)?.Values ?? [];

    public void Update(int unitId, BoardSheetType sheetType)
    {
        UnitID = unitId;
        SheetType = sheetType;
        Information = loadLayout((int)sheetType);
        // Must come before the loops below, because CommonSquares takes its board type from this
        // row and is empty without one.
        Board = BoardRow.Get(unitId, (int)sheetType);
        if (Unit.Get(unitId) is { } unit)
        {
            CharacterId = unit.character_id;
            Name = unit.Name;
            Name2 = unit.nickname + " " + unit.Name;
        }
        // A unit with no record for this sheet gets one with zero progress, so every square counts
        // as closed.
        UserBoardModel = user.FindBoard(unitId, (int)sheetType) ?? new UserBoardModel(unitId, (int)sheetType, 0, 0);
        // Has to be rebuilt before SetFlags runs, which uses it both to skip open squares and to
        // test parents.
        OpenFlags = new BoardFlags(UserBoardModel.Progress1, UserBoardModel.Progress2);
        UserUnit = user.FindUnit(unitId);
        foreach (var s in CommonSquares) SetFlags(s.square_id - 1, s.square_id_from, s.condition_id, unitId, s.material_group_id);
        foreach (var s in UniqueSquares) SetFlags(s.square_id - 1, s.square_id_from, s.condition_id, unitId, s.material_group_id);
    }

    /// <summary>The common row of the id when there is one, else the unit's own (type, value, condition, material, parent).</summary>
    public (int Type, int Value, int ConditionId, int MaterialGroupId, int From)? FindSquare(int square_id)
    {
        // BoardType is 0 when the unit has no board row. Null comes back when neither table has
        // the id, and callers must handle that.
        var (common, unique) = BoardUtility.GetBoardSquare(UnitID, BoardType, square_id, (int)SheetType);
        if (common is not null) return (common.square_type, common.square_type_value, common.condition_id, common.material_group_id, common.square_id_from);
        if (unique is not null) return (unique.square_type, unique.square_type_value, unique.condition_id, unique.material_group_id, unique.square_id_from);
        return null;
    }

    private void SetFlags(int index, int square_id_from, int condition_id, int unit_id, int material_group_id)
    {
        // Ids outside 1 to 50 have no flag and are skipped; an open square needs no further
        // checks.
        if (index < 0 || index >= BoardConstants.BOARD_MAX_COUNT || OpenFlags.IsOpen(index)) return;
        // A parent of 0 marks a starting square, reachable from the outset. Otherwise the parent's
        // id becomes an index: parent 7 is looked up at 6.
        TransitionFlags.Set(index, square_id_from == 0 || OpenFlags.IsOpen(square_id_from - 1));
        ConditionFlags.Set(index, IsSatisfyCondition(user, condition_id, unit_id));
        MaterialFlags.Set(index, IsSatisfyMaterial(user, material_group_id));
    }

    public static bool IsSatisfyCondition(LocalUser user, int condition_id, int unit_id)
    {
        // An id without a condition row counts as no condition, while a row with an unknown type
        // is never met.
        if (BoardSquareCondition.Get(condition_id) is not { } condition) return true;
        var unit = user.FindUnit(unit_id);
        switch ((BoardConditionType)condition.type)
        {
            case BoardConditionType.None:
                return true;
            case BoardConditionType.UnitLevel:
                // A unit the player does not own fails the level and evolution tests.
                return unit is not null && unit.Level >= condition.value_1;
            case BoardConditionType.UnitEvolve:
                return unit is not null && unit.EvolveCount >= condition.value_1;
            case BoardConditionType.BoardReleaseRate:
                // Here value_1 is the sheet to measure, which may differ from the one shown, and
                // value_2 the percentage needed. With 25 of 50 squares open the rate is 50, which
                // meets 50 but not 51.
                return user.FindBoard(unit_id, condition.value_1) is { } rated
                    && BoardFlags.ReleaseRate(rated.OpenCount()) >= condition.value_2;
            case BoardConditionType.SpecificSquareReleased:
                return user.FindBoard(unit_id, condition.value_1) is { } sheet && sheet.IsOpen(condition.value_2);
            default:
                return false;
        }
    }

    /// <summary>
    /// The boxes of a group are alternatives: one the player can pay for in full is enough, and
    /// amounts are not added up. A group other than 0 without rows is not affordable.
    /// </summary>
    public static bool IsSatisfyMaterial(LocalUser user, int material_group_id)
    {
        if (material_group_id == 0) return true;
        foreach (var box in BoardSquareMaterial.Get(material_group_id)?.Values ?? [])
        {
            switch (box.resource_type)
            {
                case BoardSquareDetailDTO.ResourceGold when user.Gold.Value >= box.amount:
                case BoardSquareDetailDTO.ResourceItem when user.PossessionItemAmount(box.resource_id) >= box.amount:
                    return true;
                // Gold or an item the player has too little of ends up here, and the loop tries
                // the next box.
                case BoardSquareDetailDTO.ResourceGold or BoardSquareDetailDTO.ResourceItem:
                    break;
                // An unknown resource is logged and passed over, so it cannot make the square
                // affordable.
                default:
                    Zarne.Engine.Log.Error("想定外");
                    break;
            }
        }
        return false;
    }

    public void Dispose()
    {
        SelectedSquareID.Dispose();
        SelectedBoxID.Dispose();
    }
}
