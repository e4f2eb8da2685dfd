namespace Zarne.Engine.UI.Layout;

/// <summary>Layout on request, for code that must read sizes in the same frame it changed them.</summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out <paramref name="rect"/> and what its groups control, now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        LayoutSystem.For(rect.Context).Rebuild(rect, force: true);
    }

    /// <summary>Lays out the layout tree holding <paramref name="rect"/> in this frame's layout pass.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        LayoutSystem.For(rect.Context).MarkForRebuild(rect);
    }
}
