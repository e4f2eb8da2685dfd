/*
 * The axis an InfiniteScroll lays out and scrolls along; Vertical is the default.
 */
namespace Zarne.UI.Widgets.Scrolling;

public partial class InfiniteScroll
{
    public enum Direction
    {
        Vertical = 0,
        Horizontal = 1,
    }
}
