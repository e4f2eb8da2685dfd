/*
 * Builds the calls that release one square of a unit's board or the whole board on a sheet; the
 * board id travels as UnitId in both.
 */
namespace Zarne.Net;

public static partial class API
{
    /// <summary>A unit's board is named by the unit id.</summary>
    public static RequestObject<Zoq.Board.ResponseRelease> ReleaseBoardSquare(int board_id, int square_id, int box_id, int sheet_no) =>
        Call("board/release", new Zoq.Board.RequestRelease { UnitId = board_id, SquareId = square_id, BoxId = box_id, SheetNo = sheet_no },
            Zoq.Board.ResponseRelease.Parser);

    /// <summary>
    /// Sheet comes before box here, the reverse of ReleaseBoardSquare; all are ints, so a swap
    /// still compiles.
    /// </summary>
    public static RequestObject<Zoq.Board.ResponseBoardRelease> ReleaseBoard(int board_id, int sheet_no, int box_id) =>
        Call("board/board_release", new Zoq.Board.RequestBoardRelease { UnitId = board_id, SheetNo = sheet_no, BoxId = box_id },
            Zoq.Board.ResponseBoardRelease.Parser);
}
