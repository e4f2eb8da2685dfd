/*
 * Paints game icons straight onto a canvas that the caller supplies; nothing is returned and no
 * state is kept, so calls may come in any order. Item, and Weapon when asked, lay down Tile first
 * and then draw over it, because whatever is painted later covers what lies beneath. The category,
 * rarity and id arguments only choose shapes and colours. Sizes are mostly fractions of the
 * canvas, so the same routine can serve icons of several sizes.
 */
using Zarne.Engine;
using Zarne.SampleGame.Builder.Drawing;
using Zarne.SampleGame.Builder.Figures;
using P = Zarne.SampleGame.Builder.Drawing.Paint;

namespace Zarne.SampleGame.Builder.Art;

/// <summary>Icons with a shape of their own: items by category (drink, data disk, ingot, ticket, kit, booster, wrench, badge, chip, key, crystal), weapons,
/// skills, emblems, medals and packages.</summary>
public static class Icons
{
    /// <summary>
    /// Builds the backing in three layers from one rarity colour: a dark base, a gradient inset by
    /// 6% on each side (0.06 + 0.88 + 0.06 = 1), and the frame last so that it lies over both. It
    /// covers the whole canvas, so it has to run before any picture is drawn.
    /// </summary>
    public static void Tile(Canvas c, int rarity)
    {
        var tone = P.Rarity(rarity);
        c.RoundRect(0, 0, c.Width, c.Height, c.Width * 0.12f, P.Darker(tone, 0.45f));
        c.VerticalGradient(c.Width * 0.06f, c.Height * 0.06f, c.Width * 0.88f, c.Height * 0.88f, P.Darker(tone, 0.75f), P.Darker(tone, 0.4f));
        // The frame is a sixteenth of the width but never under 2: a 128 wide icon gets 8, while a
        // 24 wide one would get 1.5 and is raised to 2.
        c.RoundFrame(0, 0, c.Width, c.Height, c.Width * 0.12f, MathF.Max(2, c.Width / 16f), tone);
    }

