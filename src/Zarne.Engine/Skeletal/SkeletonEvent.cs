namespace Zarne.Engine.Skeletal;

/// <summary>One key of an event timeline: the event, its time in the animation and its values.</summary>
public sealed record SkeletonEvent(EventData Data, float Time, int Int, float Float, string String)
{
    public string Name => Data.Name;
}
