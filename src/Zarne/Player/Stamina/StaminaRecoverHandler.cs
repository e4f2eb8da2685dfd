using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Navigation;
using Zarne.Net;
using Zarne.Player.Models;

namespace Zarne.Player.Stamina;

/// <summary>
/// The stamina recovery flow: full-stamina notice, the choice between premium currency and items, the
/// requests, and the results. Each popup is made on first use and goes with the flow.
/// </summary>
public partial class StaminaRecoverHandler : MonoBehaviour
{
    private int popupCount;
    private int? needStamina;
    private DateTime openedDay;
    private int needCrystal, needCrystalCurrent;
    private StaminaRecoverPopup? recoverPopup;
    private StaminaRecoverCrystalUsePopup? crystalPopup;
    private StaminaRecoverResultPopup? resultPopup;
    private ItemSelectPopup? selectPopup;
    private ItemUsePopup? usePopup;
    private ItemUseResultPopup? useResultPopup;

    /// <summary>Where the flow's ways out lead: the navigator of the scene that opened the flow.</summary>
    public INavigator? Navigator { get; set; }

    /// <summary>Leads to the purchase of premium currency when the player lacks it and says yes.</summary>
    public void OnPurchaseCrystal() =>
        (Navigator ?? throw new InvalidOperationException("The stamina flow was opened without its navigator")).OpenCrystalPurchase();

    private ShellServices shell = null!;
    private Func<LocalUser> user = null!;

    /// <param name="shell">the overlays: the loading mark and the canvases whose popup layer the popups go on</param>
    /// <param name="user">the way to the player's cache, which is remade on the way back to the title</param>
    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public static StaminaRecoverHandler Create(Transform parent, ShellServices shell, Func<LocalUser> user)
    {
        ArgumentNullException.ThrowIfNull(shell);
        ArgumentNullException.ThrowIfNull(user);
        var handler = new GameObject(nameof(StaminaRecoverHandler), parent).AddComponent<StaminaRecoverHandler>();
        handler.shell = shell;
        handler.user = user;
        return handler;
    }

    /// <summary>Runs the flow over the canvas's popup layer, with the one handler kept there.</summary>
    public static void OpenOnCanvas(int? needStamina, INavigator navigator, ShellServices shell, Func<LocalUser> user)
    {
        ArgumentNullException.ThrowIfNull(navigator);
        ArgumentNullException.ThrowIfNull(shell);
        var layer = LayerOf(shell);
        var handler = layer.GetComponentInChildren<StaminaRecoverHandler>(includeInactive: true) ?? Create(layer, shell, user);
        handler.Navigator = navigator;
        handler.Show(needStamina);
    }

    private LocalUser User => user();
    private Loading Loading => shell.Loading;
    private bool IsFull => User.CurrentStamina.Value >= User.MaxStamina.Value;
    private Transform Layer => LayerOf(shell);

    private static Transform LayerOf(ShellServices shell) =>
        (shell.Canvas ?? throw new InvalidOperationException("The stamina flow needs a canvas manager")).PopupParent;

    public void Show(int? needStamina = null)
    {
        if (IsFull)
        {
            ShowFull();
            return;
        }
        this.needStamina = needStamina;
        popupCount = shell.Popups.StackCount.Value;
        OpenRecover();
    }

    private void ShowFull() =>
        shell.Popups.OpenSimplePopup(Constants.BUTTON_CONFIRM, WordManager.GetWord("item_warning_stamina_max"), Constants.BUTTON_OK, null);

    private void OpenRecover()
    {
        Loading.Show(LoadingType.Mini);
        API.GetStaminaRecover().Take(1).Subscribe(request =>
        {
            Loading.Hide();
            if (Refused(request.ResponseStatusCode)) return;
            needCrystal = request.Response.NeedCrystal;
            needCrystalCurrent = request.Response.NeedCrystalCurrent;
            openedDay = TimeEx.NowDateTime.Date;
            var popup = RecoverPopup;
            popup.SetData(needStamina);
            shell.Popups.Open(popup);
        }, Failed).AddTo(this);
    }

