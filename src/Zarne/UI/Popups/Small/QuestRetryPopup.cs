/*
 * Shows what continuing or retrying a quest costs and what would be left afterwards. Set starts
 * loading the resource's icon, then fills the texts, choosing words and number format by the popup
 * type. The answer leaves through the yes and no observables; this class neither pays nor closes
 * the popup. BuildTemplate creates the views, with the icon transparent until Set has a texture
 * for it.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive;
using Zarne.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups.Small;

/// <summary>
/// The offer to pay a resource to continue or retry a quest. Taps outside do nothing; the popup shows the
/// amount after paying even when it is negative: the caller decides.
/// </summary>
public sealed class QuestRetryPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/QuestRetryPopup";

    internal Text txtMessage1 = null!, txtMessage2 = null!, txtMessage3 = null!, txtUseResource = null!, txtResource = null!, txtBefore = null!,
        txtAfter = null!;
    internal ButtonEx btnYes = null!, btnNo = null!;
    internal RawImage resourceIcon = null!;

    public ButtonEx BtnYes => btnYes;
    public ButtonEx BtnNo => btnNo;

    public IObservable<Unit> YesButtonOnClickAsObservable => btnYes.OnClickAsObservable();
    public IObservable<Unit> NoButtonOnClickAsObservable => btnNo.OnClickAsObservable();

    public static QuestRetryPopup Create(IPopups popups) => popups.CreatePopup<QuestRetryPopup>(TemplatePath);

    /// <summary>
    /// The type picks the words and the format. With current 50, use 30 and max 100, Failed shows
    /// 50 → 20 and Result shows 50/100 → 20/100; max is not used for Failed.
    /// </summary>
    public void Set(QuestRetryPopupType pupupType, ResourceType resource, int current, int use, int max)
    {
        // The texture may arrive after the texts below are set. Tying the subscription to the
        // GameObject ends it with the popup, so a late load does not write to a destroyed icon.
        ResourceLoader.LoadTexture((int)resource, -1, GameObject, CurrencyIconType.x64).Subscribe(data =>
        {
            // Without data the icon keeps its present state, which is transparent on a fresh
            // popup.
            if (data is null) return;
            resourceIcon.Texture = UITextures.Of(data, Context);
            resourceIcon.Color = PictureColors.Shown;
        }).AddTo(GameObject);
        var name = EnumsExtension.GetString(resource);
        txtUseResource.Value = WordManager.GetWordFormat("continue_use_item", name);
        txtResource.Value = name;
        switch (pupupType)
        {
            case QuestRetryPopupType.Failed:
                SetTitle(WordManager.GetWord("quest_retry_title"));
                // The word receives the resource name first and the price second; its placeholders
                // must keep this order.
                txtMessage1.Value = WordManager.GetWordFormat("quest_retry_msg_1", name, use);
                txtMessage2.Value = WordManager.GetWord("quest_retry_msg_2");
                txtMessage3.Value = WordManager.GetWord("quest_retry_msg_3");
                txtBefore.Value = current.ToString(CultureInfo.InvariantCulture);
                txtAfter.Value = (current - use).ToRed();
                break;
            case QuestRetryPopupType.Result:
                SetTitle(WordManager.GetWord("continue_title"));
                txtMessage1.Value = WordManager.GetWordFormat("continue_msg1", name, use);
                txtMessage2.Value = WordManager.GetWord("continue_msg2");
                txtMessage3.Value = WordManager.GetWord("continue_msg3");
                txtBefore.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, max);
                // Only the remaining amount goes through ToRed; the slash and the maximum are
                // added after it as plain text.
                txtAfter.Value = (current - use).ToRed() + "/" + max.ToString(CultureInfo.InvariantCulture);
                break;
            default:
                // Any other type value throws, but only after the icon load has started and the
                // resource name is written.
                throw new System.Diagnostics.UnreachableException(pupupType.ToString());
        }
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        // No title close button is added and OnRaiseCloseEvent is not used, so yes and no are the
        // only answers this class reports.
        var popup = PopupLayout.Root<QuestRetryPopup>(context, "QuestRetryPopup", new Vector2(800, 520), out var window);
        popup.txtMessage1 = ConfirmLayout.Line(window, "Message1", 150, 24, 740);
        popup.txtMessage1.RectTransform.SizeDelta = new Vector2(740, 70);
        popup.txtMessage2 = ConfirmLayout.Line(window, "Message2", 95, 20, 740);
        popup.txtMessage3 = ConfirmLayout.Line(window, "Message3", 65, 20, 740);
        popup.txtUseResource = ConfirmLayout.Line(window, "UseResource", 15, 22, 300);
        var icon = new GameObject("ResourceIcon", window, rectTransform: true);
        icon.RectTransform!.SizeDelta = new Vector2(48, 48);
        icon.RectTransform.AnchoredPosition = new Vector2(-250, -40);
        popup.resourceIcon = icon.AddComponent<RawImage>();
        // Set changes this colour together with the texture, so no empty picture shows while
        // loading.
        popup.resourceIcon.Color = PictureColors.Clear;
        popup.txtResource = ConfirmLayout.Line(window, "Resource", -40, 22, 160);
        // Starts the row at y -40. With centred pivots the icon ends at -226, the name covers -220
        // to -60, the amount before -40 to 120, the arrow 120 to 160 and the amount after 160 to
        // 320.
        popup.txtResource.RectTransform.AnchoredPosition = new Vector2(-140, -40);
        popup.txtBefore = ConfirmLayout.Line(window, "Before", -40, 24, 160);
        popup.txtBefore.RectTransform.AnchoredPosition = new Vector2(40, -40);
        var arrow = ConfirmLayout.Line(window, "Arrow", -40, 24, 40);
        arrow.RectTransform.AnchoredPosition = new Vector2(140, -40);
        arrow.Value = "→";
        popup.txtAfter = ConfirmLayout.Line(window, "After", -40, 24, 160);
        popup.txtAfter.RectTransform.AnchoredPosition = new Vector2(240, -40);
        popup.btnNo = PopupLayout.Button(window, "NoButton", new Vector2(-150, 60), PopupLayout.NegativeColor, out var no);
        no.Value = Constants.BUTTON_NO;
        popup.btnYes = PopupLayout.Button(window, "YesButton", new Vector2(150, 60), PopupLayout.PositiveColor, out var yes);
        yes.Value = Constants.BUTTON_YES;
        return popup.GameObject;
    }
}
