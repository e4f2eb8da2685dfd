/*
 * Sorts squares by kind of reward, which decides their picture.
 */
namespace Zarne.Home.Board;

public enum BoardSquareTypeGroup
{
    StatusUp = 0,
    Special = 1,
    ReleaseWeapon = 2,
}
