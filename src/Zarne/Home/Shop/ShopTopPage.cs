/*
 * Hosts the two shop presenters under one view and lets the clerk speak. Open subscribes to the
 * clerk ids of both presenters first and then opens one shop. A presenter's id goes through
 * SetUnit, and once that answers, PlayVoice loads and plays the greeting. Switching tabs hides
 * both shops before opening the other, and Close ends the subscriptions and any greeting still
 * loading.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Home.Shop.UI;
using Zarne.UI;

namespace Zarne.Home.Shop;

/// <summary>
/// The shop: the normal shop and the exchange shop under two tabs, and the clerk who greets the player
/// at every change of the shown shop. Other pages name the shop to show first under "shop_id" or "exchange_shop_id".
/// </summary>
public sealed class ShopTopPage(HomeServices services) : PageBase<ShopRequest>(services), IDisposable
{
    public const int DEFAULT_UNIT_ID = 311009003;

    private const CommonHeaderPresenter.ElementFlag HeaderElement = CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title
        | CommonHeaderPresenter.ElementFlag.Stamina | CommonHeaderPresenter.ElementFlag.Gold | CommonHeaderPresenter.ElementFlag.Crystal;

    private readonly ShopPagePresenter normalShop = new(services);
    private readonly ExchangeShopPresenter exchangeShop = new(services);
    private ShopTopPageView? view;
    private CompositeDisposable disposable = new();
    private IDisposable? loadVoiceDisposable;

    public override PageType PageType => PageType.Shop;
    public override BGType BGType => BGType.Shop;

    public ShopTopPageView? View => view;
    public ShopPagePresenter NormalShop => normalShop;
    public ExchangeShopPresenter ExchangeShop => exchangeShop;

    protected override ShopRequest DefaultRequest => new();

    protected override void Open(ShopRequest request)
    {
        Services.Header?.Show(HeaderElement);
        // Ends the subscriptions of the last open; without it a second Open would react twice to
        // each tap and clerk change.
        Dispose();
        // A disposed CompositeDisposable at once disposes whatever is added to it, so each open
        // needs a new one.
        disposable = new CompositeDisposable();
        if (view is not { IsDestroyed: false }) view = ShopTopPageView.Create(Services.Shell);
        view.Show();
        view.HideUnit();
        // A newer clerk replaces one still loading, so only the clerk shown greets.
        normalShop.OnChangeUnitId.Merge(exchangeShop.OnChangeUnitId)
            .Select(id => view.SetUnit(id).Select(_ => id))
            .Switch()
            .Subscribe(PlayVoice).AddTo(disposable);
        view.OnClickShop.SubscribeGuarded(_ =>
        {
            // Hides the clerk of the tab being left, so that clerk does not stand beside the new
            // shop while its goods load.
            view.HideUnit();
            OpenNormalShop(null);
        }, "ShopTopPage.OnClickShop").AddTo(disposable);
        view.OnClickExchangeShop.SubscribeGuarded(_ =>
        {
            view.HideUnit();
            OpenExchangeShop(null);
        }, "ShopTopPage.OnClickExchangeShop").AddTo(disposable);
        // Comes after the clerk subscription because the presenter's subject does not replay an id
        // sent earlier. An exchange id wins when both are given: ShopId 3 with ExchangeShopId 5
        // opens exchange shop 5.
        if (request.ExchangeShopId is { } exchangeId) OpenExchangeShop(exchangeId);
        else OpenNormalShop(request.ShopId);
    }

    public void OpenNormalShop(int? shopId)
    {
        // Close only hides a presenter's view; its model and subscriptions last until that
        // presenter is opened again or disposed. The view must exist already, so Open has to come
        // first.
        CloseAllShop();
        view!.SetSelectedTab(exchange: false);
        normalShop.Open(view.Transform, shopId);
    }

    public void OpenExchangeShop(int? shopId)
    {
        CloseAllShop();
        view!.SetSelectedTab(exchange: true);
        exchangeShop.Open(view.Transform, shopId);
    }

    public void CloseAllShop()
    {
        normalShop.Close();
        exchangeShop.Close();
    }

    /// <summary>Stops every voice, fetches the clerk's sheet and plays the greeting once it is there.</summary>
    public void PlayVoice(int unitId)
    {
        var sound = Services.Sound;
        sound?.StopVoiceAll();
        // Drops a greeting still loading, so an earlier clerk's voice cannot start after the new
        // one was chosen.
        loadVoiceDisposable?.Dispose();
        loadVoiceDisposable = null;
        if (sound is null) return;
        var (sheet, cue) = ShopClerkVoice.For(unitId, Services.Random);
        // LastOrDefaultAsync gives one value when the download completes, even if it sent none, so
        // the greeting plays once and not at each step.
        loadVoiceDisposable = sound.DownLoadAndRegisterCueSheet(sheet, ignoreNotFound: false).LastOrDefaultAsync()
            .Subscribe(_ => sound.PlayVoice(cue, lipsync: true));
    }

    public override void Close(PageType destination)
    {
        view?.Hide();
        base.Close(destination);
        CloseAllShop();
        Services.Sound?.StopVoiceAll();
        // Comes last and also cancels a greeting still loading, which StopVoiceAll cannot stop
        // because it has not begun to play.
        Dispose();
    }

    public void Dispose()
    {
        loadVoiceDisposable?.Dispose();
        loadVoiceDisposable = null;
        disposable.Dispose();
    }
}
