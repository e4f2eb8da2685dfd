namespace Zarne.Engine.Animation;

/// <summary>The running side of one layer: what it plays, the cross-fade in progress and a pending play.</summary>
internal sealed class LayerRuntime(int index, AnimatorLayer layer, StatePlayback? current)
{
    public int Index { get; } = index;
    public AnimatorLayer Layer { get; } = layer;
    public StatePlayback? Current { get; set; } = current;
    public bool CurrentEntered { get; set; }
    public StatePlayback? Next { get; set; }
    public float TransitionElapsed { get; set; }
    public float TransitionDuration { get; set; }
    public float Weight { get; set; } = index == 0 ? 1f : layer.DefaultWeight;
    public PendingPlay? Pending { get; set; }

    public float NextWeight => Next == null ? 0f : TransitionDuration <= 0f ? 1f : Math.Clamp(TransitionElapsed / TransitionDuration, 0f, 1f);
}

/// <summary>A play or cross-fade asked for since the last update; applied at the start of the next one.</summary>
internal readonly record struct PendingPlay(AnimatorState State, float NormalizedTime, float FadeDuration);
