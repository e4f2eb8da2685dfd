/*
 * Builds in code the two templates of the settings popup: the window with an empty column for
 * rows, and a single slider row. BuildTemplate stores the column in sliderParent, where NewRow
 * later places its row instances. Texts, levels and callbacks are not set here; Build and SetView
 * supply them on the instances.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Scenario.Views;

public sealed partial class AdvSettingsPopup
{
    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<AdvSettingsPopup>(context, "AdvSettingsPopup", new Vector2(820, 520), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        var rows = new GameObject("Sliders", window, rectTransform: true);
        rows.RectTransform!.Stretch(30, 30, 30, 90);
        var layout = rows.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 12;
        // The group sets the width, so the row template can leave its own at 0, but leaves the
        // height to the row. Four rows of 80 with three gaps of 12 take 356 units.
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandHeight = false;
        popup.sliderParent = rows.Transform;
        return popup.GameObject;
    }

    internal static GameObject BuildRowTemplate(EngineContext context)
    {
        var go = new GameObject("SliderRow", context, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(0, 80);
        var row = go.AddComponent<AdvSettingsSliderRow>();
        row.label = AdvLayout.Label(go.Transform, "Label", 24, TextAnchor.MiddleLeft);
        row.label.RectTransform.Stretch(0, 0, 520, 0);
        row.minusButton = AdvLayout.Button(go.Transform, "MinusButton", new Vector2(56, 56), new Vector2(-120, 0), "−");
        // Centred at 60 and 280 wide, the slider spans -80 to 200; the buttons at -120 and 240, 56
        // wide, leave a gap of 12 on each side.
        var sliderGo = ViewFactory.Box(go.Transform, "Slider", new Vector2(280, 20), new Vector2(60, 0), new Color(0.3f, 0.3f, 0.35f, 1f));
        var fill = new GameObject("Fill", sliderGo.Transform, rectTransform: true);
        fill.RectTransform!.Stretch();
        fill.AddComponent<Image>().Color = new Color(0.85f, 0.45f, 0.2f, 1f);
        var slider = sliderGo.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.MinValue = 0;
        // Shares MaxLevel with the clamp in SetView and the limit of the plus button, so the three
        // agree.
        slider.MaxValue = AdvSettingsSliderRow.MaxLevel;
        slider.WholeNumbers = true;
        row.slider = slider;
        row.plusButton = AdvLayout.Button(go.Transform, "PlusButton", new Vector2(56, 56), new Vector2(240, 0), "+");
        return go;
    }
}
