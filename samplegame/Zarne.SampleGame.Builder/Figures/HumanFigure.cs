/*
 * Assembles a person as a FigureModel from a look (colours, hair, mark) and a size. Build lays out
 * the bones, then the slots from back to front, then paints an attachment for each slot with the
 * part painters here and in the hair and face code. A slot and its attachment meet only by name,
 * so the strings in the Slot and Attach calls must match. Each painter works in the space of its
 * own bone, which is why the offsets in the bone list and the shapes in the painters depend on
 * each other.
 */
using Zarne.Engine;
using Zarne.SampleGame.Builder.Drawing;
using Zarne.SampleGame.Builder.Sources;

namespace Zarne.SampleGame.Builder.Figures;

/// <summary>
/// The parts of a person: legs, body, arms, head with neck, hair behind and in front, and the face's
/// changeable parts (eyes, brows, mouth, cheeks, eye effects), each unit in its own colours and hair.
/// Bones: root, hip, torso, head, armL, armR, legL, legR and a hand bone "weapon" on the left arm.
/// </summary>
public static partial class HumanFigure
{
    /// <summary>
    /// Each name is both the attachment's name and the case its painter switches on; a name added
    /// here without a case is drawn as the default shape. The same holds for the brows and mouths.
    /// </summary>
    public static readonly string[] EyeShapes = ["eyes_open", "eyes_closed", "eyes_smile", "eyes_wide", "eyes_half"];
    public static readonly string[] BrowShapes = ["brows_normal", "brows_angry", "brows_sad", "brows_up"];
    public static readonly string[] MouthShapes = ["mouth_normal", "mouth_smile", "mouth_open", "mouth_sad", "mouth_o", "mouth_line"];

    /// <summary>
    /// Without a weapon category the weapon slot stays, but is empty and gets no attachment, so the
    /// bones and slots are the same for armed and unarmed figures.
    /// </summary>
    public static FigureModel Build(string name, FigureLook look, FigureBuild size, int? weaponCategory)
    {
        var m = new FigureModel(name);
        var skin = Paint.Hex(look.Skin);
        var hair = Paint.Hex(look.Hair);
        var outfit = Paint.Hex(look.Outfit);
        var accent = Paint.Hex(look.Accent);
        var s = size;
        // Sets arms flush with the shoulders and legs 2 inside the waist. Shoulder 100 and ArmW 20
        // give armX 40, so the arm's outer edge is at 50; Waist 60 and LegW 24 give legX 16, with
        // the outer edge at 28.
        float armX = s.Shoulder / 2f - s.ArmW / 2f, legX = s.Waist / 2f - s.LegW / 2f - 2;
        // Positions are relative to the parent and add up without rotation. The hip stands LegH
        // above the root, which brings the shoes down close to ground level at y 0. The weapon
        // bone repeats the hand's centre from Arm, so change both together.
        m.Bone("root", null, 0, 0)
            .Bone("hip", "root", 0, s.LegH)
            .Bone("torso", "hip", 0, 0)
            .Bone("head", "torso", 0, s.TorsoH - 6)
            .Bone("armL", "torso", armX, s.TorsoH - s.ArmW * 0.45f)
            .Bone("armR", "torso", -armX, s.TorsoH - s.ArmW * 0.45f)
            .Bone("weapon", "armL", 0, -s.ArmH + s.ArmW * 0.45f)
            .Bone("legL", "hip", legX, 4)
            .Bone("legR", "hip", -legX, 4)
            // Points the battle places things on: the ground shadow, the middle, the blows' mark, the weapon hand.
            .Bone("shadow", "root", 0, 0)
            .Bone("body", "torso", 0, s.TorsoH * 0.5f)
            .Bone("Effect_point", "torso", 0, s.TorsoH * 0.5f)
            .Bone("Damage_point", "head", 0, 0)
            .Bone("disguise", "head", 0, s.TorsoH * 0.3f)
            .Bone("R_hand", "weapon", 0, 0);
        // The order is the drawing order: armR lies behind the legs and torso, while armL and the
        // weapon cover them. The eye effect starts empty, although its attachments are made below.
        m.Slot("hairBack", "head", "hair_back")
            .Slot("armR", "armR", "arm")
            .Slot("legR", "legR", "leg")
            .Slot("legL", "legL", "leg")
            .Slot("torso", "torso", "torso")
            .Slot("head", "head", "head")
            .Slot("cheek", "head", "cheek", "ffffff00")
            .Slot("eyes", "head", "eyes_open")
            .Slot("eyeFx", "head", null)
            .Slot("brows", "head", "brows_normal")
            .Slot("mouth", "head", "mouth_normal")
            .Slot("hairFront", "head", "hair_front")
            .Slot("mark", "head", look.Mark is "glasses" or "mask" ? "mark" : null)
            .Slot("armL", "armL", "arm")
            .Slot("weapon", "weapon", weaponCategory is null ? null : "weapon");

        // Both sides use the same unmirrored drawing, so the two shoes point towards +x. Each call
        // still paints a separate canvas.
        m.Attach("legL", "leg", Leg(s, outfit)).Attach("legR", "leg", Leg(s, outfit));
        m.Attach("armL", "arm", Arm(s, outfit, skin)).Attach("armR", "arm", Arm(s, outfit, skin));
        m.Attach("torso", "torso", Torso(s, outfit, accent, look.Mark));
        m.Attach("head", "head", Head(s, skin));
        m.Attach("hairBack", "hair_back", HairBack(s, hair, look.HairStyle));
        m.Attach("hairFront", "hair_front", HairFront(s, hair, accent, look.HairStyle));
        m.Attach("cheek", "cheek", Cheeks(s));
        // Every shape is painted in advance; the slot's setup attachment decides which one shows
        // at first.
        foreach (var shape in EyeShapes) m.Attach("eyes", shape, Eyes(s, Paint.Hex(look.Eyes), shape));
        foreach (var shape in BrowShapes) m.Attach("brows", shape, Brows(s, hair, shape));
        foreach (var shape in MouthShapes) m.Attach("mouth", shape, Mouth(s, shape));
        m.Attach("eyeFx", "eyefx_glow", EyeGlow(s, Paint.Hex(look.Eyes))).Attach("eyeFx", "eyefx_tear", Tear(s));
        // Must use the same test as the mark slot above, which names this attachment. A scarf or
        // ribbon is painted into the torso instead.
        if (look.Mark is "glasses" or "mask") m.Attach("mark", "mark", Mark(s, look.Mark, accent));
        if (weaponCategory is { } category) m.Attach("weapon", "weapon", WeaponPart.Draw(category, s.ArmW * 1.6f));
        return m;
    }

