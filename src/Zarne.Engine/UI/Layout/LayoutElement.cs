/*
 * Holds sizes set by hand and offers them to the layout in place of measured ones. The setters go
 * through Set, which stores a value and calls Changed only if it differs; enabling and disabling
 * report a change as well. Changed raises a flag on the RectTransform, which the layout system's
 * tree check reads to decide whether to measure again.
 */
using Zarne.Engine.Core;

namespace Zarne.Engine.UI.Layout;

/// <summary>Overrides the sizes an object offers its layout group; values below 0 leave them to others.</summary>
public sealed class LayoutElement : MonoBehaviour, ILayoutElement, ILayoutIgnorer
{
    private bool _ignoreLayout;
    private float _minWidth = -1;
    private float _minHeight = -1;
    private float _preferredWidth = -1;
    private float _preferredHeight = -1;
    private float _flexibleWidth = -1;
    private float _flexibleHeight = -1;
    /// <summary>
    /// One above the 0 of LayoutGroup, so by default these values win over a group on the same
    /// object.
    /// </summary>
    private int _layoutPriority = 1;

    public bool IgnoreLayout { get => _ignoreLayout; set => Set(ref _ignoreLayout, value); }
    public float MinWidth { get => _minWidth; set => Set(ref _minWidth, value); }
    public float MinHeight { get => _minHeight; set => Set(ref _minHeight, value); }
    public float PreferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }
    public float PreferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }
    public float FlexibleWidth { get => _flexibleWidth; set => Set(ref _flexibleWidth, value); }
    public float FlexibleHeight { get => _flexibleHeight; set => Set(ref _flexibleHeight, value); }
    public int LayoutPriority { get => _layoutPriority; set => Set(ref _layoutPriority, value); }

    /// <summary>
    /// The sizes are plain stored values, so there is nothing to work out.
    /// </summary>
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    protected override void OnEnable() => Changed();

    protected override void OnDisable() => Changed();

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Changed();
    }

    // The layout measures a tree again only when told that one of its inputs moved.
    private void Changed()
    {
        // The flag stays up until the tree is next captured, so several changes before a layout
        // pass cost one measurement.
        if (Transform is RectTransform rt) rt.LayoutInputChanged = true;
    }
}
