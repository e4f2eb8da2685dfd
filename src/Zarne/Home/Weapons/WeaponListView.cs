/*
 * Draws the weapons of a WeaponListModel in a scrolling grid and turns cell and bar input into
 * observables for a presenter. SetView updates the bar, calls SetIcons to fill the grid and
 * subscribe to its cells, then writes the counts. The grid calls OnScrollItemChanged as cells take
 * new rows, and Draw puts the weapon, equip mark and selection frame on the cell. Draw reads
 * weaponListModel, so SetView stores the model before the grid is filled.
 */
using System.Collections.ObjectModel;
using System.Globalization;
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Player.FilterSort;
using Zarne.Player.Models;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Weapons;

/// <summary>The weapon grid with its filter and sort bar, the counts and the way to the sale.</summary>
public partial class WeaponListView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/Common/WeaponListView";
    public const string NoDataWarning = "dataがNullかCountが0";

    internal FilterSortContentUI filterSortContent = null!;
    internal ScrollGrid scrollGrid = null!;
    internal GameObject noData = null!;
    /// <summary>
    /// These and btnToSell stay null when BuildParts is told to leave the counts or the sale button
    /// out, so each use checks for null.
    /// </summary>
    internal Text? txtPossessionCount, txtMaxCount;
    internal ButtonEx? btnToSell;
    /// <summary>
    /// Collects the icons of the grid's cells, each once, across repeated SetIcons calls; an icon's
    /// weapon changes as its cell is reused.
    /// </summary>
    private readonly ObservableCollection<WeaponIcon> icons = new();
    private readonly ObservableCollection<WeaponIcon> selectedWeaponIcons = new();
    private readonly Subject<WeaponIcon> onClickIcon = new();
    private readonly Subject<WeaponIcon> onLongPressIcon = new();
    /// <summary>
    /// Runs after a cell has been drawn by the grid, letting an owner add its own marks;
    /// UpdateItemStatus does not call it.
    /// </summary>
    private Action<UserWeaponModel, WeaponIcon>? scrollChangedAction;
    /// <summary>
    /// Holds the cell subscriptions of the latest SetIcons call and is replaced at the next one.
    /// </summary>
    private CompositeDisposable disposables = new();
    private WeaponListModel? weaponListModel;

    public ObservableCollection<WeaponIcon> Icons => icons;
    public ObservableCollection<WeaponIcon> SelectedWeaponIcons => selectedWeaponIcons;
    public IObservable<WeaponIcon> OnClickIcon => onClickIcon;
    public IObservable<WeaponIcon> OnLongPressIcon => onLongPressIcon;
    public IObservable<Unit> OnClickFilter => filterSortContent.OnClickFilter;
    public IObservable<Unit> OnClickSort => filterSortContent.OnClickSort;
    public IObservable<Unit> OnClickSortOrder => filterSortContent.OnClickSortOrder;
    /// <summary>
    /// Without a sale button this gives a sequence that never fires, so a presenter can subscribe
    /// without checking for the button.
    /// </summary>
    public IObservable<Unit> OnSell => btnToSell?.OnClickAsObservable() ?? Observable.Never<Unit>();
    public FilterSortContentUI FilterSortContent => filterSortContent;
    public ScrollGrid ScrollGrid => scrollGrid;
    public GameObject NoData => noData;
    public Text? PossessionCountText => txtPossessionCount;
    public Text? MaxCountText => txtMaxCount;
    public ButtonEx? ToSellButton => btnToSell;
    public WeaponListModel? Model => weaponListModel;

    /// <summary>The page layer's own copy, for a list that is not placed inside another view.</summary>
    public static WeaponListView Create() => UICreator.CreatePage<WeaponListView>(TemplatePath);

    protected override void OnDestroy()
    {
        disposables.Dispose();
        onClickIcon.Dispose();
        onLongPressIcon.Dispose();
        selectedWeaponIcons.Clear();
    }

    public void SetScrollItemChangedAction(Action<UserWeaponModel, WeaponIcon>? action) => scrollChangedAction = action;

    /// <summary>
    /// Can be called repeatedly with the same model, as after a sort or filter change; the no-data
    /// mark is cleared first and returns only if SetIcons finds no rows.
    /// </summary>
    public virtual void SetView(WeaponListModel model)
    {
        weaponListModel = model;
        noData.SetActive(false);
        // The bar's "on" face reads ascending, so the switch follows the order as in the other lists.
        filterSortContent.SortOrderSwitch(model.SortOrder == SortOrder.Ascending);
        filterSortContent.SetSortText(WeaponSortWords.GetString((WeaponSortType)model.GetSortType));
        // The selected frame is set as each cell is drawn, so a recycled cell never keeps a stale one.
        if (!SetIcons(model, model.GetSortType, model.Mode)) noData.SetActive(true);
        if (txtPossessionCount is not null && txtMaxCount is not null)
        {
            txtPossessionCount.Value = model.PossessionCount.ToString(CultureInfo.InvariantCulture);
            txtMaxCount.Value = model.MaxCount.ToString(CultureInfo.InvariantCulture);
        }
        // Depends on the weapons owned, not on the rows shown, so a filter that hides everything
        // leaves the way to the sale open.
        if (btnToSell is not null) btnToSell.Interactable = model.PossessionCount > 0;
    }

    public virtual bool SetIcons(WeaponListModel model, int sortType, WeaponListMode mode)
    {
        // Cells are reused between calls, so the old subscriptions must go first; otherwise one
        // tap would be reported once per earlier call.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        var rows = model.DisplayModels();
        if (rows.Count == 0)
        {
            Log.Warning(NoDataWarning);
            scrollGrid.SetScrollItem(null, null);
            // False tells SetView to show the no-data mark.
            return false;
        }
        scrollGrid.SetScrollItem(rows.ToList(), OnScrollItemChanged);
        foreach (var item in scrollGrid.GetViewItemList(true))
        {
            if (item.UITransform?.GetComponent<WeaponListCell>() is not { } cell) continue;
            var icon = cell.Icon;
            // The subscription belongs to the cell's icon, not to a row. The icon itself is sent,
            // so a listener reads whichever weapon it shows at the moment of the tap.
            icon.OnClick.Subscribe(onClickIcon.OnNext).AddTo(disposables);
            icon.OnLongPressEnter.Subscribe(onLongPressIcon.OnNext).AddTo(disposables);
            if (!icons.Contains(icon)) icons.Add(icon);
        }
        return true;
    }

    public virtual void OnScrollItemChanged(ScrollGrid.ItemInfo item)
    {
        // Draw gives null when the item holds no weapon or has no cell, and then the hook is
        // skipped.
        if (Draw(item) is { } drawn) scrollChangedAction?.Invoke(drawn.Weapon, drawn.Icon);
    }

    /// <summary>Redraws the cells in view, e.g. after a lock changed, without the hook.</summary>
    public void UpdateItemStatus()
    {
        foreach (var item in scrollGrid.GetViewItemList(false)) Draw(item);
    }

    private (UserWeaponModel Weapon, WeaponIcon Icon)? Draw(ScrollGrid.ItemInfo item)
    {
        if (item.ItemData is not UserWeaponModel weapon || item.UITransform?.GetComponent<WeaponListCell>() is not { } cell) return null;
        var icon = cell.Icon;
        // Comes before the marks below, which adjust what the weapon's data has set.
        icon.SetData(weapon);
        // A default weapon is nobody's item: it shows as equipped only on the unit that holds it.
        var holds = weaponListModel?.EquippedUserWeaponID is { } held && held == weapon.user_weapon_id
            && (held != 0 || weaponListModel.EquippedWeaponID == weapon.weapon.weapon_id);
        if (weapon.IsDefault) icon.SetEquip(holds);
        // Set on every draw, also to false, so the frame goes away when the cell takes another
        // row. Outside EquipChange mode no row is framed.
        icon.SwitchSelect(weaponListModel?.Mode == WeaponListMode.EquipChange && holds);
        return (weapon, icon);
    }
}
