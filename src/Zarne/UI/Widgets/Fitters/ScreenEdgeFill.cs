using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.UI.Widgets.Fitters;

/// <summary>
/// Stretches a band, a backdrop or a dimming cover past its UI area to the screen's edges, so a very wide
/// screen shows no bare strips at the sides and a 4:3 one none above and below; the content beside it keeps
/// to its area. Follows the screen when the window changes.
/// </summary>
public sealed class ScreenEdgeFill : MonoBehaviour
{
    private const float Tolerance = 0.01f;

    /// <summary>Reach the left and right edges.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Reach the top and bottom edges.</summary>
    public bool Vertical { get; set; }

    /// <summary>Adds the fill to <paramref name="go"/>; a horizontal band by default.</summary>
    public static ScreenEdgeFill On(GameObject go, bool horizontal = true, bool vertical = false)
    {
        ArgumentNullException.ThrowIfNull(go);
        var fill = go.GetComponent<ScreenEdgeFill>() ?? go.AddComponent<ScreenEdgeFill>();
        fill.Horizontal = horizontal;
        fill.Vertical = vertical;
        return fill;
    }

    // Fitted as it is switched on: its Start and first LateUpdate come a frame later, and the frame it opens on is drawn.
    protected override void OnEnable() => Fit();

    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    /// <summary>Moves the rectangle's edges onto the screen's edges along the chosen axes.</summary>
    public void Fit()
    {
        if (GameObject.RectTransform is not { } rt) return;
        var local = rt.Rect;
        var world = WorldBounds(rt, local);
        if (world.Width <= 0 || world.Height <= 0) return;
        var screen = Context.ScreenSize;
        var min = rt.OffsetMin;
        var max = rt.OffsetMax;
        if (Horizontal)
        {
            var perPixel = local.Width / world.Width;
            min.X -= world.XMin * perPixel;
            max.X += (screen.X - world.XMax) * perPixel;
        }
        if (Vertical)
        {
            var perPixel = local.Height / world.Height;
            min.Y -= world.YMin * perPixel;
            max.Y += (screen.Y - world.YMax) * perPixel;
        }
        if (Vector2.Distance(min, rt.OffsetMin) > Tolerance) rt.OffsetMin = min;
        if (Vector2.Distance(max, rt.OffsetMax) > Tolerance) rt.OffsetMax = max;
    }

    // The rectangle's screen bounds, worked out here rather than through the corner array, so a frame allocates nothing.
    private static Zarne.Engine.Rect WorldBounds(Zarne.Engine.UI.RectTransform rt, Zarne.Engine.Rect local)
    {
        var m = rt.LocalToWorldMatrix;
        var a = Vector2.Transform(new Vector2(local.XMin, local.YMin), m);
        var b = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        var c = Vector2.Transform(new Vector2(local.XMin, local.YMax), m);
        var d = Vector2.Transform(new Vector2(local.XMax, local.YMin), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Zarne.Engine.Rect.FromMinMax(min, max);
    }
}