    /// <summary>The face's centre above the head bone (the base of the neck).</summary>
    internal static float FaceY(FigureBuild s) => 22 + s.HeadRy;

    private static PartPainter Leg(FigureBuild s, Color outfit)
    {
        // The box is centred halfway down the leg, since the bone is at its upper end, and leaves
        // 6 units spare on each side.
        var p = new PartPainter(0, -s.LegH / 2f, (int)(s.LegW + 12), (int)(s.LegH + 12));
        var trousers = Paint.Darker(outfit, 0.55f);
        // Starts 2 above the joint so that the leg overlaps the torso's lower edge.
        p.Box(-s.LegW / 2f, 2, s.LegW / 2f, -s.LegH + s.LegW * 0.3f, s.LegW * 0.35f, trousers);
        p.Line(-s.LegW * 0.1f, -4, -s.LegW * 0.1f, -s.LegH * 0.8f, 2, Paint.Darker(trousers, 0.8f));
        p.Ellipse(s.LegW * 0.1f, -s.LegH + s.LegW * 0.25f, s.LegW * 0.62f, s.LegW * 0.3f, Paint.Hex("#1d1a1c"));
        return p;
    }

    private static PartPainter Arm(FigureBuild s, Color outfit, Color skin)
    {
        var p = new PartPainter(0, -s.ArmH / 2f, (int)(s.ArmW + 10), (int)(s.ArmH + s.ArmW * 0.6f));
        // The corner radius is half the arm's width, which makes the sleeve's ends fully round. It
        // stops at 78% of the arm, and the cuff line covers its end.
        p.Box(-s.ArmW / 2f, s.ArmW / 2f, s.ArmW / 2f, -s.ArmH * 0.78f, s.ArmW / 2f, Paint.Lighter(outfit, 0.08f));
        p.Line(-s.ArmW / 2f + 1, -s.ArmH * 0.76f, s.ArmW / 2f - 1, -s.ArmH * 0.76f, 3, Paint.Darker(outfit, 0.6f));
        // With its centre one radius above -ArmH, the hand ends exactly at the arm's full length.
        p.Circle(0, -s.ArmH + s.ArmW * 0.45f, s.ArmW * 0.45f, skin);
        return p;
    }

