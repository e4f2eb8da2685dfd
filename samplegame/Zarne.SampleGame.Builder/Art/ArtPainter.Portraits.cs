/*
 * Composes the pictures that show a person: faces, busts, full figures, cards, enemies and name
 * plates. The figure painters share one path: fetch a figure from the figure set, measure it with
 * FigureComposer.Frame, derive a scale from the canvas height, then hand FigureComposer.Draw a
 * baseline that puts the wanted part of the body in view. Later drawing covers earlier drawing, so
 * backdrops come first and frames last. A missing figure is handled separately in each painter,
 * and what is left on the canvas then differs.
 */
using Zarne.Engine;
using Zarne.Master;
using Zarne.SampleGame.Builder.Drawing;
using Zarne.SampleGame.Builder.Figures;

namespace Zarne.SampleGame.Builder.Art;

public sealed partial class ArtPainter
{
    /// <summary>
    /// The row is the face type and the columns are eyes, brows and mouth in that order, which
    /// Shown reads by position.
    /// </summary>
    private static readonly string?[][] FaceShapes =
    [
        ["eyes_open", "brows_normal", "mouth_normal"],
        ["eyes_half", "brows_sad", "mouth_sad"],
        ["eyes_open", "brows_angry", "mouth_open"],
        ["eyes_wide", "brows_angry", "mouth_smile"],
        ["eyes_closed", "brows_normal", "mouth_normal"],
    ];

    /// <summary>
    /// Turns a face type into the part to show in each slot. Null and negative types take row 0 and
    /// types past the end take the last row, so 7 becomes row 4.
    /// </summary>
    private static Dictionary<string, string?> Shown(int? faceType)
    {
        var f = FaceShapes[Math.Clamp(faceType ?? 0, 0, FaceShapes.Length - 1)];
        var shown = new Dictionary<string, string?> { ["eyes"] = f[0], ["brows"] = f[1], ["mouth"] = f[2] };
        // Only type 3 fills the eyeFx slot; for the others the key is absent from the dictionary.
        if (faceType == 3) shown["eyeFx"] = "eyefx_glow";
        return shown;
    }

    private void Backdrop(Canvas c, int unitId, int rarity)
    {
        var tone = Outfit(unitId);
        c.VerticalGradient(0, 0, c.Width, c.Height, Paint.Lighter(tone, 0.55f), Paint.Lighter(tone, 0.15f), Paint.Darker(tone, 0.6f));
        // The discs step evenly across at 0.15, 0.35, 0.55, 0.75 and 0.95 of the width, while i %
        // 3 cycles their height through 0.2, 0.33 and 0.46.
        for (var i = 0; i < 5; i++)
            c.Circle(c.Width * (0.15f + 0.2f * i), c.Height * (0.2f + 0.13f * (i % 3)), c.Width * 0.08f, Paint.Alpha(Color.White, 0.12f));
        // Callers that pass rarity 0, such as Bust, get the plain backdrop without a star.
        if (rarity >= 3) c.Star(c.Width * 0.84f, c.Height * 0.12f, 5, c.Width * 0.09f, c.Width * 0.04f, Paint.Alpha(Paint.Rarity(rarity), 0.8f));
    }

    /// <summary>
    /// A null face type means the standing figure with its parts left as they are; a number, even
    /// 0, means the small figure with the parts Shown picks.
    /// </summary>
    private void Face(Canvas c, int unitId, int rarity, int? faceType, bool round = false)
    {
        var m = faceType is null ? figures.Standing(unitId) : figures.Small(unitId);
        if (m is null) { Banner(c, "face", unitId.ToString(System.Globalization.CultureInfo.InvariantCulture), "?"); return; }
        Backdrop(c, unitId, rarity);
        var (faceY, _, ry) = FigureComposer.Frame(m);
        // The canvas height spans 3.6 times ry: at 180 pixels and an ry of 10 the scale is 5. Bust
        // divides by 5.5 instead and so shows more of the body.
        var scale = c.Height / (ry * 3.6f);
        // The baseline is lowered by faceY * scale, which brings the face to 52% of the height
        // whatever the figure's size.
        FigureComposer.Draw(c, m, c.Width / 2f, c.Height * 0.52f + faceY * scale, scale, faceType is null ? null : Shown(faceType));
        if (round) c.Ring(c.Width / 2f, c.Height / 2f, c.Width / 2f - 2, 3, Paint.Alpha(Color.White, 0.9f));
        else Frame(c, Math.Max(1, rarity));
    }

    private void Bust(Canvas c, int unitId)
    {
        // Returns before the backdrop, so without a figure the canvas stays untouched, whereas
        // Standing has painted its gradient by then.
        if (figures.Standing(unitId) is not { } m) return;
        Backdrop(c, unitId, 0);
        var (faceY, _, ry) = FigureComposer.Frame(m);
        var scale = c.Height / (ry * 5.5f);
        FigureComposer.Draw(c, m, c.Width / 2f, c.Height * 0.35f + faceY * scale, scale);
    }

    private void Standing(Canvas c, int unitId, Color back)
    {
        c.VerticalGradient(0, 0, c.Width, c.Height, Paint.Lighter(back, 0.3f), back);
        if (figures.Standing(unitId) is not { } m) return;
        var (_, top, _) = FigureComposer.Frame(m);
        // The figure's full height takes 96% of the canvas, and the baseline two pixels above the
        // lower edge leaves the rest as headroom.
        var scale = c.Height * 0.96f / top;
        FigureComposer.Draw(c, m, c.Width / 2f, c.Height - 2, scale);
    }

