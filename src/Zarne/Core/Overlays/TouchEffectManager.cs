using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Input;
using Zarne.Engine.UI;

namespace Zarne;

/// <summary>
/// The tap effect: while switched on, every press of the pointer shows a ring where it landed, above every
/// layer and catching no input. The rings are a pool used in turn, so a tap beyond their number within one
/// showing restarts the oldest at the new place. The title switches it on.
/// </summary>
public sealed class TouchEffectManager : MonoBehaviour
{
    public const int SortingOrder = 32000;
    public const float ShowTimeSec = 1.0f;
    private const int RingPixels = 64;

    private static readonly Zarne.Engine.Core.Ambient<TouchEffectManager?> InstanceSlot = new();
    private static TouchEffectManager? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<bool> EnabledSlot = new();
    private static bool enabled { get => EnabledSlot.Value; set => EnabledSlot.Value = value; }
    private readonly List<TouchEffect> createdTouchEffects = new();
    private int touchEffectIndex;
    private Canvas canvas = null!;
    private Zarne.Engine.Rendering.Texture? ringTexture;

    /// <summary>The number of rings made.</summary>
    public int maxTouchEffectCount { get; private set; } = 3;

    /// <summary>The switch that the per-frame tap handling reads.</summary>
    public static bool IsEnabled => enabled;

    /// <summary>The live manager, or none before the tap effect is first switched on.</summary>
    public static TouchEffectManager? Instance => instance is { IsDestroyed: false } i ? i : null;

    /// <summary>The rings, in the order they are used.</summary>
    public IReadOnlyList<TouchEffect> Effects => createdTouchEffects;

    /// <summary>Rings now on screen.</summary>
    public static int ActiveRingCount => Instance?.createdTouchEffects.Count(e => e.IsShown) ?? 0;

    /// <summary>Switches the rings on, making their layer on <paramref name="context"/> the first time.</summary>
    public static void Enable(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        enabled = true;
        if (instance is not { IsDestroyed: false })
        {
            var root = ViewFactory.RootCanvas(context, nameof(TouchEffectManager), SortingOrder);
            DontDestroyOnLoad(root.GameObject);
            instance = root.GameObject.AddComponent<TouchEffectManager>();
            instance.canvas = root;
            instance.CreateEffects();
        }
    }

    public static void Disable() => enabled = false;

    private void CreateEffects()
    {
        ringTexture ??= Context.Textures.Create(PaintRing(), "TouchEffectRing");
        for (var i = 0; i < maxTouchEffectCount; i++) createdTouchEffects.Add(TouchEffect.Create(canvas.Transform, ringTexture, RingPixels * 1.5f));
    }

    protected override void Update()
    {
        if (!enabled || !Context.Input.GetMouseButtonDown(PointerButton.Left) || createdTouchEffects.Count == 0) return;
        var effect = createdTouchEffects[touchEffectIndex];
        effect.Show(RectTransformUtility.ScreenPointToLocalPointInRectangle(canvas.RectTransform, Context.Input.MousePosition), ShowTimeSec);
        touchEffectIndex = (touchEffectIndex + 1) % createdTouchEffects.Count;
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
