/*
 * Supplies the mix length AnimationState copies into an entry when it creates it, so a later
 * change reaches only entries made afterwards.
 */
namespace Zarne.Engine.Skeletal;

/// <summary>Mix durations: a default, and per pair of animations (from, to).</summary>
public sealed class AnimationStateData(SkeletonData skeletonData)
{
    private readonly Dictionary<(string From, string To), float> _mixes = [];

    public SkeletonData SkeletonData { get; } = skeletonData;
    public float DefaultMix { get; set; }

    public void SetMix(string from, string to, float duration)
    {
        if (!SkeletonData.HasAnimation(from)) throw new KeyNotFoundException($"Figure '{SkeletonData.Name}' has no animation '{from}'.");
        if (!SkeletonData.HasAnimation(to)) throw new KeyNotFoundException($"Figure '{SkeletonData.Name}' has no animation '{to}'.");
        _mixes[(from, to)] = duration;
    }

    /// <summary>
    /// The pair is directional: a mix set from one animation to another does not cover the way
    /// back. A stored 0 still wins over DefaultMix.
    /// </summary>
    public float GetMix(SkeletalAnimation from, SkeletalAnimation to) =>
        _mixes.TryGetValue((from.Name, to.Name), out float d) ? d : DefaultMix;
}
