/*
 * Runs the crystal purchase screen from the first request to its end. The constructor attaches to
 * the store manager, creates the view and three hidden popups and asks for the product list; OnTop
 * then shows a refusal, hands over to the birth-month registration, or calls BuildList. BuildList
 * wires the list's events, fills it and opens it, after which Buy starts a purchase whose outcome
 * arrives in OnComplete, OnCancel or OnError. The screen is refreshed by replacing the presenter
 * through ItemPurchaseManager.Reload, so an instance builds its list once. Subscriptions made here
 * are gathered in disposable and end with Dispose.
 */
using System.Globalization;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Net;
using Zarne.Player;
using Zarne.UI;

namespace Zarne.Home.Purchase;

/// <summary>
/// The crystal purchase screen: the product list of "billing/top" (after the birth-month registration
/// when none is known), a purchase through the store manager, and its completion, cancel or error.
/// </summary>
public sealed partial class ItemPurchasePresenter : IDisposable
{
    public static readonly TimeSpan TickInterval = TimeSpan.FromSeconds(0.5);

    private static readonly Zarne.Engine.Core.Ambient<float> UpdateTimeSlot = new();
    /// <summary>
    /// The real-time counter at the latest answer, held in an ambient slot and not per presenter.
    /// The item models count their waiting times from it.
    /// </summary>
    private static float updateTime { get => UpdateTimeSlot.Value; set => UpdateTimeSlot.Value = value; }
    private readonly CompositeDisposable disposable = new();
    private ItemPurchaseView? view;
    private ItemPurchaseModel? model;
    private ItemPurchaseBuyCompletePopup? buyCompletePopup;
    private ItemPurchaseDescriptionPopup? descriptionPopup;
    private CommonPopup? msgPopup;
    private bool disposed;
    /// <summary>
    /// Set once a passed deadline has asked for a reload, so that later ticks of this instance do
    /// not ask again.
    /// </summary>
    private bool reloadRequested;

    private readonly LocalUser user;
    private readonly PurchaseServices services;
    private readonly ZarneBillingManager billing;

    /// <exception cref="ArgumentNullException">no parts were given</exception>
    public ItemPurchasePresenter(PurchaseServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        this.services = services;
        user = services.User;
        billing = ZarneBillingManager.Create(services);
        // Attached before the request goes out, so an outcome raised while the list is still
        // loading is already heard.
        Attach();
        view = ItemPurchaseView.Create(services.Shell);
        model = new ItemPurchaseModel();
        var layer = services.Shell.Canvas!.PopupParent;
        buyCompletePopup = ItemPurchaseBuyCompletePopup.Create(layer);
        // The popups are made ahead and kept inactive, then opened when needed; Dispose destroys
        // them.
        buyCompletePopup.GameObject.SetActive(false);
        msgPopup = CommonPopup.Create(layer);
        msgPopup.GameObject.SetActive(false);
        descriptionPopup = ItemPurchaseDescriptionPopup.Create(layer);
        descriptionPopup.GameObject.SetActive(false);
        // Hidden again as the first step of OnTop.
        services.Shell.Loading.Show(LoadingType.Mini);
        // One answer is taken, and disposing the presenter first drops it, so OnTop does not run
        // on a closed screen.
        API.BillingTop().Take(1).Subscribe(OnTop).AddTo(disposable);
    }

    public static float UpdateTime => updateTime;

    // The popup layer of the parts the screen was opened with.
    private IPopups Popups => services.Shell.Popups;
    public ItemPurchaseView? View => view;
    public ItemPurchaseModel? Model => model;
    public ItemPurchaseBuyCompletePopup? BuyCompletePopup => buyCompletePopup;
    public ItemPurchaseDescriptionPopup? DescriptionPopup => descriptionPopup;
    public CommonPopup? MessagePopup => msgPopup;

    /// <summary>The platform's part of the two notice names.</summary>
    public static string PlatformName => "Android";

    private void OnTop(RequestObject<Zoq.Billing.ResponseTop> answer)
    {
        services.Shell.Loading.Hide();
        // Must be stamped before BuildList, which passes it to each item model as the start of its
        // wait.
        updateTime = TimeEx.realtimeSinceStartup;
        if (answer.ResponseStatusCode != ResStatusCode.Success)
        {
            // Partial maintenance, or another refusal by its number: said so, and the screen ends.
            OpenMessage("purchase_item_title", RefusalNotice.MessageOf(answer.ResponseStatusCode), "btn_confirm", ItemPurchaseManager.Close);
            return;
        }
        // Zero means no birth month is registered. The registration opens in place of the list
        // and, once done, opens the screen again with a new presenter.
        if (answer.Response.RegisteredBirthday == 0)
        {
            ItemPurchaseManager.OpenAgeConfirm(services);
            return;
        }
        BuildList(answer.Response);
    }

