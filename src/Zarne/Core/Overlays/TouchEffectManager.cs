using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Input;
using Zarne.Engine.UI;

namespace Zarne;

/// <summary>
/// The tap effect: while switched on, every press of the pointer leaves a ring that widens and fades
/// where it landed, above every layer and catching no input. The title switches it on.
/// </summary>
public sealed class TouchEffectManager : MonoBehaviour
{
    public const int SortingOrder = 32000;
    public const float RingSeconds = 0.35f;
    private const int RingPixels = 64;

    private static readonly Zarne.Engine.Core.Ambient<TouchEffectManager?> InstanceSlot = new();
    private static TouchEffectManager? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<bool> EnabledSlot = new();
    private static bool enabled { get => EnabledSlot.Value; set => EnabledSlot.Value = value; }
    private readonly List<(RawImage Ring, float Age)> rings = new();
    private Canvas canvas = null!;
    private Zarne.Engine.Rendering.Texture? ringTexture;

    /// <summary>The switch that the per-frame tap handling reads.</summary>
    public static bool IsEnabled => enabled;

    /// <summary>Rings now on screen.</summary>
    public static int ActiveRingCount => instance is { IsDestroyed: false } i ? i.rings.Count : 0;

    public static void SetEnabled(bool enable)
    {
        enabled = enable;
        if (enable && instance is not { IsDestroyed: false } && EngineRoot.IsAttached)
        {
            var root = ViewFactory.RootCanvas(EngineRoot.Context, nameof(TouchEffectManager), SortingOrder);
            DontDestroyOnLoad(root.GameObject);
            instance = root.GameObject.AddComponent<TouchEffectManager>();
            instance.canvas = root;
        }
    }

    protected override void Update()
    {
        var dt = Context.Time.UnscaledDeltaTime;
        for (var i = rings.Count - 1; i >= 0; i--)
        {
            var (ring, age) = rings[i];
            age += dt;
            if (age >= RingSeconds)
            {
                Destroy(ring.GameObject);
                rings.RemoveAt(i);
                continue;
            }
            var t = age / RingSeconds;
            ring.RectTransform.LocalScale = new Vector3(0.4f + t * 0.9f);
            ring.Color = Color.White.WithAlpha(0.8f * (1f - t));
            rings[i] = (ring, age);
        }
        if (enabled && Context.Input.GetMouseButtonDown(PointerButton.Left)) Spawn(Context.Input.MousePosition);
    }

    private void Spawn(Vector2 screen)
    {
        ringTexture ??= Context.Textures.Create(PaintRing(), "TouchEffectRing");
        var go = new GameObject("Ring", canvas.Transform, rectTransform: true);
        var rt = go.RectTransform!;
        rt.SizeDelta = new Vector2(RingPixels * 1.5f);
        rt.AnchoredPosition = RectTransformUtility.ScreenPointToLocalPointInRectangle(canvas.RectTransform, screen);
        var ring = go.AddComponent<RawImage>();
        ring.Texture = ringTexture;
        ring.RaycastTarget = false;
        rings.Add((ring, 0f));
    }

    private static ImageData PaintRing()
    {
        var img = new ImageData(RingPixels, RingPixels);
        var r = RingPixels / 2f;
        for (var y = 0; y < RingPixels; y++)
        {
            for (var x = 0; x < RingPixels; x++)
            {
                var d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                img.SetPixel(x, y, Color.White.WithAlpha(Math.Clamp(3f - MathF.Abs(d - (r - 5f)), 0f, 1f)));
            }
        }
        return img;
    }

    protected override void OnDestroy()
    {
        ringTexture?.Dispose();
        ringTexture = null;
        if (instance == this) instance = null;
    }
}
