/*
 * Names the two sheets the board page can switch between.
 */
namespace Zarne.Home.Board;

public enum BoardSheetType
{
    Board1 = 1,
    Board2 = 2,
}
