using Zarne.Engine;
using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Output;

/// <summary>The common atlas's small marks: an arrow pointing right, white so the template tints and turns it.</summary>
public static class MarkAtlasSprites
{
    public static IReadOnlyList<(string Name, Canvas Picture)> Make() => [("icon_arrow", Arrow())];

    // A shaft and a wide head, pointing right; the list's sort order turns it up or down.
    private static Canvas Arrow()
    {
        var c = new Canvas(48, 48);
        c.Rect(4, 19, 24, 10, Color.White);
        c.Polygon(Color.White, (24, 6), (46, 24), (24, 42));
        return c;
    }
}
