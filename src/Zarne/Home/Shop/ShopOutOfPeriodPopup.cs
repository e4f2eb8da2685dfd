using Zarne.Engine.Core;

namespace Zarne.Home.Shop;

/// <summary>The one-button notice that a shop's term is over; closing it reloads the shop list.</summary>
public static class ShopOutOfPeriodPopup
{
    public static void Open(Action reload)
    {
        ArgumentNullException.ThrowIfNull(reload);
        Loading.Instance.Hide();
        var popup = CommonPopup.Create();
        void Back() => PopupManager.CloseLatest(() =>
        {
            reload();
            GameObject.Destroy(popup.GameObject);
        });
        popup.SetData(WordManager.GetWord("title_error"), WordManager.GetWord("shop_out_of_period"), WordManager.GetWord("btn_yes"), Back);
        PopupManager.Open(popup);
    }
}
