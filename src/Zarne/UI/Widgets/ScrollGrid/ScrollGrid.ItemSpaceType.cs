namespace Zarne.UI.Widgets;

public sealed partial class ScrollGrid
{
    public enum ItemSpaceType
    {
        /// <summary>The count is given; the gaps are spread evenly.</summary>
        Auto = 0,
        /// <summary>The gap is given; the count follows from the viewport.</summary>
        Custom = 1,
    }
}
