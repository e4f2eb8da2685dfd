using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Skeletal.Components;
using Zarne.Engine.UI;

namespace Zarne.EndToEnd.Tests.Walk;

public sealed partial class LayoutCheck
{
    // A header band is a bar at most this share of the layout area's height.
    private const float HeaderShare = 1f / 6f;
    // A gauge over this share of another figure's drawn pixels lies across its body.
    private const float AcrossShare = 0.2f;

    /// <summary>
    /// The faults of the field's figures (skeletons): one drawn into the header band across the layout area's top, or
    /// above it, in the band a taller screen shows or cut by the screen's edge; a gauge (a bar filled across) lying on
    /// another figure's drawn body. A gauge is a figure's own when the nodes they hang under carry the same number and
    /// the gauge's node name starts with the figure's ("EnemyHpGauge2" and "Enemy2"). Nothing under a full-screen cover
    /// counts: the cover hides it on purpose.
    /// </summary>
    private List<LayoutFault> Figures()
    {
        var faults = new List<LayoutFault>();
        var figures = new List<int>();
        for (int i = 0; i < _draws.Count; i++)
            if (_draws[i].Text is null && _draws[i].Source?.GetComponent<SkeletonGraphic>() is { IsActiveAndEnabled: true }) figures.Add(i);
        if (figures.Count == 0) return faults;
        var layout = LayoutArea();
        var reported = new HashSet<(GameObject, GameObject)>();
        for (int b = 0; b < _draws.Count; b++)
        {
            var d = _draws[b];
            if (d.Text is not null || d.Source is not { } source || d.Color.A < 0.5f) continue;
            if (IsHeaderBand(d.Bounds, layout))
            {
                // the screen's y runs up: from the band's lower edge up, past the screen's top
                var above = Rect.FromMinMax(new Vector2(_screen.XMin, d.Bounds.YMin), new Vector2(_screen.XMax, float.MaxValue / 4));
                foreach (int f in figures.Where(f => f < b && !CoveredBetween(f, b)))
                {
                    var figure = _draws[f].Source!;
                    if (DrawnShare(figure, _draws[f].Bounds.Intersect(above), counted: 64) > 0 && reported.Add((figure, source)))
                        faults.Add(new LayoutFault(LayoutFaultKind.FigureOverHeader, figure.Path, _draws[f].Bounds, source.Path, d.Bounds));
                }
            }
            else if (Gauge(source) is { } bar)
            {
                foreach (int f in figures.Where(f => f < b && !CoveredBetween(f, b)))
                {
                    var figure = _draws[f].Source!;
                    if (Owns(figure, source) || !bar.Overlaps(_draws[f].Bounds)) continue;
                    if (DrawnShare(figure, bar, counted: 36) >= AcrossShare && reported.Add((figure, source)))
                        faults.Add(new LayoutFault(LayoutFaultKind.GaugeOverFigure, source.Path, bar, figure.Path, _draws[f].Bounds));
                }
            }
        }
        return faults;
    }

    // A bar across the screen's width at the layout area's top, no taller than a header.
    private bool IsHeaderBand(Rect bounds, Rect layout) =>
        bounds.Width >= _screen.Width - Slack && bounds.Height >= 8 * Slack && bounds.Height <= HeaderShare * layout.Height
        && MathF.Abs(bounds.YMax - layout.YMax) <= 2 * Slack;

    // A bar filled across, as a gauge is: its whole length on the screen, whatever its fill.
    private static Rect? Gauge(GameObject source)
    {
        if (source.GetComponent<Image>() is not { Type: ImageType.Filled, FillMethod: FillMethod.Horizontal } image) return null;
        var rect = image.RectTransform.WorldRect;
        return rect.Height >= Slack && rect.Width >= 3 * rect.Height ? rect : null;
    }

    private bool CoveredBetween(int below, int above) => _covers.Any(c => c > below && c < above);

    /// <summary>The share of points on a grid over <paramref name="area"/> where the figure draws an opaque pixel.</summary>
    private float DrawnShare(GameObject figure, Rect area, int counted)
    {
        if (area.Width < Slack || area.Height < Slack) return 0f;
        int side = (int)MathF.Sqrt(counted);
        int across = Math.Max(2, (int)(side * MathF.Sqrt(area.Width / area.Height))), down = Math.Max(2, counted / across);
        int hits = 0;
        for (int y = 0; y < down; y++)
        {
            for (int x = 0; x < across; x++)
            {
                var p = new Vector2(area.XMin + (x + 0.5f) * area.Width / across, area.YMin + (y + 0.5f) * area.Height / down);
                // a figure drawn through an off-screen picture shows no pixels here: its quad counts whole
                var hit = _pixels.At(figure, p, out var color);
                if (hit == DrawnPixels.Hit.Unknown || hit == DrawnPixels.Hit.Known && color.A >= 0.5f) hits++;
            }
        }
        return (float)hits / (across * down);
    }

    /// <summary>Whether the gauge hangs under a node of the figure's number whose name starts with the figure's node name.</summary>
    private static bool Owns(GameObject figure, GameObject gauge) =>
        Numbered(figure) is { } f && Numbered(gauge) is { } g && f.Number == g.Number && g.Name.StartsWith(f.Name, StringComparison.Ordinal);

    // The nearest node from here up whose name ends in a number: its letters and its number.
    private static (string Name, string Number)? Numbered(GameObject node)
    {
        for (var t = node.Transform; t is not null; t = t.Parent)
        {
            var name = t.GameObject.Name;
            int digits = name.Length;
            while (digits > 0 && char.IsAsciiDigit(name[digits - 1])) digits--;
            if (digits < name.Length && digits > 0) return (name[..digits], name[digits..]);
        }
        return null;
    }
}
