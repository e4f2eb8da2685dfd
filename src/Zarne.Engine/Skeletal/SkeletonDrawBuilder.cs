/*
 * Walks the slots in draw order, turns each shown attachment into a coloured world-space quad and
 * grows the bounds around it. The figure's alpha decides between direct and off-screen drawing,
 * and the bounds then give the off-screen size. The caller's list is cleared and refilled, so it
 * can be reused each frame.
 */
using System.Numerics;

namespace Zarne.Engine.Skeletal;

/// <summary>Turns a posed skeleton into a <see cref="FigureDrawList"/>.</summary>
public static class SkeletonDrawBuilder
{
    public static readonly int[] OffscreenSizes = [256, 512, 1024, 2048];

    /// <summary>The smallest off-screen square that holds a figure of that size in pixels (at most 2048).</summary>
    public static int PickOffscreenSize(float widthPixels, float heightPixels)
    {
        // The longer side decides: 300 × 500 needs 500 and gets 512, while 3000 fits none and gets
        // the last size, 2048.
        float need = MathF.Max(widthPixels, heightPixels);
        foreach (int size in OffscreenSizes)
            if (need <= size) return size;
        return OffscreenSizes[^1];
    }

    public static void Build(Skeleton skeleton, FigureDrawSettings settings, FigureDrawList into)
    {
        into.Quads.Clear();
        float alpha = Math.Clamp(settings.Alpha, 0f, 1f);
        bool offscreen = alpha < 1f;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        var tint = skeleton.Color;
        foreach (var slot in skeleton.DrawOrderArray)
        {
            if (slot.Attachment is not { } a) continue;
            var color = tint * slot.Color * a.Color;
            if (!offscreen) color = color.WithAlpha(color.A * alpha);
            // Invisible quads are dropped only when drawing directly; off-screen they stay in the
            // list and count towards the bounds.
            if (color.A <= 0f && !offscreen) continue;
            var bone = slot.Bone;
            var c = a.CornerArray;
            Vector2 bl = bone.LocalToWorld(c[0]), br = bone.LocalToWorld(c[1]), tr = bone.LocalToWorld(c[2]), tl = bone.LocalToWorld(c[3]);
            into.Quads.Add(new FigureQuad(slot.Data.Index, a.Region, bl, br, tr, tl, color, slot.Data.BlendMode));
            minX = MathF.Min(minX, MathF.Min(MathF.Min(bl.X, br.X), MathF.Min(tr.X, tl.X)));
            minY = MathF.Min(minY, MathF.Min(MathF.Min(bl.Y, br.Y), MathF.Min(tr.Y, tl.Y)));
            maxX = MathF.Max(maxX, MathF.Max(MathF.Max(bl.X, br.X), MathF.Max(tr.X, tl.X)));
            maxY = MathF.Max(maxY, MathF.Max(MathF.Max(bl.Y, br.Y), MathF.Max(tr.Y, tl.Y)));
        }
        // With no quads the minimum and maximum still hold their extreme start values, so an empty
        // rectangle is used.
        into.Bounds = into.Quads.Count == 0 ? default : new Rect(minX, minY, maxX - minX, maxY - minY);
        into.Alpha = alpha;
        into.FillColor = settings.FillColor;
        into.Space = settings.Space;
        into.SortingOrder = settings.SortingOrder;
        into.DepthOffset = settings.DepthOffset;
        // 0 means no off-screen square. A size set above 0 wins; otherwise bounds of 2 × 3 units
        // at 100 pixels per unit need 300 and pick 512.
        into.OffscreenSize = !offscreen ? 0
            : settings.OffscreenSize > 0 ? settings.OffscreenSize
            : PickOffscreenSize(into.Bounds.Width * settings.PixelsPerUnit, into.Bounds.Height * settings.PixelsPerUnit);
    }
}
