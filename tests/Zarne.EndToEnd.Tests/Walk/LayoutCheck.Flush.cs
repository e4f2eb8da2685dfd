using Zarne.Engine;
using Zarne.Engine.Text;
using EngineText = Zarne.Engine.UI.Text;

namespace Zarne.EndToEnd.Tests.Walk;

public sealed partial class LayoutCheck
{
    // Letters closer than this to an edge touch it.
    private const float FlushGap = 3f;

    /// <summary>
    /// A text whose letters run up to an edge with no gap: a left or right aligned one to the edge of the row or
    /// button it stands in ("STORY" against its row's right end), or any text to the edge of an element beside it
    /// on its line (a note starting where a tab ends). A centred caption is placed by its box, not by the edges.
    /// </summary>
    private IEnumerable<LayoutFault> AtEdge(EngineText text, List<Element> open)
    {
        var letters = Shown(text.RectTransform, Letters(text)).Intersect(_screen);
        if (letters.Width < Slack || letters.Height < Slack) yield break;
        var own = open.Where(e => text.Transform.IsChildOf(e.Node.Transform))
            .OrderByDescending(e => Depth(e.Node.Transform)).FirstOrDefault();
        if (own is not null && !Centred(text.Alignment) && OnLine(letters, own.Rect)
            && (own.Rect.XMax - letters.XMax is > -Slack and < FlushGap || letters.XMin - own.Rect.XMin is > -Slack and < FlushGap))
        {
            yield return new LayoutFault(LayoutFaultKind.TextAtEdge, text.GameObject.Path, letters, own.Node.Path, own.Rect);
        }
        int at = _drawnBelow[text.GameObject].First;
        foreach (var beside in open)
        {
            if (beside == own || text.Transform.IsChildOf(beside.Node.Transform) || beside.Node.Transform.IsChildOf(text.Transform)) continue;
            // a popup's button beside a text of the page under its blocker is not on the page's line
            var (from, to) = (Math.Min(at, _drawnBelow[beside.Node].First), Math.Max(at, _drawnBelow[beside.Node].First));
            if (_covers.Any(c => c > from && c < to) || Top(text.Transform) != Top(beside.Node.Transform)) continue;
            if (!OnLine(letters, beside.Rect)) continue;
            if (letters.XMin - beside.Rect.XMax is > -Slack and < FlushGap || beside.Rect.XMin - letters.XMax is > -Slack and < FlushGap)
            {
                yield return new LayoutFault(LayoutFaultKind.TextAtEdge, text.GameObject.Path, letters, beside.Node.Path, beside.Rect);
            }
        }
    }

    // Beside each other on one line: they share at least half the letters' height.
    private static bool OnLine(Rect letters, Rect other) =>
        MathF.Min(letters.YMax, other.YMax) - MathF.Max(letters.YMin, other.YMin) >= letters.Height / 2;

    private static bool Centred(TextAnchor anchor) => anchor is TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter;

    // the layer a node is drawn in: its scene root (the page, the overlays, the header)
    private static Zarne.Engine.Core.Transform Top(Zarne.Engine.Core.Transform t)
    {
        while (t.Parent is not null) t = t.Parent;
        return t;
    }

    private static int Depth(Zarne.Engine.Core.Transform t)
    {
        int depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }
}
