/*
 * Asks whether to spend an item on unlocking a story and shows the owned amount before and after.
 * SetData fills the texts and the item image, and the caller listens to OnClickDecide and
 * OnClickCancel for the answer. The class itself only reports the choice: it neither spends the
 * item nor closes the popup. BuildTemplate creates the views that SetData writes to.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups.Small;

/// <summary>Confirms the item spent to unlock a story; a tap outside is its cancel.</summary>
public sealed class ArchiveReleasePopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/ArchiveReleasePopup";

    internal Text txtMessage = null!;
    internal ItemImage itemImage = null!;
    internal ButtonEx btnCancel = null!, btnDecide = null!;
    internal Text txtAfterItemValue = null!, txtBeforeItemValue = null!;

    public ButtonEx BtnCancel => btnCancel;
    public ButtonEx BtnDecide => btnDecide;
    public ItemImage ItemImage => itemImage;

    public IObservable<Unit> OnClickDecide => btnDecide.OnClickAsObservable();
    public IObservable<Unit> OnClickCancel => btnCancel.OnClickAsObservable().Merge(OnRaiseCloseEvent);

    public static ArchiveReleasePopup Create(IPopups popups) => popups.CreatePopup<ArchiveReleasePopup>(TemplatePath);

    /// <summary>
    /// Amounts are shown as given, without a check: 10 owned and 3 used reads 10 → 7, while 3 owned
    /// and 5 used would read -2. A caller that must not offer the second case has to test it first.
    /// </summary>
    public void SetData(string scenarioTitle, string itemName, int itemId, int useValue, int possessionValue)
    {
        SetTitle(WordManager.GetWord("item_type_12"));
        itemImage.itemID.Value = itemId;
        // The item name comes before the story title; the placeholders in the word must follow
        // this order.
        txtMessage.Value = WordManager.GetWordFormat("scenario_msg_confirm_item_release", itemName, scenarioTitle);
        txtBeforeItemValue.Value = possessionValue.ToString(CultureInfo.InvariantCulture);
        txtAfterItemValue.Value = (possessionValue - useValue).ToString(CultureInfo.InvariantCulture);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ArchiveReleasePopup>(context, "ArchiveReleasePopup", new Vector2(760, 480), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.txtMessage = ConfirmLayout.Line(window, "Message", 120, 24, 700);
        // Sets the size again to give the message 80 of height, keeping the width of 700.
        popup.txtMessage.RectTransform.SizeDelta = new Vector2(700, 80);
        var image = new GameObject("ItemImage", window, rectTransform: true);
        image.RectTransform!.SizeDelta = new Vector2(96, 96);
        image.RectTransform.AnchoredPosition = new Vector2(-200, 0);
        popup.itemImage = image.AddComponent<ItemImage>();
        popup.txtBeforeItemValue = ConfirmLayout.Line(window, "BeforeItemValue", 0, 28, 140);
        // This and the next positions put the three texts in one row. With centred pivots they
        // cover -70 to 70, 80 to 120 and 130 to 270, leaving gaps of 10; change one width and the
        // neighbours must move.
        popup.txtBeforeItemValue.RectTransform.AnchoredPosition = new Vector2(0, 0);
        var arrow = ConfirmLayout.Line(window, "Arrow", 0, 28, 40);
        arrow.RectTransform.AnchoredPosition = new Vector2(100, 0);
        arrow.Value = "→";
        popup.txtAfterItemValue = ConfirmLayout.Line(window, "AfterItemValue", 0, 28, 140);
        popup.txtAfterItemValue.RectTransform.AnchoredPosition = new Vector2(200, 0);
        // The buttons are 240 wide by default, so centres at -150 and 150 leave 60 between them.
        popup.btnCancel = PopupLayout.Button(window, "CancelButton", new Vector2(-150, 60), PopupLayout.NegativeColor, out var cancel);
        cancel.Value = Constants.BUTTON_CANCEL;
        popup.btnDecide = PopupLayout.Button(window, "DecideButton", new Vector2(150, 60), PopupLayout.PositiveColor, out var decide);
        decide.Value = Constants.BUTTON_OK;
        return popup.GameObject;
    }
}
