namespace Zarne.Engine.Animation;

/// <summary>A transition to <see cref="Destination"/>. With <see cref="HasExitTime"/> it can only be taken once the
/// source reaches <see cref="ExitTime"/> (normalized; below 1 on a looping state: at that point of every loop).
/// <see cref="Duration"/> is the cross-fade in seconds; the destination starts at normalized <see cref="Offset"/>.</summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string destination, IEnumerable<AnimatorCondition>? conditions = null)
    {
        if (string.IsNullOrEmpty(destination)) throw new ArgumentException("A transition needs a destination state.", nameof(destination));
        Destination = destination;
        Conditions = conditions?.ToList() ?? [];
    }

    public string Destination { get; }
    public List<AnimatorCondition> Conditions { get; }
    public bool HasExitTime { get; init; }
    public float ExitTime { get; init; } = 1f;
    public float Duration { get; init; }
    public float Offset { get; init; }

    /// <summary>For any-state transitions: whether it may restart the state it leads to while that state plays.</summary>
    public bool CanTransitionToSelf { get; init; } = true;
}
