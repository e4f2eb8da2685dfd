using Zarne.Engine.Core;

namespace Zarne.Home.Shop;

/// <summary>The one-button notice that a shop's term is over; closing it reloads the shop list.</summary>
public static class ShopOutOfPeriodPopup
{
    /// <param name="loading">the loading mark of the call that found the term over</param>
    /// <param name="popups">the popup layer the notice opens on</param>
    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public static void Open(Loading loading, IPopups popups, Action reload)
    {
        ArgumentNullException.ThrowIfNull(loading);
        ArgumentNullException.ThrowIfNull(popups);
        ArgumentNullException.ThrowIfNull(reload);
        loading.Hide();
        var popup = popups.CreatePopup<CommonPopup>(CommonPopup.TemplatePath);
        void Back() => popups.CloseLatest(() =>
        {
            reload();
            GameObject.Destroy(popup.GameObject);
        });
        popup.SetData(WordManager.GetWord("title_error"), WordManager.GetWord("shop_out_of_period"), WordManager.GetWord("btn_yes"), Back);
        popups.Open(popup);
    }
}
