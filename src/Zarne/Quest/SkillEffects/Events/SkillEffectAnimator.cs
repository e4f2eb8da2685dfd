using Zarne.Engine.Animation.Components;

namespace Zarne.Quest;

/// <summary>
/// Plays a state of the animator on its own object when its window opens. A clip that ends before its end
/// (an end below 1) is scrubbed by the effect's clock and stops at that fraction; one that runs to its end plays by itself.
/// </summary>
public class SkillEffectAnimator : SkillEventTimeEnable
{
    public string stateName = string.Empty;
    public int layer;
    public float animationLength;
    public float animationStartTime;
    public float animationEndTime = 1f;
    private AnimatorComponent? _animator;
    private bool _looked;

    public virtual AnimatorComponent? animator
    {
        get
        {
            if (_looked) return _animator;
            _looked = true;
            return _animator = GameObject.GetComponent<AnimatorComponent>();
        }
    }

    public override void OnTrigger()
    {
        if (animator is not { Animator: not null } a) return;
        a.Enabled = animationEndTime >= 1f;
        Play(a, animationStartTime);
    }

    public override void OnUpdate()
    {
        if (animator is not { Animator: not null } a || animationEndTime >= 1f || enableTime <= 0f || animationLength <= 0f) return;
        if (TimeSinceTrigger < 0f) return;
        Play(a, MathF.Min(animationEndTime, animationStartTime + TimeSinceTrigger / animationLength));
    }

    public override void OnSpeedChanged(float speed)
    {
        if (animator is { } a) a.Speed = speed;
    }

    protected void Play(AnimatorComponent a, float normalizedTime)
    {
        a.Animator!.Play(stateName, layer, normalizedTime);
        a.Update(0f);
    }
}
