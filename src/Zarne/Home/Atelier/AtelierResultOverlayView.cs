using System.Globalization;
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Atelier;

/// <summary>What a craft made, over the whole screen: the weapon with its stats, or the item with the amount made.</summary>
public sealed class AtelierResultOverlayView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/Facility/AtelierResultOverlayView";

    internal GameObject weaponLayout = null!, itemLayout = null!;
    internal WeaponIcon weaponIcon = null!;
    internal ItemIcon itemIcon = null!;
    internal Text txtWeaponName = null!, txtWeaponStats = null!, txtItemName = null!, txtItemDescription = null!, txtAmount = null!;
    internal ButtonEx btnConfirm = null!, btnScreen = null!;

    public ButtonEx BtnConfirm => btnConfirm;
    public string Amount => txtAmount.Value;
    public string WeaponName => txtWeaponName.Value;
    public bool IsWeaponShown => weaponLayout.ActiveSelf;

    /// <summary>A tap anywhere or on the button.</summary>
    public IObservable<Unit> OnClose => btnConfirm.OnClickAsObservable().Merge(btnScreen.OnClickAsObservable());

    public static AtelierResultOverlayView Create() => UICreator.CreateOverlayPage<AtelierResultOverlayView>(TemplatePath);

    public void SetWeapon(Zarne.Master.Weapon weapon)
    {
        weaponLayout.SetActive(true);
        itemLayout.SetActive(false);
        weaponIcon.SetDataPlane(weapon.weapon_id);
        txtWeaponName.Value = weapon.name;
        txtWeaponStats.Value = string.Format(CultureInfo.InvariantCulture, "{0} {1}   {2} {3}   {4} {5}   {6} {7}",
            WordManager.GetWord("attack"), weapon.attack, WordManager.GetWord("defense"), weapon.defense,
            WordManager.GetWord("speed"), weapon.speed, WordManager.GetWord("search"), weapon.search);
    }

    public void SetItem(Zarne.Master.Item item, int amount)
    {
        weaponLayout.SetActive(false);
        itemLayout.SetActive(true);
        itemIcon.SetDataWithAmount(item.item_id, Zarne.Player.LocalUser.Instance.ItemCount(item.item_id));
        txtItemName.Value = item.item_name;
        txtItemDescription.Value = item.item_description;
        txtAmount.Value = WordManager.GetWord("atelier_made_amount") + "  " + amount.ToString(CultureInfo.InvariantCulture);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(AtelierResultOverlayView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<AtelierResultOverlayView>();
        var screen = ViewFactory.Panel(go.Transform, "Screen", new Color(0, 0, 0, 0.85f));
        view.btnScreen = screen.AddComponent<ButtonEx>();
        AtelierLayout.Label(go.Transform, "Title", 40, new Vector2(800, 60), new Vector2(0, 280), Zarne.Engine.Text.TextAnchor.MiddleCenter)
            .Value = WordManager.GetWord("atelier_result_title");

        view.weaponLayout = new GameObject("WeaponLayout", go.Transform, rectTransform: true);
        view.weaponLayout.RectTransform!.Stretch();
        var weaponHolder = new GameObject("Icon", view.weaponLayout.Transform, rectTransform: true);
        weaponHolder.RectTransform!.SizeDelta = new Vector2(200, 200);
        weaponHolder.RectTransform.AnchoredPosition = new Vector2(0, 100);
        view.weaponIcon = WeaponIcon.Create(weaponHolder.Transform);
        view.txtWeaponName = AtelierLayout.Label(view.weaponLayout.Transform, "Name", 34, new Vector2(800, 50), new Vector2(0, -40), Zarne.Engine.Text.TextAnchor.MiddleCenter);
        view.txtWeaponStats = AtelierLayout.Label(view.weaponLayout.Transform, "Stats", 26, new Vector2(900, 40), new Vector2(0, -100), Zarne.Engine.Text.TextAnchor.MiddleCenter);

        view.itemLayout = new GameObject("ItemLayout", go.Transform, rectTransform: true);
        view.itemLayout.RectTransform!.Stretch();
        var itemHolder = new GameObject("Icon", view.itemLayout.Transform, rectTransform: true);
        itemHolder.RectTransform!.SizeDelta = new Vector2(200, 200);
        itemHolder.RectTransform.AnchoredPosition = new Vector2(0, 100);
        view.itemIcon = ItemIcon.Create(itemHolder.Transform);
        view.txtItemName = AtelierLayout.Label(view.itemLayout.Transform, "Name", 34, new Vector2(800, 50), new Vector2(0, -40), Zarne.Engine.Text.TextAnchor.MiddleCenter);
        view.txtItemDescription = AtelierLayout.Label(view.itemLayout.Transform, "Description", 24, new Vector2(900, 40), new Vector2(0, -90), Zarne.Engine.Text.TextAnchor.MiddleCenter);
        view.txtAmount = AtelierLayout.Label(view.itemLayout.Transform, "Amount", 30, new Vector2(600, 44), new Vector2(0, -140), Zarne.Engine.Text.TextAnchor.MiddleCenter);

        view.btnConfirm = AtelierLayout.Button(go.Transform, "ConfirmButton", new Vector2(260, 72), new Vector2(0, -270), AtelierLayout.ButtonColor, WordManager.GetWord("btn_ok"));
        go.SetActive(false);
        return go;
    }
}
