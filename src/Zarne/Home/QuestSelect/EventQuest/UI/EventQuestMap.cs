using System.Numerics;
using System.Reactive;
using Zarne.Engine.Core;
using Zarne.Engine.Tweening;
using Zarne.Engine.Tweening.Shortcuts;
using Zarne.Home.QuestSelect.EventQuest.Model;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>The map of an event, panned and zoomed: its places, the lines between them and the event's unit on its place.</summary>
public sealed class EventQuestMap : MapBase<EventQuestMapPlace, EventQuestMapConnector, EventQuestMapPlaceDTO>
{
    public static readonly Vector2 CenterOffset = new(0, 0.1f), CenterLeftOffset = new(0.1f, 0.1f);

    internal Transform objectParent = null!;
    internal Transform unitParent = null!;
    internal EventQuestMapTouchHandler panZoom = null!;
    internal float focusTimeSec = 0.2f;
    internal Ease focusEase = Ease.InOutFlash;
    private Tween? focusTween;
    private MenuSpineUnit? unit;

    public override Transform Parent => objectParent;
    public EventQuestMapTouchHandler PanZoom => panZoom;
    public MenuSpineUnit? Unit => unit;
    public Transform UnitParent => unitParent;
    public float FocusTimeSec => focusTimeSec;

    public override EventQuestMapPlace CreateSquare(Transform parent) => EventQuestMapPlace.Create(parent);

    public override EventQuestMapConnector CreateConnector(Transform parent) => EventQuestMapConnector.Create(parent);

    /// <summary>Where the map stands, in the normalized form of a scroll view (the event's other pages place their background by it).</summary>
    public Vector2 GetCurrentScrollPosition
    {
        get
        {
            panZoom.Fit();
            return panZoom.NormalizedPosition;
        }
    }

    public IObservable<Unit> OnBeginDrag => panZoom.OnBeginDragAsObservable;

    public void FocusCenter(int placeId, bool immediate) => FocusCore(placeId, immediate, CenterOffset);

    public void FocusCenterLeft(int placeId, bool immediate) => FocusCore(placeId, immediate, CenterLeftOffset);

    /// <summary>Moves the map so the place sits at the centre of the view, moved by the offset (in normalized units).</summary>
    public void FocusCore(int placeId, bool immediate, Vector2 offset)
    {
        focusTween?.Kill();
        focusTween = null;
        if (GetSquare(placeId) is not { } square) return;
        panZoom.Fit();
        float r = panZoom.rate.Value;
        var target = panZoom.PositionOf(FocusTarget(panZoom.Content.SizeDelta * r, square.Rect.AnchoredPosition * r, panZoom.DisplaySize, offset));
        var content = panZoom.Content;
        if (immediate) content.LocalPosition = target;
        else focusTween = content.DOLocalMove(target, focusTimeSec).SetEase(focusEase);
    }

    /// <summary>
    /// The normalized place that puts a point of the content (measured from the content's centre, y up)
    /// at the centre of the viewport, clamped to the content.
    /// </summary>
    public static Vector2 FocusTarget(Vector2 content, Vector2 point, Vector2 viewport, Vector2 offset)
    {
        float x = content.X <= viewport.X ? 0 : offset.X + (point.X + content.X * 0.5f - viewport.X * 0.5f) / (content.X - viewport.X);
        float y = content.Y <= viewport.Y ? 0 : offset.Y + (point.Y + content.Y * 0.5f - viewport.Y * 0.5f) / (content.Y - viewport.Y);
        return new Vector2(Math.Clamp(x, 0, 1), Math.Clamp(y, 0, 1));
    }

    // How far right of its place the figure stands, in the unit parent's own (half-size) units: clear of the pin and its name.
    private const float FigureBesidePlace = 250f;

    /// <summary>Puts the event's unit at its place, standing beside the pin and facing it, so the pin never hides its face.</summary>
    public void SetUnit(int placeId, int nextPlaceId, int unitId)
    {
        if (unit is not null) Destroy(unit.GameObject);
        unit = null;
        if (GetSquare(placeId) is not { } square) return;
        unitParent.LocalPosition = square.Transform.LocalPosition + new Vector3(0, -10, 0);
        unit = MenuSpineUnit.Create(unitParent, unitId);
        unit.Transform.LocalPosition = new Vector3(FigureBesidePlace, 0, 0);
    }

    /// <summary>Lights every line that starts from an open place.</summary>
    public void SetConnector(IReadOnlyCollection<int> openPlaceIds)
    {
        foreach (var c in Connectors) c.SetUnlock(openPlaceIds.Contains(c.ConnectFromUniqueId));
    }

    protected override void OnDestroy() => focusTween?.Kill();
}
