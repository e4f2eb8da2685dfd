using Zarne.Home.Weapons;
using Zarne.Navigation;
using Zarne.Player.Models;

namespace Zarne.Player;

/// <summary>
/// Checks that must pass before the player spends or gains something: a cost against what the player
/// holds (on a crystal shortfall it asks whether to buy crystals; gold, crystal and stamina costs
/// only), and room in the weapon storage. Each check is given the player's cache it judges, and the
/// navigator and popup layer of the screen that asked, for the ways on it offers.
/// </summary>
public static class JudgeCondition
{
    private static readonly Zarne.Engine.Core.Ambient<CommonPopup?> BuyCrystalPopupSlot = new();
    private static CommonPopup? _buyCrystalPopup { get => BuyCrystalPopupSlot.Value; set => BuyCrystalPopupSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<WeaponCountOverPopup?> WeaponCountOverPopupSlot = new();
    private static WeaponCountOverPopup? _weaponCountOverPopup { get => WeaponCountOverPopupSlot.Value; set => WeaponCountOverPopupSlot.Value = value; }

    public static void JudgeHaveResource(LocalUser user, INavigator navigator, IPopups popups, ResourcePair cost, Action? onExecute,
        Action? onFailed)
    {
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(navigator);
        ArgumentNullException.ThrowIfNull(popups);
        ArgumentNullException.ThrowIfNull(cost);
        if (Held(user, cost) >= cost.amount)
        {
            onExecute?.Invoke();
            return;
        }
        onFailed?.Invoke();
        switch (cost.resource_type)
        {
            case ResourceType.Crystal:
                OpenBuyCrystal(navigator, popups);
                break;
            case ResourceType.Stamina:
                navigator.OpenStaminaRecovery(cost.amount);
                break;
        }
    }

    /// <exception cref="UnknownContentValueException">a kind of cost, or a crystal id that names no kind of crystal</exception>
    private static int Held(LocalUser user, ResourcePair cost)
    {
        return cost.resource_type switch
        {
            ResourceType.Gold => user.Gold.Value,
            ResourceType.Stamina => user.CurrentStamina.Value,
            // free crystals alone (2) are judged too: a lottery may be priced in them and sends its shortfall here
            ResourceType.Crystal => CrystalPurse.Held(cost.resource_id, user.CrystalFree.Value, user.CrystalPay.Value)
                ?? throw new UnknownContentValueException(UnknownContentValueException.AnyTable, "resource_id", cost.resource_id,
                    "対応していないResourceId " + cost.resource_id),
            _ => throw new UnknownContentValueException(UnknownContentValueException.AnyTable, "resource_type", cost.resource_type,
                "対応していないリソースタイプ " + cost.resource_type),
        };
    }

    private static void OpenBuyCrystal(INavigator navigator, IPopups popups)
    {
        if (_buyCrystalPopup is not { IsDestroyed: false }) _buyCrystalPopup = CommonPopup.Create(popups);
        _buyCrystalPopup.SetData(Constants.BUTTON_CONFIRM, WordManager.GetWord("msg_not_enough_crystal_confirm_buy"),
            WordManager.GetWord("btn_yes"), WordManager.GetWord("btn_no"),
            () => popups.CloseLatest(() => navigator.OpenCrystalPurchase()),
            () => popups.CloseLatest());
        popups.Open(_buyCrystalPopup);
    }

    public enum JudgeType
    {
        /// <summary>Fails when the count is at or over the limit (no room for one more).</summary>
        AndOver = 0,
        /// <summary>Fails only when the count is over the limit (a quest may start with a full storage).</summary>
        MoreThan = 1,
    }

    public static bool IsWeaponCountOver(LocalUser user, JudgeType judgeType = JudgeType.AndOver)
    {
        ArgumentNullException.ThrowIfNull(user);
        return judgeType switch
        {
            JudgeType.AndOver => user.WeaponCount >= user.MaxWeaponCount,
            JudgeType.MoreThan => user.WeaponCount > user.MaxWeaponCount,
            _ => false,
        };
    }

    /// <summary>
    /// Runs <paramref name="onExecute"/> when the weapon storage has room, else <paramref name="onFailed"/> and the count-over
    /// popup on <paramref name="popups"/>, whose buttons lead to the shop and the weapon sale on <paramref name="navigator"/>.
    /// </summary>
    public static void JudgeWeaponCountInHome(LocalUser user, INavigator navigator, IPopups popups, Action? onExecute, Action? onFailed = null,
        JudgeType judgeType = JudgeType.AndOver)
    {
        ArgumentNullException.ThrowIfNull(navigator);
        JudgeWeaponCountInHome(user, popups, () => navigator.OpenShop(), () => navigator.OpenWeaponSale(), onExecute, onFailed, judgeType);
    }

    /// <summary>The full form: the count-over popup's two buttons lead where the caller says.</summary>
    public static void JudgeWeaponCountInHome(LocalUser user, IPopups popups, Action? toShop, Action? toWeaponSale, Action? onExecute,
        Action? onFailed, JudgeType judgeType) =>
        JudgeWeaponCount(user, popups, "btn_to_shop", toShop, toWeaponSale, onExecute, onFailed, judgeType);

    /// <summary>
    /// The quest scene's form: no home pages there, so the popup offers cancel or the sale laid over the scene
    /// (a new overlay each time, which runs <paramref name="onClose"/> when it closes).
    /// </summary>
    public static void JudgeWeaponCountInMission(LocalUser user, ShellServices shell, Action? onExecute, Action? onFailed, Action? onClose,
        JudgeType judgeType)
    {
        ArgumentNullException.ThrowIfNull(shell);
        JudgeWeaponCountInMission(user, shell.Popups, () => new WeaponSellOverlayPage(user, shell).Open(onClose),
            null, onExecute, onFailed, judgeType);
    }

    /// <summary>The full quest form: the popup's cancel and sale buttons lead where the caller says.</summary>
    public static void JudgeWeaponCountInMission(LocalUser user, IPopups popups, Action? toWeaponSale, Action? onCancel, Action? onExecute,
        Action? onFailed, JudgeType judgeType) =>
        JudgeWeaponCount(user, popups, "btn_cancel", onCancel, toWeaponSale, onExecute, onFailed, judgeType);

    private static void JudgeWeaponCount(LocalUser user, IPopups popups, string leftWord, Action? onLeft, Action? toWeaponSale, Action? onExecute,
        Action? onFailed, JudgeType judgeType)
    {
        ArgumentNullException.ThrowIfNull(popups);
        if (!IsWeaponCountOver(user, judgeType))
        {
            onExecute?.Invoke();
            return;
        }
        onFailed?.Invoke();
        // one popup, made on first need and kept while it lives
        if (_weaponCountOverPopup is not { IsDestroyed: false }) _weaponCountOverPopup = WeaponCountOverPopup.Create(popups);
        var popup = _weaponCountOverPopup;
        popup.SetData(WordManager.GetWord("btn_confirm"), WordManager.GetWord("msg_weapon_count_over"),
            WordManager.GetWord(leftWord), WordManager.GetWord("btn_to_sell_weapon"),
            () => popups.CloseLatest(onLeft), () => popups.CloseLatest(toWeaponSale), () => popups.CloseLatest());
        popups.Open(popup);
    }
}
