/*
 * Draws the client's sprites in code and packs them into one page per atlas. Make draws the
 * sprites and groups them by atlas name; Files calls it, places each group on a page and hands out
 * a JSON description followed by the PNG. CurrencyIcons is a separate path that yields single PNGs
 * without an atlas. The small drawing methods below each return a new Canvas, and sprite names
 * carry the number of the style, rarity or type they show.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Zarne.Engine;
using Zarne.Player.Models;
using Zarne.SampleGame.Builder.Art;
using Zarne.SampleGame.Builder.Drawing;
using Zarne.SampleGame.Builder.Figures;

namespace Zarne.SampleGame.Builder.Output;

/// <summary>
/// The sprite atlases the client ships ("assets/Atlases/{name}.atlas.json" with its picture): style,
/// rarity and weapon-type icons, rarity frames and grounds, board squares with their courses and
/// badges, campaign and dispatch icons, the quest numbers and the mission category marks, each drawn
/// with a shape of its own. Written by "--builtin-atlases"; a test
/// checks the committed files are what this builds.
/// </summary>
public static class BuiltinAtlases
{
    public const string ShippedFolder = "assets/Atlases";

    // By style number: red, blue, green, purple, yellow, black.
    private static readonly string[] StyleTones = ["#e04a3a", "#3a7ae0", "#3ab060", "#a050e0", "#e0b030", "#3a3a46"];
    /// <summary>
    /// One character per style in the order of StyleTones. Style indexes both with the style number
    /// less one, so a style added to one must be added to the other.
    /// </summary>
    private const string StyleMarks = "赤青緑紫黄黒";

    // The campaign and dispatch badges keep a palette of their own, so they do not follow the styles.
    private static readonly string[] BadgeTones = ["#e04a3a", "#3a7ae0", "#3ab060", "#e0b030", "#a050e0", "#e0e0e8"];

    /// <summary>The atlas names with the sprites each holds, by name.</summary>
    public static IReadOnlyList<(string Atlas, IReadOnlyList<(string Name, Canvas Picture)> Sprites)> Make(string sourceFolder)
    {
        // The painter is disposed when Make returns, so pictures that need text must be drawn
        // before that. This is why the queries below end in ToList: a lazy one would draw only
        // when the caller reads it.
        using var text = TextPainter.Open(sourceFolder);
        var styles = Enumerable.Range(1, 6).Select(i => (N("style_{0}", i), Style(i, text))).ToList();
        // A copy of the list, so the icons added below do not also land in the
        // GachaResultEffectParts atlas, which uses the style list itself.
        var icons = new List<(string, Canvas)>(styles);
        for (var r = 1; r <= 5; r++)
        {
            icons.Add((N("rarity_frame_{0}", r), RarityFrame(r)));
            // Item frames look the same as the other rarity frames but go by a name of their own.
            icons.Add((N("rarity_item_frame_{0}", r), RarityFrame(r)));
            icons.Add((N("rarity_frame_bg_{0}", r), RarityGround(r)));
            icons.Add((N("rarity_icon_{0}", r), RarityStars(r)));
        }
        for (var w = 1; w <= 7; w++) icons.Add((N("weapontype_{0}", w), WeaponType(w)));
        // Follows the enum, so a new square type gets a sprite without a change here; BoardSquare
        // gives it the star unless it has a case of its own.
        var board = Enum.GetValues<BoardSquareType>().Select(t => (N("board_square_{0}", (int)t), BoardSquare((int)t, text))).ToList();
        board.AddRange(BoardAtlasSprites.Make(text));
        // Runs from 1 to the highest enum number, so a gap in the enum still gets a sprite. Badge
        // repeats its six tones from the seventh on.
        var campaign = Enumerable.Range(1, Enum.GetValues<Zarne.Home.Campaign.CampaignType>().Max(t => (int)t)).Select(i => (N("campaign_icon_{0}", i), Badge(i,
            "UP", text))).ToList();
        // The shift by 2 starts the tones at the third: icons 1 to 6 take badge numbers 3 to 8,
        // which wrap to tone indexes 2, 3, 4, 5, 0 and 1, so all six differ.
        var expedition = Enumerable.Range(1, 6).Select(i => (N("icon_scout_{0}", i), Badge(i + 2, "派", text))).ToList();
        var numbers = Enumerable.Range(0, 10).Select(d => (N("number_mission{0}", d), Digit(d, text))).ToList();
        numbers.AddRange(MissionStarSprites.Make());
        var plain = new List<(string, Canvas)> { ("white", Solid(Color.White)), ("black", Solid(Color.Black)) };
        var missions = plain.Concat(MissionAtlasSprites.Make(text)).ToList();
        // The plain and style sprites are the same Canvas objects in several atlases, so drawing
        // on one of them later would show in each atlas that holds it.
        return
        [
            ("Common", [.. plain, .. FacilityAtlasSprites.Make(), .. CelebrationAtlasSprites.Make(), .. MarkAtlasSprites.Make()]), ("Board", board),
            ("Campaign", campaign), ("Expedition", expedition), ("Deck", plain),
            ("CommonIcons", icons), ("QuestSelect", numbers), ("Achievement", missions), ("Event", [.. plain, .. EventAtlasSprites.Balloons(text)]),
            ("GachaResultEffectParts", styles), ("Ranking", [.. plain, .. EventAtlasSprites.RankMedals(text)]),
            ("QuestBook", [.. QuestBookAtlasSprites.Make(text)]),
            ("BattleNumber", BattleNumberSprites.Make(text)),
            ("QuestHud", QuestHudSprites.Make(text)), ("QuestResult", RankBadgeSprites.Make(text)),
            ("Controls", [.. ControlAtlasSprites.Make()]),
        ];
    }

    public const string CurrencyFolder = "assets/CommonIcons";

    /// <summary>The currency pictures the icons load from the shipped resources ("CommonIcons/{name}"), by name.</summary>
    public static IEnumerable<(string Name, byte[] Png)> CurrencyIcons()
    {
        // "friend_point" and "friendpoint" are two kinds on purpose of the file names: the first
        // gives the bare icon, the second falls to the last arm below and gives the framed item.
        // Both are drawn alike.
        foreach (var (kind, tone) in new[] { ("gold", "#f0c040"), ("crystal", "#7ad8ff"), ("stamina", "#4ad07a"), ("friend_point", "#ff8ab0"), ("userExp",
            "#b08aff"), ("friendpoint", "#ff8ab0") })
        {
            var names = kind switch
            {
                "gold" => new[] { ("icon_gold", 64, false), ("icon_gold_l", 128, false), ("item_gold", 128, true) },
                "crystal" => [("icon_crystal", 64, false), ("icon_crystal_l", 128, false), ("item_crystal", 128, true)],
                "stamina" => [("icon_stamina", 64, false)],
                "friend_point" => [("icon_friend_point", 64, false)],
                "userExp" => [("item_userExp", 128, true)],
                _ => [("item_friendpoint", 128, true)],
            };
            foreach (var (name, size, framed) in names) yield return (name, Currency(kind, Paint.Hex(tone), size, framed).ToPng());
        }
    }

    /// <summary>
    /// Draws one currency at any size. The kinds without a case of their own, here the two friend
    /// point ones, get the heart.
    /// </summary>
    private static Canvas Currency(string kind, Color tone, int size, bool framed)
    {
        var c = new Canvas(size, size);
        // The middle and a tenth of the size are the units for the shapes, so they scale with the
        // picture: the coin's radius of 3.2 units is 20.48 at size 64 and 40.96 at 128.
        float h = size / 2f, u = size / 10f;
        // The tile goes down first, so the shape lies on top of it.
        if (framed) Icons.Tile(c, 1);
        switch (kind)
        {
            case "gold":
                // A darker disc, shifted down and to the right, shows behind the coin as its edge;
                // the later discs and the bar are painted over it in order.
                c.Circle(h + u * 0.4f, h + u * 0.6f, u * 3.2f, Paint.Darker(tone, 0.6f));
                c.Circle(h, h, u * 3.2f, tone);
                c.Circle(h, h, u * 2.3f, Paint.Lighter(tone, 0.35f));
                c.Rect(h - u * 0.35f, h - u * 1.4f, u * 0.7f, u * 2.8f, Paint.Darker(tone, 0.7f));
                break;
            case "crystal":
                Icons.Crystal(c, h, h, u * 3.8f, tone);
                break;
            case "stamina":
                // The six corners of a lightning bolt, each mirrored through the middle by the one
                // three places on.
                c.Polygon(tone, (h + u, h - u * 4), (h - u * 2.5f, h + u * 0.5f), (h - u * 0.2f, h + u * 0.5f), (h - u, h + u * 4), (h + u * 2.5f,
                    h - u * 0.5f), (h + u * 0.2f, h - u * 0.5f));
                break;
            case "userExp":
                c.Star(h, h, 5, u * 3.6f, u * 1.5f, tone);
                break;
            default:
                // Two circles for the upper lobes and a triangle pointing down make a heart.
                c.Circle(h - u * 1.1f, h - u * 0.6f, u * 1.4f, tone);
                c.Circle(h + u * 1.1f, h - u * 0.6f, u * 1.4f, tone);
                c.Polygon(tone, (h - u * 2.45f, h - u * 0.1f), (h + u * 2.45f, h - u * 0.1f), (h, h + u * 3));
                break;
        }
        return c;
    }

    /// <summary>Each atlas as its description and its picture, by file name.</summary>
    public static IEnumerable<(string File, byte[] Bytes)> Files(string sourceFolder)
    {
        // Sprites are placed in rows from left to right in the order Make lists them, so changing
        // that order changes both files of the atlas.
        foreach (var (atlas, sprites) in Make(sourceFolder))
        {
            int width = 512, x = 0, y = 0, shelf = 0;
            var places = new List<(string Name, Canvas Picture, int X, int Y)>();
            foreach (var (name, picture) in sprites)
            {
                // Starts a new row when the sprite would pass the right edge, 2 pixels below the
                // tallest sprite of the row before. With sprites 104 wide, four stand at 0, 106,
                // 212 and 318; the fifth would reach 424 + 104 = 528, so it goes to x 0 and, at
                // height 104, y 106.
                if (x + picture.Width > width) { x = 0; y += shelf + 2; shelf = 0; }
                places.Add((name, picture, x, y));
                x += picture.Width + 2;
                shelf = Math.Max(shelf, picture.Height);
            }
            // The height is known only once all sprites have their places, which is why they are
            // collected first and drawn now.
            var page = new Canvas(width, y + shelf);
            foreach (var p in places) page.Draw(p.Picture, p.X, p.Y);
            var json = new JsonObject
            {
                ["image"] = atlas + ".png",
                ["sprites"] = new JsonArray(places.Select(p => (JsonNode)new JsonObject
                {
                    ["name"] = p.Name, ["x"] = p.X, ["y"] = p.Y, ["width"] = p.Picture.Width, ["height"] = p.Picture.Height,
                }).ToArray()),
            };
            // The description names its picture as the atlas name with ".png", which must stay the
            // file name yielded next.
            yield return (atlas + ".atlas.json",
                Encoding.UTF8.GetBytes(json.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }) + "\n"));
            yield return (atlas + ".png", page.ToPng());
        }
    }

    /// <summary>
    /// The invariant culture keeps sprite names the same whatever the machine's language settings.
    /// </summary>
    private static string N(string format, int n) => string.Format(CultureInfo.InvariantCulture, format, n);

    private static Canvas Solid(Color color)
    {
        var c = new Canvas(8, 8);
        c.Fill(color);
        return c;
    }

    private static Canvas Style(int style, TextPainter text)
    {
        var c = new Canvas(48, 48);
        var tone = Paint.Hex(StyleTones[(style - 1) % StyleTones.Length]);
        // A dark style gets a light rim, so the black one stands out on a dark ground too.
        var rim = style == 6 ? Paint.Hex("#c8c8d4") : Paint.Darker(tone, 0.55f);
        // With equal outer and inner radii the four-pointed star becomes an octagon. The larger
        // one is drawn first and leaves a rim 4 pixels wide around the smaller.
        c.Star(24, 24, 4, 23, 23, rim, -90);
        c.Star(24, 24, 4, 19, 19, tone, -90);
        text.DrawCentered(c, StyleMarks[(style - 1) % StyleMarks.Length].ToString(), 24, 24, 20, Color.White, 40, Paint.Darker(tone, 0.4f), 1);
        return c;
    }

    private static Canvas RarityFrame(int rarity)
    {
        var c = new Canvas(104, 104);
        c.RoundFrame(0, 0, 104, 104, 12, 7, Paint.Rarity(rarity));
        // The light line begins where the 7 pixel band ends: 104 less 7 on both sides leaves 90.
        c.RoundFrame(7, 7, 90, 90, 8, 2, Paint.Lighter(Paint.Rarity(rarity), 0.5f));
        return c;
    }

    private static Canvas RarityGround(int rarity)
    {
        var c = new Canvas(104, 104);
        var tone = Paint.Rarity(rarity);
        c.RoundRect(0, 0, 104, 104, 12, Paint.Darker(tone, 0.4f));
        // The gradient is inset by 6 on each side, so the darker rounded ground stays visible as a
        // border.
        c.VerticalGradient(6, 6, 92, 92, Paint.Darker(tone, 0.8f), Paint.Darker(tone, 0.45f));
        return c;
    }

    private static Canvas RarityStars(int rarity)
    {
        // The picture has room for five stars at any rarity, and they fill it from the left:
        // rarity 3 puts them at 12, 36 and 60 and leaves the rest undrawn.
        var c = new Canvas(24 * 5, 24);
        for (var i = 0; i < rarity; i++) c.Star(12 + i * 24, 12, 5, 11, 4.6f, Paint.Rarity(rarity));
        return c;
    }

    private static Canvas WeaponType(int category)
    {
        var c = new Canvas(48, 48);
        c.Circle(24, 24, 23, Paint.Hex("#2a3040"));
        WeaponPart.Picture(c, category, 20, 26, 66);
        return c;
    }

    private static Canvas BoardSquare(int type, TextPainter text)
    {
        var c = new Canvas(64, 64);
        // Types 11 to 17 share one mark, and a number without a case, such as 6, gets the star.
        var (label, tone) = type switch
        {
            1 => ("HP", "#3ab060"),
            2 => ("SP", "#3a7ae0"),
            3 => ("攻", "#e04a3a"),
            4 => ("防", "#e0b030"),
            5 => ("速", "#40c0d0"),
            7 => ("索", "#a050e0"),
            >= 11 and <= 17 => ("武", "#8a8a9a"),
            21 => ("品", "#e08a30"),
            22 => ("Z", "#ff5a8a"),
            _ => ("★", "#c0a040"),
        };
        var color = Paint.Hex(tone);
        // The radii are so close that the six-pointed star reads almost as a hexagon; the darker
        // one beneath forms the rim.
        c.Star(32, 32, 6, 31, 28, Paint.Darker(color, 0.5f), -90);
        c.Star(32, 32, 6, 27, 24, color, -90);
        text.DrawCentered(c, label, 32, 32, 24, Color.White, 54, Paint.Darker(color, 0.4f), 1);
        return c;
    }

    private static Canvas Badge(int n, string label, TextPainter text)
    {
        var c = new Canvas(64, 64);
        // Numbers past the palette start over: badge 7 has the tone of badge 1.
        var tone = Paint.Hex(BadgeTones[(n - 1) % BadgeTones.Length]);
        c.Circle(32, 32, 31, Paint.Darker(tone, 0.5f));
        c.Circle(32, 32, 27, tone);
        text.DrawCentered(c, label, 32, 32, 24, Color.White, 54, Paint.Darker(tone, 0.4f), 1);
        return c;
    }

    private static Canvas Digit(int d, TextPainter text)
    {
        // Each digit gets a cell of the same size, narrow ones like 1 included.
        var c = new Canvas(32, 44);
        text.DrawCentered(c, d.ToString(CultureInfo.InvariantCulture), 16, 22, 38, Color.White, 30, Paint.Hex("#1a2a4a"), 2);
        return c;
    }
}
