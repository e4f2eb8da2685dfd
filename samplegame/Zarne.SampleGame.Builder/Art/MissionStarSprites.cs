using Zarne.Engine;
using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Art;

/// <summary>A quest mission's star: dark and hollow while not achieved, gold once achieved, and gold in a burst of light when achieved just now.</summary>
internal static class MissionStarSprites
{
    public static IReadOnlyList<(string Name, Canvas Picture)> Make() =>
    [
        ("mission_star_off", Star(Paint.Hex("#2a2f3a"), Paint.Hex("#5a6070"), glow: false)),
        ("mission_star_on", Star(Paint.Hex("#8a5a00"), Paint.Hex("#ffc830"), glow: false)),
        ("mission_star_first", Star(Paint.Hex("#a06a00"), Paint.Hex("#fff080"), glow: true)),
    ];

    private static Canvas Star(Color edge, Color fill, bool glow)
    {
        var c = new Canvas(64, 64);
        if (glow)
        {
            c.Circle(32, 33, 31, new Color(1f, 0.95f, 0.6f, 0.35f));
            c.Star(32, 33, 8, 31, 14, new Color(1f, 1f, 0.85f, 0.55f), -90 + 22.5f);
        }
        c.Star(32, 34, 5, 29, 13, edge);
        c.Star(32, 34, 5, 23, 10, fill);
        return c;
    }
}
