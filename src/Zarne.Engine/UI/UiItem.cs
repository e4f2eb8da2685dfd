using System.Numerics;

namespace Zarne.Engine.UI;

/// <summary>One graphic as the UI pass found it: placement, canvas order, clip and group state.</summary>
internal struct UiItem
{
    public Graphic Graphic;
    public Matrix4x4 World;
    public Rect Rect;
    /// <summary>The rect's axis-aligned bounds on the screen.</summary>
    public Rect Bounds;
    public int SortingOrder;
    /// <summary>The canvas batch it was met in, in meeting order.</summary>
    public int Batch;
    public bool HasClip;
    public Rect Clip;
    public float Alpha;
    public bool BlocksRaycasts;
    public bool Interactable;
}
