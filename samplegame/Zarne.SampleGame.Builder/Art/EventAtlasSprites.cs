using Zarne.Engine;
using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Art;

/// <summary>
/// The event atlas's place balloons (locked, cleared, completed) and the ranking atlas's medals of the first three
/// ranks, each drawn from plain shapes and a word so it reads at a glance.
/// </summary>
internal static class EventAtlasSprites
{
    public static IReadOnlyList<(string Name, Canvas Picture)> Balloons(TextPainter text) =>
    [
        ("balloon_event_lock", Balloon(Paint.Hex("#5a5f70"), "?", text)),
        ("balloon_event_clear", Balloon(Paint.Hex("#2f86d0"), "CLEAR", text)),
        ("balloon_event_complete", Balloon(Paint.Hex("#e0a020"), "COMPLETE", text)),
    ];

    public static IReadOnlyList<(string Name, Canvas Picture)> RankMedals(TextPainter text) =>
    [
        ("rank_1", Medal(Paint.Hex("#f2c230"), 1, text)),
        ("rank_2", Medal(Paint.Hex("#c8ced8"), 2, text)),
        ("rank_3", Medal(Paint.Hex("#d08a4a"), 3, text)),
    ];

    // A speech balloon with its tail pointing down at the place.
    private static Canvas Balloon(Color tone, string word, TextPainter text)
    {
        var c = new Canvas(132, 64);
        var edge = Paint.Darker(tone, 0.55f);
        c.RoundRect(0, 0, 132, 50, 18, edge);
        c.Polygon(edge, (54f, 48f), (78f, 48f), (66f, 64f));
        c.RoundRect(3, 3, 126, 44, 15, tone);
        c.Polygon(tone, (58f, 46f), (74f, 46f), (66f, 58f));
        c.RoundRect(10, 6, 112, 12, 6, Paint.Alpha(Color.White, 0.25f));
        text.DrawCentered(c, word, 66, 25, 26, Color.White, 112, edge, 2);
        return c;
    }

    // A round medal on two ribbons with its rank in the middle.
    private static Canvas Medal(Color tone, int rank, TextPainter text)
    {
        var c = new Canvas(64, 72);
        var ribbon = Paint.Hex(rank == 1 ? "#c83a3a" : rank == 2 ? "#3a6ac8" : "#3a9a5a");
        c.Polygon(ribbon, (16f, 0f), (30f, 0f), (36f, 30f), (22f, 34f));
        c.Polygon(Paint.Darker(ribbon, 0.75f), (48f, 0f), (34f, 0f), (28f, 30f), (42f, 34f));
        c.Circle(32, 44, 27, Paint.Darker(tone, 0.55f));
        c.Circle(32, 44, 23, tone);
        c.Ring(32, 44, 18, 2, Paint.Lighter(tone, 0.5f));
        text.DrawCentered(c, rank.ToString(System.Globalization.CultureInfo.InvariantCulture), 32, 44, 30, Color.White, 40, Paint.Darker(tone, 0.4f), 2);
        return c;
    }
}
