/*
 * Presents one item and offers the actions that fit it. SetData remembers the item, fills the card
 * and picks the buttons, while SetDataInMissionDrop fills the card alone. Nothing is used or sold
 * here: those clicks leave as streams that carry the remembered item, and confirm and close as
 * bare events, for the subscriber to act on.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups;

/// <summary>An item's card with its actions: use (stamina items), sell (items with a price), or only confirm.</summary>
public class ItemDetailPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/ItemDetailPopup";

    internal ItemContentUI itemContent = null!;
    internal ButtonEx btnUse = null!, btnSell = null!, btnConfirm = null!;
    internal Text txtUse = null!, txtSell = null!, txtConfirm = null!;
    /// <summary>
    /// Null until SetData runs; the use and sell streams emit it.
    /// </summary>
    internal ItemModel? item;

    public ItemModel? Item => item;
    public ButtonEx BtnUse => btnUse;
    public ButtonEx BtnSell => btnSell;
    public ButtonEx BtnConfirm => btnConfirm;

    public static ItemDetailPopup Create(IPopups popups) => popups.CreatePopup<ItemDetailPopup>(TemplatePath);

    public void SetData(ItemModel item)
    {
        this.item = item;
        itemContent.SetView(item);
        // The two conditions are independent: a stamina item that can be sold shows both buttons,
        // and an item that is neither shows confirm alone.
        SetDisplayButton(item.Category == ItemType.RecoverStamina, item.IsAvailableSell());
    }

    /// <summary>A drop just obtained: the card only, with confirm; the remembered item stays.</summary>
    public void SetDataInMissionDrop(ItemModel item)
    {
        itemContent.SetView(item);
        // Use and sell must be hidden here, because the remembered item may be an earlier one and
        // their clicks would emit that instead of the drop on the card.
        SetDisplayButton(false, false);
    }

    /// <summary>
    /// Confirm is derived, not chosen: (false, false) shows it, and any true hides it.
    /// </summary>
    public void SetDisplayButton(bool displayUse, bool displaySell)
    {
        btnUse.GameObject.SetActive(displayUse);
        btnSell.GameObject.SetActive(displaySell);
        btnConfirm.GameObject.SetActive(!displayUse && !displaySell);
    }

    public IObservable<ItemModel> OnClickUse => Remembered(btnUse);
    public IObservable<ItemModel> OnClickSell => Remembered(btnSell);
    public IObservable<Unit> OnClickConfirm => btnConfirm.OnClickAsObservable();
    public IObservable<Unit> OnClickClose => OnRaiseCloseEvent;

    /// <summary>
    /// The item is read at each click, not at subscription, so one subscription made before SetData
    /// follows later items too. Clicks while none is remembered are dropped.
    /// </summary>
    private IObservable<ItemModel> Remembered(ButtonEx button) =>
        button.OnClickAsObservable().Where(_ => item is not null).Select(_ => item!);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ItemDetailPopup>(context, "ItemDetailPopup", new Vector2(760, 440), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.SetTitle(WordManager.GetWord("popup_title_item_detail"));
        popup.itemContent = DetailLayout.ItemCard(window, new Vector2(0, 40));
        popup.btnUse = PopupLayout.Button(window, "UseButton", new Vector2(-150, 60), PopupLayout.PositiveColor, out popup.txtUse);
        popup.txtUse.Value = WordManager.GetWord("btn_use");
        popup.btnSell = PopupLayout.Button(window, "SellButton", new Vector2(150, 60), PopupLayout.PositiveColor, out popup.txtSell);
        popup.txtSell.Value = Constants.BUTTON_SELL;
        // Confirm can take the middle between the other two because SetDisplayButton shows it only
        // when both are hidden.
        popup.btnConfirm = PopupLayout.Button(window, "ConfirmButton", new Vector2(0, 60), PopupLayout.NegativeColor, out popup.txtConfirm);
        popup.txtConfirm.Value = Constants.BUTTON_OK;
        return popup.GameObject;
    }
}
