/*
 * Runs a weapon sale from choice to result. Open makes the model, view and list presenter when
 * they are missing and subscribes afresh; it has to run first, because the click and sale steps
 * read model and view unchecked. A tap goes through OnClickIcon to the model, whose collection
 * change makes ShowChoice repaint counts and icons. The decide button leads to
 * OpenConfirmSellPopup, its yes button to SellWeapon, and a successful sale calls Open again for
 * an empty choice.
 */
using System.Collections.Specialized;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Home.Units;
using Zarne.Net;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.UI;

namespace Zarne.Home.Weapons;

/// <summary>
/// The weapon sale: choose up to ten weapons from the sale list, confirm, sell them in one request,
/// then start again with an empty choice. The list keeps its filter and sort across openings.
/// </summary>
public sealed class WeaponSellPresenter : IDisposable
{
    private readonly LocalUser user;
    private readonly ShellServices shell;
    private WeaponListPresenterSell? presenter;
    private WeaponSellModel? model;
    private WeaponSellView? view;
    private WeaponSellPopup? weaponSellPopup;
    private CommonPopup? completePopup;
    /// <summary>
    /// Subscriptions of one opening. Open replaces the whole set, since a disposed
    /// CompositeDisposable at once disposes whatever is added to it later.
    /// </summary>
    private CompositeDisposable disposable = new();
    /// <summary>
    /// Button handlers of the confirmation popup, kept apart because that popup is reused after
    /// Open has dropped the other set.
    /// </summary>
    private CompositeDisposable popupDisposable = new();

    /// <param name="shell">the loading mark shown while a sale is sent, and the popups of the sale's confirmation and result</param>
    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public WeaponSellPresenter(LocalUser user, ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(shell);
        this.user = user;
        this.shell = shell;
    }

    public WeaponSellView? View => view;
    public WeaponSellModel? Model => model;
    public WeaponListPresenterSell? ListPresenter => presenter;
    public WeaponSellPopup? ConfirmPopup => weaponSellPopup;

    /// <summary>Run by the view's own back button (the quest form's overlay sets it).</summary>
    public Action? onBack;

    private bool inBattle;

    /// <summary>Resets the sale in the form the view was first made in.</summary>
    public void Open() => Open(inBattle);

    public void Open(bool inBattle)
    {
        this.inBattle = inBattle;
        // Old subscriptions go first: model and view are reused, so a second set would handle each
        // click twice, and Clear below would still trigger ShowChoice.
        disposable.Dispose();
        disposable = new CompositeDisposable();
        if (model is null) model = new WeaponSellModel(user);
        else model.Clear();
        // The form counts only when a view is made; a living view keeps the one it has, whatever
        // inBattle says.
        if (view is null || view.IsDestroyed) view = inBattle ? WeaponSellView.CreateInBattle() : WeaponSellView.Create();
        if (presenter is null)
        {
            presenter = new WeaponListPresenterSell(user, shell);
            presenter.UpdateModel(null);
            presenter.SetView(view.WeaponListView);
            presenter.Initialize();
            presenter.onClickIcon = OnClickIcon;
            presenter.onCompleteSellInDetailPopup = Open;
        }
        view.SetView(null);
        view.WeaponListView.SetScrollItemChangedAction(UpdateIconCheckCount);
        presenter.UpdateView();
        Customize();
    }

    private void Customize()
    {
        var choice = model!.ChoiceUserWeaponList;
        Observable.FromEventPattern<NotifyCollectionChangedEventHandler, NotifyCollectionChangedEventArgs>(
                h => choice.CollectionChanged += h, h => choice.CollectionChanged -= h)
            .Subscribe(_ => ShowChoice()).AddTo(disposable);
        ShowChoice();
        view!.OnDecide.Subscribe(_ => OpenConfirmSellPopup()).AddTo(disposable);
        view.OnBack.Subscribe(_ => onBack?.Invoke()).AddTo(disposable);
    }

    /// <summary>
    /// Repaints all the list's icons, not just the tapped one, because one change can move others:
    /// with A, B and C chosen, dropping A turns B from 2 to 1 and C from 3 to 2.
    /// </summary>
    private void ShowChoice()
    {
        view!.SetCounts(user.WeaponCount, user.MaxWeaponCount, model!.ChoiceUserWeaponList.Count, model.TotalSellCoin);
        view.SetInteractableButton(model.ChoiceUserWeaponList.Count > 0);
        foreach (var icon in view.WeaponListView.Icons)
            if (user.FindWeapon(icon.UserWeaponID) is { } weapon) UpdateIconCheckCount(weapon, icon);
    }

