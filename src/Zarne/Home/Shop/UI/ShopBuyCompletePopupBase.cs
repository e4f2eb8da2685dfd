/*
 * Shows the result of a finished purchase and hands control back when the player confirms or
 * closes. A subclass builds its window with BuildCommon and passes the new popup through On, which
 * must come before OpenPopup because that method opens the popup on the stored layer. OpenPopup
 * works out the earlier balance from the present one, so the purchase must already be applied to
 * the user's data. Its subscriptions belong to one opening and are replaced at the next.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Shop.UI;

/// <summary>
/// What was bought: the good, the balance before and after, or for a good that raises the weapon limit the limit
/// before and after; confirming (or closing) runs the presenter's action.
/// </summary>
public abstract class ShopBuyCompletePopupBase : PopupBase
{
    internal Text txtBuyMsg = null!, txtWeaponLimitBefore = null!, txtWeaponLimitAfter = null!, txtResourceHasBefore = null!, txtResourceHasAfter = null!;
    /// <summary>
    /// Optional: BuildCommon does not make it, so it stays null unless a subclass sets it, and
    /// PriceText is then empty.
    /// </summary>
    internal Text? txtResourcePrice;
    internal ShopItemIcon itemIcon = null!;
    internal GameObject itemUI = null!, weaponLimitUI = null!;
    internal RawImage[] imgResourceIcon = [];
    internal ButtonEx btnConfirm = null!;
    /// <summary>
    /// Holds the icon load and the confirm subscription of the current opening.
    /// </summary>
    private CompositeDisposable disposable = new();
    private IPopups popups = null!;

    public ButtonEx OkButton => btnConfirm;
    public string Message => txtBuyMsg.Value;
    public bool IsWeaponLimitShown => weaponLimitUI.ActiveSelf;
    public (string Before, string After) Balances => (txtResourceHasBefore.Value, txtResourceHasAfter.Value);
    public (string Before, string After) WeaponLimits => (txtWeaponLimitBefore.Value, txtWeaponLimitAfter.Value);
    public string PriceText => txtResourcePrice?.Value ?? string.Empty;

    /// <summary>Gives a popup just made the layer it opens on.</summary>
    protected static T On<T>(T popup, IPopups popups) where T : ShopBuyCompletePopupBase
    {
        ArgumentNullException.ThrowIfNull(popups);
        popup.popups = popups;
        return popup;
    }

    public virtual void OpenPopup(ShopBuyModel bought, Action onConfirm)
    {
        ArgumentNullException.ThrowIfNull(bought);
        var item = bought.ItemModel;
        var weaponLimit = item.IsWeaponLimitItem;
        // Exactly one of the two rows is shown, as they share the same place in the window.
        weaponLimitUI.SetActive(weaponLimit);
        itemUI.SetActive(!weaponLimit);
        var after = item.UserPoint;
        // The balance is read after the purchase, so the cost is added back: 700 left after buying
        // 3 at 100 gives 1,000 before. The cast to long comes ahead of the multiplication, because
        // 999 units at 3,000,000 would overflow an int.
        var before = after + (long)bought.Count * item.Price;
        txtResourceHasBefore.Value = before.ToString("#,0", CultureInfo.InvariantCulture);
        txtResourceHasAfter.Value = after.ToString("#,0", CultureInfo.InvariantCulture);
        if (txtResourcePrice is not null) txtResourcePrice.Value = ((long)bought.Count * item.Price).ToString("#,0", CultureInfo.InvariantCulture);
        txtWeaponLimitBefore.Value = bought.BeforeUserMaxWeaponCount.ToString(CultureInfo.InvariantCulture);
        // The earlier limit was kept in the purchase model, while this one is read from the user
        // now, so it shows a rise only once the user's data is updated.
        txtWeaponLimitAfter.Value = item.ShopModelBaseData.User.MaxWeaponCount.ToString(CultureInfo.InvariantCulture);
        // Ends the subscriptions of an earlier opening, so its onConfirm does not run again. A new
        // container is needed because a disposed CompositeDisposable disposes at once of whatever
        // is added to it.
        disposable.Dispose();
        disposable = new CompositeDisposable();
        // Hidden until the picture arrives, so a reopened popup does not show the previous good's
        // currency.
        foreach (var image in imgResourceIcon) image.GameObject.SetActive(false);
        // One load serves all the currency icons; with no picture they stay hidden and the numbers
        // remain.
        ResourceLoader.LoadTexture((int)item.PriceResourceType, item.PriceResourceId, GameObject).Take(1).Subscribe(data =>
        {
            if (data is null) return;
            foreach (var image in imgResourceIcon.Where(i => !i.IsDestroyed))
            {
                image.Texture = UITextures.Of(data, Context);
                image.GameObject.SetActive(true);
            }
        }).AddTo(disposable);
        itemIcon.Set(item);
        // The OK button and the close event lead to the same action, and a null action is allowed.
        // This method does not close the popup itself.
        btnConfirm.OnClickAsObservable().Merge(OnRaiseCloseEvent).Subscribe(_ => onConfirm?.Invoke()).AddTo(disposable);
        // Comes last, so the popup opens with its texts filled and its confirm button wired.
        popups.Open(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Keeps a late picture or click from reaching the popup after it is gone.
        disposable.Dispose();
    }

    protected static void BuildCommon(ShopBuyCompletePopupBase popup, Transform window)
    {
        popup.SetTitle(WordManager.GetWord("shop_buy_complete_title"));
        popup.itemIcon = ShopItemIcon.Build(window, new Vector2(0, 150), 110);
        popup.txtBuyMsg = ShopViewParts.Text(window, "BuyMsg", 24, new Vector2(0, 60), new Vector2(640, 60), Zarne.Engine.Text.TextAnchor.MiddleCenter);
        var icons = new List<RawImage>();
        // Only the balance row gets the list, which collects one icon for each of its two numbers;
        // the limit row passes null because a limit is not a currency.
        popup.itemUI = Row(window, "ItemUI", "shop_buy_label_has", out popup.txtResourceHasBefore, out popup.txtResourceHasAfter, icons);
        popup.weaponLimitUI = Row(window, "WeaponLimitUI", "shop_buy_label_weapon_limit", out popup.txtWeaponLimitBefore, out popup.txtWeaponLimitAfter, null);
        popup.imgResourceIcon = icons.ToArray();
        popup.btnConfirm = PopupLayout.Button(window, "OkButton", new Vector2(0, 56), PopupLayout.PositiveColor, out var ok);
        ok.Value = WordManager.GetWord("btn_ok");
    }

    /// <summary>A caption, then "before → after", with the currency icons before both numbers when given a list for them.</summary>
    private static GameObject Row(Transform window, string name, string captionWord, out Text before, out Text after, List<RawImage>? icons)
    {
        var row = new GameObject(name, window, rectTransform: true);
        row.RectTransform!.SizeDelta = new Vector2(640, 50);
        row.RectTransform.AnchoredPosition = new Vector2(0, -10);
        ShopViewParts.Text(row.Transform, "Caption", 20, new Vector2(-220, 0), new Vector2(180, 40), color: new Color(0.78f, 0.82f, 0.9f, 1f)).Value =
            WordManager.GetWord(captionWord);
        before = ShopViewParts.Text(row.Transform, "Before", 24, new Vector2(-20, 0), new Vector2(150, 40), Zarne.Engine.Text.TextAnchor.MiddleRight);
        ShopViewParts.Text(row.Transform, "Arrow", 24, new Vector2(80, 0), new Vector2(40, 40), Zarne.Engine.Text.TextAnchor.MiddleCenter).Value = "→";
        after = ShopViewParts.Text(row.Transform, "After", 24, new Vector2(200, 0), new Vector2(150, 40), Zarne.Engine.Text.TextAnchor.MiddleRight,
            new Color(1f, 0.85f, 0.4f, 1f));
        if (icons is not null)
        {
            // Each icon stands 90 units left of its number: -20 - 90 = -110 for the first and 200
            // - 90 = 110 for the second.
            foreach (var x in new[] { -110f, 110f })
            {
                var icon = new GameObject("ResourceIcon", row.Transform, rectTransform: true);
                icon.RectTransform!.SizeDelta = new Vector2(32, 32);
                icon.RectTransform.AnchoredPosition = new Vector2(x, 0);
                var image = icon.AddComponent<RawImage>();
                image.RaycastTarget = false;
                icons.Add(image);
            }
        }
        return row;
    }
}
