using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Home.Units;
using Zarne.Net;
using Zarne.Player;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups;

/// <summary>
/// One weapon of the player with lock and sale. Unlike the other shared popups it sends its own
/// requests and applies them to the player cache, then tells its opener through the two callbacks.
/// </summary>
public class WeaponDetailPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/WeaponDetailPopup";
    public const int LockFlag = 1, UnlockFlag = 2;

    internal EquipContentUI equipContent = null!;
    internal Text txtLockButton = null!;
    internal ButtonEx btnLock = null!, btnSell = null!;
    internal UserWeaponModel? userWeaponModel;
    internal WeaponSellPopup? weaponSellPopup;
    private LocalUser? user;
    private ShellServices? shell;

    public Action? OnCompleteLock { get; set; }
    public Action? OnCompleteSell { get; set; }
    public ButtonEx BtnLock => btnLock;
    public ButtonEx BtnSell => btnSell;
    public EquipContentUI EquipContent => equipContent;
    public WeaponSellPopup? SellPopup => weaponSellPopup;

    public static WeaponDetailPopup Create(IPopups popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        var popup = popups.CreatePopup<WeaponDetailPopup>(TemplatePath);
        popup.SetTitle(WordManager.GetWord("popup_title_weapon_detail"));
        return popup;
    }

    /// <param name="user">the player's cache the lock and the sale update</param>
    /// <param name="shell">the loading mark and the popups the lock and the sale show</param>
    public void SetData(UserWeaponModel model, bool isEquip, LocalUser user, ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(shell);
        this.user = user;
        this.shell = shell;
        userWeaponModel = model;
        equipContent.SetWeaponIcon(model, false, isEquip);
        equipContent.SetView(model);
        SetLockButtonText();
        SetSellButtonInteractable(!model.IsLock);
    }

    /// <summary>A weapon just obtained: the card only; the remembered weapon stays.</summary>
    /// <param name="shell">the popups the close button closes</param>
    public void SetDataInMissionDrop(UserWeaponModel model, ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        this.shell = shell;
        equipContent.SetWeaponIcon(model, false, false);
        equipContent.SetView(model);
        SetDisplayButton(false, false);
    }

    public void SetDisplayButton(bool displayLock, bool displaySell)
    {
        btnLock.GameObject.SetActive(displayLock);
        btnSell.GameObject.SetActive(displaySell);
    }

    public void SetLockButtonText() =>
        txtLockButton.Value = userWeaponModel is { IsLock: true } ? Constants.BUTTON_UNLOCK : Constants.BUTTON_LOCK;

    public void SetSellButtonInteractable(bool b) => btnSell.Interactable = b;

    public IObservable<Unit> OnClickClose => OnRaiseCloseEvent;
    public IObservable<Unit> OnClickLock => btnLock.OnClickAsObservable();
    public IObservable<Unit> OnClickSell => btnSell.OnClickAsObservable();

    protected override void Start()
    {
        OnClickClose.Subscribe(_ => Shell.Popups.CloseIfTop(this)).AddTo(this);
        OnClickLock.Subscribe(_ => CallLockAPI()).AddTo(this);
        OnClickSell.Subscribe(_ => OpenConfirmSellPopup()).AddTo(this);
    }

    private LocalUser User => user ?? throw new InvalidOperationException("The weapon detail was used before its weapon was set.");

    private ShellServices Shell => shell ?? throw new InvalidOperationException("The weapon detail was used before its weapon was set.");

    private void CallLockAPI()
    {
        if (userWeaponModel is not { } model) return;
        Shell.Loading.Show(LoadingType.Mini);
        API.WeaponLock([model.user_weapon_id], model.IsLock ? UnlockFlag : LockFlag).Take(1).Subscribe(request =>
        {
            Shell.Loading.Hide();
            if (ShownAsRefusal(request.ResponseStatusCode)) return;
            User.Update(request.Response.TUserWeaponList);
            // The cache updates the model in place, so the card reads the new lock state.
            equipContent.SetWeaponIcon(model, false);
            equipContent.SetView(model);
            SetLockButtonText();
            SetSellButtonInteractable(!model.IsLock);
            OnCompleteLock?.Invoke();
        }, Refused).AddTo(this);
    }

    private void OpenConfirmSellPopup()
    {
        if (userWeaponModel is not { } model) return;
        var user = User;
        var weapon = user.FindWeapon(model.user_weapon_id)?.weapon ?? model.weapon;
        int owned = user.UserWeaponList.Count;
        int equipped = user.UnitWeaponList.Count;
        int gold = user.Gold.Value;
        int goldAfter = (int)Math.Min(Constants.MAX_GOLD_POSSESSION, (long)gold + weapon.sell_coin);
        if (weaponSellPopup is null)
        {
            weaponSellPopup = WeaponSellPopup.Create(Shell.Popups);
            var sell = weaponSellPopup;
            sell.OnClickYes.Subscribe(_ =>
            {
                if (userWeaponModel is { } current) CallSellAPI(current.user_weapon_id, OnSold);
            }).AddTo(this);
            sell.OnClickNo.Subscribe(_ => Shell.Popups.CloseIfTop(sell)).AddTo(this);
            sell.OnClickClose.Subscribe(_ => Shell.Popups.CloseIfTop(sell)).AddTo(this);
        }
        weaponSellPopup.SetView([weapon.weapon_id], owned - equipped, owned - equipped - 1, gold, goldAfter);
        Shell.Popups.Open(weaponSellPopup);
    }

    private void CallSellAPI(int userWeaponId, Action onComplete)
    {
        Shell.Loading.Show(LoadingType.Mini);
        API.WeaponSell([userWeaponId]).Take(1).Subscribe(request =>
        {
            Shell.Loading.Hide();
            if (ShownAsRefusal(request.ResponseStatusCode)) return;
            var response = request.Response;
            var user = User;
            user.Update(response.TUser);
            user.Remove(response.TUserWeaponList);
            user.Remove(response.TUserWeaponSkillList);
            user.Remove(response.TUserWeaponStatusList);
            OnCompleteSell?.Invoke();
            Shell.Popups.CloseLatest();
            onComplete();
        }, Refused).AddTo(this);
    }

    // A refusal handed back changed nothing: it is shown over the popups, which stay as they were.
    private bool ShownAsRefusal(ResStatusCode status)
    {
        if (status == ResStatusCode.Success) return false;
        Shell.Popups.Errors.ShowRefusal(status);
        return true;
    }

    // Failures end in their dialogs centrally; a refusal that reaches here must not leave the overlay up.
    private void Refused(Exception e)
    {
        Shell.Loading.Hide();
        Log.Exception(e);
    }

    // The sale popup is gone; the detail popup goes too, and the message tells the sale is done.
    private void OnSold()
    {
        Shell.Popups.CloseLatest();
        Shell.Popups.OpenSimplePopup(WordManager.GetWord("msg_confirm_sell_complete"));
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<WeaponDetailPopup>(context, "WeaponDetailPopup", new Vector2(800, 520), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.equipContent = EquipContentUI.Build(window, new Vector2(0, 40));
        popup.btnLock = PopupLayout.Button(window, "LockButton", new Vector2(-150, 60), PopupLayout.NegativeColor, out popup.txtLockButton);
        popup.btnSell = PopupLayout.Button(window, "SellButton", new Vector2(150, 60), PopupLayout.PositiveColor, out var sell);
        sell.Value = Constants.BUTTON_SELL;
        return popup.GameObject;
    }
}