    public static void Item(Canvas c, int category, int rarity)
    {
        Tile(c, rarity);
        // The unit u is a tenth of the width and is used for heights too, so shapes keep their
        // proportions on a canvas that is not square. On a square one the edge lies 5u from the
        // centre; the shapes below reach about 3.4u, which leaves the tile's frame visible.
        float w = c.Width, h = c.Height, cx = w / 2, cy = h / 2, u = w / 10f;
        switch (category)
        {
            case 9: // stamina drink: a bottle
                // The parts overlap by 0.1u so that no gap shows: the body starts at -1.2u and the
                // neck ends at -1.1u, the neck starts at -2.6u and the cap ends at -2.5u.
                c.RoundRect(cx - u * 1.6f, cy - u * 1.2f, u * 3.2f, u * 4.2f, u * 0.8f, P.Hex("#4ad07a"));
                c.Rect(cx - u * 0.7f, cy - u * 2.6f, u * 1.4f, u * 1.5f, P.Hex("#e8f8f0"));
                c.Rect(cx - u * 0.9f, cy - u * 3.1f, u * 1.8f, u * 0.6f, P.Hex("#d04040"));
                c.Star(cx, cy + u * 0.9f, 4, u * 1.1f, u * 0.4f, Color.White, -90);
                break;
            case 1: // training data: a disk
                c.Circle(cx, cy, u * 3.2f, P.Hex("#5a8af0"));
                c.Circle(cx, cy, u * 1.0f, P.Hex("#1a2a50"));
                c.Ring(cx, cy, u * 2.2f, 1.5f, P.Hex("#c8e0ff"));
                break;
            case 2: // material: an ingot
                c.Polygon(P.Hex("#b8c0cc"), (cx - u * 3.2f, cy + u * 1.6f), (cx + u * 3.2f, cy + u * 1.6f), (cx + u * 2.2f, cy - u * 1.2f), (cx - u * 2.2f,
                    cy - u * 1.2f));
                c.Polygon(P.Hex("#e8eef6"), (cx - u * 2.2f, cy - u * 1.2f), (cx + u * 2.2f, cy - u * 1.2f), (cx + u * 1.6f, cy - u * 0.4f), (cx - u * 1.6f,
                    cy - u * 0.4f));
                break;
            case 4: // lottery ticket
                c.RoundRect(cx - u * 3.4f, cy - u * 1.8f, u * 6.8f, u * 3.6f, u * 0.5f, P.Hex("#f8d060"));
                c.Line(cx + u * 1.6f, cy - u * 1.6f, cx + u * 1.6f, cy + u * 1.6f, u * 0.25f, P.Hex("#a07020"));
                c.Star(cx - u * 0.9f, cy, 5, u * 1.3f, u * 0.55f, P.Hex("#d04040"));
                break;
            case 5: // quest item: a kit with a cross
                c.RoundRect(cx - u * 3, cy - u * 2.2f, u * 6, u * 4.8f, u * 0.8f, P.Hex("#f0f0f0"));
                c.Rect(cx - u * 0.6f, cy - u * 1.4f, u * 1.2f, u * 3.4f, P.Hex("#e04040"));
                c.Rect(cx - u * 1.7f, cy - u * 0.3f, u * 3.4f, u * 1.2f, P.Hex("#e04040"));
                break;
            case 6: // booster: an arrow up
                c.Polygon(P.Hex("#f0a030"), (cx, cy - u * 3.4f), (cx + u * 2.8f, cy), (cx + u * 1.2f, cy), (cx + u * 1.2f, cy + u * 3), (cx - u * 1.2f,
                    cy + u * 3), (cx - u * 1.2f, cy), (cx - u * 2.8f, cy));
                break;
            case 7: // weapon kit: a wrench
                c.Line(cx - u * 2.4f, cy + u * 2.4f, cx + u * 1.4f, cy - u * 1.4f, u * 1.1f, P.Hex("#c8d0dc"));
                c.Circle(cx + u * 1.9f, cy - u * 1.9f, u * 1.5f, P.Hex("#c8d0dc"));
                // This circle cuts the wrench's jaw open by painting over it in a shade of the
                // tile. The 0.55 lies between the 0.75 and 0.4 of the tile's gradient, so it must
                // change together with Tile.
                c.Circle(cx + u * 2.4f, cy - u * 2.4f, u * 0.8f, P.Darker(P.Rarity(rarity), 0.55f));
                break;
            case 8: // promotion badge: a star medal
                // The ribbon goes first: its lower end is at the centre line, and the disc, whose
                // top is at -1.2u, then covers that end.
                c.Polygon(P.Hex("#3a6ad0"), (cx - u * 1.5f, cy - u * 3.4f), (cx + u * 1.5f, cy - u * 3.4f), (cx + u * 0.6f, cy), (cx - u * 0.6f, cy));
                c.Circle(cx, cy + u * 1.0f, u * 2.2f, P.Hex("#f0c040"));
                c.Star(cx, cy + u * 1.0f, 5, u * 1.5f, u * 0.65f, P.Hex("#fff4c0"));
                break;
            case 10: // chip: a circuit
                c.RoundRect(cx - u * 2.4f, cy - u * 2.4f, u * 4.8f, u * 4.8f, u * 0.5f, P.Hex("#2a8a5a"));
                // Three lines each way, at -1.3u, 0 and 1.3u. They run to 3.4u while the board
                // ends at 2.4u, so the last 1u sticks out as pins; the dark square painted
                // afterwards hides the crossings.
                for (var i = -1; i <= 1; i++)
                {
                    c.Line(cx + i * u * 1.3f, cy - u * 3.4f, cx + i * u * 1.3f, cy + u * 3.4f, u * 0.35f, P.Hex("#e0c060"));
                    c.Line(cx - u * 3.4f, cy + i * u * 1.3f, cx + u * 3.4f, cy + i * u * 1.3f, u * 0.35f, P.Hex("#e0c060"));
                }
                c.RoundRect(cx - u * 1.6f, cy - u * 1.6f, u * 3.2f, u * 3.2f, u * 0.3f, P.Hex("#1a2a22"));
                break;
            case 12: // archive key
                c.Ring(cx - u * 1.4f, cy - u * 1.2f, u * 1.4f, u * 0.7f, P.Hex("#f0c040"));
                // The shaft starts 1.4u from the ring's centre (1u across and 1u down), which is
                // on the ring itself, so the two join.
                c.Line(cx - u * 0.4f, cy - u * 0.2f, cx + u * 2.6f, cy + u * 2.8f, u * 0.7f, P.Hex("#f0c040"));
                c.Line(cx + u * 1.6f, cy + u * 1.8f, cx + u * 2.4f, cy + u * 1.0f, u * 0.6f, P.Hex("#f0c040"));
                break;
            // Categories without a case, such as 3 or 11, end here, so a new category shows a
            // crystal until it is given its own.
            default: // a crystal
                Crystal(c, cx, cy, u * 3.2f, P.Hex("#7ad8ff"));
                break;
        }
    }

