using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Net;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.UI;

namespace Zarne.Home.Item;

/// <summary>
/// An item list's popups for one item: its detail, the use of a stamina item and the sale, with their
/// results. A refused answer is shown and changes nothing; a use or sale the player cannot make is
/// stopped before anything is sent.
/// </summary>
public sealed class ItemPopupPresenter : IDisposable
{
    private const string WarningTitle = "確認";

    private readonly CompositeDisposable disposable = new();
    private readonly ItemDetailPopup detailPopup;
    private readonly ItemSellPopup sellPopup;
    private readonly ItemSellResultPopup sellResultPopup;
    private readonly ItemUsePopup usePopup;
    private readonly ItemUseResultPopup useResultPopup;
    private readonly ShellServices shell;

    /// <param name="shell">the overlays the calls show their loading mark on</param>
    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public ItemPopupPresenter(LocalUser user, ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(shell);
        User = user;
        this.shell = shell;
        detailPopup = ItemDetailPopup.Create(shell.Popups);
        sellPopup = ItemSellPopup.Create(shell.Popups, user);
        sellResultPopup = ItemSellResultPopup.Create(shell.Popups);
        usePopup = ItemUsePopup.Create(shell.Popups, user);
        useResultPopup = ItemUseResultPopup.Create(shell.Popups);
        Initialize();
    }

    /// <summary>The owner's refresh, run after a use or sale and after an expired item is warned of.</summary>
    public Action? OnUpdateView { get; set; }

    public ItemDetailPopup DetailPopup => detailPopup;
    public ItemSellPopup SellPopup => sellPopup;
    public ItemSellResultPopup SellResultPopup => sellResultPopup;
    public ItemUsePopup UsePopup => usePopup;
    public ItemUseResultPopup UseResultPopup => useResultPopup;

    private LocalUser User { get; }

    public void OpenDetailPopup(ItemModel item)
    {
        detailPopup.SetData(item);
        shell.Popups.Open(detailPopup);
    }

    private void Initialize()
    {
        detailPopup.OnClickClose.Merge(detailPopup.OnClickConfirm).Subscribe(_ => shell.Popups.CloseLatest()).AddTo(disposable);
        detailPopup.OnClickUse.SubscribeGuarded(item =>
        {
            shell.Popups.CloseLatest();
            OpenUsePopup(item);
        }, "ItemPopupPresenter.OnClickUse").AddTo(disposable);
        detailPopup.OnClickSell.SubscribeGuarded(item =>
        {
            shell.Popups.CloseLatest();
            sellPopup.SetData(item);
            shell.Popups.Open(sellPopup);
        }, "ItemPopupPresenter.OnClickSell").AddTo(disposable);

        sellPopup.OnClickMax.Subscribe(_ => sellPopup.SetSliderValueMax()).AddTo(disposable);
        sellPopup.OnClickPlus.Subscribe(_ => sellPopup.SetSliderValue(1)).AddTo(disposable);
        sellPopup.OnClickMinus.Subscribe(_ => sellPopup.SetSliderValue(-1)).AddTo(disposable);
        sellPopup.SellAmount.Subscribe(sellPopup.UpdateDisplay).AddTo(disposable);
        sellPopup.OnClickDecide.Subscribe(_ =>
        {
            if (sellPopup.Item is { } item) SellDecide(item, sellPopup.GetInfo.Amount);
        }).AddTo(disposable);
        sellPopup.OnClickCancel.Subscribe(_ =>
        {
            shell.Popups.CloseLatest();
            if (sellPopup.Item is { } item) OpenDetailPopup(item);
        }).AddTo(disposable);
        sellResultPopup.OnClickConfirm.Subscribe(_ => shell.Popups.CloseLatest()).AddTo(disposable);

        usePopup.OnClickYes.Subscribe(_ =>
        {
            if (usePopup.Item is { } item) UseDecide(item, usePopup.UseCount);
        }).AddTo(disposable);
        usePopup.OnClickNo.Subscribe(_ =>
        {
            shell.Popups.CloseLatest();
            if (usePopup.Item is { } item) OpenDetailPopup(item);
        }).AddTo(disposable);
        useResultPopup.OnClick.Subscribe(_ => shell.Popups.CloseLatest()).AddTo(disposable);
    }

