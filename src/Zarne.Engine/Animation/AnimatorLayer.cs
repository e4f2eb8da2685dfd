/*
 * Holds a layer's states in the order they were added and finds them by name or by name hash.
 * States enter through AddState, which keeps names unique, while transitions and the default state
 * are set directly and not checked here.
 */
namespace Zarne.Engine.Animation;

/// <summary>A layer: its states, the one it starts in, its any-state transitions and its weight over the
/// layers below (override blending).</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = [];

    public AnimatorLayer(string name) => Name = name;

    public string Name { get; }
    public float DefaultWeight { get; set; } = 1f;
    public string? DefaultState { get; set; }
    public IReadOnlyList<AnimatorState> States => _states;
    public List<AnimatorTransition> AnyStateTransitions { get; } = [];

    public AnimatorState AddState(AnimatorState state)
    {
        if (FindState(state.Name) != null)
            throw new ArgumentException($"Layer '{Name}' already has a state '{state.Name}'.", nameof(state));
        _states.Add(state);
        // The first state added becomes the default unless one was set before.
        DefaultState ??= state.Name;
        return state;
    }

    public AnimatorState AddState(string name, AnimationClip? clip = null) => AddState(new AnimatorState(name, clip));

    public AnimatorState? FindState(string name) => _states.Find(s => s.Name == name);

    /// <summary>
    /// Returns the first state added with this hash, or null if there is none.
    /// </summary>
    public AnimatorState? FindState(int hash) => _states.Find(s => s.NameHash == hash);
}
