/*
 * Shows the outcome of a sale from numbers the caller passes to SetData, without working anything
 * out itself. BuildTemplate lays out two before-and-after lines with BeforeAfter, which the item
 * use popups share, and SetData then fills the texts it handed back. OnClickConfirm reports that
 * the player is done.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups;

/// <summary>The counts and gold before and after a sale.</summary>
public class ItemSellResultPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/ItemSellResultPopup";

    internal ItemContentUI itemContent = null!;
    internal ButtonEx btnConfirm = null!;
    internal Text txtBeforeValue = null!, txtAfterValue = null!, txtBeforeGold = null!, txtAfterGold = null!;

    public ButtonEx BtnConfirm => btnConfirm;

    public static ItemSellResultPopup Create(IPopups popups) => popups.CreatePopup<ItemSellResultPopup>(TemplatePath);

    /// <summary>
    /// The counts come from the arguments and not from item.amount, so the old count can be shown
    /// even if the model already holds the new one. Selling 3 of 10 at 100 gold each, starting from
    /// 500 gold, is passed as 10, 7, 500, 800.
    /// </summary>
    public void SetData(ItemModel item, int before, int after, int beforeGold, int afterGold)
    {
        itemContent.SetView(item);
        txtBeforeValue.Value = StringExtensions.FormatGold(before);
        txtAfterValue.Value = StringExtensions.FormatGold(after);
        txtBeforeGold.Value = StringExtensions.FormatGold(beforeGold);
        txtAfterGold.Value = StringExtensions.FormatGold(afterGold);
        txtAfterValue.Color = ColorExtensions.WaterMelon;
        txtAfterGold.Color = ColorExtensions.Emerald;
    }

    /// <summary>
    /// Closing by the title button or a guard tap means the same as confirming, so a caller needs
    /// one handler for leaving.
    /// </summary>
    public IObservable<Unit> OnClickConfirm => btnConfirm.OnClickAsObservable().Merge(OnRaiseCloseEvent);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ItemSellResultPopup>(context, "ItemSellResultPopup", new Vector2(760, 540), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.SetTitle(WordManager.GetWord("popup_title_item_sell_result"));
        popup.itemContent = DetailLayout.ItemCard(window, new Vector2(0, 130), description: false);
        var panel = DetailLayout.Panel(window, "Amounts", new Vector2(680, 150), new Vector2(0, -40));
        BeforeAfter(panel, 36, WordManager.GetWord("item_possession"), out popup.txtBeforeValue, out popup.txtAfterValue);
        BeforeAfter(panel, -36, WordManager.GetWord("gold"), out popup.txtBeforeGold, out popup.txtAfterGold);
        popup.btnConfirm = PopupLayout.Button(window, "ConfirmButton", new Vector2(0, 60), PopupLayout.PositiveColor, out var label);
        label.Value = Constants.BUTTON_OK;
        return popup.GameObject;
    }

    /// <summary>One line of a label, a value before, an arrow and a value after.</summary>
    internal static void BeforeAfter(Transform panel, float y, string label, out Text before, out Text after)
    {
        // The label also names its object, while Before, Arrow and After repeat on each line of a
        // panel, so the value texts are reached through the out references and not by name.
        DetailLayout.Value(panel, label + "Label", new Vector2(-220, y), 200).Value = label;
        before = DetailLayout.Value(panel, "Before", new Vector2(-10, y), 200);
        DetailLayout.Value(panel, "Arrow", new Vector2(110, y), 40).Value = "→";
        after = DetailLayout.Value(panel, "After", new Vector2(230, y), 200);
    }
}
