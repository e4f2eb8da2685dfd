using System.Numerics;
using Zarne.Engine.Rendering;
using EngineText = Zarne.Engine.UI.Text;

namespace Zarne.EndToEnd.Tests.Walk;

public sealed partial class LayoutCheck
{
    // A picture hides a letter where it is at least this opaque over the letter's middle: a shine or a veil does not.
    private const float HidingAlpha = 0.6f;

    /// <summary>
    /// Pictures drawn after a text that hide the middle of one of its letters, its own or not: a caption's own
    /// badge lies beneath it, so a picture above it has been put in the wrong place. Pairs the older rule names
    /// already (a button over a label) are not named twice.
    /// </summary>
    private IEnumerable<LayoutFault> PicturesOver(EngineText text, int at, List<Glyph> glyphs, List<LayoutFault> found)
    {
        var letters = Around(glyphs);
        int end = _nextCover[Math.Min(at + 1, _draws.Count)];
        var path = text.GameObject.Path;
        for (int i = at + 1; i < end; i++)
        {
            var d = _draws[i];
            if (d.Text is not null || d.Source is not { } source || d.Blend is BlendMode.Additive || d.Color.A < HidingAlpha) continue;
            if (!d.Bounds.Overlaps(letters)) continue;
            int hidden = glyphs.Count(g => Hides(source, g.Center) && !HiddenBetween(at, i, g.Center));
            if (hidden == 0) continue;
            var other = source.Path;
            if (found.Any(f => f.Kind == LayoutFaultKind.TextCovered && f.Path == path && f.OtherPath is { } o
                && (o == other || other.StartsWith(o + "/", StringComparison.Ordinal))))
            {
                continue;
            }
            yield return new LayoutFault(LayoutFaultKind.PictureOverText, path, letters, other, d.Bounds);
        }
    }

    // A plain box drawn see-through (a locked row's veil) dims on purpose; a picture hides where its pixels are solid.
    private bool Hides(Zarne.Engine.Core.GameObject source, Vector2 p) =>
        _pixels.At(source, p, out var c) == DrawnPixels.Hit.Known
            && c.A >= (source.GetComponent<Zarne.Engine.UI.Graphic>()?.MainTexture is null ? 0.9f : HidingAlpha);

    // A letter some opaque thing already hides (a popup's panel) is that thing's to hide.
    private bool HiddenBetween(int from, int to, Vector2 p)
    {
        for (int k = from + 1; k < to; k++)
        {
            var d = _draws[k];
            if (d.Text is not null || d.Source is not { } source || !d.Bounds.Contains(p)) continue;
            if (_pixels.At(source, p, out var c) == DrawnPixels.Hit.Known && c.A >= 0.9f && d.Blend is BlendMode.Alpha) return true;
        }
        return false;
    }
}