    private static PartPainter Torso(FigureBuild s, Color outfit, Color accent, string mark)
    {
        float w = s.Shoulder + 12, h = s.TorsoH + 16;
        var p = new PartPainter(0, s.TorsoH / 2f, (int)w, (int)h);
        float top = s.TorsoH, sh = s.Shoulder / 2f, wa = s.Waist / 2f, r = s.ArmW * 0.5f;
        // The outline cuts off both shoulder corners and the circles below round them. With
        // Shoulder 100 and ArmW 20, r is 10: the cut runs from (50, top - 10) to (40, top), around
        // a circle centred at (40, top - 10).
        p.Polygon(outfit, (-wa, 0), (wa, 0), (sh, top - r), (sh - r, top), (-sh + r, top), (-sh, top - r));
        p.Circle(sh - r, top - r, r, outfit).Circle(-sh + r, top - r, r, outfit);
        // Collar and lapels in the accent colour, a belt at the waist.
        p.Polygon(Paint.Lighter(accent, 0.2f), (-s.Shoulder * 0.16f, top), (s.Shoulder * 0.16f, top), (0, top - s.TorsoH * 0.28f));
        p.Line(-s.Shoulder * 0.16f, top, 0, top - s.TorsoH * 0.34f, 3, Paint.Darker(outfit, 0.6f));
        p.Line(s.Shoulder * 0.16f, top, 0, top - s.TorsoH * 0.34f, 3, Paint.Darker(outfit, 0.6f));
        // The belt comes first, so that the buckle in the accent colour lies on it.
        p.Box(-wa, s.TorsoH * 0.1f, wa, 0, 2, Paint.Darker(outfit, 0.5f));
        p.Box(-s.Waist * 0.09f, s.TorsoH * 0.1f, s.Waist * 0.09f, 0, 2, accent);
        p.Circle(-s.Shoulder * 0.24f, top * 0.62f, s.Shoulder * 0.05f, accent);
        // Scarf and ribbon go on last to cover the collar; other marks change nothing here.
        if (mark == "scarf") p.Box(-sh + r * 0.4f, top + 4, sh - r * 0.4f, top - s.TorsoH * 0.12f, 8, accent);
        if (mark == "ribbon")
        {
            float ry = top - s.TorsoH * 0.06f, rw = s.Shoulder * 0.12f;
            p.Polygon(accent, (0, ry), (-rw * 1.6f, ry + rw), (-rw * 1.6f, ry - rw)).Polygon(accent, (0, ry), (rw * 1.6f, ry + rw), (rw * 1.6f, ry - rw));
            p.Circle(0, ry, rw * 0.45f, Paint.Darker(accent, 0.7f));
        }
        return p;
    }

    private static PartPainter Head(FigureBuild s, Color skin)
    {
        float fy = FaceY(s);
        var p = new PartPainter(0, fy - 4, (int)(s.HeadRx * 2 + 16), (int)(s.HeadRy * 2 + 40));
        // Neck and ears are painted before the skull, which then hides their inner parts and
        // leaves only the edges showing.
        p.Box(-s.HeadRx * 0.28f, -4, s.HeadRx * 0.28f, fy - s.HeadRy * 0.5f, 6, Paint.Darker(skin, 0.88f));
        p.Ellipse(-s.HeadRx, fy - s.HeadRy * 0.05f, s.HeadRx * 0.14f, s.HeadRy * 0.18f, Paint.Darker(skin, 0.93f));
        p.Ellipse(s.HeadRx, fy - s.HeadRy * 0.05f, s.HeadRx * 0.14f, s.HeadRy * 0.18f, Paint.Darker(skin, 0.93f));
        p.Ellipse(0, fy, s.HeadRx, s.HeadRy, skin);
        // Narrows the round skull to a chin, whose point lies 6% of HeadRy below the ellipse.
        p.Polygon(skin, (-s.HeadRx * 0.92f, fy - s.HeadRy * 0.2f), (s.HeadRx * 0.92f, fy - s.HeadRy * 0.2f), (0, fy - s.HeadRy * 1.06f));
        p.Line(-s.HeadRx * 0.06f, fy - s.HeadRy * 0.28f, 0, fy - s.HeadRy * 0.34f, 2, Paint.Darker(skin, 0.8f));
        return p;
    }

    private static PartPainter Cheeks(FigureBuild s)
    {
        float fy = FaceY(s), y = fy - s.HeadRy * 0.3f;
        // Half the width is 0.8 HeadRx, enough for the blush, which ends at 0.73 HeadRx.
        var p = new PartPainter(0, y, (int)(s.HeadRx * 1.6f), (int)(s.HeadRy * 0.4f));
        var blush = Paint.Hex("#ff7b8acc");
        p.Ellipse(-s.HeadRx * 0.55f, y, s.HeadRx * 0.18f, s.HeadRy * 0.08f, blush).Ellipse(s.HeadRx * 0.55f, y, s.HeadRx * 0.18f, s.HeadRy * 0.08f, blush);
        // The two strokes are not mirrored: both rise by 3 towards +x.
        p.Line(-s.HeadRx * 0.6f, y, -s.HeadRx * 0.5f, y + 3, 1.5f, Paint.Hex("#e8506a")).Line(s.HeadRx * 0.5f, y, s.HeadRx * 0.6f, y + 3, 1.5f,
            Paint.Hex("#e8506a"));
        return p;
    }
}
