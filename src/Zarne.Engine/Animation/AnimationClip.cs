namespace Zarne.Engine.Animation;

/// <summary>A named clip with its length: property curves, sprite swaps and events. A clip without curves
/// still has a length; a skeleton driver plays the skeleton animation of the same name.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop = false,
        IEnumerable<ClipCurve>? curves = null, IEnumerable<SpriteCurve>? spriteCurves = null,
        IEnumerable<AnimationEvent>? events = null)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A clip needs a name.", nameof(name));
        if (length < 0 || float.IsNaN(length)) throw new ArgumentOutOfRangeException(nameof(length), $"Clip '{name}' has length {length}.");
        Name = name;
        Length = length;
        Loop = loop;
        Curves = curves?.ToArray() ?? [];
        SpriteCurves = spriteCurves?.ToArray() ?? [];
        Events = events?.OrderBy(e => e.Time).ToArray() ?? [];
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<ClipCurve> Curves { get; }
    public IReadOnlyList<SpriteCurve> SpriteCurves { get; }
    public IReadOnlyList<AnimationEvent> Events { get; }

    /// <summary>Clip time in seconds for an unwrapped state time: wrapped when looping, clamped otherwise.</summary>
    public float ClipTime(float stateTime)
    {
        if (Length <= 0f) return 0f;
        if (Loop)
        {
            float t = stateTime % Length;
            return t < 0 ? t + Length : t;
        }
        return Math.Clamp(stateTime, 0f, Length);
    }
}
