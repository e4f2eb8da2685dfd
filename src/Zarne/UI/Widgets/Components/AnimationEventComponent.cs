/*
 * Gives animation clips parameterless or simple methods to call, acting on the animator and object
 * it sits on or on a second, replaceable target. Awake looks up both animators, and SetTarget
 * swaps the second pair later. Parameter changes pass only while the object concerned is active in
 * the hierarchy, whereas enabling, speed, hiding and destroying are not gated that way.
 */
using Zarne.Engine.Animation.Components;
using Zarne.Engine.Core;

namespace Zarne.UI.Widgets.Components;

/// <summary>Targets for animation events: switch its own or a target's animator and view from a clip.</summary>
public sealed class AnimationEventComponent : MonoBehaviour
{
    private AnimatorComponent? animator;
    public GameObject? target;
    private AnimatorComponent? targetAnimator;

    protected override void Awake()
    {
        animator = GetComponent<AnimatorComponent>();
        if (target is not null) targetAnimator = target.GetComponent<AnimatorComponent>();
    }

    /// <summary>
    /// Looks the animator up again while none is known, so calls that come before Awake, or an
    /// animator added later, still work.
    /// </summary>
    private AnimatorComponent? Own => animator ??= GetComponent<AnimatorComponent>();
    private bool Live => GameObject.ActiveInHierarchy;

    public void DisableAnimator() { if (Own is { } a) a.Enabled = false; }
    public void InactiveGameObject() => GameObject.SetActive(false);
    public void DestroyGameObject() => Destroy(GameObject);
    public void SetSpeed(float speed) { if (Own is { } a) a.Speed = speed; }

    public void SetTrigger(string name) { if (Live) Own?.SetTrigger(name); }
    public void ResetTrigger(string name) { if (Live) Own?.ResetTrigger(name); }
    public void SetBool(string name) { if (Live) Own?.SetBool(name, true); }
    public void ResetBool(string name) { if (Live) Own?.SetBool(name, false); }
    public void SetInteger(string name, int value) { if (Live) Own?.SetInteger(name, value); }

    public void MinusParameterValue(string name)
    {
        // Counts an integer parameter down by one, from 3 to 2 for example; there is no lower
        // bound, so 0 becomes -1.
        if (Live && Own is { } a) a.SetInteger(name, a.GetInteger(name) - 1);
    }

    public void SetTarget(GameObject? view)
    {
        target = view;
        if (view is not null) targetAnimator = view.GetComponent<AnimatorComponent>();
    }

    public void TargetDestroyGameObject() { if (target is not null) Destroy(target); }
    public void TargetDisableAnimator() { if (targetAnimator is not null) targetAnimator.Enabled = false; }

    /// <summary>
    /// Proves the target animator non-null, which the null-forgiving calls below rely on.
    /// </summary>
    private bool TargetLive => targetAnimator is not null && target is { ActiveInHierarchy: true };
    public void TargetSetTrigger(string name) { if (TargetLive) targetAnimator!.SetTrigger(name); }
    public void TargetSetBool(string name) { if (TargetLive) targetAnimator!.SetBool(name, true); }
    public void TargetResetBool(string name) { if (TargetLive) targetAnimator!.SetBool(name, false); }
}
