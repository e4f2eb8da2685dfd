using Zarne.Engine;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>One thing a player would see laid out wrong: what, the node and its screen rect, and the other node when two meet.</summary>
public sealed record LayoutFault(LayoutFaultKind Kind, string Path, Rect Rect, string? OtherPath = null, Rect? OtherRect = null)
{
    public override string ToString() =>
        $"{Kind}: {Path} {Show(Rect)}" + (OtherPath is null ? "" : $" / {OtherPath}") + (OtherRect is { } other ? " " + Show(other) : "");

    private static string Show(Rect r) => $"({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0})";
}
