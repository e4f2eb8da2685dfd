using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Tweening;
using Zarne.Home.QuestSelect.EventQuest.Model;
using Zarne.UI;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>The scrollable map of an event: its places, the lines between them and the event's unit on its place.</summary>
public sealed class EventQuestMap : MapBase<EventQuestMapPlace, EventQuestMapConnector, EventQuestMapPlaceDTO>
{
    public static readonly Vector2 CenterOffset = new(0, 0.1f), CenterLeftOffset = new(0.1f, 0.1f);

    internal Transform objectParent = null!;
    internal Transform unitParent = null!;
    internal ObservableScrollRect scroll = null!;
    internal float focusTimeSec = 0.2f;
    internal Ease focusEase = Ease.InOutFlash;
    private Tween? focusTween;
    private MenuSpineUnit? unit;

    public override Transform Parent => objectParent;
    public ObservableScrollRect Scroll => scroll;
    public MenuSpineUnit? Unit => unit;
    public Transform UnitParent => unitParent;
    public float FocusTimeSec => focusTimeSec;

    public override EventQuestMapPlace CreateSquare(Transform parent) => EventQuestMapPlace.Create(parent);

    public override EventQuestMapConnector CreateConnector(Transform parent) => EventQuestMapConnector.Create(parent);

    public Vector2 GetCurrentScrollPosition => scroll.NormalizedPosition;

    public IObservable<Unit> OnBeginDrag => scroll.OnBeginDragAsObservable;

    public void FocusCenter(int placeId, bool immediate) => FocusCore(placeId, immediate, CenterOffset);

    public void FocusCenterLeft(int placeId, bool immediate) => FocusCore(placeId, immediate, CenterLeftOffset);

    /// <summary>Scrolls so the place sits at the centre of the view, moved by the offset (in normalized units).</summary>
    public void FocusCore(int placeId, bool immediate, Vector2 offset)
    {
        focusTween?.Kill();
        focusTween = null;
        if (GetSquare(placeId) is not { } square) return;
        var target = FocusTarget(scroll.Content!.SizeDelta, square.Rect.AnchoredPosition, scroll.GameObject.RectTransform!.Rect.Size, offset);
        if (immediate) scroll.NormalizedPosition = target;
        else focusTween = Context.Tweens.To(() => scroll.NormalizedPosition, v => scroll.NormalizedPosition = v, target, focusTimeSec).SetEase(focusEase);
    }

    /// <summary>
    /// The normalized scroll position that puts a point of the content (measured from the content's centre, y up)
    /// at the centre of the viewport, clamped to the content.
    /// </summary>
    public static Vector2 FocusTarget(Vector2 content, Vector2 point, Vector2 viewport, Vector2 offset)
    {
        float x = content.X <= viewport.X ? 0 : offset.X + (point.X + content.X * 0.5f - viewport.X * 0.5f) / (content.X - viewport.X);
        float y = content.Y <= viewport.Y ? 0 : offset.Y + (point.Y + content.Y * 0.5f - viewport.Y * 0.5f) / (content.Y - viewport.Y);
        return new Vector2(Math.Clamp(x, 0, 1), Math.Clamp(y, 0, 1));
    }

    /// <summary>Puts the event's unit, facing left, just below its place.</summary>
    public void SetUnit(int placeId, int nextPlaceId, int unitId)
    {
        if (unit is not null) Destroy(unit.GameObject);
        unit = null;
        if (GetSquare(placeId) is not { } square) return;
        unitParent.LocalPosition = square.Transform.LocalPosition + new Vector3(0, -10, 0);
        unit = MenuSpineUnit.Create(unitParent, unitId);
    }

    /// <summary>Lights every line that starts from an open place.</summary>
    public void SetConnector(IReadOnlyCollection<int> openPlaceIds)
    {
        foreach (var c in Connectors) c.SetUnlock(openPlaceIds.Contains(c.ConnectFromUniqueId));
    }

    protected override void OnDestroy() => focusTween?.Kill();
}
