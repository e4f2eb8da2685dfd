using Zarne.Engine.Animation.Components;

namespace Zarne.Engine.Skeletal.Components;

/// <summary>
/// A world figure posed by the animator on its object: each state's clip names the skeleton animation it
/// plays. It poses after every advance of the animator, so <c>Play</c> then <c>Update(0)</c> shows at once.
/// </summary>
public sealed class SkeletonAnimator : SkeletonRenderer
{
    private AnimatorComponent? _animator;
    private SkeletonAnimatorDriver? _driver;

    public AnimatorComponent? Animator => _animator;

    public override void Initialize(bool overwrite)
    {
        base.Initialize(overwrite);
        _driver = null;
        Bind();
    }

    protected override void Awake() => Bind();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_animator is not null) _animator.Advanced -= Pose;
    }

    private void Bind()
    {
        if (IsDestroyed) return;
        var found = GetComponent<AnimatorComponent>();
        if (!ReferenceEquals(found, _animator))
        {
            if (_animator is not null) _animator.Advanced -= Pose;
            _animator = found;
            if (_animator is not null) _animator.Advanced += Pose;
        }
    }

    private void Pose(AnimatorComponent component)
    {
        if (Skeleton is not { } skeleton || component.Animator is not { } animator) return;
        if (_driver is null || !ReferenceEquals(_driver.Animator, animator) || !ReferenceEquals(_driver.Skeleton, skeleton))
            _driver = new SkeletonAnimatorDriver(animator, skeleton);
        _driver.Apply();
        skeleton.UpdateWorldTransform();
    }
}
