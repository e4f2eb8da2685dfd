/*
 * Connects a weapon list view to its model and to the filter, sort and detail popups. The owner
 * calls UpdateModel first and UpdateView after it, since the view is drawn from Model; UpdateView
 * creates a view when none is alive and runs Initialize to subscribe to it. Taps go to ClickIcon,
 * which subclasses override, while popup results come back through UpdateFilterAndView or
 * UpdateView. Subscriptions gather in Disposable and end with Dispose or Clear.
 */
using System.Reactive.Disposables;
using Zarne.Player;
using Zarne.Player.FilterSort;
using Zarne.Player.Models;
using Zarne.UI;

namespace Zarne.Home.Weapons;

/// <summary>
/// Drives one weapon list for its owning page: the model lives as long as the presenter, so the
/// filter and sort last while the home scene does. Each mode's subclass decides what a tap does.
/// </summary>
public abstract class WeaponListPresenterBase(LocalUser user, ShellServices shell) : IDisposable
{
    /// <summary>
    /// Null after Dispose; the Disposable property makes a new one on demand, so subscriptions can
    /// be added again afterwards. Add through the property, not this field.
    /// </summary>
    protected CompositeDisposable? disposable = new();
    protected FilterPopup? filterPopup;
    protected SortPopup? sortPopup;
    protected FilterSortPresenter? filterSortPresenter;

    public abstract WeaponListMode Mode { get; protected set; }
    public WeaponListModel? Model { get; protected set; }
    public WeaponListView? View { get; protected set; }
    public FilterPopup? FilterPopupView => filterPopup;
    public SortPopup? SortPopupView => sortPopup;

    /// <summary>The player cache the weapons are read from.</summary>
    protected LocalUser User { get; } = user;

    /// <summary>The loading mark and the popups the filter, sort and detail popups use.</summary>
    protected ShellServices Shell { get; } = shell ?? throw new ArgumentNullException(nameof(shell));

    /// <summary>The popup layer the filter, sort and detail popups open on.</summary>
    protected IPopups Popups => Shell.Popups;

    protected CompositeDisposable Disposable => disposable ??= new CompositeDisposable();

    /// <summary>
    /// Ends the subscriptions and the bar's presenter but leaves View and Model in place; Clear
    /// drops those as well.
    /// </summary>
    public virtual void Dispose()
    {
        disposable?.Dispose();
        disposable = null;
        filterSortPresenter?.Dispose();
        filterSortPresenter = null;
    }

    /// <summary>
    /// Needs View to be set and throws otherwise. Overrides call this base method first and then
    /// add their own subscriptions to the same view.
    /// </summary>
    public virtual void Initialize()
    {
        var view = View ?? throw new InvalidOperationException("the weapon list has no view");
        // The former bar presenter was tied to an earlier view's buttons, so it is let go before a
        // new one is connected.
        filterSortPresenter?.Dispose();
        filterSortPresenter = new FilterSortPresenter();
        filterSortPresenter.SetAction(OpenFilterPopup, OpenSortPopup, SwitchSortOrder);
        filterSortPresenter.Initialize(view.OnClickFilter, view.OnClickSort, view.OnClickSortOrder);
        view.OnClickIcon.SubscribeGuarded(ClickIcon, "WeaponListPresenterBase.OnClickIcon").AddTo(Disposable);
    }

    // What a tap does depends on the list's mode; each mode's presenter says.
    public virtual void ClickIcon(WeaponIcon icon)
    {
    }

    public virtual void UpdateModel(int? unitID)
    {
        // An existing model is updated, not replaced, because it owns the filter and sort choices
        // that must outlast a page visit.
        if (Model is null) Model = new WeaponListModel(User, Mode, unitID);
        else Model.Update(Mode, unitID);
    }

    public virtual void UpdateView()
    {
        // The view can be destroyed while the presenter lives on, so a null check alone would not
        // do. Initialize runs only for a view made here.
        if (View is null || View.IsDestroyed)
        {
            View = WeaponListView.Create();
            Initialize();
        }
        View.SetView(Model!);
        View.Show();
    }

    public virtual void UpdateCompleteLock() => View?.UpdateItemStatus();

    public virtual void UpdateCompleteSell() => UpdateFilterAndView();

