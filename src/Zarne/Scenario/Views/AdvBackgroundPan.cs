/*
 * Slides a background image sideways, back and forth, while its object is active. Play and Stop
 * only switch the object on and off, so a pan resumes from where it stood; each Update moves the
 * image and turns it round at the ends.
 */
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;
using Zarne.Engine.UI;

namespace Zarne.Scenario.Views;

/// <summary>A background that pans slowly across the view (the template's own movement).</summary>
public sealed class AdvBackgroundPan : MonoBehaviour
{
    public const string TemplatePath = "Adv/Prefabs/Effect/Pan";
    public const float PanSpeed = 20f;

    internal RawImage? imgBg;
    private float direction = -1f;

    public RawImage Image => imgBg!;
    public bool IsPlaying => GameObject.ActiveSelf;

    public void SetBackground(Texture texture)
    {
        Image.Texture = texture;
        Image.SetNativeSize();
    }

    public void Play() => GameObject.SetActive(true);

    public void Stop() => GameObject.SetActive(false);

    protected override void Update()
    {
        var rt = Image.RectTransform;
        // Half the width by which the image exceeds the view: 1400 in a view of 1000 lets x run
        // from -200 to 200. An image no wider than the view gives 0 and stays centred.
        float range = MathF.Max(0f, (rt.Rect.Width - (GameObject.RectTransform?.Rect.Width ?? 0f)) / 2f);
        var p = rt.AnchoredPosition;
        p.X += direction * PanSpeed * Context.Time.DeltaTime;
        if (MathF.Abs(p.X) >= range) { p.X = Math.Clamp(p.X, -range, range); direction = -direction; }
        rt.AnchoredPosition = p;
    }
}
