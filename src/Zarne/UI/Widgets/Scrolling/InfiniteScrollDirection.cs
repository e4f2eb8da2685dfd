namespace Zarne.UI;

public partial class InfiniteScroll
{
    public enum Direction
    {
        Vertical = 0,
        Horizontal = 1,
    }
}
