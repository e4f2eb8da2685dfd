using Zarne.Engine.Animation;

namespace Zarne.Engine.Skeletal;

/// <summary>Poses a skeleton from an animator's states: each clip the animator plays names the skeleton
/// animation to apply (same name), at the clip's time, with the state's cross-fade weight and the layer's
/// weight. Battle figures are driven this way: the animator graph picks "Idle", "Damage" and so on.</summary>
public sealed class SkeletonAnimatorDriver(Animator animator, Skeleton skeleton)
{
    private readonly MixPose _pose = new();
    private readonly List<ClipPlayback> _playing = [];

    public Animator Animator { get; } = animator;
    public Skeleton Skeleton { get; } = skeleton;

    /// <summary>Call after the animator's update; then update the skeleton's world transform.</summary>
    public void Apply()
    {
        for (int layer = 0; layer < Animator.LayerCount; layer++)
        {
            Animator.GetPlayback(layer, _playing);
            foreach (var p in _playing)
            {
                if (Skeleton.Data.FindAnimation(p.Clip.Name) is { } a)
                    foreach (var t in a.TimelineArray) t.ResetToSetup(Skeleton);
            }
        }
        for (int layer = 0; layer < Animator.LayerCount; layer++)
        {
            Animator.GetPlayback(layer, _playing);
            if (_playing.Count == 0) continue;
            _pose.Capture(Skeleton);
            float layerWeight = layer == 0 ? 1f : Animator.GetLayerWeight(layer);
            // A loop: posed every frame for every figure, and a query would box the list's enumerator.
            float heaviest = float.MinValue;
            foreach (var p in _playing) heaviest = Math.Max(heaviest, p.Weight);
            foreach (var p in _playing)
            {
                var animation = Skeleton.Data.FindAnimation(p.Clip.Name);
                if (animation == null) continue;
                float time = Math.Min(p.ClipTime, animation.Duration);
                animation.Apply(Skeleton, time, p.Weight * layerWeight, p.Weight == heaviest && layerWeight >= 0.5f, _pose);
            }
        }
    }
}
