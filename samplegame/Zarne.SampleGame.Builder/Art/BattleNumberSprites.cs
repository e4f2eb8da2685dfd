/*
 * Builds the named number and mark sprites for the battle in one list, 35 in all: three variants
 * of each digit, then five marks. Make chooses names and colours, while Digit and Mark each draw
 * one sprite on a fresh canvas.
 */
using System.Globalization;
using Zarne.Engine;
using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Art;

/// <summary>
/// The battle's damage digits: a white digit to be tinted, its dark backing, a golden critical digit; and the
/// marks of a critical, weak-point, resisted, countered or missed blow, each a word on a band of its own colour.
/// </summary>
internal static class BattleNumberSprites
{
    /// <summary>
    /// The three variants share this canvas size and centre, so they line up when laid over one
    /// another.
    /// </summary>
    public const int DigitWidth = 34, DigitHeight = 46;

    public static IReadOnlyList<(string Name, Canvas Picture)> Make(TextPainter text)
    {
        var sprites = new List<(string, Canvas)>();
        for (int d = 0; d <= 9; d++)
        {
            string digit = d.ToString(CultureInfo.InvariantCulture);
            sprites.Add(("battlenumber_" + digit, Digit(text, digit, Color.White, null, 40)));
            // Same size as the white digit, but with a four pixel outline in its own colour, so it
            // shows as a dark edge all round when placed behind.
            sprites.Add(("battlenumber_base_" + digit, Digit(text, digit, Paint.Hex("#1a1420"), Paint.Hex("#1a1420"), 40, outlineWidth: 4)));
            sprites.Add(("battlenumber_critical_" + digit, Digit(text, digit, Paint.Hex("#ffd23a"), Paint.Hex("#8a2a00"), 44)));
        }
        sprites.Add(("battle_mark_critical", Mark(text, "クリティカル", Paint.Hex("#e0402a"))));
        sprites.Add(("battle_mark_weak", Mark(text, "弱点", Paint.Hex("#e08a1a"))));
        sprites.Add(("battle_mark_resist", Mark(text, "耐性", Paint.Hex("#4a6ab0"))));
        sprites.Add(("battle_mark_counter", Mark(text, "カウンター", Paint.Hex("#7a3ac0"))));
        // The only mark that overrides the default size, with a taller band and larger lettering.
        sprites.Add(("battle_mark_miss", Mark(text, "ミス", Paint.Hex("#606878"), 120, 44, 30)));
        return sprites;
    }

    private static Canvas Digit(TextPainter text, string digit, Color color, Color? outline, int size, int outlineWidth = 2)
    {
        var c = new Canvas(DigitWidth, DigitHeight);
        text.DrawCentered(c, digit, DigitWidth / 2f, DigitHeight / 2f, size, color, DigitWidth, outline, outlineWidth);
        return c;
    }

    private static Canvas Mark(TextPainter text, string word, Color tone, int width = 150, int height = 30, int size = 20)
    {
        var c = new Canvas(width, height);
        c.RoundRect(0, 0, width, height, height / 2f, Paint.Darker(tone, 0.5f));
        // Inset by 2 with a radius smaller by 2, so the darker edge keeps an even width round the
        // ends: 15 outside and 13 inside at height 30.
        c.RoundRect(2, 2, width - 4, height - 4, height / 2f - 2, tone);
        text.DrawCentered(c, word, width / 2f, height / 2f, size, Color.White, width - 12, Paint.Darker(tone, 0.4f), 1);
        return c;
    }
}
