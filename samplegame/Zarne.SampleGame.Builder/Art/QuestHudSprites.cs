/*
 * Draws the battle HUD's small pictures and returns each with the name it is to be stored under.
 * Make is the only way in: it goes through the wave marks, the warning levels and the effect
 * enums, and hands each to a helper that creates a canvas of fixed size, paints it and returns it.
 * The one TextPainter passed to Make draws every mark and letter. Names end in a level or an
 * enum's number, so renumbering an enum member renames its sprite.
 */
using System.Globalization;
using Zarne.Battle;
using Zarne.Engine;
using Zarne.Quest;
using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Art;

/// <summary>
/// The battle HUD's pieces: the wave track's squares and lines, the warning emblem and gauge of each level, and a
/// status-effect icon per ailment, buff, debuff and interval effect, each a coloured disc with its letter.
/// </summary>
internal static class QuestHudSprites
{
    /// <summary>
    /// WarningTones needs at least this many colours, since Make reads one for each level; raising
    /// the count alone would index past the end of the array.
    /// </summary>
    public const int WarningLevels = 5;

    private static readonly string[] WarningTones = ["#e0c020", "#e09020", "#e06020", "#d03020", "#b01040"];

    public static IReadOnlyList<(string Name, Canvas Picture)> Make(TextPainter text)
    {
        var sprites = new List<(string, Canvas)>
        {
            ("mass_wave_goal", Square(Paint.Hex("#ffd23a"), Paint.Hex("#8a5a00"), text, "★")),
            ("mass_wave_unachieve", Square(Paint.Hex("#3a4050"), Paint.Hex("#8a90a0"), text, null)),
            ("mass_wave_achieve", Square(Paint.Hex("#3ab060"), Paint.Hex("#d0ffd8"), text, null)),
            ("mass_wave_current", Square(Paint.Hex("#ffffff"), Paint.Hex("#3a8ae0"), text, "●")),
            // the track gives the lines behind the current wave the "unachieve" sprite: that one reads as passed
            ("line_wave_unachieve", Line(Paint.Hex("#3ab060"))),
            ("line_wave_achieve", Line(Paint.Hex("#5a6070"))),
        };
        // Levels count from 1 and the colours from 0, so level 3 takes WarningTones[2] and yields
        // "warning_lv_3" and "warning_gauge_3".
        for (int lv = 1; lv <= WarningLevels; lv++)
        {
            var tone = Paint.Hex(WarningTones[lv - 1]);
            sprites.Add((N("warning_lv_{0}", lv), Emblem(tone, lv, text)));
            sprites.Add((N("warning_gauge_{0}", lv), Gauge(tone)));
        }
        // Only members with a positive number get an icon; a zero member is skipped.
        foreach (var ailment in Enum.GetValues<StatusAilmentType>().Where(a => (int)a > 0))
            sprites.Add((N("status_ailment_icon_{0}", (int)ailment), Disc(Paint.Hex("#9a4ad8"), AilmentLetter(ailment), null, text)));
        // Each parameter gives two icons with the same letter. Colour and arrow tell the buff from
        // the debuff.
        foreach (var parameter in Enum.GetValues<ParameterType>())
        {
            sprites.Add((N("buff_icon_{0}", (int)parameter), Disc(Paint.Hex("#3ab060"), ParameterLetter(parameter), "▲", text)));
            sprites.Add((N("debuff_icon_{0}", (int)parameter), Disc(Paint.Hex("#d84a3a"), ParameterLetter(parameter), "▼", text)));
        }
        sprites.Add((N("interval_effect_icon_{0}", (int)EffectType.HpRecover), Disc(Paint.Hex("#3a8ae0"), "回", null, text)));
        sprites.Add((N("interval_effect_icon_{0}", (int)EffectType.SpRecover), Disc(Paint.Hex("#3a8ae0"), "S", null, text)));
        return sprites;
    }