    /// <summary>
    /// Wires the events first, then fills the list, and opens it last, so the popup appears
    /// complete.
    /// </summary>
    private void BuildList(Zoq.Billing.ResponseTop top)
    {
        var list = view!.ItemList;
        var m = model!;
        // After a completed purchase, confirming rebuilds the screen, which brings fresh stock,
        // waits and crystal total.
        buyCompletePopup!.ConfirmButton.OnClickAsObservable().Subscribe(_ => ItemPurchaseManager.Reload(services)).AddTo(disposable);
        // Formats the total with group separators: 12345 shows as "12,345".
        m.crystalCount.Subscribe(c => list.SetCrystal(c.ToString("#,0", CultureInfo.InvariantCulture))).AddTo(disposable);
        // One close request is honoured, so a second tap during the closing does not take another
        // popup off the stack.
        list.OnCloseRequest.Take(1).Subscribe(_ => ItemPurchaseManager.ClosePopup(Popups, () =>
        {
            // Runs when the closing has finished. Close then disposes this presenter again, which
            // the disposed flag turns into nothing.
            Dispose();
            ItemPurchaseManager.Close();
        })).AddTo(disposable);
        list.OnClickCommercialTransactions.Subscribe(_ => OpenDescription(WordManager.GetWord("specified_commercial_transactions"),
            "Description/SpecifiedCommercialTransactions_" + PlatformName)).AddTo(disposable);
        list.OnClickFundSettlement.Subscribe(_ => OpenDescription(WordManager.GetWord("fund_settlement "),
            "Description/FundSettlement_" + PlatformName)).AddTo(disposable);
        // The confirm button and the close button do the same. The popup is closed but not
        // destroyed, so the next notice can reuse it.
        descriptionPopup!.ConfirmButton.OnClickAsObservable().Merge(descriptionPopup.OnRaiseCloseEvent)
            .Subscribe(_ => ItemPurchaseManager.ClosePopup(Popups)).AddTo(disposable);
        // Set after the subscription above, which passes the value on to the list's text.
        m.crystalCount.Value = user.CrystalTotal.Value;
        m.itemListModel.Clear();
        // a product whose sale has ended is not offered, even when the server still lists it
        m.itemListModel.AddRange(top.ItemList.Select(i => new ItemPurchaseItemModel(i, updateTime)).Where(p => !p.IsTimeOut));
        var cells = list.SetItems(m.itemListModel, user.UserSubscription);
        foreach (var cell in cells)
        {
            cell.OnBuy.Subscribe(Buy).AddTo(disposable);
            // The info button opens the terms of that subscription: id 3 reads
            // "Description/Subscription_3".
            cell.OnInfo.Subscribe(p => OpenDescription(p.item.Name,
                "Description/Subscription_" + p.item.SubscriptionId.ToString(CultureInfo.InvariantCulture))).AddTo(disposable);
        }
        list.scroll.OnValueChangedAsObservable().Subscribe(p => list.UpdateArrows(p.X)).AddTo(disposable);
        // Runs on the real-time scheduler, matching the real-time counter that the waits are
        // measured with.
        Observable.Interval(TickInterval, list.Context.Schedulers.RealTime).Subscribe(_ => Tick(cells)).AddTo(disposable);
        ItemPurchaseManager.OpenPopup(Popups, list);
    }

    /// <summary>A deadline passing reloads the screen once; the reloaded list no longer holds that product.</summary>
    private void Tick(IReadOnlyList<ItemPurchaseItemUI> cells)
    {
        foreach (var cell in cells)
        {
            // A cell may already be destroyed when a tick arrives; its widgets must not be touched
            // then.
            if (cell.IsDestroyed) continue;
            if (cell.Tick() && !reloadRequested)
            {
                // Set before the call, because Reload disposes this presenter and opens its
                // successor before it returns. The loop then stops, since the remaining cells
                // belong to the closed screen.
                reloadRequested = true;
                ItemPurchaseManager.Reload(services);
                return;
            }
        }
    }

    private void OpenDescription(string title, string content)
    {
        descriptionPopup!.SetData(title, content);
        ItemPurchaseManager.OpenPopup(Popups, descriptionPopup);
    }

    private void Buy(ItemPurchaseItemModel product)
    {
        // Must come before StartBilling: OnComplete ignores a completion while the popup has no
        // product, and the total has to be read before the charge changes it.
        buyCompletePopup!.SetItem(product, user.CrystalTotal.Value);
        billing.StartBilling(product);
    }

    /// <summary>The screen's own message popup: <paramref name="title"/> and <paramref name="button"/> are words, the message its text.</summary>
    private void OpenMessage(string title, string message, string button, Action onButton)
    {
        // One popup is shared by these messages, so its texts and button action are replaced on
        // each use.
        msgPopup!.SetData(WordManager.GetWord(title), message, WordManager.GetWord(button), onButton);
        ItemPurchaseManager.OpenPopup(Popups, msgPopup);
    }

    /// <summary>
    /// Ends the screen: detaches from the store, destroys the view and popups, and releases the
    /// model and subscriptions. Calling it again does nothing, which matters because both the close
    /// path and the manager call it.
    /// </summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Detach();
        // Each object is checked first, since it may have been destroyed elsewhere before the
        // presenter ends.
        if (view is { IsDestroyed: false }) GameObject.Destroy(view.GameObject);
        if (buyCompletePopup is { IsDestroyed: false }) GameObject.Destroy(buyCompletePopup.GameObject);
        if (descriptionPopup is { IsDestroyed: false }) GameObject.Destroy(descriptionPopup.GameObject);
        if (msgPopup is { IsDestroyed: false }) GameObject.Destroy(msgPopup.GameObject);
        view = null;
        buyCompletePopup = null;
        descriptionPopup = null;
        msgPopup = null;
        model?.Dispose();
        model = null;
        // Ends the timer, the clicks and a request still waiting for its answer.
        disposable.Dispose();
    }
}
