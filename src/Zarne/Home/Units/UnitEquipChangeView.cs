using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Home.Weapons;
using Zarne.Player.Models;

namespace Zarne.Home.Units;

/// <summary>The weapon change: the unit's weapons in a list, the chosen one's panel and what it does to the unit's parameters.</summary>
public sealed class UnitEquipChangeView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/UnitSettings/UnitEquipChangeView";

    internal EquipContentUI equipContent = null!;
    internal EquipStatusDiff equipDiff = null!;
    internal WeaponListView weaponListView = null!;
    internal ButtonEx btnDecide = null!;

    public EquipContentUI EquipContent => equipContent;
    public EquipStatusDiff EquipDiff => equipDiff;
    public WeaponListView WeaponListView => weaponListView;
    public ButtonEx DecideButton => btnDecide;
    public IObservable<Unit> OnDecide => btnDecide.OnClickAsObservable();

    public static UnitEquipChangeView Create() => UICreator.CreatePage<UnitEquipChangeView>(TemplatePath);

    /// <summary>The chosen weapon's panel, and its parameters against the carried weapon's.</summary>
    public void SetView(UserWeaponModel current, UserWeaponModel choice)
    {
        equipContent.SetView(choice);
        equipContent.SetWeaponIcon(choice, isEnableButton: false);
        equipDiff.UpdateValues(current.parameter, choice.parameter);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(UnitEquipChangeView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<UnitEquipChangeView>();

        var list = new GameObject(nameof(WeaponListView), go.Transform, rectTransform: true);
        list.RectTransform!.Stretch(0, 0, 480, 0);
        view.weaponListView = list.AddComponent<WeaponListView>();
        // The side panel stands right of the list: the list needs no room for the side menu.
        WeaponListView.BuildParts(view.weaponListView, list.Transform, withCounts: false, withSellButton: false, right: 16);

        var side = new GameObject("Side", go.Transform, rectTransform: true);
        var rt = side.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(1, 1);
        rt.SizeDelta = new Vector2(520, 620);
        rt.AnchoredPosition = new Vector2(-16, -96);
        // The weapon's name, attack and price are written light: a dark ground under them keeps them readable on the light wall.
        ViewFactory.Box(side.Transform, "EquipGround", new Vector2(500, 104), new Vector2(0, 232), new Color(0.06f, 0.08f, 0.13f, 0.85f), raycast: false);
        view.equipContent = EquipContentUI.Build(side.Transform, new Vector2(0, 170));
        view.equipContent.Transform.LocalScale = new Vector3(0.72f, 0.72f, 1f);
        view.equipDiff = EquipStatusDiff.Build(side.Transform, new Vector2(0, -60));
        var decide = ViewFactory.Box(side.Transform, "DecideButton", new Vector2(260, 64), new Vector2(0, -220), PopupLayout.PositiveColor);
        ViewFactory.Label(decide.Transform, "Text", 26, Color.White).Value = WordManager.GetWord("unit_equip_decide");
        view.btnDecide = decide.AddComponent<ButtonEx>();
        return go;
    }
}
