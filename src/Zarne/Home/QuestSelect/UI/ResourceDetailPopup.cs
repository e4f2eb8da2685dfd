/*
 * Shows one reward or drop in a shared popup whose four picture holders take turns. Create makes
 * the popup from its template and wires its closing; the caller then picks the content through
 * SetData or directly through a typed setter. Each setter switches to its holder, gives the
 * picture the id, looks up the master row and hands its texts to SetTexts. BuildTemplate assembles
 * the object tree and fills the fields that the setters and Create rely on.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.Player.Models;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.UI;

/// <summary>The small popup that describes one reward or drop: its picture, name, description and, for items and recipes, its end date.</summary>
public sealed class ResourceDetailPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/QuestInfo/ResourceDetailPopup";
    public const string LimitedDateFormat = "～yyyy/MM/dd HH:mm";

    internal WeaponImage weaponImage = null!;
    internal ItemImage itemImage = null!;
    /// <summary>
    /// Empty parents: SetRecipe and SetEmblem create an icon under them on each call, while the
    /// item and weapon pictures are permanent components that only receive a new id.
    /// </summary>
    internal Transform recipeParent = null!, emblemParent = null!;
    internal ButtonEx btnConfirm = null!;
    internal Text txtName = null!, txtDescription = null!, txtLimitedDate = null!;
    internal GameObject goLimitedDate = null!;

    public Text TxtName => txtName;
    public Text TxtDescription => txtDescription;
    public Text TxtLimitedDate => txtLimitedDate;
    public GameObject GoLimitedDate => goLimitedDate;
    public Transform RecipeParent => recipeParent;
    public Transform EmblemParent => emblemParent;
    public ButtonEx BtnConfirm => btnConfirm;

    /// <param name="popups">the popup layer it is made on and its buttons close</param>
    public static ResourceDetailPopup Create(IPopups popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        var popup = popups.CreatePopup<ResourceDetailPopup>(TemplatePath);
        // The confirm button and the popup's own close event share one handler. It closes
        // whichever popup is latest on the layer, and AddTo ties the subscription to this popup's
        // lifetime.
        popup.btnConfirm.OnClickAsObservable().Merge(popup.OnRaiseCloseEvent).Subscribe(_ => popups.CloseLatest()).AddTo(popup);
        return popup;
    }

    public void SetData(ResourceType type, int id)
    {
        switch (type)
        {
            case ResourceType.Item: SetItem(id); break;
            case ResourceType.Weapon: SetWeapon(id); break;
            case ResourceType.Recipe: SetRecipe(id); break;
            case ResourceType.Emblem: SetEmblem(id); break;
            // A type without a holder here is rejected before the popup's current content has been
            // touched, so a new resource type needs both a case and a setter.
            default: throw UnknownContentValueException.OfKind(type, "対応していないリソースタイプ " + type);
        }
    }

    public void SetItem(int itemId)
    {
        Show(itemImage.GameObject);
        itemImage.itemID.Value = itemId;
        var row = Zarne.Master.Item.Get(itemId);
        // A missing master row gives three nulls, which SetTexts turns into blank texts and a
        // hidden date instead of an exception.
        SetTexts(row?.item_name, row?.item_description, row?.end_at);
    }

    public void SetWeapon(int weaponId)
    {
        Show(weaponImage.GameObject);
        weaponImage.weaponID.Value = weaponId;
        var row = Zarne.Master.Weapon.Get(weaponId);
        SetTexts(row?.name, row?.description, null);
    }

    public void SetRecipe(int recipeId)
    {
        Show(recipeParent.GameObject);
        // Icons from an earlier call must go, or a reused popup would stack them. ToList takes a
        // copy, so destroying children cannot disturb the enumeration.
        foreach (var child in recipeParent.Children.ToList()) Destroy(child.GameObject);
        var icon = RecipeIcon.Create(recipeParent);
        icon.SetData(recipeId);
        // The icon only illustrates here, so its own button is switched off.
        icon.SetButtonEnable(false);
        var row = Zarne.Master.Recipe.Get(recipeId);
        SetTexts(row?.name, row?.description, row?.end_at);
    }

    public void SetEmblem(int emblemId)
    {
        Show(emblemParent.GameObject);
        foreach (var child in emblemParent.Children.ToList()) Destroy(child.GameObject);
        var icon = EmblemIcon.Create(emblemParent);
        icon.SetData(emblemId);
        icon.SetButtonEnable(false);
        var row = Zarne.Master.Emblem.Get(emblemId);
        SetTexts(row?.name, row?.description, null);
    }

    private void Show(GameObject holder)
    {
        // Compares each holder with the wanted one, so exactly one stays active and the previous
        // call's picture is hidden without remembering which it was.
        foreach (var h in new[] { itemImage.GameObject, weaponImage.GameObject, recipeParent.GameObject, emblemParent.GameObject })
            h.SetActive(h == holder);
    }

    private void SetTexts(string? name, string? description, string? endAt)
    {
        txtName.Value = name ?? string.Empty;
        txtDescription.Value = description ?? string.Empty;
        // TryParse returns false for null, empty or malformed text, so weapons and emblems, which
        // pass null, get no date box. A parsed value equal to DateTime.MinValue also counts as
        // undated.
        bool dated = DateTime.TryParse(endAt, CultureInfo.InvariantCulture, DateTimeStyles.None, out var end) && end > DateTime.MinValue;
        goLimitedDate.SetActive(dated);
        if (dated) txtLimitedDate.Value = end.ToString(LimitedDateFormat, CultureInfo.InvariantCulture);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ResourceDetailPopup>(context, "ResourceDetailPopup", new Vector2(700, 380), out var window);
        GameObject Holder(string name)
        {
            // All four holders share one size and position; they can overlap because Show leaves
            // only one active.
            var go = new GameObject(name, window, rectTransform: true);
            go.RectTransform!.SizeDelta = new Vector2(128, 128);
            go.RectTransform.AnchoredPosition = new Vector2(-240, 50);
            return go;
        }
        var item = Holder("ItemImage");
        item.AddComponent<RawImage>().RaycastTarget = false;
        popup.itemImage = item.AddComponent<ItemImage>();
        var weapon = Holder("WeaponImage");
        weapon.AddComponent<RawImage>().RaycastTarget = false;
        popup.weaponImage = weapon.AddComponent<WeaponImage>();
        popup.recipeParent = Holder("RecipeParent").Transform;
        popup.emblemParent = Holder("EmblemParent").Transform;
        popup.txtName = IconLayout.Label(window, "Name", 28, new Vector2(420, 40), new Vector2(80, 100), Zarne.Engine.Text.TextAnchor.MiddleLeft);
        popup.txtDescription = IconLayout.Label(window, "Description", 22, new Vector2(420, 100), new Vector2(80, 30), Zarne.Engine.Text.TextAnchor.UpperLeft);
        popup.goLimitedDate = ViewFactory.Box(window, "LimitedDate", new Vector2(420, 34), new Vector2(80, -45), new Color(0.3f, 0.2f, 0.1f, 0.9f),
            raycast: false);
        popup.txtLimitedDate = ViewFactory.Label(popup.goLimitedDate.Transform, "Text", 20, IconLayout.MarkColor);
        popup.btnConfirm = PopupLayout.Button(window, "ConfirmButton", new Vector2(0, -130), PopupLayout.NegativeColor, out var label);
        label.Value = Constants.BUTTON_OK;
        return popup.GameObject;
    }
}
