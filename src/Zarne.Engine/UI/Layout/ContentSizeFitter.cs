/*
 * Resizes its own rect from the sizes that LayoutUtility reports for the same object. Being
 * registered while enabled lets the layout system call the two set methods, which share Fit with
 * axis 0 for width and 1 for height. Changing a mode asks for a new layout.
 */
using Zarne.Engine.Core;

namespace Zarne.Engine.UI.Layout;

/// <summary>Sizes its own rect to the minimum or preferred size of what is on it (a text, a layout group).</summary>
public sealed class ContentSizeFitter : MonoBehaviour, ILayoutSelfController
{
    private FitMode _horizontal;
    private FitMode _vertical;

    public FitMode HorizontalFit { get => _horizontal; set { _horizontal = value; SetDirty(); } }
    public FitMode VerticalFit { get => _vertical; set { _vertical = value; SetDirty(); } }

    public RectTransform RectTransform => (RectTransform)Transform;

    public void SetLayoutHorizontal() => Fit(0, _horizontal);
    public void SetLayoutVertical() => Fit(1, _vertical);

    private void Fit(int axis, FitMode mode)
    {
        // An unconstrained axis keeps the size it has, so it can still be set by hand or by a
        // parent.
        if (mode == FitMode.Unconstrained) return;
        var rt = RectTransform;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors((Axis)axis, size);
    }

    private void SetDirty()
    {
        if (!IsDestroyed) LayoutSystem.For(Context).MarkForRebuild(RectTransform);
    }

    protected override void OnEnable() => LayoutSystem.For(Context).Register(this);

    protected override void OnDisable() => LayoutSystem.For(Context).Unregister(this);
}
