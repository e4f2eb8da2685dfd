/*
 * Keeps one value and draws it through anchors. Changes to the value, the limits or whole-number
 * mode go through Set, which clamps, rounds, redraws and then reports a real change. Pointer input
 * takes the same path: UpdateDrag turns a screen point into a share of the track and assigns
 * NormalizedValue. Pressed and interactable state comes from Selectable.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine.Input;
using Zarne.Engine.Rx;

namespace Zarne.Engine.UI.Widgets;

/// <summary>
/// A value between a minimum and a maximum, set by dragging the handle or pressing the track. The
/// fill rect and the handle rect follow the value through their anchors.
/// </summary>
public class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private SliderDirection _direction;

    public UiEvent<float> OnValueChanged { get; } = new();

    public IObservable<float> OnValueChangedAsObservable() => OnValueChanged.AsObservable().TakeUntil(this.OnDestroyAsObservable());

    /// <summary>Stretched along the axis from the start to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value; its parent is the area it travels in.</summary>
    public RectTransform? HandleRect { get; set; }

    public float MinValue { get => _min; set { _min = value; Set(_value, true); } }
    public float MaxValue { get => _max; set { _max = value; Set(_value, true); } }
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); } }
    public SliderDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    public float Value { get => _value; set => Set(value, true); }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        // Equal limits would divide by zero. Limits in falling order work: from 10 to 0, a value
        // of 2 gives 0.8.
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = float.Lerp(_min, _max, Math.Clamp(value, 0f, 1f));
    }

    private int AxisIndex => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws when its minimum exceeds its maximum, so the limits are sorted first.
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        float v = Math.Clamp(value, lo, hi);
        // Halves round to the even number: 2.5 becomes 2 and 3.5 becomes 4.
        if (_wholeNumbers) v = MathF.Round(v);
        // An unchanged value can still need redrawing: 5 sits at 0.5 of 0 to 10, but at 0.25 once
        // the maximum is 20.
        if (v == _value) { UpdateVisuals(); return; }
        _value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Assigning FillRect or HandleRect draws nothing by itself, so rects set before enabling
        // are placed here.
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // Tested again because an early return in the base method does not stop this one.
        if (eventData.Button != PointerButton.Left || !IsInteractable()) return;
        // Pressing the handle keeps the value; pressing the track jumps there.
        if (HandleRect is { } h && RectTransformUtility.RectangleContainsScreenPoint(h, eventData.Position)) return;
        UpdateDrag(eventData.Position);
    }

    /// <summary>
    /// No start state is needed, since OnDrag works from the pointer's absolute position.
    /// </summary>
    public virtual void OnBeginDrag(PointerEventData eventData) { }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || !IsInteractable()) return;
        UpdateDrag(eventData.Position);
    }

    private void UpdateDrag(Vector2 screen)
    {
        // The handle's anchors are shares of its parent, so measuring the pointer in that same
        // rect puts the handle under it.
        var area = (HandleRect?.Parent ?? FillRect?.Parent) as RectTransform ?? (RectTransform)Transform;
        var local = RectTransformUtility.ScreenPointToLocalPointInRectangle(area, screen);
        var r = area.Rect;
        float t = AxisIndex == 0 ? (local.X - r.X) / r.Width : (local.Y - r.Y) / r.Height;
        // A track of zero length gives NaN when the pointer is exactly on its start; elsewhere it
        // gives an infinity, which the clamp turns into 0 or 1.
        if (float.IsNaN(t)) return;
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        int a = AxisIndex;
        if (FillRect is { } fill)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // At t 0.3 the fill spans 0 to 0.3, or 0.7 to 1 when reversed.
            if (Reversed) SetAxis(ref min, a, 1f - t); else SetAxis(ref max, a, t);
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }
        if (HandleRect is { } handle)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            float p = Reversed ? 1f - t : t;
            // Equal anchors on the axis make the handle a point that keeps its own size there; on
            // the other axis it stretches across the parent.
            SetAxis(ref min, a, p);
            SetAxis(ref max, a, p);
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else v.Y = value;
    }
}
