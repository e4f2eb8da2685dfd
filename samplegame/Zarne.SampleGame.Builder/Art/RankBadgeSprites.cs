/*
 * Paints one shield badge for each entry of the Ranks table, which alone decides the ranks, their
 * colours and their order. Make turns "s" into the name "rank_s" and the letter "S", and its
 * ToList paints each badge once, there and then, instead of again on each enumeration.
 */
using Zarne.Engine;
using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Art;

/// <summary>The result's score rank badges, S to D: a shield in the rank's metal with its letter.</summary>
internal static class RankBadgeSprites
{
    private static readonly (string Rank, string Tone)[] Ranks =
        [("s", "#f2c230"), ("a", "#e07a3a"), ("b", "#3a8ae0"), ("c", "#3ab070"), ("d", "#8a8f9a")];

    public static IReadOnlyList<(string Name, Canvas Picture)> Make(TextPainter text) =>
        Ranks.Select(r => ("rank_" + r.Rank, Badge(text, r.Rank.ToUpperInvariant(), Paint.Hex(r.Tone)))).ToList();

    private static Canvas Badge(TextPainter text, string letter, Color tone)
    {
        var c = new Canvas(128, 128);
        var edge = Paint.Darker(tone, 0.45f);
        // Edge, face, highlight and letter must keep this order, as each covers part of the one
        // before.
        c.Polygon(edge, (64f, 2f), (124f, 22f), (116f, 86f), (64f, 126f), (12f, 86f), (4f, 22f));
        c.Polygon(tone, (64f, 10f), (116f, 27f), (109f, 82f), (64f, 117f), (19f, 82f), (12f, 27f));
        c.Polygon(Paint.Lighter(tone, 0.35f), (64f, 10f), (116f, 27f), (64f, 40f), (12f, 27f));
        text.DrawCentered(c, letter, 64, 66, 76, Color.White, 100, edge, 3);
        return c;
    }
}
