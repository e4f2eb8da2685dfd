using Zarne.Engine.Core;
using Zarne.Engine.Tweening;

namespace Zarne.UI.Widgets.Components;

/// <summary>A looping motion a template attaches to a view; it replays from its start values at every enable.</summary>
public abstract class TweenBase : MonoBehaviour
{
    public float duration = 0.5f;
    public Ease easingType = Ease.Linear;
    public LoopType loopType = LoopType.Yoyo;
    public bool isLoop = true;
    public bool isRestartWhenEnable = true;
    protected Tween? tween;

    /// <summary>The running tween, if any.</summary>
    public Tween? CurrentTween => tween;

    protected override void OnEnable()
    {
        if (isRestartWhenEnable) SetTween();
    }

    protected override void OnDisable()
    {
        if (isRestartWhenEnable) KillTween();
    }

    protected override void OnDestroy() => KillTween();

    // A tween with nothing to prepare before playing keeps this.
    public virtual void SetTween() { }

    /// <summary>Applies the shared duration, ease and loop settings and keeps the tween.</summary>
    protected void Keep(Tween created)
    {
        created.SetEase(easingType);
        if (isLoop) created.SetLoops(-1, loopType);
        tween = created;
    }

    protected void KillTween()
    {
        tween?.Kill();
        tween = null;
    }
}
