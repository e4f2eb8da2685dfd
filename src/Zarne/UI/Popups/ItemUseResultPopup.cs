/*
 * Shows what a use of items did, with a message, from values the caller passes in; it reads no
 * player state. BuildTemplate lays out the texts, reusing BeforeAfter from the sale result popup,
 * SetData fills them, and OnClick reports that the player is done.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups;

/// <summary>The counts and stamina before and after a use of items.</summary>
public class ItemUseResultPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/ItemUseResultPopup";

    internal ItemContentUI itemContent = null!;
    internal ButtonEx btnConfirm = null!;
    internal Text txtMessage = null!, txtBeforeValue = null!, txtAfterValue = null!, txtBeforeStamina = null!, txtAfterStamina = null!;

    public ItemModel? Item { get; private set; }
    public ButtonEx BtnConfirm => btnConfirm;

    public static ItemUseResultPopup Create(IPopups popups) => popups.CreatePopup<ItemUseResultPopup>(TemplatePath);

    /// <summary>
    /// The caller works out the after values, since nothing is subtracted or checked here: using 2
    /// of 5 items that give 50 each, from 30 stamina, comes in as 5, 3, 30, 130.
    /// </summary>
    public void SetData(ItemModel item, string message, int before, int after, int beforeStamina, int afterStamina)
    {
        Item = item;
        itemContent.SetView(item);
        txtMessage.Value = message;
        txtBeforeValue.Value = StringExtensions.FormatGold(before);
        txtAfterValue.Value = StringExtensions.FormatGold(after);
        txtBeforeStamina.Value = beforeStamina.ToString(CultureInfo.InvariantCulture);
        // Coloured through the string itself, unlike the sale result, which sets Color on the
        // text.
        txtAfterStamina.Value = afterStamina.ToString(CultureInfo.InvariantCulture).ToEmerald();
    }

    /// <summary>
    /// The title close button and guard taps are merged in, so one handler covers them and the
    /// confirm button.
    /// </summary>
    public IObservable<Unit> OnClick => btnConfirm.OnClickAsObservable().Merge(OnRaiseCloseEvent);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ItemUseResultPopup>(context, "ItemUseResultPopup", new Vector2(760, 580), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.SetTitle(WordManager.GetWord("popup_title_item_use_result"));
        popup.txtMessage = ConfirmLayout.Line(window, "Message", 190);
        popup.itemContent = DetailLayout.ItemCard(window, new Vector2(0, 90), description: false);
        var panel = DetailLayout.Panel(window, "Amounts", new Vector2(680, 150), new Vector2(0, -70));
        // The out arguments write straight into the popup's fields; swapping a pair would make
        // SetData show values under the wrong label.
        ItemSellResultPopup.BeforeAfter(panel, 36, WordManager.GetWord("item_possession"), out popup.txtBeforeValue, out popup.txtAfterValue);
        ItemSellResultPopup.BeforeAfter(panel, -36, WordManager.GetWord("stamina"), out popup.txtBeforeStamina, out popup.txtAfterStamina);
        popup.btnConfirm = PopupLayout.Button(window, "ConfirmButton", new Vector2(0, 60), PopupLayout.PositiveColor, out var label);
        label.Value = Constants.BUTTON_OK;
        return popup.GameObject;
    }
}
