namespace Zarne.Home.Board;

public static class BoardConstants
{
    public const int BOARD_MAX_COUNT = 50;
    public const int BOARD_SEPARATE_FLAG_COUNT = 25;
    /// <summary>The box id of a square that needs no material.</summary>
    public const int MATERIAL_NOTHING_ID = 0;
}
