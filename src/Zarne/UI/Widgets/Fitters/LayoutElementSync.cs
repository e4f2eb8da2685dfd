/*
 * Lets a layout element on the same object take its sizes from a rectangle elsewhere. Awake looks
 * the element up once, and Update then writes the dimensions whose flags are on.
 */
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;

namespace Zarne.UI.Widgets.Fitters;

/// <summary>Copies chosen layout sizes from another rectangle's size delta every frame.</summary>
public sealed class LayoutElementSync : MonoBehaviour
{
    private LayoutElement? entity;
    public RectTransform? syncFrom;
    public bool syncMinWidth, syncMinHeight, syncPreferredWidth, syncPreferredHeight, syncFlexibleWidth, syncFlexibleHeight;

    protected override void Awake() => entity = GetComponent<LayoutElement>();

    protected override void Update()
    {
        // With no source or no layout element the frame is skipped, leaving earlier values in
        // place.
        if (syncFrom is null || entity is null) return;
        var s = syncFrom.SizeDelta;
        if (syncMinWidth) entity.MinWidth = s.X;
        if (syncMinHeight) entity.MinHeight = s.Y;
        if (syncPreferredWidth) entity.PreferredWidth = s.X;
        if (syncPreferredHeight) entity.PreferredHeight = s.Y;
        // Flexible sizes receive the raw delta too, so they act as weights as large as the source.
        if (syncFlexibleWidth) entity.FlexibleWidth = s.X;
        if (syncFlexibleHeight) entity.FlexibleHeight = s.Y;
    }
}
