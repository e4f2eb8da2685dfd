/*
 * Shows the entered birth month back to the player and reports the answer as two streams. The
 * presenter sets the message and opens the popup when the input hands on a month; OnOk then sends
 * the registration, and OnCancel closes this popup, which leads back to the input. The popup
 * itself neither sends nor closes anything.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Purchase;

/// <summary>Asks whether the entered birth month is right.</summary>
public sealed class ItemPurchaseAgeConfirm : ItemPurchasePopupBase
{
    public const string TemplatePath = ItemPurchaseAgeView.PrefabPath + "ItemPurchaseAgeConfirm";

    internal Text message = null!;
    internal ButtonEx btnCancel = null!;
    internal ButtonEx btnOk = null!;

    public ButtonEx BtnCancel => btnCancel;
    public ButtonEx BtnOk => btnOk;
    public string Message => message.Value;

    /// <summary>
    /// Close requests are left out here on purpose of the flow: they count as a cancel, so the
    /// month is sent after a press of the OK button alone.
    /// </summary>
    public IObservable<Unit> OnOk => btnOk.OnClickAsObservable().Select(_ => Unit.Default);

    /// <summary>The cancel button merged with the popup's close requests.</summary>
    public IObservable<Unit> OnCancel => btnCancel.OnClickAsObservable().Select(_ => Unit.Default).Merge(OnRaiseCloseEvent);

    /// <summary>
    /// To be called before each opening, since the popup is reused and would otherwise show the
    /// month entered before.
    /// </summary>
    public void SetMessage(string text) => message.Value = text;

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ItemPurchaseAgeConfirm>(context, nameof(ItemPurchaseAgeConfirm), new Vector2(760, 420), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.txtTitle!.Value = "確認";
        popup.message = PopupLayout.Message(window);
        popup.btnCancel = PopupLayout.Button(window, "CancelButton", new Vector2(-150, 60), PopupLayout.NegativeColor, out var cancel);
        cancel.Value = "キャンセル";
        popup.btnOk = PopupLayout.Button(window, "OkButton", new Vector2(150, 60), PopupLayout.PositiveColor, out var ok);
        ok.Value = "OK";
        return popup.GameObject;
    }
}
