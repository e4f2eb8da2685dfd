/*
 * Draws a cover as a horizontally filled image and lets the Fade on the same object drive it. Each
 * write of the range goes through Redraw, which copies it into the image's fill amount together
 * with the colour and edge of the current material. CreateUnder puts the image in place before it
 * hands the view out; while there is no image, the setters store their values and draw nothing.
 */
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne;

/// <summary>The cut-out graphic of the light page transition: its range is the covered share.</summary>
public sealed class FadeUI : MonoBehaviour, IFade
{
    internal float cutoutRange;
    internal FadeMaterial? mat;
    internal Image? rawImage;

    public float Range
    {
        get => cutoutRange;
        set
        {
            cutoutRange = value;
            Redraw();
        }
    }

    public void SetMaterial(FadeMaterial material)
    {
        mat = material;
        Redraw();
    }

    public void SetActiveRaycast(bool active)
    {
        if (rawImage is not null) rawImage.RaycastTarget = active;
    }

    private void Redraw()
    {
        if (rawImage is null) return;
        if (mat is not null)
        {
            rawImage.Color = mat.Color;
            rawImage.FillOrigin = mat.FillOrigin;
        }
        rawImage.FillAmount = cutoutRange;
    }

    /// <summary>A full-size cut-out graphic with its driver under <paramref name="parent"/>.</summary>
    public static FadeUI CreateUnder(Transform parent, string name)
    {
        var go = ViewFactory.Panel(parent, name, Zarne.Engine.Color.Black, raycast: false);
        var image = go.GetComponent<Image>()!;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0;
        var ui = go.AddComponent<FadeUI>();
        ui.rawImage = image;
        // Given here, so the driver need not search its object for a target on first use.
        go.AddComponent<Fade>().Target = ui;
        return ui;
    }
}
