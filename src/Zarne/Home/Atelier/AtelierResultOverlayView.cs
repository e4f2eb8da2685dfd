/*
 * Presents the outcome of a craft by reusing the recipe rows of the list inside a full-screen
 * overlay. BuildTemplate creates one layout for weapons and one for items, and SetWeapon or
 * SetItem switches to the fitting one and fills its row. OnClose merges the confirm button with
 * the button on the dark background, and the caller decides what a tap does.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne.Home.Atelier;

/// <summary>What a craft made, over the whole screen: the weapon with its stats, or the item with the amount made.</summary>
public sealed class AtelierResultOverlayView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/Facility/AtelierResultOverlayView";

    internal GameObject weaponLayout = null!, itemLayout = null!;
    internal RecipeWeaponContentUI weaponRow = null!;
    internal RecipeItemContentUI itemRow = null!;
    internal ButtonEx btnConfirm = null!, btnScreen = null!;

    public ButtonEx BtnConfirm => btnConfirm;
    /// <summary>The number made, as the item's row shows it.</summary>
    public string Amount => itemRow.Amount;
    public string WeaponName => weaponRow.TextItemName.Value;
    public RecipeWeaponContentUI WeaponRow => weaponRow;
    public RecipeItemContentUI ItemRow => itemRow;
    public bool IsWeaponShown => weaponLayout.ActiveSelf;

    /// <summary>A tap anywhere or on the button.</summary>
    public IObservable<Unit> OnClose => btnConfirm.OnClickAsObservable().Merge(btnScreen.OnClickAsObservable());

    public static AtelierResultOverlayView Create() => UICreator.CreateOverlayPage<AtelierResultOverlayView>(TemplatePath);

    /// <summary>The weapon made, with what it sells for.</summary>
    public void SetWeapon(Zarne.Master.Weapon weapon)
    {
        // Both layouts are switched on every call, because the view is reused and may still show
        // the other kind from the craft before.
        weaponLayout.SetActive(true);
        itemLayout.SetActive(false);
        // The row expects a recipe id, but only the weapon is known here, so 0 is passed; its
        // button is not interactable in this view.
        weaponRow.SetView(0, weapon, Zarne.Master.Skill.Get(weapon.normal_attack_id));
        // The gold field that holds the crafting price in the list shows the selling price here,
        // so the caption has to change with it.
        weaponRow.SetCoin(weapon.sell_coin);
        weaponRow.SetCoinCaption("atelier_sell_coin");
        weaponRow.SetEndDate(null);
    }

    /// <param name="held">the amount of the item the player holds after the craft</param>
    public void SetItem(Zarne.Master.Item item, int amount, int held)
    {
        weaponLayout.SetActive(false);
        itemLayout.SetActive(true);
        // This fills in the number made and hides the gold block, so no coin or caption is set for
        // items.
        itemRow.SetResultView(item, amount, held);
        itemRow.SetEndDate(null);
    }

    /// <summary>
    /// Places the row 40 above the centre and turns its button off, since closing listens only to
    /// the confirm and screen buttons. It returns the same row so that creation and assignment fit
    /// in one statement.
    /// </summary>
    private static T ResultRow<T>(T row) where T : RecipeRowBase
    {
        row.GameObject.RectTransform!.AnchoredPosition = new Vector2(0, 40);
        row.Button.Interactable = false;
        return row;
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(AtelierResultOverlayView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<AtelierResultOverlayView>();
        // Added first so that the title, the rows and the confirm button lie in front of it.
        var screen = ViewFactory.Panel(go.Transform, "Screen", new Color(0, 0, 0, 0.85f));
        view.btnScreen = screen.AddComponent<ButtonEx>();
        AtelierLayout.Label(go.Transform, "Title", 40, new Vector2(800, 60), new Vector2(0, 280), Zarne.Engine.Text.TextAnchor.MiddleCenter)
            .Value = WordManager.GetWord("atelier_result_title");

        // Both layouts start active, so SetWeapon or SetItem must run for a clean choice between
        // them.
        view.weaponLayout = new GameObject("WeaponLayout", go.Transform, rectTransform: true);
        view.weaponLayout.RectTransform!.Stretch();
        view.weaponRow = ResultRow(RecipeWeaponContentUI.Create(view.weaponLayout.Transform));

        view.itemLayout = new GameObject("ItemLayout", go.Transform, rectTransform: true);
        view.itemLayout.RectTransform!.Stretch();
        view.itemRow = ResultRow(RecipeItemContentUI.Create(view.itemLayout.Transform));

        view.btnConfirm = AtelierLayout.Button(go.Transform, "ConfirmButton", new Vector2(260, 72), new Vector2(0, -270), AtelierLayout.ButtonColor,
            WordManager.GetWord("btn_ok"));
        go.SetActive(false);
        return go;
    }
}
