namespace Zarne.Engine.Animation;

/// <summary>One state being played on a layer: its unwrapped time in seconds and where it was last update.</summary>
internal sealed class StatePlayback(AnimatorState state, StateMachineBehaviour[] behaviours, float time)
{
    public AnimatorState State { get; } = state;
    public StateMachineBehaviour[] Behaviours { get; } = behaviours;
    public float Time { get; set; } = time;
    public float PreviousTime { get; set; } = time;

    /// <summary>Not yet advanced: its first event window includes its start time.</summary>
    public bool Fresh { get; private set; } = true;

    /// <summary>Whether the last advance was the first: its window [PreviousTime, Time] includes its start.</summary>
    public bool StartInclusive { get; private set; }

    public float Length => State.Length;

    public float NormalizedTime => Length > 0f ? Time / Length : 1f;

    public float PreviousNormalizedTime => Length > 0f ? PreviousTime / Length : 1f;

    public void Advance(float seconds)
    {
        StartInclusive = Fresh;
        Fresh = false;
        PreviousTime = Time;
        Time += seconds * State.Speed;
    }

    public AnimatorStateInfo Info(float animatorSpeed) =>
        new(State.Name, State.NameHash, Length, NormalizedTime, State.Speed * animatorSpeed, State.Loop) { Tag = State.Tag };
}
