using Zarne.Engine;
using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Output;

/// <summary>
/// The quest book's marks of what a failed gimmick does: a battle ("gimmick_vs") or damage ("gimmick_damage"). Its
/// ailments show the battle HUD's status-effect icons.
/// </summary>
public static class QuestBookAtlasSprites
{
    public static IEnumerable<(string Name, Canvas Picture)> Make(TextPainter text)
    {
        yield return ("gimmick_vs", Mark("VS", "#d04040", text));
        yield return ("gimmick_damage", Mark("傷", "#e08030", text));
    }

    private static Canvas Mark(string label, string hex, TextPainter text)
    {
        var c = new Canvas(64, 64);
        var tone = Paint.Hex(hex);
        c.Circle(32, 32, 31, Paint.Darker(tone, 0.5f));
        c.Circle(32, 32, 27, tone);
        text.DrawCentered(c, label, 32, 32, 26, Color.White, 54, Paint.Darker(tone, 0.4f), 1);
        return c;
    }
}
