/*
 * Snaps a scroll view's content horizontally once a drag has lost its speed. After a drag begins,
 * isTouch lets each value change call UpdatePos, which waits until the finger is up and the
 * content is slow, then stops it and tweens to the nearest multiple of horizontalSnap. Right and
 * Left move by whole steps from code and clear isTouch, so their own motion does not trigger that
 * snapping. MoveTo starts each tween and kills the one before it.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Input;
using Zarne.Engine.Tweening;
using Zarne.Engine.Tweening.Shortcuts;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;

namespace Zarne.UI.Widgets.Scrolling;

/// <summary>Beside a plain scroll view: when a horizontal drag slows down, snaps the content to a multiple of a step.</summary>
public sealed class ScrollSnap : MonoBehaviour, IBeginDragHandler, IEndDragHandler
{
    /// <summary>
    /// The step between resting positions, and also the speed limit below which a snap may begin;
    /// at zero or less, drags do not snap.
    /// </summary>
    public float horizontalSnap;
    public float verticalSnap;
    public float snapSpeed = 0.2f;
    private bool isDragging;
    /// <summary>
    /// Stays set after the finger lifts, so value changes from inertia still reach UpdatePos.
    /// </summary>
    private bool isTouch;
    private RectTransform? uiTransform;
    private ScrollRect? scroll;
    private Tween? snapTween;
    private float snapTarget;

    public float HorizontalSnap { get => horizontalSnap; set => horizontalSnap = value; }
    public float VerticalSnap { get => verticalSnap; set => verticalSnap = value; }
    public RectTransform UITransform => uiTransform ??= GameObject.RectTransform!;
    public ScrollRect Scroll => scroll ??= GetComponent<ScrollRect>()
        ?? throw new InvalidOperationException($"{GameObject.Path}: a ScrollSnap needs a ScrollRect on the same object");
    private RectTransform Content => Scroll.Content ?? throw new InvalidOperationException($"{GameObject.Path}: the scroll view has no content");
    /// <summary>
    /// How far the content can move left; zero when it fits the viewport.
    /// </summary>
    public float HorizontalScrollMax => MathF.Max(0f, Content.SizeDelta.X - Scroll.ViewRect.Rect.Width);
    public float VerticalScrollMax => MathF.Max(0f, Content.SizeDelta.Y - Scroll.ViewRect.Rect.Height);

    protected override void Awake() => Scroll.OnValueChanged.AddListener(OnValueChanged);

    protected override void OnDestroy()
    {
        if (scroll is { IsDestroyed: false }) scroll.OnValueChanged.RemoveListener(OnValueChanged);
    }

    private void OnValueChanged(Vector2 _)
    {
        if (isTouch) UpdatePos();
    }

    public void OnBeginDrag(PointerEventData eventData) => isDragging = isTouch = true;

    public void OnEndDrag(PointerEventData eventData)
    {
        isDragging = false;
        // A release without speed may bring no further value change, so the check is made here as
        // well.
        UpdatePos();
    }

    public void UpdatePos()
    {
        if (isDragging) return;
        var content = Content;
        float x = content.LocalPosition.X;
        float vx = Scroll.Velocity.X;
        // Snaps only strictly between the two ends, where x is negative and -x is below the
        // maximum, and only when the speed is under the step's value.
        if (!(x < 0 && MathF.Abs(vx) < horizontalSnap && horizontalSnap > 0 && HorizontalScrollMax > -x)) return;
        // Remaining velocity would push the content against the tween.
        Scroll.Velocity = Scroll.Velocity with { X = 0 };
        // Rounds to the nearest step, given that x is negative: with a step of 100, -130 gives
        // -1.8, truncated to -1, so -100; -160 gives -2.1, so -200.
        float target = horizontalSnap * MathF.Truncate((x - 0.5f * horizontalSnap) / horizontalSnap);
        // The snap's own motion raises value changes; restarting the same snap would only slow it.
        if (snapTween is { IsActive: true, IsComplete: false } && snapTarget == target) return;
        MoveTo(target);
    }

    private void MoveTo(float target)
    {
        // Two live tweens would both write the content's x position.
        snapTween?.Kill();
        snapTarget = target;
        snapTween = Content.DOLocalMoveX(target, snapSpeed);
    }

    public void Right(int count)
    {
        isTouch = false;
        var content = Content;
        // Moves the content right, towards the start at 0, counting from its present position:
        // from -250 with a step of 100, a count of 1 gives -150 and a count of 3 stops at 0.
        MoveTo(MathF.Min(content.LocalPosition.X + horizontalSnap * count, 0f));
    }

    public void Left(int count)
    {
        isTouch = false;
        var content = Content;
        // The mirror case, stopped at the far end: with a maximum of 400, one step of 100 from
        // -350 ends at -400.
        MoveTo(MathF.Max(content.LocalPosition.X - horizontalSnap * count, -HorizontalScrollMax));
    }
}