    /// <summary>
    /// Draws a four-cornered gem around the given centre, then a narrower light facet from the same
    /// top point. The facet stops at 0.6r below the centre, which leaves the lower tip in the
    /// darker tone.
    /// </summary>
    public static void Crystal(Canvas c, float cx, float cy, float r, Color tone)
    {
        c.Polygon(tone, (cx, cy - r), (cx + r * 0.7f, cy - r * 0.2f), (cx, cy + r), (cx - r * 0.7f, cy - r * 0.2f));
        c.Polygon(P.Lighter(tone, 0.6f), (cx, cy - r), (cx + r * 0.25f, cy - r * 0.2f), (cx, cy + r * 0.6f), (cx - r * 0.25f, cy - r * 0.2f));
    }


    public static void Weapon(Canvas c, int category, int rarity, bool tile)
    {
        if (tile) Tile(c, rarity);
        // Both sides limit the size: a 200 by 100 canvas gives min(190, 170) = 170, a 100 by 100
        // one gives min(95, 170) = 95.
        var size = MathF.Min(c.Width * 0.95f, c.Height * 1.7f);
        WeaponPart.Picture(c, category, c.Width * 0.42f, c.Height * 0.5f, size);
    }

    /// <summary>
    /// The remainder of the id by 5 picks both the colour and the white symbol, so they always go
    /// together: 7 and -7 both give 2, the green disc with a plus. Adding a colour changes the
    /// first remainder only, so the symbol switch has to be extended with it.
    /// </summary>
    public static void Skill(Canvas c, int id)
    {
        var tones = new[] { "#e04a3a", "#3a8ae0", "#3ac070", "#c060e0", "#e0b030" };
        var tone = P.Hex(tones[Math.Abs(id) % tones.Length]);
        float w = c.Width, cx = w / 2, cy = c.Height / 2, u = w / 10f;
        c.Circle(cx, cy, w / 2 - 1, P.Darker(tone, 0.5f));
        c.Circle(cx, cy, w / 2 - 4, tone);
        switch (Math.Abs(id) % 5)
        {
            case 0:
                c.Polygon(Color.White, (cx + u, cy - u * 3.5f), (cx - u * 2, cy + u * 0.5f), (cx, cy + u * 0.5f), (cx - u, cy + u * 3.5f),
                    (cx + u * 2, cy - u * 0.5f), (cx, cy - u * 0.5f));
                break;
            case 1:
                c.Polygon(Color.White, (cx, cy - u * 3.2f), (cx + u * 2.8f, cy - u * 1.8f), (cx + u * 2.2f, cy + u * 1.5f), (cx, cy + u * 3.2f),
                    (cx - u * 2.2f, cy + u * 1.5f), (cx - u * 2.8f, cy - u * 1.8f));
                break;
            case 2:
                c.Rect(cx - u * 0.8f, cy - u * 2.8f, u * 1.6f, u * 5.6f, Color.White);
                c.Rect(cx - u * 2.8f, cy - u * 0.8f, u * 5.6f, u * 1.6f, Color.White);
                break;
            case 3: c.Star(cx, cy, 6, u * 3.2f, u * 1.2f, Color.White); break;
            default: c.Star(cx, cy, 5, u * 3.2f, u * 1.3f, Color.White); break;
        }
    }

    public static void Gimmick(Canvas c)
    {
        float cx = c.Width / 2f, cy = c.Height / 2f, u = c.Width / 10f;
        c.Circle(cx, cy, c.Width / 2f - 1, P.Hex("#303848"));
        // With the inner radius at three quarters of the outer one, the eight points are short
        // enough to read as a cog's teeth. The circle after it repeats the disc's colour and so
        // looks like a hole.
        c.Star(cx, cy, 8, u * 4, u * 3, P.Hex("#f0b030"));
        c.Circle(cx, cy, u * 1.6f, P.Hex("#303848"));
    }

