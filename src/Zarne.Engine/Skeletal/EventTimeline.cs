namespace Zarne.Engine.Skeletal;

/// <summary>The events of an animation, in time order. The animation state fires them as tracks pass them.</summary>
public sealed class EventTimeline(SkeletonEvent[] events) : Timeline(events.Select(e => e.Time).ToArray(), new CurveType[events.Length])
{
    public SkeletonEvent[] Events { get; } = events;

    internal override void Apply(Skeleton skeleton, float time, float weight, bool discrete, MixPose pose) { }
}