    public void OnClickIcon(WeaponIcon icon)
    {
        // The result is ignored, so tapping a locked weapon leaves the choice alone but still
        // shows that weapon in the panel.
        model!.SelectSwitch(icon.UserWeaponID);
        view!.SetView(user.FindWeapon(icon.UserWeaponID));
    }

    /// <summary>Locked weapons and, at the limit, every weapon not chosen are covered; chosen ones show their number.</summary>
    public void UpdateIconCheckCount(UserWeaponModel? weapon, WeaponIcon icon)
    {
        if (weapon is null || model is null) return;
        // With ten chosen this covers the chosen icons too, so the branch for a number above 0 has
        // to lift the cover afterwards.
        icon.SwitchCover(model.ChoiceUserWeaponList.Count >= WeaponSellModel.MAX_SELECT_COUNT || weapon.IsLock);
        int number = model.ChoiceNumber(weapon.user_weapon_id);
        if (number > 0)
        {
            icon.SetActiveCheck(number);
            icon.SwitchCover(false);
        }
        else
        {
            icon.SetInactiveCheck();
        }
    }

    public void OpenConfirmSellPopup()
    {
        var chosen = model!.ChoiceUserWeaponList.ToList();
        if (chosen.Count == 0) return;
        int held = user.UserWeaponList.Count - user.UnitWeaponList.Count;
        int before = user.Gold.Value;
        // The sum is made in long and capped before the cast: 2,000,000,000 held plus 500,000,000
        // earned would not fit an int.
        int after = (int)Math.Min(Constants.MAX_GOLD_POSSESSION, before + model.TotalSellCoin);
        if (weaponSellPopup is null || weaponSellPopup.IsDestroyed)
        {
            popupDisposable.Dispose();
            popupDisposable = new CompositeDisposable();
            weaponSellPopup = WeaponSellPopup.Create(shell.Popups);
            // The ids are read at the click instead of from chosen: this handler stays on the
            // reused popup, and a captured list would send the first sale's weapons again.
            weaponSellPopup.OnClickYes.Subscribe(_ =>
                SellWeapon(model.ChoiceUserWeaponList.Select(w => w.user_weapon_id).ToList(), () =>
                {
                    shell.Popups.CloseLatest();
                    OpenCompletePopup();
                })).AddTo(popupDisposable);
            weaponSellPopup.OnClickNo.Subscribe(_ => shell.Popups.CloseLatest()).AddTo(popupDisposable);
            weaponSellPopup.OnClickClose.Subscribe(_ => shell.Popups.CloseLatest()).AddTo(popupDisposable);
        }
        weaponSellPopup.SetView(chosen.Select(w => w.weapon.weapon_id).ToList(), held, held - chosen.Count, before, after);
        shell.Popups.Open(weaponSellPopup);
    }

    /// <summary>
    /// Sends one request and takes one answer. A failed request only hides the loading mark, so the
    /// choice stays for another try.
    /// </summary>
    public void SellWeapon(IReadOnlyList<int> userWeaponIDs, Action onComplete)
    {
        var loading = shell.Loading;
        loading.Show(LoadingType.Mini);
        API.WeaponSell(userWeaponIDs.ToArray()).Take(1).Subscribe(request =>
        {
            // A refusal handed back sold nothing: it is shown, the choice stays and no completion is reported.
            if (request.ResponseStatusCode != ResStatusCode.Success)
            {
                loading.Hide();
                shell.Popups.Errors.ShowRefusal(request.ResponseStatusCode);
                return;
            }
            var response = request.Response;
            // The player's data changes before the list and Open read it, so both show what is
            // left after the sale.
            user.Update(response.TUser);
            user.Remove(response.TUserWeaponList);
            user.Remove(response.TUserWeaponSkillList);
            user.Remove(response.TUserWeaponStatusList);
            loading.Hide();
            view!.WeaponListView.SelectedWeaponIcons.Clear();
            presenter!.UpdateView();
            onComplete();
            // Comes last, because it clears the choice and disposes the set that holds this very
            // subscription.
            Open();
        }, _ => loading.Hide()).AddTo(disposable);
    }

    private void OpenCompletePopup()
    {
        if (completePopup is not { IsDestroyed: false }) completePopup = CommonPopup.Create(shell.Popups);
        completePopup.SetData(WordManager.GetWord("btn_confirm"), WordManager.GetWord("msg_confirm_sell_complete"), WordManager.GetWord("btn_ok"),
            () => shell.Popups.CloseLatest());
        shell.Popups.Open(completePopup);
    }

    public void Dispose()
    {
        // Subscriptions end before the model is disposed, as that clears the collection and would
        // otherwise call ShowChoice.
        disposable.Dispose();
        popupDisposable.Dispose();
        presenter?.Dispose();
        model?.Dispose();
    }
}
