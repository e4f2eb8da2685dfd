namespace Zarne.Engine.Tweening;

/// <summary>A tween or a callback placed at a time of a sequence.</summary>
internal sealed class SequenceItem
{
    public SequenceItem(float start, Tween? tween, Action? callback)
    {
        Start = start;
        Tween = tween;
        Callback = callback;
    }

    public float Start { get; set; }
    public Tween? Tween { get; }
    public Action? Callback { get; }
    public float End => Start + (Tween?.FullDuration ?? 0f);
}
