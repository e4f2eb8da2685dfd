using Zarne.Engine;
using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Output;

/// <summary>The missions atlas: one category mark per mission category, a ring with the category's letter, white on clear so the row's colour shows
/// through.</summary>
public static class MissionAtlasSprites
{
    private static readonly (string Name, string Letter)[] Categories =
    [
        ("icon_achieve_main", "主"), ("icon_achieve_sub", "副"), ("icon_achieve_daily", "日"),
        ("icon_achieve_weekly", "週"), ("icon_achieve_limit", "限"), ("icon_achieve_all", "全"),
    ];

    public static IReadOnlyList<(string Name, Canvas Picture)> Make(TextPainter text) =>
        Categories.Select(c => (c.Name, Mark(c.Letter, text))).ToList();

    private static Canvas Mark(string letter, TextPainter text)
    {
        var c = new Canvas(64, 64);
        var shade = new Color(0f, 0f, 0f, 0.45f);
        c.Ring(32, 33, 28, 5, shade);
        c.Ring(32, 32, 28, 4, Color.White);
        text.DrawCentered(c, letter, 32, 32, 32, Color.White, 44, shade, 2);
        return c;
    }
}
