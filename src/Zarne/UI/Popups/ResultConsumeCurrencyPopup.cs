/*
 * Shows the result of a spending with a single button. SetData lets the base class fill the texts
 * and then wires the action, while BuildTemplate takes the base layout and centres the button.
 */
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Player.Models;

namespace Zarne.UI.Popups;

/// <summary>Reports a spending; its one button and a tap outside both run the positive action.</summary>
public class ResultConsumeCurrencyPopup : ConsumeCurrencyPopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/ResultConsumeCurrencyPopup";

    public static ResultConsumeCurrencyPopup Create(IPopups popups) => popups.CreatePopup<ResultConsumeCurrencyPopup>(TemplatePath);

    public void SetData(ResourcePair resource, int before, int after, string title, string message1, string message2,
        string positive, Action? onPositive)
    {
        var d = Fill(resource, before, after, title, message1, message2, positive);
        // The subscription joins the holder that Fill returned. A null onPositive is allowed and
        // does nothing; this handler closes nothing itself.
        btnPositive.OnClickAsObservable().Merge(OnRaiseCloseEvent).Subscribe(_ => onPositive?.Invoke()).AddTo(d);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = Build<ResultConsumeCurrencyPopup>(context, "ResultConsumeCurrencyPopup", out _);
        popup.btnPositive.GameObject.RectTransform!.AnchoredPosition = new System.Numerics.Vector2(0, 60);
        return popup.GameObject;
    }
}
