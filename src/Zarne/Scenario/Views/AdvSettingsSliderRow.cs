/*
 * Shows a level from 0 to MaxLevel on a slider and reports changes to the callback given to
 * SetView. The minus and plus buttons only move the slider, so dragging and clicking reach the
 * callback by the same path.
 */
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Zarne.UI;

namespace Zarne.Scenario.Views;

/// <summary>One row of the reader settings: a label and a slider of eleven levels with minus and plus.</summary>
public sealed class AdvSettingsSliderRow : MonoBehaviour
{
    public const int MaxLevel = 10;

    internal Text? label;
    internal Slider? slider;
    internal ButtonEx? minusButton, plusButton;
    private Action<int>? apply;

    public int Level => (int)MathF.Round(slider!.Value);
    public ButtonEx MinusButton => minusButton!;
    public ButtonEx PlusButton => plusButton!;
    public string Label => label?.Value ?? "";

    public void SetView(string text, int level, Action<int> onLevel)
    {
        if (label is not null) label.Value = text;
        // The level is clamped (12 becomes 10) and the callback stored before the slider is
        // observed, so no value from before this call reaches onLevel.
        slider!.Value = Math.Clamp(level, 0, MaxLevel);
        apply = onLevel;
        slider.OnValueChangedAsObservable().Subscribe(v => apply?.Invoke((int)MathF.Round(v))).AddTo(this);
        MinusButton.OnClickAsObservable().Subscribe(_ => SliderValueMinus()).AddTo(this);
        PlusButton.OnClickAsObservable().Subscribe(_ => SliderValuePlus()).AddTo(this);
    }

    public void SliderValueMinus()
    {
        // At the end of the range the click does nothing, so the callback does not run.
        if (Level > 0) slider!.Value = Level - 1;
    }

    public void SliderValuePlus()
    {
        if (Level < MaxLevel) slider!.Value = Level + 1;
    }
}
