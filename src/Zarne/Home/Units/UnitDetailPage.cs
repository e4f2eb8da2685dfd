using System.Globalization;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Net;
using Zarne.Navigation;
using Zarne.Player;
using Zarne.UI;

namespace Zarne.Home.Units;

/// <summary>
/// A unit's detail, stepping through the ids its opener listed; the hub of level-up and the
/// other unit pages, which it opens with the unit's id.
/// </summary>
public sealed class UnitDetailPage(HomeServices services) : PageBase<UnitDetailRequest>(services), IDisposable
{
    private UnitDetailModel? model;
    private UnitDetailParentView? view;
    private CompositeDisposable? disposable = new();
    private UnitCardPage? cardPage;

    public override PageType PageType => PageType.UnitDetail;
    public override BGMType BGMType => BGMType.DontChange;
    public override BGType BGType => BGType.User;

    public UnitDetailModel? Model => model;
    /// <summary>The two sliding views and the step buttons.</summary>
    public UnitDetailParentView? ParentView => view;

    /// <summary>The detail view on display.</summary>
    public UnitDetailView? View => view?.ActiveView;
    public UnitCardPage? CardPage => cardPage;

    private CompositeDisposable Disposable => disposable ??= new CompositeDisposable();

    protected override void Open(UnitDetailRequest request)
    {
        var header = Services.Header;
        header?.Show(CommonHeaderPresenter.BackTitleAndHoldings);
        header?.SetTitle(WordManager.GetWord("page_title_unit_detail"));
        var firstView = request.FirstView;
        if (model is null) model = new UnitDetailModel(Services.User, request.UnitId, request.UnitIds);
        else model.Update(request.UnitId, request.UnitIds);
        model.CurrentDetailType = firstView;
        model.IsTransitionWhenLock = request.IsTransitionWhenLock;

        if (view is null || view.IsDestroyed)
        {
            view = UnitDetailParentView.Create(Services.Shell);
            UpdateView(firstView);
            Wire(view);
        }
        else
        {
            UpdateView(firstView);
        }
    }

    public override void Close(PageType destination) => view?.Hide();

    public override void RegisterToBackStack()
    {
        if (model is null)
        {
            base.RegisterToBackStack();
            return;
        }
        BackManager.Register(new UnitDetailRequest(model.UnitID, model.UnitIds ?? [], model.CurrentDetailType));
    }

    public void Dispose()
    {
        disposable?.Dispose();
        disposable = null;
        cardPage?.Dispose();
        model?.Dispose();
    }

    private void UpdateView(DetailType tab)
    {
        var m = model!;
        var parent = view!;
        var v = parent.ActiveView;
        v.ChangeContent(tab);
        v.SetDetail(m);
        parent.SetActiveNextButton(m.IsCanNext);
        parent.SetActivePreviewButton(m.IsCanPreview);
        v.SetUnlockBoardButton(LockUnlock.IsUnlockBoard(Services.User));
        v.SetUnlockLevelupButton(LockUnlock.IsUnlockLvup(Services.User));
        parent.Show();
        MarkSeen(m.UnitID);
    }

    /// <summary>The unit list's "new" badge goes once the unit has been seen here.</summary>
    public static void MarkSeen(int unitId)
    {
        var key = string.Format(CultureInfo.InvariantCulture, Constants.PREFS_KEY_READ_UNIT_DETAIL_ID, unitId);
        var store = LocalPreferences.Store;
        if (store.GetInt(key) != 0) return;
        store.SetInt(key, 1);
        store.Save();
    }

    private void Wire(UnitDetailParentView v)
    {
        v.OnTab.Subscribe(tab =>
        {
            model!.CurrentDetailType = tab;
            v.ChangeContent(tab);
        }).AddTo(Disposable);
        v.OnLevelup.Merge(v.OnLockLevelup).Subscribe(_ => OpenLevelup()).AddTo(Disposable);
        v.OnStatusDetail.Subscribe(_ => OpenStatusDetail()).AddTo(Disposable);
        v.OnBoard.Merge(v.OnLockBoard).Subscribe(_ => OpenBoard()).AddTo(Disposable);
        v.OnChangeEquip.Subscribe(_ => OpenEquipChange()).AddTo(Disposable);
        v.OnCard.Subscribe(_ => OpenCardView()).AddTo(Disposable);
        v.OnChangeAvatar.Subscribe(_ => ChangeAvatar()).AddTo(Disposable);
        v.OnDetail.Subscribe(_ => OpenWeaponDetail()).AddTo(Disposable);
        // A tap on the equip tab's weapon icon changes the weapon too.
        v.OnClickIcon.Subscribe(_ => OpenEquipChange()).AddTo(Disposable);
        v.OnLongPressIcon.Subscribe(_ => OpenWeaponDetail()).AddTo(Disposable);
        v.OnNextUnit.Subscribe(_ => Step(forward: true)).AddTo(Disposable);
        v.OnPreviewUnit.Subscribe(_ => Step(forward: false)).AddTo(Disposable);
    }

