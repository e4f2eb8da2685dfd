/*
 * Draws a setting as a row whose slider value is an index into the item's ChoiceDatas. Create
 * builds the widgets; SetView then draws an item and subscribes, so that slider changes call
 * Update on the choice at that index. Plus and minus clicks are only exposed: the owner has to
 * connect them to SliderValuePlus and SliderValueMinus, and to call UpdateValue after a change so
 * that the value text and the buttons follow. UpdateView draws an item again, or another one,
 * while the subscription stays.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Layout;
using Zarne.Engine.UI.Widgets;
using Zarne.Home.Option.Items;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Option;

/// <summary>A setting drawn as a slider over its choices, with plus and minus buttons of one step.</summary>
public sealed class SettingItemContentSliderUI : MonoBehaviour
{
    public enum IconType
    {
        None = 0,
        Speaker = 1,
    }

    internal Text txtName = null!, txtValue = null!;
    internal Slider slider = null!;
    internal ButtonEx btnPlusSlider = null!, btnMinusSlider = null!;
    internal GameObject speakerIcon = null!;
    /// <summary>
    /// Null until SetView runs; replaced by each SetView and disposed with the row.
    /// </summary>
    private IDisposable? valueSubscription;

    public SettingItemBase? SettingItem { get; private set; }

    public Slider Slider => slider;

    public ButtonEx BtnPlusSlider => btnPlusSlider;

    public ButtonEx BtnMinusSlider => btnMinusSlider;

    /// <summary>The slider's index now and at every change.</summary>
    public IObservable<int> OnValueChanged => Observable.Defer(() => Observable.Return(slider.Value))
        .Concat(slider.OnValueChangedAsObservable()).Select(v => (int)v);

    public IObservable<Unit> OnPlus => btnPlusSlider.OnClickAsObservable();

    public IObservable<Unit> OnMinus => btnMinusSlider.OnClickAsObservable();

    /// <summary>
    /// Draws without subscribing. SettingItem is replaced before the slider is touched, so a
    /// handler that runs during the redraw sees the new item.
    /// </summary>
    public void UpdateView(SettingItemBase item)
    {
        SettingItem = item;
        txtName.Value = item.Name;
        slider.MinValue = 0;
        // The limits are set before the value, so the index meets the range of its own item:
        // eleven choices give 0 to 10.
        slider.MaxValue = item.ChoiceDatas.Length - 1;
        // Set without notifying, because showing the stored choice is not a change by the player.
        // With no current choice the slider stands at 0.
        slider.SetValueWithoutNotify(item.FirstChoice?.Number ?? 0);
        ShowValue();
    }

    /// <summary>Draws the item and, for the row's life, stores the choice at every slider value.</summary>
    public void SetView(SettingItemBase item)
    {
        UpdateView(item);
        // Without this, a second SetView would store each value twice.
        valueSubscription?.Dispose();
        // OnValueChanged emits the current index on subscription, so Update is called once right
        // here and not only after the first move.
        valueSubscription = OnValueChanged.Subscribe(i =>
        {
            // Reads SettingItem at each value instead of capturing the parameter, so after
            // UpdateView with another item the changes go to that one. With an empty choice list
            // the range check fails for any index and nothing is stored.
            if (SettingItem is { } current && i >= 0 && i < current.ChoiceDatas.Length) current.ChoiceDatas[i].Update();
        });
    }

    /// <summary>
    /// Turns off the button that has no step left: with limits 0 to 10, value 10 disables plus and
    /// 0 disables minus. A single choice gives limits 0 to 0 and disables both.
    /// </summary>
    public void UpdateValue()
    {
        btnPlusSlider.Interactable = slider.Value < slider.MaxValue;
        btnMinusSlider.Interactable = slider.Value > slider.MinValue;
        ShowValue();
    }

    /// <summary>
    /// Assigns Value, not SetValueWithoutNotify, so the step reaches OnValueChanged and is stored
    /// like a drag. At 10 of 10 the sum 11 is cut back to 10.
    /// </summary>
    public void SliderValuePlus() => slider.Value = MathF.Min(slider.Value + 1, slider.MaxValue);

    public void SliderValueMinus() => slider.Value = MathF.Max(slider.Value - 1, slider.MinValue);

    /// <summary>
    /// The picture is looked up again even when the icon is hidden, which gives a row still showing
    /// the plain mark another chance.
    /// </summary>
    public void SetIconType(IconType type)
    {
        speakerIcon.SetActive(type == IconType.Speaker);
        ShowSpeaker(speakerIcon);
    }

    // The speaker's picture where the shipped controls atlas has it; the plain mark stands in where it does not.
    private static void ShowSpeaker(GameObject icon)
    {
        // Leaves when there is no image or it already has a sprite, so repeated calls do no
        // further work once the picture is in place.
        if (icon.GetComponent<Zarne.Engine.UI.Image>() is not { Sprite: null } image) return;
        // White replaces the mark's OnColor only when a sprite was found; otherwise the coloured
        // mark stays.
        if (Zarne.UI.Icons.ControlSprites.Show(image, Zarne.UI.Icons.ControlSprites.Speaker)) image.Color = Color.White;
    }

    /// <summary>
    /// Shows the name of the choice at the slider's index, or an empty text when there is no item
    /// or the index is outside its list.
    /// </summary>
    private void ShowValue()
    {
        int i = (int)slider.Value;
        txtValue.Value = SettingItem is { } item && i >= 0 && i < item.ChoiceDatas.Length ? item.ChoiceDatas[i].Name : "";
    }

    protected override void OnDestroy() => valueSubscription?.Dispose();

    public static SettingItemContentSliderUI Create(Transform parent)
    {
        var go = ViewFactory.Box(parent, "SettingItemContentSliderUI", new Vector2(1140, 90), Vector2.Zero, OptionLayout.RowColor);
        // Matches the height of the box above; change both together.
        go.AddComponent<LayoutElement>().PreferredHeight = 90;
        var row = go.AddComponent<SettingItemContentSliderUI>();
        row.speakerIcon = ViewFactory.Box(go.Transform, "SpeakerIcon", new Vector2(40, 40), new Vector2(-520, 0), OptionLayout.OnColor, raycast: false);
        ShowSpeaker(row.speakerIcon);
        row.txtName = ViewFactory.Label(go.Transform, "Name", 26, Color.White, Zarne.Engine.Text.TextAnchor.MiddleLeft);
        row.txtName.RectTransform.Stretch(90, 0, 760, 0);
        row.btnMinusSlider = OptionLayout.Button(go.Transform, "MinusButton", new Vector2(56, 56), new Vector2(-110, 0), OptionLayout.ButtonColor,
            out var minus, 30);
        minus.Value = "-";
        row.btnPlusSlider = OptionLayout.Button(go.Transform, "PlusButton", new Vector2(56, 56), new Vector2(400, 0), OptionLayout.ButtonColor, out var plus,
            30);
        plus.Value = "+";
        // The bar is 420 wide around x 145, so it runs from -65 to 355, between the minus button
        // ending at -82 and the plus button starting at 372. Moving or resizing one affects the
        // others.
        row.slider = Bar(go.Transform);
        var value = ViewFactory.Box(go.Transform, "Value", new Vector2(60, 56), new Vector2(490, 0), new Color(0, 0, 0, 0), raycast: false);
        row.txtValue = ViewFactory.Label(value.Transform, "Text", 26, Color.White);
        return row;
    }

    /// <summary>
    /// Builds the track with separate full-size areas for the fill and the handle, then hands both
    /// rectangles to the slider so that it can move them.
    /// </summary>
    private static Slider Bar(Transform parent)
    {
        var bar = ViewFactory.Box(parent, "Slider", new Vector2(420, 20), new Vector2(145, 0), OptionLayout.OffColor);
        var fillArea = new GameObject("Fill Area", bar.Transform, rectTransform: true);
        fillArea.RectTransform!.Stretch();
        var fill = ViewFactory.Panel(fillArea.Transform, "Fill", OptionLayout.OnColor, raycast: false);
        var handleArea = new GameObject("Handle Slide Area", bar.Transform, rectTransform: true);
        handleArea.RectTransform!.Stretch();
        var handle = ViewFactory.Box(handleArea.Transform, "Handle", new Vector2(30, 44), Vector2.Zero, Color.White, raycast: false);
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        // The value serves as a choice index and is cast to int; with fractions, 3.2 and 3.9 would
        // both select choice 3.
        slider.WholeNumbers = true;
        return slider;
    }
}
