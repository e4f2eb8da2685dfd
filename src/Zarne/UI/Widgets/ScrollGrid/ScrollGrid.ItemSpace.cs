namespace Zarne.UI.Widgets;

public sealed partial class ScrollGrid
{
    /// <summary>Cells per viewport and the gap between them on one axis.</summary>
    public sealed class ItemSpace
    {
        public ItemSpaceType spaceType = ItemSpaceType.Auto;
        public int itemCount = 1;
        public float space;

        public ItemSpaceType SpaceType { get => spaceType; set => spaceType = value; }
        public int ItemCount { get => itemCount; set => itemCount = value; }
        public float Space { get => space; set => space = value; }
    }
}