    /// <summary>
    /// The invariant culture keeps the digits and sign in a name the same whatever the machine's
    /// regional settings are.
    /// </summary>
    private static string N(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);

    /// <summary>
    /// The fill is inset 3 further than the edge on each side, which leaves a border 3 wide. A null
    /// mark leaves the square plain.
    /// </summary>
    private static Canvas Square(Color fill, Color edge, TextPainter text, string? mark)
    {
        var c = new Canvas(32, 32);
        c.RoundRect(2, 2, 28, 28, 5, edge);
        c.RoundRect(5, 5, 22, 22, 3, fill);
        if (mark is not null) text.DrawCentered(c, mark, 16, 16, 18, edge, 26, null, 0);
        return c;
    }

    private static Canvas Line(Color tone)
    {
        var c = new Canvas(40, 8);
        c.RoundRect(0, 1, 40, 6, 3, tone);
        return c;
    }

    private static Canvas Emblem(Color tone, int lv, TextPainter text)
    {
        var c = new Canvas(56, 56);
        c.Polygon(Paint.Darker(tone, 0.5f), (28, 1), (55, 51), (1, 51));
        c.Polygon(tone, (28, 7), (50, 47), (6, 47));
        // The number sits at 33, not at the canvas's middle of 28, because a triangle's weight is
        // low: the inner one's centroid is at (7 + 47 + 47) / 3, about 33.7.
        text.DrawCentered(c, lv.ToString(CultureInfo.InvariantCulture), 28, 33, 24, Color.White, 30, Paint.Darker(tone, 0.4f), 2);
        return c;
    }

    private static Canvas Gauge(Color tone)
    {
        var c = new Canvas(200, 14);
        c.HorizontalGradient(0, 0, 200, 14, Paint.Darker(tone, 0.7f), tone);
        // Ten dark notches, at 0, 20 and so on up to 180, divide the bar into equal steps.
        for (int x = 0; x < 200; x += 20) c.Rect(x, 0, 2, 14, Paint.Darker(tone, 0.5f));
        return c;
    }

    private static Canvas Disc(Color tone, string letter, string? arrow, TextPainter text)
    {
        var c = new Canvas(40, 40);
        c.Circle(20, 20, 19, Paint.Darker(tone, 0.5f));
        c.Circle(20, 20, 16, tone);
        text.DrawCentered(c, letter, 20, 21, 20, Color.White, 30, Paint.Darker(tone, 0.4f), 1);
        // The arrow is painted last, at the upper right rim, so it stays on top of the disc; null
        // leaves it out.
        if (arrow is not null) text.DrawCentered(c, arrow, 32, 9, 12, Color.White, 14, Paint.Darker(tone, 0.4f), 1);
        return c;
    }

    /// <summary>
    /// An ailment not listed gets the general letter, so a new enum member still yields an icon,
    /// though one that differs from others like it by name only.
    /// </summary>
    private static string AilmentLetter(StatusAilmentType ailment) => ailment switch
    {
        StatusAilmentType.Paralysis => "麻",
        StatusAilmentType.Faint => "気",
        StatusAilmentType.Dark => "暗",
        StatusAilmentType.Poison => "毒",
        StatusAilmentType.Lock => "封",
        StatusAilmentType.Taunt => "挑",
        StatusAilmentType.Counter => "反",
        _ => "状",
    };

    /// <summary>
    /// Matches by number: 101 to 110 have single letters, while a whole hundred shares one, so 200
    /// and 250 both give "抗". Numbers in no case, such as 104, get the last letter.
    /// </summary>
    private static string ParameterLetter(ParameterType parameter) => (int)parameter switch
    {
        101 => "攻",
        102 => "防",
        103 => "速",
        105 => "索",
        108 => "会",
        109 => "属",
        110 => "耐",
        >= 200 and < 300 => "抗",
        >= 300 and < 400 => "付",
        >= 400 and < 500 => "無",
        _ => "能",
    };
}
