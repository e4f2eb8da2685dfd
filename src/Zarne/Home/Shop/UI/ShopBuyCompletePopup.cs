using System.Globalization;
using System.Numerics;
using Zarne.Engine.Core;
using System.Reactive.Linq;
using Zarne.Engine.Rx;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Shop.UI;

/// <summary>What was bought, and where it went.</summary>
public sealed class ShopBuyCompletePopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Shop/ShopBuyCompletePopup";

    internal Text txtMessage = null!;
    internal ButtonEx btnOk = null!;
    private Action? onConfirm;

    public ButtonEx OkButton => btnOk;
    public string Message => txtMessage.Value;

    public static ShopBuyCompletePopup Create(Transform parent) => UICreator.Create<ShopBuyCompletePopup>(TemplatePath, parent);

    public void OpenPopup(ShopBuyModel bought, Action confirm)
    {
        ArgumentNullException.ThrowIfNull(bought);
        onConfirm = confirm;
        txtMessage.Value = WordManager.GetWordFormat("shop_buy_complete_msg", bought.ItemModel.ItemName, bought.Count.ToString(CultureInfo.InvariantCulture));
        PopupManager.Open(this);
    }

    protected override void Awake()
    {
        base.Awake();
        btnOk.OnClickAsObservable().Merge(OnRaiseCloseEvent).Subscribe(_ => onConfirm?.Invoke()).AddTo(this);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ShopBuyCompletePopup>(context, nameof(ShopBuyCompletePopup), new Vector2(700, 360), out var window);
        popup.SetTitle(WordManager.GetWord("shop_buy_complete_title"));
        popup.txtMessage = PopupLayout.Message(window);
        popup.btnOk = PopupLayout.Button(window, "OkButton", new Vector2(0, 56), PopupLayout.PositiveColor, out var ok);
        ok.Value = WordManager.GetWord("btn_ok");
        return popup.GameObject;
    }
}
