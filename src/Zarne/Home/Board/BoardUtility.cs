using Zarne.Master;
using Zarne.Player.Models;

namespace Zarne.Home.Board;

/// <summary>Square lookups, the type groups and stat icons, and the condition sentence of a square.</summary>
public static class BoardUtility
{
    public const string TransitionPossible = "course_possible";
    public const string TransitionAlready = "course_already";

    /// <summary>The common square of that id in the board type and the unit's own square of that id; either may be absent.</summary>
    public static (BoardSquare? Common, BoardSquareUnique? Unique) GetBoardSquare(int board_id, int board_type, int square_id, int sheet_no) =>
        (BoardSquare.Get(board_type)?.GetOrDefault(square_id), BoardSquareUnique.Get(board_id, sheet_no)?.GetOrDefault(square_id));

    public static BoardSquareTypeGroup ConvertToGroup(BoardSquareType type) => (int)type switch
    {
        1 or 2 or 3 or 4 or 5 or 7 => BoardSquareTypeGroup.StatusUp,
        >= 11 and <= 17 => BoardSquareTypeGroup.ReleaseWeapon,
        21 or 22 or 24 or 25 or 26 => BoardSquareTypeGroup.Special,
        _ => throw UnknownContentValueException.OfKind(type, "想定外"),
    };

    /// <summary>The stat icon index (HP 0 … Search 5) of a stat square.</summary>
    public static int ConvertType(BoardSquareType type) => (int)type switch
    {
        1 => 0,
        2 => 1,
        3 => 2,
        4 => 3,
        5 => 4,
        7 => 5,
        _ => throw UnknownContentValueException.OfKind(type, "例外"),
    };

    public static string ConditionSentence(int type, int value1, int value2, string? stringValue) => (BoardConditionType)type switch
    {
        BoardConditionType.None => WordManager.GetWord("board_condition_type_0"),
        BoardConditionType.UnitLevel => WordManager.GetWordFormat("board_condition_type_1", value1),
        BoardConditionType.UnitEvolve => WordManager.GetWordFormat("board_condition_type_2", value1),
        BoardConditionType.BoardReleaseRate => WordManager.GetWordFormat("board_condition_type_3", value1, value2),
        BoardConditionType.SpecificSquareReleased => WordManager.GetWordFormat("board_condition_type_4", value1, stringValue),
        _ => string.Empty,
    };

    public static string GetTransitionImage(bool isPossible) => isPossible ? TransitionPossible : TransitionAlready;

    public static string GetPossibleImage(BoardSquareType type) => ConvertToGroup(type) switch
    {
        BoardSquareTypeGroup.StatusUp => "possible_status_blue",
        BoardSquareTypeGroup.Special => "possible_special_blue",
        _ => "possible_equipment_blue",
    };
}
