/*
 * Lets the player swap the weapon of one unit. Open points the model at the unit, then fills the
 * view and the list. A tap on the list only writes ChoiceUserWeaponId; the subscription made in
 * Initialize moves the selection mark and redraws the panel from it. Decide compares that id with
 * the carried weapon and goes back, asks first or sends through SaveUnitEquip. The model must be
 * set before the view is built, because Initialize subscribes to it.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Home.Weapons;
using Zarne.Net;
using Zarne.UI;

namespace Zarne.Home.Units;

/// <summary>
/// The weapon change of one unit: a tap on the list chooses, decide sends "weapon/equip" (after a
/// warning when another unit carries the weapon) and goes back once the answer is applied.
/// </summary>
public sealed class UnitEquipChangePage(HomeServices services) : PageBase<UnitEquipChangeRequest>(services), IDisposable
{
    private const string OtherUnitEquipMessage =
        "選択した武器は\n<color=#F00>{0} {1}</color>\nが装備中です。\n\n武器変更をおこなうと装備先キャラクターの\n武器が初期装備に切り替わります。\n\n武器変更をおこないますか？";

    private UnitEquipChangeModel? model;
    private UnitEquipChangeView? view;
    private WeaponListPresenterEquipChange? weaponListPresenter;
    private CommonPopup? confirmOtherUnitEquipPopup;
    private CompositeDisposable? disposable = new();

    public override PageType PageType => PageType.UnitEquipChange;
    public override BGType BGType => BGType.User;
    public UnitEquipChangeModel? Model => model;
    public UnitEquipChangeView? View => view;
    public CommonPopup? ConfirmOtherUnitEquipPopup => confirmOtherUnitEquipPopup;

    /// <summary>
    /// Dispose leaves the field null, so the next use makes a new collection. Adding to a disposed
    /// one would dispose the subscription at once.
    /// </summary>
    private CompositeDisposable Disposable => disposable ??= new CompositeDisposable();

    protected override void Open(UnitEquipChangeRequest request)
    {
        var header = Services.Header;
        header?.Show(CommonHeaderPresenter.BackAndTitle);
        header?.SetTitle(WordManager.GetWord("page_title_unit_weapon_select"));
        var unitId = request.UnitId;
        // Update also resets the choice to the weapon the unit carries, or to 0 without one, so a
        // choice left undecided on an earlier visit is dropped.
        if (model is null) model = new UnitEquipChangeModel(Services.User, unitId);
        else model.Update(unitId);
        UpdateView();
    }

    // The way back reopens the page with what it was opened with, not by its type alone.
    public override void RegisterToBackStack() => RegisterRequestToBackStack();

    /// <summary>
    /// Hiding keeps the view and its subscriptions for the next Open, which builds a new view only
    /// when this one was destroyed.
    /// </summary>
    public override void Close(PageType destination) => view?.Hide();

    public void Dispose()
    {
        disposable?.Dispose();
        disposable = null;
        weaponListPresenter?.Dispose();
        model?.Dispose();
        model = null;
    }

    private void UpdateView()
    {
        if (view is null || view.IsDestroyed)
        {
            view = UnitEquipChangeView.Create();
            Initialize();
            // SetSelect reaches only the icons the list holds at that moment, so the mark is set
            // again whenever a scroll item changes.
            view.WeaponListView.SetScrollItemChangedAction((_, _) => SetSelect());
        }
        // The carried weapon stands on both sides, so its parameters are compared with themselves
        // until another weapon is chosen.
        if (model!.SelectUserWeapon is { } carried) view.SetView(carried, carried);
        ShowWeaponList(model.SelectUserUnit?.UnitID ?? 0);
        view.Show();
        SetSelect();
    }

    private void Initialize()
    {
        // Id 0 is a real choice here: ChoiceWeapon(0) gives the unit's default weapon. When either
        // weapon can't be found, the panel keeps what it showed.
        model!.ChoiceUserWeaponId.Subscribe(id =>
        {
            SetSelect();
            if (model.SelectUserWeapon is { } carried && model.ChoiceWeapon(id) is { } choice) view!.SetView(carried, choice);
        }).AddTo(Disposable);
        view!.OnDecide.Subscribe(_ => Decide()).AddTo(Disposable);
    }

    private void ShowWeaponList(int unitId)
    {
        if (weaponListPresenter is null)
        {
            weaponListPresenter = new WeaponListPresenterEquipChange(Services.User, Services.Shell);
            weaponListPresenter.UpdateModel(unitId);
            weaponListPresenter.SetView(view!.WeaponListView);
            weaponListPresenter.Initialize();
            // The tap changes nothing on screen itself; the mark and the panel follow from the
            // subscription to this value.
            weaponListPresenter.OnClickIcon = id => model!.ChoiceUserWeaponId.Value = id;
        }
        else
        {
            weaponListPresenter.UpdateModel(unitId);
        }
        weaponListPresenter.UpdateView();
    }

    private void SetSelect()
    {
        if (view is null || model is null) return;
        // Every icon is switched, on or off, so the mark of the previous choice goes too.
        foreach (var icon in view.WeaponListView.Icons) icon.SwitchSelect(icon.UserWeaponID == model.ChoiceUserWeaponId.Value);
    }

    private void Decide()
    {
        var m = model!;
        if (m.SelectUserUnit is not { } unit) return;
        int id = m.ChoiceUserWeaponId.Value;
        // Both sides use 0 for no owned weapon. A unit carrying 15 with 15 still chosen goes back
        // without a request.
        if (id == (unit.EquipWeapon?.user_weapon_id ?? 0))
        {
            BackManager.Back();
            return;
        }
        // The pairs hold unit id and weapon id. With 3 → 15 in the list, choosing 15 for unit 7
        // asks about unit 3. No match gives the default pair with key 0, and id 0 matches nothing,
        // so the default weapon never raises the warning.
        var other = Services.User.UnitWeaponList.FirstOrDefault(pair => pair.Value == id && id != 0);
        if (other.Key != 0 && other.Key != unit.UnitID) OpenConfirmOtherUnitEquip(() => SaveUnitEquip(id, unit.UnitID), other.Key);
        else SaveUnitEquip(id, unit.UnitID);
    }

    private void OpenConfirmOtherUnitEquip(Action onYes, int currentEquipUnitId)
    {
        // One popup serves every warning; SetData below replaces its text and its callbacks each
        // time.
        confirmOtherUnitEquipPopup ??= CommonPopup.Create(Popups);
        var other = Zarne.Master.Unit.Get(currentEquipUnitId);
        var rarity = other is null ? string.Empty : ((Rarity)other.rarity).GetString();
        var message = string.Format(System.Globalization.CultureInfo.InvariantCulture, OtherUnitEquipMessage, rarity, other?.NameWithNickname ?? string.Empty);
        confirmOtherUnitEquipPopup.SetData(WordManager.GetWord("popup_title_equipchange"), message, WordManager.GetWord("btn_yes"),
            WordManager.GetWord("btn_no"),
            () =>
            {
                onYes();
                Popups.CloseLatest();
            }, () => Popups.CloseLatest());
        Popups.Open(confirmOtherUnitEquipPopup);
    }

    private void SaveUnitEquip(int userWeaponID, int unitID)
    {
        Services.Loading.Show(LoadingType.Mini);
        API.WeaponEquip(unitID, userWeaponID).Take(1).Subscribe(request =>
        {
            Services.Loading.Hide();
            // A refusal handed back changed no equipment: it is shown and the choice stays.
            if (request.ResponseStatusCode != ResStatusCode.Success)
            {
                Popups.Errors.ShowRefusal(request.ResponseStatusCode);
                return;
            }
            // The cache takes the answer before Back, so the page returned to can read the new
            // equipment.
            Services.User.Update(request.Response.TUserUnitWeaponList);
            Services.User.Update(request.Response.DeletedList);
            BackManager.Back();
        }, e =>
        {
            // A failed call only ends the loading display and is logged; the page stays open with
            // its choice.
            Services.Loading.Hide();
            Log.Error("error : " + e.Message);
        }).AddTo(Disposable);
    }
}
