using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Tweening;
using Zarne.Engine.Tweening.Shortcuts;

namespace Zarne.UI.Widgets.Components;

/// <summary>Turns its view endlessly about z, once every 4.5 s.</summary>
public sealed class AutoTurn : MonoBehaviour
{
    private Tween? tween;

    protected override void Start()
    {
        // 359 rather than 360: the restart from 0 would otherwise repeat one angle.
        tween = Transform.DOLocalRotate(new Vector3(0, 0, 359), 4.5f, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    protected override void OnDestroy() => tween?.Kill();
}
