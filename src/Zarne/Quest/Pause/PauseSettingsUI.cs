/*
 * Connects the pause menu's setting rows to the setting items it is handed. Create builds a fixed
 * set of rows, three sliders and two switches, and SetInit pairs them with items by type and
 * order. A slider move then updates the item's choice with that index, while a switch tap goes to
 * the row itself. QuestPauseMenu calls SetInit again after a reset, so the links live in bindings
 * and are replaced as a whole.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Widgets;
using Zarne.Home.Option;
using Zarne.Home.Option.Items;
using Zarne.Quest.Hud;

namespace Zarne.Quest.Pause;

/// <summary>The settings tab: the three volume sliders, the two automatic switches and the reset button.</summary>
public sealed class PauseSettingsUI : MonoBehaviour
{
    private const float RowScale = 0.78f;

    internal readonly List<SettingItemContentSliderUI> sliders = new();
    internal readonly List<SettingItemContentSwitchUI> switches = new();
    internal Button btn = null!;
    private CompositeDisposable bindings = new();

    public IReadOnlyList<SettingItemContentSliderUI> Sliders => sliders;
    public IReadOnlyList<SettingItemContentSwitchUI> Switches => switches;
    public Button ResetButton => btn;
    public IObservable<Unit> OnReset => btn.OnClickAsObservable();

    /// <summary>Binds each slider item to the next slider row and each switch item to the next switch row.</summary>
    public void SetInit(IReadOnlyList<SettingItemBase> settingItems)
    {
        // The old links go first, or a row would answer twice after a second call. A new
        // CompositeDisposable is needed because a disposed one disposes whatever is added to it.
        bindings.Dispose();
        bindings = new CompositeDisposable();
        int slider = 0, toggle = 0;
        foreach (var item in settingItems)
        {
            // Items of other types, or beyond the last row of their type, are passed over.
            if (item.SelectType == SelectType.Slider && slider < sliders.Count) BindSlider(sliders[slider++], item);
            else if (item.SelectType == SelectType.Switch && toggle < switches.Count) BindSwitch(switches[toggle++], item);
        }
    }

    private void BindSlider(SettingItemContentSliderUI row, SettingItemBase item)
    {
        // The row is filled before the subscription below, so a change raised by the filling
        // reaches no handler here.
        row.UpdateView(item);
        row.UpdateValue();
        bindings.Add(row.Slider.OnValueChangedAsObservable().Select(v => (int)v).Subscribe(i =>
        {
            // The slider's value is an index into ChoiceDatas, cut to a whole number (2.9 gives
            // 2); an index outside the array updates no choice.
            if (i >= 0 && i < item.ChoiceDatas.Length) item.ChoiceDatas[i].Update();
            row.UpdateValue();
        }));
        bindings.Add(row.OnPlus.Subscribe(_ => row.SliderValuePlus()));
        bindings.Add(row.OnMinus.Subscribe(_ => row.SliderValueMinus()));
    }

    private void BindSwitch(SettingItemContentSwitchUI row, SettingItemBase item)
    {
        row.UpdateView(item);
        bindings.Add(row.OnSwitch.Subscribe(row.OnClickSwitch));
    }

    public void SetActive(bool active) => GameObject.SetActive(active);

    protected override void OnDestroy() => bindings.Dispose();

    public static PauseSettingsUI Create(GameObject panel)
    {
        var ui = panel.AddComponent<PauseSettingsUI>();
        float y = 200;
        void Place(GameObject row, float height)
        {
            row.Transform.LocalScale = new Vector3(RowScale, RowScale, 1);
            // y holds the top edge of the next row: half the scaled height leads to the centre,
            // the other half and a gap of 8 to the next top. A slider takes 90 * 0.78 = 70.2, so
            // the first two centres are 164.9 and 86.7.
            y -= height * RowScale / 2;
            row.RectTransform!.AnchoredPosition = new Vector2(0, y);
            y -= height * RowScale / 2 + 8;
        }
        for (int i = 0; i < 3; i++)
        {
            var row = SettingItemContentSliderUI.Create(panel.Transform);
            row.SetIconType(SettingItemContentSliderUI.IconType.Speaker);
            Place(row.GameObject, 90);
            ui.sliders.Add(row);
        }
        for (int i = 0; i < 2; i++)
        {
            var row = SettingItemContentSwitchUI.Create(panel.Transform);
            Place(row.GameObject, 110);
            ui.switches.Add(row);
        }
        // Beside the close button, under the rows.
        ui.btn = HudParts.Button(panel.Transform, "ResetButton", 430, -285, 300, 64, WordManager.GetWord("settings_btn_reset"), 24,
            new Color(0.3f, 0.32f, 0.4f)).Button;
        return ui;
    }
}
