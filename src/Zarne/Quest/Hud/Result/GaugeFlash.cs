/*
 * Lays a pale, initially transparent box over a gauge, 10 units wider and higher than it. Play
 * restarts the timer and activates the object; Update then fades it out and deactivates it once
 * Length has passed, until the next Play.
 */
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Quest.Hud.Result;

/// <summary>A light over a gauge that flares and fades each time the gauge passes a level.</summary>
public sealed class GaugeFlash : MonoBehaviour
{
    public const float Length = 0.35f;

    private Image image = null!;
    private float time = Length;

    public int PlayCount { get; private set; }

    public static GaugeFlash Create(Transform parent, float x, float y, float w, float h)
    {
        var go = HudParts.Box(parent, "GaugeFullEffect", x, y, w + 10, h + 10, new Color(1f, 1f, 0.85f, 0f));
        var flash = go.AddComponent<GaugeFlash>();
        flash.image = go.GetComponent<Image>()!;
        go.SetActive(false);
        return flash;
    }

    public void Play()
    {
        PlayCount++;
        time = 0f;
        GameObject.SetActive(true);
        image.Color = image.Color.WithAlpha(0.9f);
    }

    protected override void Update()
    {
        time += Context.Time.DeltaTime;
        // Alpha falls in a straight line: at 0.175 seconds it is 0.9 * 0.5 = 0.45. Max stops a
        // frame that overshoots Length from giving a negative alpha.
        image.Color = image.Color.WithAlpha(0.9f * Math.Max(0f, 1f - time / Length));
        if (time >= Length) GameObject.SetActive(false);
    }
}
