namespace Zarne.Engine.Skeletal.Components;

/// <summary>A world figure that plays its own animation tracks by the game's scaled time.</summary>
public sealed class SkeletonAnimation : SkeletonRenderer
{
    public AnimationState? AnimationState => Figure?.State;
    public float TimeScale { get; set; } = 1f;

    /// <summary>Advances the tracks and poses the figure now (0 just re-poses).</summary>
    public void Update(float deltaTime) => Figure?.Update(deltaTime);

    protected override void Update()
    {
        if (Figure is { } f) f.Update(Context.Time.DeltaTime * TimeScale);
    }
}