    public static void EmblemPlate(Canvas c, int id)
    {
        // Even ids are violet and others blue. A negative odd id leaves -1, which is also not 0,
        // so no absolute value is needed.
        var tone = id % 2 == 0 ? P.Hex("#8a3ad0") : P.Hex("#2a6ad0");
        c.RoundRect(0, 0, c.Width, c.Height, c.Height * 0.3f, P.Darker(tone, 0.5f));
        c.HorizontalGradient(3, 3, c.Width - 6, c.Height - 6, P.Darker(tone, 0.8f), P.Lighter(tone, 0.2f), P.Darker(tone, 0.8f));
        c.RoundFrame(0, 0, c.Width, c.Height, c.Height * 0.3f, 3, P.Hex("#f0d070"));
    }

    /// <summary>
    /// An ornament is just a gold star and returns before the shield. Otherwise the id's remainder
    /// by 3 colours the shield: 7 leaves 1, which is blue.
    /// </summary>
    public static void Crest(Canvas c, int id, bool ornament)
    {
        float cx = c.Width / 2f, cy = c.Height / 2f, u = c.Width / 10f;
        var tone = (Math.Abs(id) % 3) switch { 0 => P.Hex("#c03a3a"), 1 => P.Hex("#2a5ab0"), _ => P.Hex("#2a9a6a") };
        if (ornament)
        {
            c.Star(cx, cy, 8, u * 4.5f, u * 2.5f, P.Hex("#f0d070"));
            return;
        }
        // The gold shape is the shield's border: the same outline is painted again, smaller and in
        // the tone, and what stays uncovered is the rim.
        c.Polygon(P.Hex("#f0d070"), (cx - u * 4, cy - u * 4.2f), (cx + u * 4, cy - u * 4.2f), (cx + u * 4, cy), (cx, cy + u * 4.6f), (cx - u * 4, cy));
        c.Polygon(tone, (cx - u * 3.2f, cy - u * 3.5f), (cx + u * 3.2f, cy - u * 3.5f), (cx + u * 3.2f, cy - u * 0.2f), (cx, cy + u * 3.6f), (cx - u * 3.2f,
            cy - u * 0.2f));
        c.Star(cx, cy - u * 0.6f, 5, u * 2.0f, u * 0.85f, Color.White);
    }

    public static void Medal(Canvas c, int id, bool pin)
    {
        float cx = c.Width / 2f, cy = c.Height / 2f, u = c.Width / 10f;
        if (pin)
        {
            c.Circle(cx, cy - u * 1.2f, u * 3, P.Hex("#e04a4a"));
            // The triangle's flat top is 2.4u to each side, while the round head is about 2.7u
            // wide at that height, so the corners stay hidden and the two shapes read as one pin.
            c.Polygon(P.Hex("#e04a4a"), (cx - u * 2.4f, cy), (cx + u * 2.4f, cy), (cx, cy + u * 4.4f));
            c.Circle(cx, cy - u * 1.2f, u * 1.3f, Color.White);
            return;
        }
        c.Circle(cx, cy, u * 4.4f, P.Hex("#b07a20"));
        c.Circle(cx, cy, u * 3.8f, P.Hex("#f0c040"));
        c.Star(cx, cy, 5, u * 2.6f, u * 1.1f, P.Hex("#fff0b0"));
        _ = id;
    }

    public static void Package(Canvas c, int id)
    {
        float w = c.Width, h = c.Height, u = w / 10f;
        var tone = id % 2 == 0 ? P.Hex("#3a8ae0") : P.Hex("#e05a7a");
        // Box, lid, ribbon and bow are painted in that order. The lid ends at 0.44 of the height
        // and the box starts at 0.42, so they overlap; the ribbon runs from 0.3 to 0.9, across
        // both.
        c.Rect(u * 1.5f, h * 0.42f, w - u * 3, h * 0.48f, tone);
        c.Rect(u * 1.0f, h * 0.3f, w - u * 2, h * 0.14f, P.Lighter(tone, 0.2f));
        c.Rect(w / 2 - u * 0.6f, h * 0.3f, u * 1.2f, h * 0.6f, P.Hex("#f8e060"));
        c.Ellipse(w / 2 - u * 1.4f, h * 0.26f, u * 1.4f, u * 0.8f, P.Hex("#f8e060"));
        c.Ellipse(w / 2 + u * 1.4f, h * 0.26f, u * 1.4f, u * 0.8f, P.Hex("#f8e060"));
    }
}