    private void OnCrystalOK()
    {
        if (IsFull)
        {
            ShowFull();
            return;
        }
        if (TimeEx.NowDateTime.Date != openedDay)
        {
            // The prices were those of another day: start again from the choice.
            shell.Popups.OpenSimplePopup(Constants.BUTTON_CONFIRM, WordManager.GetWord("achieve_msg_change_date"), Constants.BUTTON_OK, () =>
            {
                shell.Popups.Close(2);
                OpenRecover();
            });
            return;
        }
        if (User.CrystalTotal.Value < needCrystalCurrent)
        {
            shell.Popups.OpenPopup(WordManager.GetWord("msg_not_enough_crystal_confirm_buy"), Constants.BUTTON_YES, Constants.BUTTON_NO,
                () =>
                {
                    shell.Popups.CloseLatest();
                    OnPurchaseCrystal();
                },
                () => shell.Popups.CloseLatest());
            return;
        }
        int before = User.CurrentStamina.Value;
        Loading.Show(LoadingType.Mini);
        API.StaminaRecover().Take(1).Subscribe(request =>
        {
            Loading.Hide();
            if (Refused(request.ResponseStatusCode)) return;
            User.Update(request.Response.TUserCrystal);
            User.Update(request.Response.TUserWorker);
            var popup = ResultPopup;
            popup.SetData(before, User.CurrentStamina.Value);
            shell.Popups.Open(popup);
        }, Failed).AddTo(this);
    }

    private void OpenItemSelect()
    {
        // Evolution badges share the stamina map but cannot be drunk.
        var items = User.ItemRecoverStamina.Values
            .Where(i => i.master?.item_category == (int)ItemType.RecoverStamina && i.amount > 0)
            .OrderBy(i => i.id).ToList();
        var popup = SelectPopup;
        popup.SetData(items, ItemSelectPopupContent.ButtonType.Use);
        shell.Popups.Open(popup);
    }

    private void OpenItemUse(ItemModel item)
    {
        var popup = UsePopup;
        popup.SetData(item);
        shell.Popups.Open(popup);
    }

    private void OnItemUseYes()
    {
        if (IsFull)
        {
            ShowFull();
            return;
        }
        var popup = UsePopup;
        if (popup.Item is not { } item) return;
        int count = popup.UseCount;
        int beforeAmount = item.amount, beforeStamina = User.CurrentStamina.Value;
        Loading.Show(LoadingType.Mini);
        API.StaminaRecover(item.id, count).Take(1).Subscribe(request =>
        {
            Loading.Hide();
            if (Refused(request.ResponseStatusCode)) return;
            User.Update(request.Response.TUserWorker);
            User.Update(request.Response.TUserItemList);
            int afterAmount = User.FindItem(item.id)?.amount ?? 0;
            var message = WordManager.GetWordFormat("item_msg_use_result", item.master?.item_name ?? string.Empty);
            var result = UseResultPopup;
            result.SetData(item, message, beforeAmount, afterAmount, beforeStamina, User.CurrentStamina.Value);
            shell.Popups.Open(result);
        }, Failed).AddTo(this);
    }

    // A refused recovery changed nothing: no result, the shared error popup over the choice.
    private bool Refused(ResStatusCode status)
    {
        if (status == ResStatusCode.Success) return false;
        shell.Popups.Errors.ShowRefusal(status);
        return true;
    }

    // Closing a result closes every popup of this run.
    private void CloseRun() => shell.Popups.Close(Math.Max(0, shell.Popups.StackCount.Value - popupCount));

    // Failures end in their dialogs centrally; what still reaches here must not leave the overlay up.
    private void Failed(Exception e)
    {
        Loading.Hide();
        Log.Exception(e);
    }
}
