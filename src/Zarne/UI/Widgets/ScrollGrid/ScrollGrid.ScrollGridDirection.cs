namespace Zarne.UI.Widgets;

public sealed partial class ScrollGrid
{
    /// <summary>The order in which list indices fill the grid.</summary>
    public enum ScrollGridDirection
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum ScrollMoveValueType
    {
        Item = 0,
    }
}
