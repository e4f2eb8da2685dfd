namespace Zarne.Engine.Animation;

/// <summary>Plays an <see cref="AnimatorController"/>: per layer a current state, an optional cross-fade into a
/// next one, parameters, transitions, state behaviours and clip events. A plain object ticked by its owner:
/// the frame loop calls <see cref="Tick"/> (skipped while disabled); <see cref="Update"/> always runs, so
/// <c>Play</c> followed by <c>Update(0)</c> shows the new pose at once even on a disabled animator.</summary>
public sealed partial class Animator
{
    private readonly LayerRuntime[] _layers;
    private readonly Dictionary<AnimatorState, StateMachineBehaviour[]> _behaviours = [];
    private readonly List<(AnimationEvent Event, AnimatorStateInfo State)> _pendingEvents = [];
    private float _speed = 1f;

    public Animator(AnimatorController controller, IAnimationBindingResolver? bindings = null, IAnimationEventReceiver? eventReceiver = null)
    {
        Controller = controller;
        EventReceiver = eventReceiver;
        InitParameters();
        _layers = new LayerRuntime[controller.Layers.Count];
        for (int i = 0; i < _layers.Length; i++)
        {
            var layer = controller.Layers[i];
            var start = layer.DefaultState == null ? null : layer.FindState(layer.DefaultState);
            _layers[i] = new LayerRuntime(i, layer, start == null ? null : NewPlayback(start, 0f));
        }
        _bindingResolver = bindings;
        Rebind();
    }

    public AnimatorController Controller { get; }
    public IAnimationEventReceiver? EventReceiver { get; set; }

    /// <summary>Whether the frame loop advances it. Disabling keeps its pose and state.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Playback speed; 0 freezes. Negative values are taken as 0.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsNaN(value) ? 0f : Math.Max(0f, value);
    }

    public int LayerCount => _layers.Length;

    /// <summary>Called once per frame by the component with the frame's scaled delta.</summary>
    public void Tick(float deltaTime)
    {
        if (Enabled) Update(deltaTime);
    }

    /// <summary>Plays <paramref name="stateName"/> on <paramref name="layer"/> (−1: the first layer that has it) from
    /// <paramref name="normalizedTime"/>; negative infinity keeps a state that already plays where it is.
    /// Applied by the next update.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Request(FindLayerState(stateName, layer), normalizedTime, 0f, stateName);

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Request(FindLayerState(stateNameHash, layer), normalizedTime, 0f, stateNameHash.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Cross-fades into a state over <paramref name="duration"/> seconds, applied by the next update.</summary>
    public void CrossFade(string stateName, float duration, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Request(FindLayerState(stateName, layer), normalizedTime, Math.Max(0f, duration), stateName);

    public bool HasState(int layer, string stateName) =>
        layer >= 0 && layer < _layers.Length && _layers[layer].Layer.FindState(stateName) != null;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) =>
        LayerAt(layer).Current?.Info(_speed) ?? AnimatorStateInfo.None;

    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer) =>
        LayerAt(layer).Next?.Info(_speed) ?? AnimatorStateInfo.None;

    public bool IsInTransition(int layer) => LayerAt(layer).Next != null;

    public float GetLayerWeight(int layer) => LayerAt(layer).Weight;

    public void SetLayerWeight(int layer, float weight) => LayerAt(layer).Weight = Math.Clamp(weight, 0f, 1f);

    /// <summary>The length in seconds of the controller's clip of that name.</summary>
    public float GetClipLength(string clipName) =>
        Controller.FindClip(clipName)?.Length
        ?? throw new KeyNotFoundException($"Animator controller '{Controller.Name}' has no clip '{clipName}'.");

    public bool TryGetClipLength(string clipName, out float length)
    {
        var clip = Controller.FindClip(clipName);
        length = clip?.Length ?? 0f;
        return clip != null;
    }

    /// <summary>The first behaviour of that type on any state (game code sets its fields after building).</summary>
    public T? GetBehaviour<T>() where T : StateMachineBehaviour =>
        _behaviours.Values.SelectMany(b => b).OfType<T>().FirstOrDefault();

    public IEnumerable<T> GetBehaviours<T>() where T : StateMachineBehaviour =>
        _behaviours.Values.SelectMany(b => b).OfType<T>();

    /// <summary>The clips layer <paramref name="layer"/> played in the last update, with their weights.</summary>
    public void GetPlayback(int layer, List<ClipPlayback> into)
    {
        into.Clear();
        var l = LayerAt(layer);
        float next = l.NextWeight;
        AddPlayback(l.Current, 1f - next, into);
        AddPlayback(l.Next, next, into);
    }

    /// <summary>FNV-1a of the name: stable across runs, used for state hashes.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name)
            {
                h ^= c;
                h *= 16777619;
            }
            return (int)h;
        }
    }

    private static void AddPlayback(StatePlayback? p, float weight, List<ClipPlayback> into)
    {
        if (p?.State.Clip is not { } clip || weight <= 0f) return;
        into.Add(new ClipPlayback(clip, clip.ClipTime(p.Time), p.Time, p.PreviousTime, weight));
    }

    private LayerRuntime LayerAt(int layer) =>
        layer >= 0 && layer < _layers.Length
            ? _layers[layer]
            : throw new ArgumentOutOfRangeException(nameof(layer), $"Animator controller '{Controller.Name}' has {_layers.Length} layers, not {layer + 1}.");

    private StatePlayback NewPlayback(AnimatorState state, float time)
    {
        if (!_behaviours.TryGetValue(state, out var list))
        {
            list = state.Behaviours.Select(b => b.Create()).ToArray();
            _behaviours[state] = list;
        }
        return new StatePlayback(state, list, time);
    }

    private (LayerRuntime Layer, AnimatorState State)? FindLayerState(string name, int layer)
    {
        foreach (var l in _layers)
            if ((layer < 0 || l.Index == layer) && l.Layer.FindState(name) is { } s) return (l, s);
        return null;
    }

    private (LayerRuntime Layer, AnimatorState State)? FindLayerState(int hash, int layer)
    {
        foreach (var l in _layers)
            if ((layer < 0 || l.Index == layer) && l.Layer.FindState(hash) is { } s) return (l, s);
        return null;
    }

    private void Request((LayerRuntime Layer, AnimatorState State)? target, float normalizedTime, float fade, string asked)
    {
        if (target is not { } t)
        {
            // Like the platform animator: a state the graph lacks is reported and ignored.
            Log.Warning($"Animator '{Controller.Name}': state '{asked}' could not be found.");
            return;
        }
        t.Layer.Pending = new PendingPlay(t.State, normalizedTime, fade);
    }
}
