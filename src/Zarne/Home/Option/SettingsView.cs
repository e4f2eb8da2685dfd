/*
 * Builds the settings screen and keeps one row per kind of item. Create lays out the tabs, the
 * reset button and one group per category inside a single scroll list. SetView then adds a row for
 * an item kind it has not met and redraws the row of one it has, while SwitchTab picks the group
 * on view. Rows store a changed choice through handlers attached here, but tab and reset clicks
 * only go out as streams, and the page that subscribes acts on them.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI.Layout;
using Zarne.Engine.UI.Widgets;
using Zarne.Home.Option.Items;
using Zarne.UI;

namespace Zarne.Home.Option;

/// <summary>The settings on four tabs, one row per item under its tab, and the reset button.</summary>
public sealed class SettingsView : ViewBase
{
    internal ScrollRect scrollview = null!;
    internal GameObject goSystem = null!, goSound = null!, goMission = null!, goNotification = null!;
    internal Transform systemParent = null!, soundParent = null!, missionParent = null!, notificationParent = null!;
    internal OptionSwitchButton tabSystem = null!, tabSound = null!, tabMission = null!, tabNotification = null!;
    internal ButtonEx btnReset = null!;
    private readonly ReactiveCollection<SettingItemContentSliderUI> sliderContents = new();
    private readonly ReactiveCollection<SettingItemContentSwitchUI> switchContents = new();

    public IReadOnlyList<SettingItemContentSliderUI> SliderContents => sliderContents;

    public IReadOnlyList<SettingItemContentSwitchUI> SwitchContents => switchContents;

    /// <summary>
    /// Turns each tab's click into its category. A click changes nothing in the view by itself: the
    /// subscriber has to call SwitchTab. The tab fields are read when the property is, so Create
    /// must have set them.
    /// </summary>
    public IObservable<SettingCategory> OnClickTab => Observable.Merge(
        tabSystem.OnClick.Select(_ => SettingCategory.System),
        tabSound.OnClick.Select(_ => SettingCategory.Sound),
        tabMission.OnClick.Select(_ => SettingCategory.ZoqMission),
        tabNotification.OnClick.Select(_ => SettingCategory.Notification));

    public IObservable<System.Reactive.Unit> OnReset => btnReset.OnClickAsObservable();

    /// <summary>Draws every item, redrawing its row when one exists and making it otherwise.</summary>
    public void SetView(IEnumerable<SettingItemBase> items)
    {
        foreach (var item in items)
        {
            // Only the slider type has a row of its own kind; any other select type is drawn as
            // buttons.
            if (item.SelectType == SelectType.Slider) SetSlider(item);
            else SetSwitch(item);
        }
    }

    private void SetSlider(SettingItemBase item)
    {
        // Rows are matched by the item's type rather than by reference, so another item object of
        // the same type reuses the row instead of adding a second one.
        if (sliderContents.FirstOrDefault(r => r.SettingItem?.SettingItemType == item.SettingItemType) is { } existing)
        {
            existing.UpdateView(item);
            existing.UpdateValue();
            return;
        }
        var row = SettingItemContentSliderUI.Create(ParentOf(item.Category));
        row.SetIconType(SettingItemContentSliderUI.IconType.Speaker);
        row.UpdateView(item);
        row.OnValueChanged.Subscribe(i =>
        {
            // The slider reports an index into the choices. The item is read from the row at the
            // time of the event, not taken from the parameter captured when the row was made. An
            // index outside the array, such as 5 with five choices, stores nothing, yet the row
            // still refreshes its value below.
            if (row.SettingItem is { } current && i >= 0 && i < current.ChoiceDatas.Length) current.ChoiceDatas[i].Update();
            row.UpdateValue();
        }).AddTo(row);
        row.OnPlus.Subscribe(_ => row.SliderValuePlus()).AddTo(row);
        row.OnMinus.Subscribe(_ => row.SliderValueMinus()).AddTo(row);
        sliderContents.Add(row);
    }

    private void SetSwitch(SettingItemBase item)
    {
        if (switchContents.FirstOrDefault(r => r.SettingItem?.SettingItemType == item.SettingItemType) is { } existing)
        {
            existing.UpdateView(item);
            return;
        }
        var row = SettingItemContentSwitchUI.Create(ParentOf(item.Category));
        // This also sets the row's SettingItem, which the lookup above matches on; a row added
        // without it would not be found by the next SetView, and a duplicate would appear.
        row.UpdateView(item);
        // Subscribed only when the row is made. The redraw path returns earlier, so repeated
        // SetView calls do not make one click run the handler twice.
        row.OnSwitch.Subscribe(row.OnClickSwitch).AddTo(row);
        switchContents.Add(row);
    }

    /// <summary>
    /// The last arm takes Notification and any category not listed, so a new category needs its own
    /// arm here or its rows land among the notifications.
    /// </summary>
    private Transform ParentOf(SettingCategory category) => category switch
    {
        SettingCategory.System => systemParent,
        SettingCategory.Sound => soundParent,
        SettingCategory.ZoqMission => missionParent,
        _ => notificationParent,
    };

    /// <summary>Only that tab's content is shown, its tab on, and the list back at its top.</summary>
    public void SwitchTab(SettingCategory category)
    {
        goSystem.SetActive(category == SettingCategory.System);
        goSound.SetActive(category == SettingCategory.Sound);
        goMission.SetActive(category == SettingCategory.ZoqMission);
        goNotification.SetActive(category == SettingCategory.Notification);
        tabSystem.Switch(category == SettingCategory.System);
        tabSound.Switch(category == SettingCategory.Sound);
        tabMission.Switch(category == SettingCategory.ZoqMission);
        tabNotification.Switch(category == SettingCategory.Notification);
        // The groups share one scroll list, so without this the offset scrolled to on one tab
        // would carry over to the next.
        scrollview.VerticalNormalizedPosition = 1;
    }

    protected override void OnDestroy()
    {
        sliderContents.Dispose();
        switchContents.Dispose();
    }

    public static SettingsView Create(Transform parent)
    {
        // The using declaration holds this scope open until the method returns, so the whole tree
        // is built inside it.
        using var construction = parent.Context.BeginConstruction();
        OptionLayout.Root<SettingsView>(parent, "SettingsView", out var view);
        var t = view.Transform;
        view.tabSystem = Tab(t, "TabSystem", 0, "settings_tab_system");
        view.tabSound = Tab(t, "TabSound", 1, "settings_tab_sound");
        view.tabMission = Tab(t, "TabMission", 2, "settings_tab_mission");
        view.tabNotification = Tab(t, "TabNotification", 3, "settings_tab_notification");
        view.btnReset = OptionLayout.Button(t, "ResetButton", new Vector2(260, 56), new Vector2(490, 210), OptionLayout.ButtonColor, out var reset, 24);
        reset.Value = WordManager.GetWord("settings_btn_reset");
        view.scrollview = PopupListLayout.List(t, new Vector2(1200, 480), new Vector2(0, -100), out var content, out _);
        var column = content.GameObject.GetComponent<VerticalLayoutGroup>()!;
        // Rows size themselves to their shown parts; the column asks for those sizes each layout pass.
        column.ChildControlHeight = true;
        column.Spacing = 12;
        column.Padding = new RectOffset(0, 0, 16, 16);
        view.goSystem = Group(content, "System", out view.systemParent);
        view.goSound = Group(content, "Sound", out view.soundParent);
        view.goMission = Group(content, "Mission", out view.missionParent);
        view.goNotification = Group(content, "Notification", out view.notificationParent);
        // The view is handed over hidden and with no tab chosen. The caller runs SwitchTab and
        // SetView before showing it, as the settings page does.
        view.GameObject.SetActive(false);
        return view;
    }

    private static OptionSwitchButton Tab(Transform parent, string name, int index, string word)
    {
        // Tabs stand 170 apart: index 0 gives x = -485, then -315, -145 and 25.
        var tab = OptionSwitchButton.Create(parent, name, new Vector2(-560 + index * 170 + 75, 210));
        tab.SetText(WordManager.GetWord(word));
        return tab;
    }

    /// <summary>
    /// Makes the container for one tab's rows. Its height starts at 0 and is set by the size fitter
    /// from what the rows prefer: two switch rows of 110 with the spacing of 12 come to 232. The
    /// rows become direct children of the returned object, so switching it on or off takes them
    /// along.
    /// </summary>
    private static GameObject Group(Zarne.Engine.UI.RectTransform content, string name, out Transform rows)
    {
        var go = new GameObject(name, content.Transform, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(1140, 0);
        var column = go.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 12;
        column.ChildControlHeight = true;
        column.ChildControlWidth = false;
        column.ChildForceExpandHeight = false;
        column.ChildForceExpandWidth = false;
        go.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        rows = go.Transform;
        return go;
    }
}
