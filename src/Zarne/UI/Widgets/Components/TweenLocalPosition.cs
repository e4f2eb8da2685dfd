using System.Numerics;
using Zarne.Engine.Tweening.Shortcuts;

namespace Zarne.UI.Widgets.Components;

/// <summary>Moves its view from a start position by <see cref="diff"/>; the start is taken once, so every replay starts there.</summary>
public sealed class TweenLocalPosition : TweenBase
{
    public Vector3 diff;
    public Vector3? from;
    public bool isInit;

    public override void SetTween()
    {
        KillTween();
        from ??= Transform.LocalPosition;
        Transform.LocalPosition = from.Value;
        Keep(Transform.DOLocalMove(from.Value + diff, duration));
    }

    /// <summary>Starts the motion only the first time it is asked.</summary>
    public void SetTweenOnce()
    {
        if (isInit) return;
        isInit = true;
        SetTween();
    }
}
