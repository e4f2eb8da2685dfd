using Zarne.Engine.Core;

namespace Zarne.Engine.Animation.Components;

/// <summary>
/// An animator on an object: plays its controller over the object's subtree (clip paths relative to it),
/// sends clip events to the object's components and advances once per frame in the update phase by the
/// game's scaled time (or real time in <see cref="AnimatorUpdateMode.UnscaledTime"/>). Disabled it holds its pose.
/// </summary>
public sealed partial class AnimatorComponent : Behaviour
{
    private AnimatorController? _controller;
    private Animator? _animator;
    private float _speed = 1f;

    /// <summary>The graph played; setting a new one starts it from its default states.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            _animator = null;
            if (Awoken || IsActiveAndEnabled) EnsureAnimator();
        }
    }

    /// <summary>The running state machine; null until a controller is set.</summary>
    public Animator? Animator => _controller is null ? null : EnsureAnimator();

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>Sprites for clips that swap images by name.</summary>
    public ISpriteSource? SpriteSource { get; set; }

    public float Speed
    {
        get => _speed;
        set
        {
            _speed = float.IsNaN(value) ? 0f : Math.Max(0f, value);
            if (_animator is not null) _animator.Speed = _speed;
        }
    }

    /// <summary>Raised after each frame's advance (skeleton drivers pose from it).</summary>
    public event Action<AnimatorComponent>? Advanced;

    protected override void Awake()
    {
        if (_controller is not null) EnsureAnimator();
    }

    /// <summary>
    /// Whether states and parameters outlast a hide. When false, showing the object again starts the graph
    /// afresh from its default states and parameter values.
    /// </summary>
    public bool KeepStateOnDisable { get; set; } = true;

    private bool _disabledOnce;

    protected override void OnEnable()
    {
        if (_disabledOnce && !KeepStateOnDisable && _controller is not null)
        {
            _animator = null;
            EnsureAnimator();
            return;
        }
        _animator?.Rebind();
    }

    protected override void OnDisable() => _disabledOnce = true;

    protected override void Update()
    {
        if (_animator is null) return;
        var time = Context.Time;
        _animator.Tick(UpdateMode == AnimatorUpdateMode.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
        Advanced?.Invoke(this);
    }

    /// <summary>Advances by <paramref name="deltaTime"/> now, whether enabled or not (0 applies a new pose at once).</summary>
    public void Update(float deltaTime)
    {
        if (Animator is not { } a) return;
        a.Update(deltaTime);
        Advanced?.Invoke(this);
    }

    /// <summary>Binds the clips to the subtree again, after objects under it changed.</summary>
    public void Rebind() => _animator?.Rebind();

    private Animator EnsureAnimator()
    {
        if (_animator is not null) return _animator;
        var owner = GameObject;
        var bindings = new TransformBindingResolver(owner.Transform, () => SpriteSource);
        _animator = new Animator(_controller!, bindings, new ComponentEventReceiver(owner)) { Speed = _speed };
        return _animator;
    }
}
