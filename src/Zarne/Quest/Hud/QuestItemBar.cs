using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Quest.Hud;

/// <summary>The item bar: a button that opens the menu of the run's battle items.</summary>
public sealed class QuestItemBar : MonoBehaviour, IQuestItemView, IQuestItemMenuView
{
    private Button open = null!, close = null!;
    private GameObject menu = null!;
    private int buttons;

    public Button OpenButton => open;
    public IQuestItemMenuView QuestMenu => this;

    public static QuestItemBar Create(Transform parent)
    {
        var go = new GameObject("ItemBar", parent, rectTransform: true);
        go.RectTransform!.Stretch();
        var bar = go.AddComponent<QuestItemBar>();
        bar.open = HudParts.Button(go.Transform, "ItemOpenButton", -600, -195, 100, 44, "ITEM").Button;
        bar.menu = HudParts.Box(go.Transform, "ItemMenu", -430, -140, 420, 110, HudParts.Frame, raycast: true);
        bar.close = HudParts.Button(bar.menu.Transform, "CloseButton", 180, 35, 40, 34, "x").Button;
        bar.menu.SetActive(false);
        return bar;
    }

    public void SetActive(bool active) => GameObject.SetActive(active);
    public IObservable<Unit> OpenButtonOnClickAsObservable => open.OnClickAsObservable();
    public IObservable<Unit> CloseButtonOnClickAsObservable => close.OnClickAsObservable();
    public void SetOpenButtonInteractable(bool interactable) => open.Interactable = interactable;
    public void Open() => menu.SetActive(true);
    public void Close() => menu.SetActive(false);

    public IQuestItemButtonView CreateButton()
    {
        int i = buttons++;
        return HudButton.Create(menu.Transform, "Item" + i, -150 + i * 100, -8, 88, 88, "", "");
    }
}
