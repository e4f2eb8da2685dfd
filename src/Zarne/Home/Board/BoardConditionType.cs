/*
 * Chooses which test BoardModel.IsSatisfyCondition runs on a condition row's values.
 */
namespace Zarne.Home.Board;

public enum BoardConditionType
{
    None = 0,
    UnitLevel = 1,
    UnitEvolve = 2,
    BoardReleaseRate = 3,
    SpecificSquareReleased = 4,
}