    /// <summary>The next or previous unit slides in, drawn in the other view as the slide starts; input waits under the touch guard.</summary>
    private void Step(bool forward)
    {
        var m = model!;
        if (forward) m.ChangeUnitNext();
        else m.ChangeUnitPreview();
        view!.Switch(forward, () =>
        {
            Services.TouchGuard.Show();
            UpdateView(m.CurrentDetailType);
        }, () => Services.TouchGuard.Hide());
    }

    private void OpenZoqingPopup() => Popups.OpenSimplePopup(WordManager.GetWord("msg_unit_is_zoqing"), Constants.BUTTON_CONFIRM);

    private UnitStatusDetailPopup? statusDetailPopup;

    /// <summary>The unit's stats split into base, equipment and board parts.</summary>
    private void OpenStatusDetail()
    {
        if (model?.UserUnit is not { } unit) return;
        if (statusDetailPopup is not { IsDestroyed: false })
        {
            statusDetailPopup = UnitStatusDetailPopup.Create(Popups);
            statusDetailPopup.OnConfirm.Merge(statusDetailPopup.OnRaiseCloseEvent).Subscribe(_ => Popups.CloseLatest()).AddTo(Disposable);
        }
        statusDetailPopup.SetView(unit);
        Popups.Open(statusDetailPopup);
    }

    public UnitStatusDetailPopup? StatusDetailPopup => statusDetailPopup;

    private void OpenCardView()
    {
        if (model!.UserUnit is not { } unit) return;
        cardPage ??= new UnitCardPage(Services);
        cardPage.Open(unit.UnitID, unit.InitialRarity);
    }

    /// <summary>
    /// The unit puts on its other look: "unit/change_avatar" with that look's rarity; the answer's unit rows go into the
    /// player's units and the detail is drawn again. A refusal is shown and the unit keeps its look.
    /// </summary>
    private void ChangeAvatar()
    {
        if (model?.UserUnit is not { CanChangeAvatar: true } unit) return;
        Services.Loading.Show(LoadingType.Mini);
        API.UnitChangeAvatar(unit.UnitID, unit.OtherAvatarRarity).Take(1).Subscribe(request =>
        {
            Services.Loading.Hide();
            if (request.ResponseStatusCode != ResStatusCode.Success)
            {
                Popups.Errors.ShowRefusal(request.ResponseStatusCode);
                return;
            }
            Services.User.Update(request.Response?.TUserUnitList);
            if (model is { } m && view is { IsDestroyed: false } v) v.SetDetail(m);
        }, e =>
        {
            Services.Loading.Hide();
            Log.Error("error : " + e.Message);
        }).AddTo(Disposable);
    }

    private void OpenEquipChange()
    {
        if (model!.UserUnit is not { } unit) return;
        if (unit.IsZoqing)
        {
            OpenZoqingPopup();
            return;
        }
        Navigator.OpenPage(new UnitEquipChangeRequest(unit.UnitID));
    }

    /// <summary>Locking is offered unless the unit carries its default weapon; selling never from here.</summary>
    private void OpenWeaponDetail()
    {
        if (model!.UserUnit is not { EquipWeapon: { } weapon } unit) return;
        var popup = Popups.Shared.WeaponDetail;
        popup.SetData(weapon, isEquip: true, Services.User, Services.Shell);
        popup.SetDisplayButton(displayLock: !unit.IsEquipDefault, displaySell: false);
        popup.OnCompleteLock = () => view?.SetDetail(model);
        popup.OnCompleteSell = null;
        Popups.Open(popup);
    }

    /// <summary>While the board is locked the board page refuses and says why, unless the opener asked for no transition.</summary>
    private void OpenBoard()
    {
        var m = model!;
        if (!LockUnlock.IsUnlockBoard(Services.User) && !m.IsTransitionWhenLock) return;
        if (m.UserUnit is not { } unit) return;
        if (unit.IsZoqing)
        {
            OpenZoqingPopup();
            return;
        }
        Navigator.OpenPage(new Zarne.Home.Board.BoardRequest(m.UnitID));
    }

    private void OpenLevelup()
    {
        var m = model!;
        if (!LockUnlock.IsUnlockLvup(Services.User) && !m.IsTransitionWhenLock) return;
        if (m.UserUnit is not { } unit) return;
        if (unit.IsZoqing)
        {
            OpenZoqingPopup();
            return;
        }
        Navigator.OpenPage(unit.IsLevelMax ? new UnitEvolveSelectMaterialRequest(m.UnitID) : new UnitLvupSelectMaterialRequest(m.UnitID));
    }
}