    /// <summary>
    /// A card: the unit from the knees up over its colours, its rarity frame and its name. A wide card is
    /// shown through a window of <paramref name="window"/> of its width around the unit's card centre, so the
    /// frame and the name go round that window.
    /// </summary>
    private void UnitCard(Canvas c, int unitId, bool withName, float window = 1f)
    {
        var rarity = RarityOfUnit(unitId);
        Backdrop(c, unitId, rarity);
        // card_center_pos is a percentage of the width, 50 when the unit has no row. On a 1024
        // pixel wide card with a 400 pixel window, 50 gives centre 512 and left 312.
        var centre = c.Width * (UnitRow(unitId)?.card_center_pos ?? 50) / 100f;
        var w = c.Width * window;
        var left = centre - w / 2f;
        if (figures.Standing(unitId) is { } m)
        {
            var (_, top, _) = FigureComposer.Frame(m);
            var knees = m.WorldOf("hip").Y * 0.45f;
            // The stretch from knees to top is made 1.02 canvas heights. With the baseline at
            // c.Height + knees * scale the knees meet the lower edge and the top passes the upper
            // edge by 2%.
            var scale = c.Height * 1.02f / (top - knees);
            FigureComposer.Draw(c, m, centre, c.Height + knees * scale, scale);
        }
        if (withName && UnitRow(unitId) is { } unit)
        {
            var name = source.Master.Of(Character.Table).Cast<Character>().FirstOrDefault(x => x.character_id == unit.character_id)?.name ?? "";
            // The smaller limit wins, so a narrow window gets a lower band: 560 high and 400 wide
            // gives min(89.6, 88) = 88.
            var band = MathF.Min(c.Height * 0.16f, w * 0.22f);
            c.VerticalGradient(left, c.Height - band, w, band, Paint.Alpha(Color.Black, 0.1f), Paint.Alpha(Color.Black, 0.75f));
            text.DrawCentered(c, name, centre, c.Height - band * 0.62f, (int)(band * 0.42f), Color.White, w * 0.8f, Paint.Alpha(Color.Black, 0.8f), 1);
        }
        var t = MathF.Max(2, MathF.Min(w, c.Height) / 18f);
        c.RoundFrame(left, 0, w, c.Height, t * 1.5f, t, Paint.Rarity(rarity));
        c.RoundFrame(left + t, t, w - 2 * t, c.Height - 2 * t, t, MathF.Max(1, t / 3f), Paint.Lighter(Paint.Rarity(rarity), 0.5f));
        // the frame's rounding is the card's edge: the backdrop's square corners must not show past it
        c.CutCorners(left, 0, w, c.Height, t * 1.5f);
    }

    private void EnemyFace(Canvas c, int modelId)
    {
        c.VerticalGradient(0, 0, c.Width, c.Height, Paint.Hex("#5a2030"), Paint.Hex("#1a0a12"));
        if (figures.Enemy(modelId) is not { } m) return;
        var (faceY, _, ry) = FigureComposer.Frame(m);
        var scale = c.Height / (ry * 3.3f);
        FigureComposer.Draw(c, m, c.Width / 2f, c.Height * 0.56f + faceY * scale, scale);
        c.RoundFrame(0, 0, c.Width, c.Height, c.Width * 0.1f, MathF.Max(2, c.Width / 24f), Paint.Hex("#d03040"));
    }

    /// <summary>
    /// The backdrop fades in from fully transparent at the top, so the picture can lie over another
    /// one.
    /// </summary>
    private void EnemyStanding(Canvas c, int modelId)
    {
        c.VerticalGradient(0, 0, c.Width, c.Height, Paint.Alpha(Paint.Hex("#5a2030"), 0.0f), Paint.Alpha(Paint.Hex("#5a2030"), 0.6f));
        if (figures.Enemy(modelId) is not { } m) return;
        var (_, top, _) = FigureComposer.Frame(m);
        var scale = c.Height * 0.95f / top;
        FigureComposer.Draw(c, m, c.Width / 2f, c.Height - 2, scale);
    }

    /// <summary>The character's name lettering of a drawn unit; the still card writes the unit's nickname beside it.</summary>
    private void NamePlate(Canvas c, int unitId)
    {
        var unit = UnitRow(unitId);
        // A missing unit or character gives an empty name, and the coloured strip is still
        // painted.
        var name = unit is null ? "" : source.Master.Of(Character.Table).Cast<Character>().FirstOrDefault(x => x.character_id == unit.character_id)?.name ?? "";
        c.HorizontalGradient(0, 0, c.Width, c.Height, Paint.Alpha(Outfit(unitId), 0), Paint.Alpha(Outfit(unitId), 0.85f), Paint.Alpha(Outfit(unitId), 0));
        text.DrawCentered(c, name, c.Width / 2f, c.Height / 2f, (int)(c.Height * 0.7f), Color.White, c.Width * 0.9f, Paint.Alpha(Color.Black, 0.8f));
    }

    /// <summary>The rarity frame: a double border in the rarity's colour.</summary>
    private static void Frame(Canvas c, int rarity)
    {
        // A side of 180 gives a border of 10, and the second border starts where the first ends;
        // small pictures keep at least 2 pixels.
        var t = MathF.Max(2, MathF.Min(c.Width, c.Height) / 18f);
        var color = Paint.Rarity(rarity);
        c.RoundFrame(0, 0, c.Width, c.Height, t * 1.5f, t, color);
        c.RoundFrame(t, t, c.Width - 2 * t, c.Height - 2 * t, t, MathF.Max(1, t / 3f), Paint.Lighter(color, 0.5f));
    }
}
