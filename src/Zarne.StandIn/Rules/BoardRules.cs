using Zarne.Master;
using Zarne.Player.Models;

namespace Zarne.StandIn.Rules;

/// <summary>
/// Which skill-board square a unit may open, and what it costs and gives: the square must exist on an
/// unlocked sheet, be closed, have its parent open, meet its condition, and be paid with one box of its
/// material group. No SQL: the store hands in the unit and its sheets as they stand.
/// </summary>
public sealed class BoardRules(MasterTables master)
{
    public const int ResourceItem = (int)ResourceType.Item, ResourceGold = (int)ResourceType.Gold;

    /// <summary>A unit as the conditions read it.</summary>
    public readonly record struct UnitState(int Level, int Rarity);

    public sealed record Square(int Id, int From, int Type, int Value, int ConditionId, int MaterialGroupId);

    public sealed record Cost(int ResourceType, int ResourceId, int Amount);

    /// <summary>The square to open, the box that pays it (none for a free square) and the reward it gives, if any.</summary>
    public sealed record Release(Square Square, Cost? Cost, BoardSquareReward? Reward, BoardSheet After);

    public bool HasSheet(int unitId, int sheetNo) => master.Of(Board.Table).Get(unitId, sheetNo) is not null;

    /// <summary>The common square of the sheet's board type, else the unit's own square of that id.</summary>
    public Square? Find(int unitId, int sheetNo, int squareId)
    {
        if (master.Of(Board.Table).Get(unitId, sheetNo) is not { } board) return null;
        if (master.Of(BoardSquare.Table).Get(board.board_type)?.GetOrDefault(squareId) is { } common)
        {
            return new Square(common.square_id, common.square_id_from, common.square_type, common.square_type_value, common.condition_id,
                common.material_group_id);
        }

        if (master.Of(BoardSquareUnique.Table).Get(unitId, sheetNo)?.GetOrDefault(squareId) is { } unique)
        {
            return new Square(unique.square_id, unique.square_id_from, unique.square_type, unique.square_type_value, unique.condition_id,
                unique.material_group_id);
        }

        return null;
    }

    /// <summary>Why the sheet cannot be used yet, or null: sheet 2 opens once every release condition of the unit holds.</summary>
    public string? SheetLocked(int unitId, int sheetNo, UnitState unit, IReadOnlyDictionary<int, BoardSheet> sheets)
    {
        if (!HasSheet(unitId, sheetNo)) return $"unit {unitId} has no board sheet {sheetNo}";
        if (sheetNo == 1) return null;
        foreach (var condition in master.Of(Zarne.Master.BoardReleaseCondition.Table).Get(unitId, sheetNo)?.Values ?? [])
        {
            switch (condition.type)
            {
                case 1 when unit.Level < condition.value_1:
                    return $"sheet {sheetNo} needs level {condition.value_1}";
                case 3 when (sheets.GetValueOrDefault(condition.value_1)?.ReleaseRate ?? 0) < condition.value_2:
                    return $"sheet {sheetNo} needs {condition.value_2}% of sheet {condition.value_1} released";
            }
        }
        return null;
    }

    /// <summary>A missing condition row holds; a type the board does not know never does.</summary>
    public bool ConditionHolds(int conditionId, int unitId, UnitState unit, IReadOnlyDictionary<int, BoardSheet> sheets)
    {
        if (master.Of(BoardSquareCondition.Table).Get(conditionId) is not { } condition) return true;
        int initialRarity = master.Of(Unit.Table).Get(unitId)?.rarity ?? unit.Rarity;
        return condition.type switch
        {
            0 => true,
            1 => unit.Level >= condition.value_1,
            2 => unit.Rarity - initialRarity >= condition.value_1,
            3 => sheets.TryGetValue(condition.value_1, out var rated) && rated.ReleaseRate >= condition.value_2,
            4 => sheets.TryGetValue(condition.value_1, out var sheet) && sheet.IsOpen(condition.value_2),
            _ => false,
        };
    }

