using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.Engine.UI;

/// <summary>
/// A UI root drawn over the screen. Root canvases fill the game screen (scaled by a CanvasScaler on the
/// same object); canvases draw in sorting order. A nested canvas draws with its parent unless it overrides sorting.
/// </summary>
public sealed class Canvas : Behaviour
{
    private int _sortingOrder;

    public int SortingOrder
    {
        get => OverrideSorting || IsRootCanvas ? _sortingOrder : (ParentCanvas?.SortingOrder ?? _sortingOrder);
        set { _sortingOrder = value; UiTreeChanged(); }
    }

    /// <summary>For nested canvases: sort by this canvas's own order instead of the parent's.</summary>
    public bool OverrideSorting { get => _overrideSorting; set { _overrideSorting = value; UiTreeChanged(); } }
    private bool _overrideSorting;

    internal int RawSortingOrder => _sortingOrder;

    public RectTransform RectTransform => (RectTransform)Transform;

    public bool IsRootCanvas => Transform.Parent is null || ParentCanvas is null;

    public Canvas? ParentCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>();

    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            while (c.ParentCanvas is { } p) c = p;
            return c;
        }
    }

    /// <summary>Canvas units to screen pixels.</summary>
    public float ScaleFactor
    {
        get
        {
            if (!IsRootCanvas) return RootCanvas.ScaleFactor;
            var scaler = GetComponent<CanvasScaler>();
            return scaler is { Enabled: true, IsDestroyed: false } ? scaler.ComputeScaleFactor(Context.ScreenSize) : 1f;
        }
    }

    /// <summary>A screen point (pixels, y up) in this canvas's local units.</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 screen) =>
        RectTransformUtility.ScreenPointToLocalPointInRectangle(RectTransform, screen);

    public Vector2 CanvasToScreenPoint(Vector2 local) => Vector2.Transform(local, Transform.LocalToWorldMatrix);

    internal override void OnAttached()
    {
        if (Transform is not RectTransform rt)
            throw new InvalidOperationException($"A Canvas needs a RectTransform; create {GameObject.Name} as a UI object");
        rt.CanvasDriver = this;
    }

    internal override void OnRemoved()
    {
        if (Transform is RectTransform rt && rt.CanvasDriver == this) rt.CanvasDriver = null;
    }
}
