using Zarne.Engine.Core;

namespace Zarne.UI.Widgets;

/// <summary>Detects a press held past a threshold; the button feeds it its pointer events.</summary>
public sealed class LongPressHandler : MonoBehaviour
{
    internal float thresholdPressTime = 0.33f;
    internal float pressingSeconds;
    internal bool isEnable = true;
    internal bool isPressing;

    public event Action? onLongPressEnter;
    public event Action? onLongPressExit;
    public event Action? onLongPressing;

    public float ThresholdPressTime { get => thresholdPressTime; set => thresholdPressTime = value; }
    public bool IsPressing => isPressing;

    public void OnPointerDown() => isPressing = true;

    /// <summary>Ends the press; true when it was a long press.</summary>
    public bool OnPointerUp()
    {
        bool isLong = pressingSeconds >= thresholdPressTime;
        if (isLong) onLongPressExit?.Invoke();
        pressingSeconds = 0;
        isEnable = true;
        isPressing = false;
        return isLong;
    }

    // Coming back over the button does not resume a press that left it.
    public void OnPointerEnter() { }

    public void OnPointerExit() => OnPointerUp();

    protected override void Update()
    {
        if (!isPressing) return;
        if (isEnable)
        {
            pressingSeconds += Context.Time.DeltaTime;
            if (pressingSeconds >= thresholdPressTime)
            {
                onLongPressEnter?.Invoke();
                isEnable = false;
            }
        }
        else if (pressingSeconds >= thresholdPressTime)
        {
            onLongPressing?.Invoke();
        }
    }
}
