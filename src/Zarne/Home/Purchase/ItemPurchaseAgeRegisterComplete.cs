/*
 * Tells the player that the birth month was registered and reports the acknowledgement through
 * OnOk, upon which the presenter clears the registration's popups and starts the purchase screen
 * again.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Core;

namespace Zarne.Home.Purchase;

/// <summary>Tells that the birth month is registered.</summary>
public sealed class ItemPurchaseAgeRegisterComplete : ItemPurchasePopupBase
{
    public const string TemplatePath = ItemPurchaseAgeView.PrefabPath + "ItemPurchaseAgeRegisterComplete";

    internal ButtonEx btnOk = null!;

    public ButtonEx BtnOk => btnOk;

    /// <summary>The OK button merged with the popup's close requests.</summary>
    public IObservable<Unit> OnOk => btnOk.OnClickAsObservable().Select(_ => Unit.Default).Merge(OnRaiseCloseEvent);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ItemPurchaseAgeRegisterComplete>(context, nameof(ItemPurchaseAgeRegisterComplete), new Vector2(760, 360), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.txtTitle!.Value = "登録完了";
        PopupLayout.Message(window).Value = "生年月を登録しました。";
        popup.btnOk = PopupLayout.Button(window, "OkButton", new Vector2(0, 60), PopupLayout.PositiveColor, out var ok);
        ok.Value = "OK";
        return popup.GameObject;
    }
}
