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
    public static void Draw(Canvas canvas, FigureModel m, float originX, float originY, float scale)
    {
        foreach (var slot in m.Slots)
        {
            if (slot.Attachment is null || slot.Color.EndsWith("00", StringComparison.Ordinal)) continue;
            if (!m.Attachments.TryGetValue(slot.Name, out var list)) continue;
            var part = list.FirstOrDefault(a => a.Name == slot.Attachment).Part;
            if (part is null) continue;
            var (bx, by) = m.WorldOf(slot.Bone);
            float w = part.Canvas.Width * scale, h = part.Canvas.Height * scale;
            float cx = originX + (bx + part.CentreX) * scale, cy = originY - (by + part.CentreY) * scale;
            canvas.DrawScaled(part.Canvas, cx - w / 2f, cy - h / 2f, w, h);
        }
    }

    /// <summary>The height of the figure's head top above its origin, for framing a face.</summary>
    public static (float FaceX, float FaceY) FaceCentre(FigureModel m, FigureBuild build)
    {
        var (hx, hy) = m.WorldOf("head");
        return (hx, hy + HumanFigure.FaceY(build));
    }
}
