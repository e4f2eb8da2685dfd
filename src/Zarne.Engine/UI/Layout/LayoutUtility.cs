/*
 * Answers what size an object offers by scanning its components afresh on each call. The public
 * getters choose a Kind and share Get, which takes the non-negative value of highest priority;
 * text sizes come through TextSizeCache. LayoutSystem hashes the results to decide whether a tree
 * must be laid out again, and uses TakesPart to pick the children that count.
 */
using Zarne.Engine.Core;

namespace Zarne.Engine.UI.Layout;

/// <summary>
/// The sizes an object offers a layout: from its layout components by priority, and from texts
/// (their preferred size) and images (their sprite's size), which count at priority 0.
/// </summary>
public static class LayoutUtility
{
    /// <summary>
    /// Axis 0 is horizontal; any other value reads the vertical size.
    /// </summary>
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);
    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => Get(rect, Kind.MinWidth, 0);
    public static float GetMinHeight(RectTransform rect) => Get(rect, Kind.MinHeight, 0);
    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, Kind.FlexibleWidth, 0);
    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, Kind.FlexibleHeight, 0);

    /// <summary>Never below the minimum.</summary>
    public static float GetPreferredWidth(RectTransform rect) => MathF.Max(Get(rect, Kind.MinWidth, 0), Get(rect, Kind.PreferredWidth, 0));
    /// <summary>
    /// Minimum and preferred are picked separately and may come from different components, so the
    /// floor is applied here: minimum 40 with preferred 25 gives 40.
    /// </summary>
    public static float GetPreferredHeight(RectTransform rect) => MathF.Max(Get(rect, Kind.MinHeight, 0), Get(rect, Kind.PreferredHeight, 0));

    private enum Kind { MinWidth, PreferredWidth, FlexibleWidth, MinHeight, PreferredHeight, FlexibleHeight }

    /// <summary>
    /// A higher priority wins even with a smaller value, and equal priorities keep the larger. With
    /// a text preferring 80 and an image 64, both at priority 0, the result is 80; an element at
    /// priority 1 offering 50 makes it 50, but one offering -1 is skipped and leaves 80.
    /// </summary>
    private static float Get(RectTransform rect, Kind kind, float fallback)
    {
        float best = fallback;
        int bestPriority = int.MinValue;
        var comps = rect.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            float v;
            int priority;
            switch (c)
            {
                // Must stay first, so that a disabled component is dropped before the cases below
                // can match it.
                case Behaviour { IsActiveAndEnabled: false }:
                    continue;
                case ILayoutElement e:
                    v = kind switch
                    {
                        Kind.MinWidth => e.MinWidth,
                        Kind.PreferredWidth => e.PreferredWidth,
                        Kind.FlexibleWidth => e.FlexibleWidth,
                        Kind.MinHeight => e.MinHeight,
                        Kind.PreferredHeight => e.PreferredHeight,
                        _ => e.FlexibleHeight,
                    };
                    priority = e.LayoutPriority;
                    break;
                case UI.Text t:
                    // Minimum 0 is a real answer, while -1 for the flexible kinds means no opinion
                    // and is skipped below.
                    v = kind switch
                    {
                        Kind.PreferredWidth => TextSizeCache.PreferredWidth(t),
                        Kind.PreferredHeight => TextSizeCache.PreferredHeight(t),
                        Kind.MinWidth or Kind.MinHeight => 0,
                        _ => -1,
                    };
                    priority = 0;
                    break;
                case Image img:
                    // A missing sprite offers 0, not -1, so it still counts as an answer at
                    // priority 0.
                    v = kind switch
                    {
                        Kind.PreferredWidth => img.Sprite?.Size.X ?? 0,
                        Kind.PreferredHeight => img.Sprite?.Size.Y ?? 0,
                        Kind.MinWidth or Kind.MinHeight => 0,
                        _ => -1,
                    };
                    priority = 0;
                    break;
                default:
                    continue;
            }
            // Skipped before the priority is compared, so an unset value cannot shadow a
            // lower-priority component.
            if (v < 0) continue;
            if (priority > bestPriority) { best = v; bestPriority = priority; }
            else if (priority == bestPriority && v > best)
            {
                best = v;
            }
        }
        return best;
    }

    /// <summary>True when the object takes part in its parent's layout.</summary>
    internal static bool TakesPart(Transform child)
    {
        // The type test also guards callers: LayoutSystem casts the child to RectTransform once
        // this returns true.
        if (!child.GameObject.ActiveInHierarchy || child is not RectTransform) return false;
        var comps = child.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ILayoutIgnorer { IgnoreLayout: true } and Behaviour { IsActiveAndEnabled: true }) return false;
        return true;
    }
}
