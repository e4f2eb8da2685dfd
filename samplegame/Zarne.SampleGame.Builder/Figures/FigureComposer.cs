using Zarne.SampleGame.Builder.Drawing;

namespace Zarne.SampleGame.Builder.Figures;

/// <summary>
/// Paints a figure's setup pose into a picture, the same parts its file is made of: faces and cards
/// are cut from this, so each unit's pictures look like its figure.
/// </summary>
public static class FigureComposer
{
    /// <summary>
    /// Draws the figure with its origin (the feet) at (originX, originY) of the canvas, <paramref name="scale"/>
    /// canvas pixels per figure unit.
    /// </summary>
    public static void Draw(Canvas canvas, FigureModel m, float originX, float originY, float scale,
        IReadOnlyDictionary<string, string?>? shown = null)
    {
        foreach (var slot in m.Slots)
        {
            var attachment = shown is not null && shown.TryGetValue(slot.Name, out var chosen) ? chosen : slot.Attachment;
            if (attachment is null || (slot.Color.EndsWith("00", StringComparison.Ordinal) && shown?.ContainsKey(slot.Name) != true)) continue;
            if (!m.Attachments.TryGetValue(slot.Name, out var list)) continue;
            var part = list.FirstOrDefault(a => a.Name == attachment).Part;
            if (part is null) continue;
            var (bx, by) = m.WorldOf(slot.Bone);
            float w = part.Canvas.Width * scale, h = part.Canvas.Height * scale;
            float cx = originX + (bx + part.CentreX) * scale, cy = originY - (by + part.CentreY) * scale;
            canvas.DrawScaled(part.Canvas, cx - w / 2f, cy - h / 2f, w, h);
        }
    }

    /// <summary>Where the face's centre lies above the figure's origin, and the height of the top of its head.</summary>
    public static (float FaceY, float Top, float HeadRy) Frame(FigureModel m)
    {
        if (!m.Bones.Any(b => b.Name == "head")) return (m.WorldOf("torso").Y, m.WorldOf("torso").Y + 70, 50);
        var head = m.Attachments["head"][0].Part;
        var (_, hy) = m.WorldOf("head");
        var ry = head.Canvas.Height / 2f - 20;
        var face = hy + head.CentreY + 4;
        return (face, face + ry * 1.8f, ry);
    }
}