    public virtual void OpenFilterPopup()
    {
        // A living popup is reopened as it is; data and button subscriptions are set once, at
        // creation, so they do not pile up with each opening.
        if (filterPopup is null || filterPopup.IsDestroyed)
        {
            filterPopup = FilterPopup.Create(Popups);
            filterPopup.SetData(WordManager.GetWord("title_filter"), string.Empty, WordManager.GetWord("btn_ok"), WordManager.GetWord("btn_cancel"));
            filterPopup.AddFilter(Model!.ListWithFilterSort.TypeFilter);
            filterPopup.OnClickPositive.Subscribe(_ =>
            {
                Popups.CloseLatest();
                UpdateFilterAndView();
            }).AddTo(Disposable);
            filterPopup.OnClickNegative.Subscribe(_ => Popups.CloseLatest()).AddTo(Disposable);
        }
        Popups.Open(filterPopup);
    }

    public virtual void OpenSortPopup()
    {
        if (sortPopup is null || sortPopup.IsDestroyed)
        {
            sortPopup = SortPopup.Create(Popups);
            sortPopup.SetData(WordManager.GetWord("title_sort"), string.Empty, WordManager.GetWord("btn_ok"), WordManager.GetWord("btn_cancel"),
                Model!.ListWithFilterSort.Sort);
            sortPopup.OnClickPositive.Subscribe(_ =>
            {
                Popups.CloseLatest();
                // The popup was given the model's own Sort object, so a redraw follows here
                // without the UpdateFilter step that the filter popup takes.
                UpdateView();
            }).AddTo(Disposable);
            sortPopup.OnClickNegative.Subscribe(_ => Popups.CloseLatest()).AddTo(Disposable);
        }
        Popups.Open(sortPopup);
    }

    public virtual void OpenDetailPopup(WeaponIcon icon)
    {
        var user = User;
        UserWeaponModel? weapon;
        bool isEquip;
        // A user weapon id of 0 marks a default weapon, which is not among the player's items and
        // is looked up by its weapon id instead.
        bool owned = icon.UserWeaponID != 0;
        if (owned)
        {
            weapon = user.FindWeapon(icon.UserWeaponID);
            // An owned weapon counts as equipped when any unit holds it, whereas a default one is
            // compared only with the selected unit, and only in EquipChange mode.
            isEquip = user.UnitWeaponList.Values.Contains(icon.UserWeaponID);
        }
        else
        {
            weapon = user.FindDefaultWeapon(icon.WeaponID);
            isEquip = Mode == WeaponListMode.EquipChange && Model?.EquippedWeaponID == icon.WeaponID;
        }
        // A weapon sold or gone since the cell was drawn has nothing to show.
        if (weapon is null) return;
        var popup = Popups.Shared.WeaponDetail;
        popup.SetData(weapon, isEquip, User, Shell);
        // A default weapon gives false and false, an owned equipped one true and false, an owned
        // free one true and true.
        popup.SetDisplayButton(owned, owned && !isEquip);
        // The detail popup is shared, so its callbacks are set at each opening to report to the
        // presenter that opened it.
        popup.OnCompleteLock = UpdateCompleteLock;
        popup.OnCompleteSell = UpdateCompleteSell;
        Popups.Open(popup);
    }

    /// <summary>
    /// Takes a view made elsewhere but does not subscribe to it. UpdateView skips Initialize for a
    /// living view, so the caller must run it after this.
    /// </summary>
    public void SetView(WeaponListView view) => View = view;

    public void InitializeLongPress() => View!.OnLongPressIcon.Subscribe(OpenDetailPopup).AddTo(Disposable);

    public void UpdateFilterAndView()
    {
        Model!.UpdateFilter();
        UpdateView();
    }

    public void SwitchSortOrder()
    {
        Model!.SwitchSortOrder();
        View?.SetView(Model);
    }

    /// <summary>
    /// Subscriptions end before the view is destroyed. With Model null, the next UpdateModel builds
    /// a new one, and its filter and sort start anew.
    /// </summary>
    public void Clear()
    {
        Dispose();
        if (View is { IsDestroyed: false } view) view.Destroy();
        Model = null;
        View = null;
    }
}
