using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Input;
using Zarne.Engine.Rx;

namespace Zarne.Engine.UI.Widgets;

/// <summary>
/// Moves a content rect inside a viewport by drags and the wheel, with inertia and elastic or clamped
/// ends. Drags that start on a control inside the content reach the scroll view (the nearest drag
/// handler up the tree), so lists of buttons scroll and still click on a tap.
/// </summary>
public partial class ScrollRect : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _viewport;
    private float _elasticity = 0.1f;
    private float _decelerationRate = 0.135f;

    /// <summary>The moving rect; usually a child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rect when not set.</summary>
    public RectTransform? Viewport { get => _viewport; set => _viewport = value; }

    public RectTransform ViewRect => _viewport ?? (RectTransform)Transform;

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the elastic spring takes to bring the content back.</summary>
    public float Elasticity { get => _elasticity; set => _elasticity = MathF.Max(0f, value); }

    public bool Inertia { get; set; } = true;

    /// <summary>The share of velocity left after one second of coasting (0 stops at once, 1 never slows).</summary>
    public float DecelerationRate { get => _decelerationRate; set => _decelerationRate = Math.Clamp(value, 0f, 1f); }

    /// <summary>Canvas units per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 1f;

    /// <summary>Units per second the content moves by inertia; setting it starts a coast.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Raised with the normalized position after a frame in which the content or the view moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public IObservable<Vector2> OnValueChangedAsObservable() => OnValueChanged.AsObservable().TakeUntil(this.OnDestroyAsObservable());

    /// <summary>A drag of the content is under way.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>Stops inertia and springs where they are.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    protected override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }
}
