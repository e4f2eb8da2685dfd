/*
 * Turns the two progress integers of a sheet into open flags and sums up what the open squares
 * give. The constructor loads the square maps, decodes the progress and applies every open square.
 * Update decodes the new progress, applies only the squares that were closed before, and then
 * stores the new state. Apply looks each square up in the common and the unit-specific map, and
 * ApplySquare adds its effect to the totals.
 */
using System.Collections;
using Zarne.Master;

namespace Zarne.Player.Models;

/// <summary>
/// One skill-board sheet of a unit: which of its 50 squares are open, and what the open squares give.
/// Totals only grow: an update applies the squares it newly opens and never undoes any.
/// </summary>
public sealed class UserBoardModel
{
    public const int SquareCount = 50;
    /// <summary>
    /// Bits read from each progress integer. Two times 25 fills SquareCount exactly, so the two
    /// constants must change together.
    /// </summary>
    private const int BitsPerProgress = 25;

    public UserBoardModel(int unitId, int sheetNo, int progress_1, int progress_2)
    {
        UnitID = unitId;
        SheetNo = sheetNo;
        var board = Board.Get(unitId, sheetNo);
        // Common squares are found through the board's type, unique ones through unit and sheet. A
        // missing board or missing squares give an empty map, so later lookups find nothing
        // instead of meeting null.
        BoardSquareData = (board is null ? null : BoardSquare.Get(board.board_type)) ?? EmptyCommon;
        BoardSquareUniqueData = BoardSquareUnique.Get(unitId, sheetNo) ?? EmptyUnique;
        Progress1 = progress_1;
        Progress2 = progress_2;
        OpenFlags = Flags(progress_1, progress_2);
        // Must come after both maps are set, since Apply reads them. AddParemeter already exists,
        // because property initialisers run before the constructor body.
        Apply(OpenFlags);
    }

    private static readonly IReadOnlyDictionary<int, BoardSquare> EmptyCommon = new Dictionary<int, BoardSquare>();
    private static readonly IReadOnlyDictionary<int, BoardSquareUnique> EmptyUnique = new Dictionary<int, BoardSquareUnique>();

    public int UnitID { get; }
    public int SheetNo { get; }
    public int Progress1 { get; private set; }
    public int Progress2 { get; private set; }
    /// <summary>Flag i is square i + 1: bits 0 to 24 of progress 1, then bits 0 to 24 of progress 2.</summary>
    public BitArray OpenFlags { get; private set; }
    public IReadOnlyDictionary<int, BoardSquare> BoardSquareData { get; }
    public IReadOnlyDictionary<int, BoardSquareUnique> BoardSquareUniqueData { get; }
    public Parameter AddParemeter { get; } = new();
    public int ZarneBurstPowerupCount { get; set; }
    public bool Passive2Unlocked { get; set; }
    public bool Passive3Unlocked { get; set; }
    public int Category { get; set; }
    public int CategoryValue { get; set; }

    public static BitArray Flags(int progress_1, int progress_2)
    {
        var flags = new BitArray(SquareCount);
        for (int i = 0; i < BitsPerProgress; i++)
        {
            // The shift is done before the &, so this tests bit i. With progress_1 = 5, flags 0
            // and 2 are set (squares 1 and 3); with progress_2 = 1, flag 25 is set (square 26).
            // Bits 25 and above are ignored.
            flags[i] = (progress_1 >> i & 1) != 0;
            flags[BitsPerProgress + i] = (progress_2 >> i & 1) != 0;
        }
        return flags;
    }

    public void Update(int progress_1, int progress_2)
    {
        var next = Flags(progress_1, progress_2);
        // Open now and not open before. And and Not change the array they are called on, so both
        // work on copies; otherwise next and OpenFlags would be overwritten. Going from progress_1
        // = 1 to 3 leaves only flag 1, so square 2 is applied and square 1 is not counted twice.
        var opened = new BitArray(next).And(new BitArray(OpenFlags).Not());
        Apply(opened);
        Progress1 = progress_1;
        Progress2 = progress_2;
        // Replaced last, because the step above compares against the old flags.
        OpenFlags = next;
    }

    /// <summary>
    /// Square ids start at 1 and flags at 0. An id outside 1 to 50 gives false instead of an index
    /// error.
    /// </summary>
    public bool IsOpen(int square_id) => square_id >= 1 && square_id <= SquareCount && OpenFlags[square_id - 1];

    public int OpenCount()
    {
        int count = 0;
        foreach (bool flag in OpenFlags) if (flag) count++;
        return count;
    }

    /// <summary>The unit-specific squares of the type, then the common ones, each in map order.</summary>
    public List<int> IsExistIds(BoardSquareType square_type) =>
        BoardSquareUniqueData.Values.Where(s => s.square_type == (int)square_type).Select(s => s.square_id)
            .Concat(BoardSquareData.Values.Where(s => s.square_type == (int)square_type).Select(s => s.square_id))
            .ToList();

    /// <summary>The first common square of the type, else the first unit-specific one, else (0, false).</summary>
    public (int SquareId, bool IsOpen) GetExistedIdAndReleaseState(BoardSquareType square_type)
    {
        if (BoardSquareData.Values.FirstOrDefault(s => s.square_type == (int)square_type) is { } common)
            return (common.square_id, IsOpen(common.square_id));
        if (BoardSquareUniqueData.Values.FirstOrDefault(s => s.square_type == (int)square_type) is { } unique)
            return (unique.square_id, IsOpen(unique.square_id));
        // 0 is no valid square id, so a caller can tell this from a closed square.
        return (0, false);
    }

    private void Apply(BitArray flags)
    {
        for (int i = 0; i < SquareCount; i++)
        {
            if (!flags[i]) continue;
            int id = i + 1;
            // A square id may be in both maps; then both effects are applied.
            if (BoardSquareData.TryGetValue(id, out var common)) ApplySquare(common.square_type, common.square_type_value);
            if (BoardSquareUniqueData.TryGetValue(id, out var unique)) ApplySquare(unique.square_type, unique.square_type_value);
        }
    }

    private void ApplySquare(int type, int value)
    {
        // A square type without a case here adds nothing.
        switch ((BoardSquareType)type)
        {
            case BoardSquareType.HP: AddParemeter.AddHP(value); break;
            case BoardSquareType.SP: AddParemeter.AddSP(value); break;
            case BoardSquareType.Attack: AddParemeter.AddAttack(value); break;
            case BoardSquareType.Defense: AddParemeter.AddDefense(value); break;
            case BoardSquareType.Speed: AddParemeter.AddSpeed(value); break;
            case BoardSquareType.Search: AddParemeter.AddSearch(value); break;
            // Each such square counts as one; its value is not used.
            case BoardSquareType.ZarneBurst: ZarneBurstPowerupCount++; break;
            case BoardSquareType.InitialSP: AddParemeter.AddInitialSp(value); break;
            case BoardSquareType.ReleaseUniqueSkill:
                // The value picks the passive to unlock, 2 or 3. Any other value throws, so a new
                // one in the master data needs a case here; when it is met during construction, no
                // model is created.
                switch (value)
                {
                    case 2:
                        Passive2Unlocked = true;
                        break;
                    case 3:
                        Passive3Unlocked = true;
                        break;
                    default:
                        throw new UnknownContentValueException(nameof(Zarne.Master.BoardSquare), "square_type_value", value,
                            "ボード: ユニークスキル開放。対応していないsquare_type_value " + value);
                }
                break;
        }
    }
}
