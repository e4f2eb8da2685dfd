namespace Zarne.Engine.Skeletal;

/// <summary>A named animation of a figure: its timelines and its duration (the last key).</summary>
public sealed class SkeletalAnimation
{
    public const string EmptyName = "<empty>";

    /// <summary>The animation of the empty entries: keys nothing, so mixing to it fades to the pose below.</summary>
    public static readonly SkeletalAnimation Empty = new(EmptyName, [], 0f);

    public SkeletalAnimation(string name, IReadOnlyList<Timeline> timelines, float? duration = null)
    {
        Name = name;
        TimelineArray = timelines.Where(t => t is not EventTimeline).ToArray();
        EventArray = timelines.OfType<EventTimeline>().SelectMany(t => t.Events).OrderBy(e => e.Time).ToArray();
        Duration = duration ?? timelines.Select(t => t.Duration).DefaultIfEmpty(0f).Max();
    }

    public string Name { get; }
    public IReadOnlyList<Timeline> Timelines => TimelineArray;
    public IReadOnlyList<SkeletonEvent> Events => EventArray;

    // Arrays for the per-frame loops: enumerating the interfaces would allocate.
    internal Timeline[] TimelineArray { get; }
    internal SkeletonEvent[] EventArray { get; }
    public float Duration { get; }

    /// <summary>Poses the skeleton at <paramref name="time"/> seconds with that weight over the mix base.</summary>
    internal void Apply(Skeleton skeleton, float time, float weight, bool discrete, MixPose pose)
    {
        foreach (var t in TimelineArray) t.Apply(skeleton, time, weight, discrete, pose);
    }
}
