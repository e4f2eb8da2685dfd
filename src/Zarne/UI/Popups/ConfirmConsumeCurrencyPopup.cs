/*
 * Extends the shared currency popup with a negative button, so a spend can be confirmed or
 * declined. SetData lets the inherited Fill set the common contents, then adds both click
 * subscriptions to the disposable Fill returns. BuildTemplate likewise takes the inherited popup
 * and window and adds only the negative button.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Widgets;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups;

/// <summary>Asks before a currency is spent; a tap outside counts as the negative button.</summary>
public class ConfirmConsumeCurrencyPopup : ConsumeCurrencyPopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/ConfirmConsumeCurrencyPopup";

    internal Text txtNegative = null!;
    internal Button btnNegative = null!;

    public Button BtnNegative => btnNegative;

    public static ConfirmConsumeCurrencyPopup Create(IPopups popups) => popups.CreatePopup<ConfirmConsumeCurrencyPopup>(TemplatePath);

    public void SetData(ResourcePair resource, int before, int after, string title, string message1, string message2,
        string positive, string negative, Action? onPositive, Action? onNegative)
    {
        var d = Fill(resource, before, after, title, message1, message2, positive);
        btnPositive.OnClickAsObservable().Subscribe(_ => onPositive?.Invoke()).AddTo(d);
        txtNegative.Value = negative;
        // A button click and a close request share one handler, so with a null onNegative neither
        // has an effect here.
        btnNegative.OnClickAsObservable().Merge(OnRaiseCloseEvent).Subscribe(_ => onNegative?.Invoke()).AddTo(d);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = Build<ConfirmConsumeCurrencyPopup>(context, "ConfirmConsumeCurrencyPopup", out var window);
        // Wires the two fields SetData uses without a null check, so they must be set before the
        // first fill.
        popup.btnNegative = ConfirmLayout.PlainButton(window, "NegativeButton", new Vector2(-150, 60), PopupLayout.NegativeColor, out popup.txtNegative);
        return popup.GameObject;
    }
}
