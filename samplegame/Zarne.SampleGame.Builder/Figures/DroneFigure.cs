/*
 * Builds the drone variant of a figure: bones first, then slots, then the painted parts attached
 * to those slots. It has no head, arm or leg bones, so shared animation keys for them are dropped
 * on writing, while the torso and rotor keys apply.
 */
using Zarne.SampleGame.Builder.Drawing;
using Zarne.SampleGame.Builder.Sources;

namespace Zarne.SampleGame.Builder.Figures;

/// <summary>A hovering machine: a round hull with a lens, two rotor arms. Bones: root, hip (the hover height), torso, rotorL, rotorR.</summary>
public static class DroneFigure
{
    public static FigureModel Build(string name, FigureLook look)
    {
        var hull = Paint.Hex(look.Outfit);
        var lens = Paint.Hex(look.Eyes);
        var rotor = Paint.Hex(look.Skin);
        var m = new FigureModel(name)
            .Bone("root", null, 0, 0).Bone("hip", "root", 0, 150).Bone("torso", "hip", 0, 0)
            .Bone("rotorL", "torso", 86, 34).Bone("rotorR", "torso", -86, 34)
            .Bone("shadow", "root", 0, 0).Bone("body", "torso", 0, 0).Bone("Effect_point", "torso", 0, 0)
            .Bone("Damage_point", "torso", 0, 40).Bone("R_hand", "torso", 0, -30);
        // Slot order is drawing order in FigureComposer, so the hull covers the rotors' inner
        // edges and the lens lies on the hull.
        m.Slot("rotorR", "rotorR", "rotor").Slot("rotorL", "rotorL", "rotor").Slot("torso", "torso", "hull").Slot("eyes", "torso", "lens");
        var hullPart = new PartPainter(0, 0, 200, 130);
        hullPart.Line(-88, 30, 88, 30, 10, Paint.Darker(hull, 0.6f));
        hullPart.Ellipse(0, 0, 66, 50, hull).Ellipse(0, 14, 50, 26, Paint.Lighter(hull, 0.25f)).Box(-40, -34, 40, -52, 6, Paint.Darker(hull, 0.55f));
        hullPart.Line(-30, -50, -44, -62, 5, Paint.Darker(hull, 0.5f)).Line(30, -50, 44, -62, 5, Paint.Darker(hull, 0.5f));
        m.Attach("torso", "hull", hullPart);
        // One painted part serves both rotors; FigureFile still packs it once per slot.
        var rotorPart = new PartPainter(0, 6, 110, 30);
        rotorPart.Ellipse(0, 8, 50, 7, Paint.Alpha(rotor, 0.75f)).Box(-6, 6, 6, -6, 3, Paint.Darker(hull, 0.5f));
        m.Attach("rotorL", "rotor", rotorPart).Attach("rotorR", "rotor", rotorPart);
        var lensPart = new PartPainter(0, -2, 60, 60);
        lensPart.Circle(0, -2, 22, Paint.Hex("#1a1c22")).Circle(0, -2, 15, lens).Circle(-5, 3, 5, Paint.Lighter(lens, 0.7f));
        m.Attach("eyes", "lens", lensPart);
        // Same size and centre as the open lens, so swapping does not shift the eye. The name
        // matches the "eyes_closed" keys of the Damage and Down animations.
        var shut = new PartPainter(0, -2, 60, 60);
        shut.Circle(0, -2, 22, Paint.Hex("#1a1c22")).Line(-14, -2, 14, -2, 4, Paint.Darker(lens, 0.5f));
        m.Attach("eyes", "eyes_closed", shut);
        return m;
    }
}
