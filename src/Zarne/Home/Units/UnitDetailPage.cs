using System.Globalization;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Player;
using Zarne.UI;

namespace Zarne.Home.Units;

/// <summary>
/// A unit's detail, stepping through the ids its opener listed; the hub of level-up and the
/// other unit pages, which it opens with the unit's id.
/// </summary>
public sealed class UnitDetailPage : PageBase, IDisposable
{
    public const string DATA_KEY_UNIT_ID = "user_id";
    public const string DATA_KEY_FIRST_VIEW = "first_view";
    public const string DATA_KEY_UNIT_ID_LIST = "unit_id_list";
    public const string DATA_KEY_IS_TRANSITION_WHEN_LOCK = "is_transition_when_lock";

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

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        var header = CommonHeaderPresenter.Instance;
        header?.Show((CommonHeaderPresenter.ElementFlag)62);
        header?.SetTitle(WordManager.GetWord("page_title_unit_detail"));
        int unitId;
        DetailType firstView;
        IReadOnlyList<int> ids;
        try
        {
            ArgumentNullException.ThrowIfNull(data);
            unitId = (int)data[DATA_KEY_UNIT_ID];
            firstView = (DetailType)Convert.ToInt32(data[DATA_KEY_FIRST_VIEW], CultureInfo.InvariantCulture);
            ids = (IReadOnlyList<int>)(data[DATA_KEY_UNIT_ID_LIST] ?? throw new InvalidCastException(DATA_KEY_UNIT_ID_LIST + " is null"));
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidCastException or ArgumentNullException or FormatException)
        {
            Log.Error("error : " + e.Message);
            return;
        }
        bool whenLock = data.TryGetValue(DATA_KEY_IS_TRANSITION_WHEN_LOCK, out var flag) && flag is bool b ? b : true;

        if (model is null) model = new UnitDetailModel(unitId, ids);
        else model.Update(unitId, ids);
        model.CurrentDetailType = firstView;
        model.IsTransitionWhenLock = whenLock;

        if (view is null || view.IsDestroyed)
        {
            view = UnitDetailParentView.Create();
            UpdateView(firstView);
            Wire(view);
        }
        else UpdateView(firstView);
    }

    public override void Close(PageType destination) => view?.Hide();

    public override void RegisterToBackStack()
    {
        if (model is null)
        {
            base.RegisterToBackStack();
            return;
        }
        BackManager.Register(PageType, new Dictionary<string, object>
        {
            [DATA_KEY_UNIT_ID] = model.UnitID,
            [DATA_KEY_FIRST_VIEW] = (int)model.CurrentDetailType,
            [DATA_KEY_UNIT_ID_LIST] = model.UnitIds ?? [],
        });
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
        v.SetUnlockBoardButton(LockUnlock.IsUnlockBoard());
        v.SetUnlockLevelupButton(LockUnlock.IsUnlockLvup());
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
            TouchGuard.Instance.Show();
            UpdateView(m.CurrentDetailType);
        }, () => TouchGuard.Instance.Hide());
    }

    private static void OpenZoqingPopup() => UICreator.OpenSimplePopup(WordManager.GetWord("msg_unit_is_zoqing"), Constants.BUTTON_CONFIRM);

    private UnitStatusDetailPopup? statusDetailPopup;

    /// <summary>The unit's stats split into base, equipment and board parts.</summary>
    private void OpenStatusDetail()
    {
        if (model?.UserUnit is not { } unit) return;
        if (statusDetailPopup is not { IsDestroyed: false })
        {
            statusDetailPopup = UnitStatusDetailPopup.Create();
            statusDetailPopup.OnConfirm.Subscribe(_ => PopupManager.CloseLatest()).AddTo(Disposable);
        }
        statusDetailPopup.SetView(unit);
        PopupManager.Open(statusDetailPopup);
    }

    public UnitStatusDetailPopup? StatusDetailPopup => statusDetailPopup;

    private void OpenCardView()
    {
        if (model!.UserUnit is not { } unit) return;
        cardPage ??= new UnitCardPage();
        cardPage.Open(unit.UnitID, unit.InitialRarity);
    }

    private void OpenEquipChange()
    {
        if (model!.UserUnit is not { } unit) return;
        if (unit.IsZoqing)
        {
            OpenZoqingPopup();
            return;
        }
        HomePresenter.Instance?.ChangePage(PageType.UnitEquipChange,
            new Dictionary<string, object> { [UnitEquipChangePage.DATA_KEY_SELECT_UNIT_ID] = unit.UnitID }, registerToBackStack: true);
    }

    /// <summary>Locking is offered unless the unit carries its default weapon; selling never from here.</summary>
    private void OpenWeaponDetail()
    {
        if (model!.UserUnit is not { EquipWeapon: { } weapon } unit) return;
        var popup = WeaponDetailPopup.Instance;
        popup.SetData(weapon, isEquip: true);
        popup.SetDisplayButton(displayLock: !unit.IsEquipDefault, displaySell: false);
        popup.OnCompleteLock = () => view?.SetDetail(model);
        popup.OnCompleteSell = null;
        PopupManager.Open(popup);
    }

    /// <summary>While the board is locked the board page refuses and says why, unless the opener asked for no transition.</summary>
    private void OpenBoard()
    {
        var m = model!;
        if (!LockUnlock.IsUnlockBoard() && !m.IsTransitionWhenLock) return;
        if (m.UserUnit is not { } unit) return;
        if (unit.IsZoqing)
        {
            OpenZoqingPopup();
            return;
        }
        HomePresenter.Instance?.ChangePage(PageType.Board, new Dictionary<string, object> { [Zarne.Home.Board.BoardPage.DATA_KEY_ID] = m.UnitID },
            registerToBackStack: true);
    }

    private void OpenLevelup()
    {
        var m = model!;
        if (!LockUnlock.IsUnlockLvup() && !m.IsTransitionWhenLock) return;
        if (m.UserUnit is not { } unit) return;
        if (unit.IsZoqing)
        {
            OpenZoqingPopup();
            return;
        }
        var target = unit.IsLevelMax ? PageType.UnitEvolveSelectMaterial : PageType.UnitLvupSelectMaterial;
        HomePresenter.Instance?.ChangePage(target, new Dictionary<string, object> { [UnitLvupSelectMaterialPage.DATA_KEY_UNIT_ID] = m.UnitID },
            registerToBackStack: true);
    }
}
