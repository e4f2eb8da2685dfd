/*
 * Places up to two home unit figures in slots under one moving rectangle, slides that rectangle
 * sideways and passes on taps. Create builds the slots and buttons and must run first, since the
 * fields it fills are used unchecked. SetUnit then makes the figures on demand and positions the
 * slots; taps and animations for a slot without a live figure are dropped. Sliding moves only the
 * shared rectangle, so the slots keep their spacing.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Tweening;
using Zarne.Engine.UI;

namespace Zarne.Home.Top;

/// <summary>The two home unit slots of the top view: placing, moving with the side menu, and their taps.</summary>
public sealed partial class UnitArea : MonoBehaviour
{
    public const float SOLO_UNIT_POS_X = 0f;
    public const float DUO_UNIT_POS_X_L = -165f;
    public const float DUO_UNIT_POS_X_R = 165f;
    public const float IPAD_OFFSET_X = -60f;
    public const float LEFT_POS_X = -217f;
    public const float CENTER_POS_X = 0f;

    internal GameObject root = null!;
    internal RectTransform moveObject = null!;
    internal RectTransform parentUnitOne = null!;
    internal RectTransform parentUnitTwo = null!;
    internal ButtonEx btnUnitOne = null!;
    internal ButtonEx btnUnitTwo = null!;
    internal float moveAnimSec = 0.1666f;
    private StandingUnit? unitOne;
    private StandingUnit? unitTwo;
    private Tween? moveTween;
    private ShellServices shell = null!;

    public StandingUnit? UnitOne => unitOne is { IsDestroyed: false } ? unitOne : null;

    public StandingUnit? UnitTwo => unitTwo is { IsDestroyed: false } ? unitTwo : null;

    public RectTransform MoveObject => moveObject;

    public RectTransform ParentUnitOne => parentUnitOne;

    public RectTransform ParentUnitTwo => parentUnitTwo;

    /// <summary>
    /// The figure is looked up at each tap, not on subscribing, so a subscription made before
    /// SetUnit works once the figure exists.
    /// </summary>
    public IObservable<Unit> OnClickUnitOne => btnUnitOne.OnClickAsObservable().Where(_ => UnitOne is not null);

    public IObservable<Unit> OnClickUnitTwo => btnUnitTwo.OnClickAsObservable().Where(_ => UnitTwo is not null);

    private bool IsIPad => shell.Canvas?.UIAspect == AspectType.IPad;

    public void SetUnit(int unitIdOne, int unitIdTwo)
    {
        var one = unitIdOne != 0;
        parentUnitOne.GameObject.SetActive(one);
        if (one)
        {
            // A live figure is reused; one destroyed since the last call reads as null here and is
            // made anew.
            unitOne = UnitOne ?? StandingUnit.Create(parentUnitOne, IsIPad ? IPAD_OFFSET_X : 0f, shell.Random);
            // Repeating the same id leaves the figure untouched, and an id without a figure keeps
            // whatever the slot held.
            if (unitOne.UnitId != unitIdOne && TopPage.HasFigure(unitIdOne)) unitOne.SetUnit(unitIdOne);
        }
        var two = unitIdTwo != 0;
        parentUnitTwo.GameObject.SetActive(two);
        if (two)
        {
            unitTwo = UnitTwo ?? StandingUnit.Create(parentUnitTwo, 0f, shell.Random);
            if (unitTwo.UnitId != unitIdTwo && TopPage.HasFigure(unitIdTwo)) unitTwo.SetUnit(unitIdTwo);
        }
        if (one && two)
        {
            SetX(parentUnitOne, DUO_UNIT_POS_X_L);
            SetX(parentUnitTwo, DUO_UNIT_POS_X_R);
        }
        else
        {
            SetX(parentUnitOne, SOLO_UNIT_POS_X);
        }
    }

    public void MoveToLeft() => Move(LEFT_POS_X);

    public void MoveToCenter()
    {
        var both = parentUnitOne.GameObject.ActiveSelf && parentUnitTwo.GameObject.ActiveSelf;
        // On an iPad unit one is created with an offset of -60. Counting that as a shift in x, 60
        // brings a lone unit to 0, and 30 puts a pair at -165 - 60 + 30 = -195 and 165 + 30 = 195,
        // even about the centre.
        Move(IsIPad ? (both ? 30f : 60f) : CENTER_POS_X);
    }

    public void PlayAnimationUnitOne(string animName) => PlayOnce(UnitOne, animName);

    public void PlayAnimationUnitTwo(string animName) => PlayOnce(UnitTwo, animName);

    private static void PlayOnce(StandingUnit? unit, string animName)
    {
        if (unit is null) return;
        unit.SetFaceAnimation(animName, false, true, false, true);
        unit.SetBodyAnimation(animName, false, true, false, true);
    }

    private void Move(float x)
    {
        // Two running tweens would both write the position, so the earlier one ends first; the new
        // one starts from wherever the rectangle is now.
        moveTween?.Kill();
        var target = new Vector2(x, moveObject.AnchoredPosition.Y);
        moveTween = EngineRoot.TweensOf(Context).To(() => moveObject.AnchoredPosition, p => moveObject.AnchoredPosition = p, target, moveAnimSec)
            .SetUpdate(true);
    }

    protected override void OnDisable()
    {
        moveTween?.Kill();
        moveTween = null;
    }

    private static void SetX(RectTransform rt, float x) => rt.AnchoredPosition = new Vector2(x, rt.AnchoredPosition.Y);
}