    private void OpenUsePopup(ItemModel item)
    {
        if (!CanUse(item)) return;
        usePopup.SetData(item);
        shell.Popups.Open(usePopup);
    }

    /// <summary>An expired item and full stamina are warned of, never sent.</summary>
    private bool CanUse(ItemModel item)
    {
        if (!UserItem.InTerm(item))
        {
            shell.Popups.OpenSimplePopup(WarningTitle, WordManager.GetWord("item_warning_date_limitover"), WordManager.GetWord("btn_confirm"),
                () => OnUpdateView?.Invoke());
            return false;
        }
        if (User.CurrentStamina.Value >= User.MaxStamina.Value)
        {
            shell.Popups.OpenSimplePopup(WarningTitle, WordManager.GetWord("item_warning_stamina_max"), WordManager.GetWord("btn_confirm"),
                () => OpenDetailPopup(item));
            return false;
        }
        return true;
    }

    private void UseDecide(ItemModel item, int count)
    {
        if (!CanUse(item)) return;
        // The popup's count never goes past what fills the stamina or what is held; a stale one is not sent.
        if (count < 1 || count > usePopup.UsableCount || count > item.amount) return;
        shell.Loading.Show(LoadingType.Mini);
        API.StaminaRecover(item.id, count).Take(1).Subscribe(request =>
        {
            shell.Loading.Hide();
            if (Refused(request.ResponseStatusCode)) return;
            int beforeAmount = item.amount, beforeStamina = User.CurrentStamina.Value;
            User.Update(request.Response.TUserWorker);
            User.Update(request.Response.TUserItemList);
            int afterAmount = User.FindItemIgnoreTerm(item.id)?.amount ?? 0;
            OnUpdateView?.Invoke();
            shell.Popups.CloseLatest();
            var message = WordManager.GetWordFormat("item_msg_use_result", item.master?.item_name ?? string.Empty);
            useResultPopup.SetData(item, message, beforeAmount, afterAmount, beforeStamina, User.CurrentStamina.Value);
            shell.Popups.Open(useResultPopup);
        }, Failed).AddTo(disposable);
    }

    private void SellDecide(ItemModel item, int amount)
    {
        // The slider stops at the amount held; an amount out of range is not sent.
        if (amount < 1 || amount > item.amount || !item.IsAvailableSell()) return;
        shell.Loading.Show(LoadingType.Mini);
        API.ItemSell([(item.id, amount)]).Take(1).Subscribe(request =>
        {
            shell.Loading.Hide();
            if (Refused(request.ResponseStatusCode)) return;
            int beforeAmount = item.amount, beforeGold = User.Gold.Value;
            User.Update(request.Response.TUser);
            User.Update(request.Response.TUserItemList);
            int afterAmount = User.FindItemIgnoreTerm(item.id)?.amount ?? 0;
            OnUpdateView?.Invoke();
            shell.Popups.CloseLatest();
            sellResultPopup.SetData(item, beforeAmount, afterAmount, beforeGold, User.Gold.Value);
            shell.Popups.Open(sellResultPopup);
        }, Failed).AddTo(disposable);
    }

    // A refused call changed nothing on the server: nothing is applied, the refusal is shown over the popup.
    private bool Refused(ResStatusCode status)
    {
        if (status == ResStatusCode.Success) return false;
        shell.Popups.Errors.ShowRefusal(status);
        return true;
    }

    private void Failed(Exception e)
    {
        shell.Loading.Hide();
        Log.Exception(e);
    }

    public void Dispose() => disposable.Dispose();
}