    /// <summary>The release asked for, or null with the reason it is refused. Affordability is the store's to check.</summary>
    public Release? Decide(int unitId, int sheetNo, int squareId, int boxId, UnitState unit, IReadOnlyDictionary<int, BoardSheet> sheets, out string? refusal)
    {
        refusal = SheetLocked(unitId, sheetNo, unit, sheets);
        if (refusal is not null) return null;
        if (Find(unitId, sheetNo, squareId) is not { } square)
        {
            refusal = $"sheet {sheetNo} of unit {unitId} has no square {squareId}";
            return null;
        }
        var current = sheets.GetValueOrDefault(sheetNo) ?? BoardSheet.Empty;
        if (current.IsOpen(squareId)) refusal = $"square {squareId} is already open";
        else if (square.From != 0 && !current.IsOpen(square.From)) refusal = $"square {squareId} needs square {square.From} open first";
        else if (!ConditionHolds(square.ConditionId, unitId, unit, sheets)) refusal = $"the condition of square {squareId} does not hold";
        if (refusal is not null) return null;

        Cost? cost = null;
        if (square.MaterialGroupId == 0)
        {
            if (boxId != 0) refusal = $"square {squareId} needs no material, box {boxId} was named";
        }
        else if (master.Of(BoardSquareMaterial.Table).Get(square.MaterialGroupId, boxId) is not { } box)
        {
            refusal = $"material group {square.MaterialGroupId} has no box {boxId}";
        }
        else if (box.resource_type is not (ResourceItem or ResourceGold))
        {
            refusal = $"box {boxId} of material group {square.MaterialGroupId} pays with resource type {box.resource_type}";
        }
        else
        {
            cost = new Cost(box.resource_type, box.resource_id, box.amount);
        }
        if (refusal is not null) return null;

        var reward = square.Type == 21 ? master.Of(BoardSquareReward.Table).Get(square.Value) : null;
        if (square.Type == 21 && reward is null)
        {
            refusal = $"square {squareId} names reward {square.Value}, which does not exist";
            return null;
        }
        return new Release(square, cost, reward, current.Open(squareId));
    }

    /// <summary>The box that opens sheet 2 for use, or null with the reason; refused while its conditions fail.</summary>
    public Cost? SheetReleaseCost(int unitId, int sheetNo, int boxId, UnitState unit, IReadOnlyDictionary<int, BoardSheet> sheets, out string? refusal)
    {
        refusal = sheetNo == 1 ? "sheet 1 is open from the start" : SheetLocked(unitId, sheetNo, unit, sheets);
        if (refusal is not null) return null;
        if (sheets.ContainsKey(sheetNo))
        {
            refusal = $"sheet {sheetNo} is released already";
            return null;
        }
        var box = master.Of(BoardReleaseMaterial.Table).Get(unitId);
        if (box is null || box.sheet_no != sheetNo || box.box_id != boxId)
        {
            refusal = $"sheet {sheetNo} of unit {unitId} has no release box {boxId}";
            return null;
        }
        if (box.resource_type is not (ResourceItem or ResourceGold))
        {
            refusal = $"release box {boxId} pays with resource type {box.resource_type}";
            return null;
        }
        return new Cost(box.resource_type, box.resource_id, box.amount);
    }

    /// <summary>The weapon types other than the default that the open squares of the unit's sheets let it carry.</summary>
    public IReadOnlySet<int> ReleasedWeaponTypes(int unitId, IReadOnlyDictionary<int, BoardSheet> sheets)
    {
        var types = new HashSet<int>();
        foreach (var (sheetNo, sheet) in sheets)
        {
            if (master.Of(Board.Table).Get(unitId, sheetNo) is not { } board) continue;
            var squares = (master.Of(BoardSquare.Table).Get(board.board_type)?.Values ?? []).Select(s => (s.square_id, s.square_type))
                .Concat((master.Of(BoardSquareUnique.Table).Get(unitId, sheetNo)?.Values ?? []).Select(s => (s.square_id, s.square_type)));
            foreach (var (id, type) in squares)
                if (type is >= 11 and <= 17 && sheet.IsOpen(id)) types.Add(type - 10);
        }
        return types;
    }
}
