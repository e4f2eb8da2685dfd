using Zarne.Player;

namespace Zarne.UI;

/// <summary>Checks that must pass before the player may gain more of something.</summary>
public static class JudgeCondition
{
    public enum JudgeType
    {
        /// <summary>Fails when the count is at or over the limit.</summary>
        AndOver = 0,
    }

    /// <summary>Where the count-over popup's shop button leads; the popup only closes while unset.</summary>
    public static Action? OpenShop { get; set; }

    /// <summary>Where the count-over popup's sale button leads; the popup only closes while unset.</summary>
    public static Action? OpenWeaponSale { get; set; }

    public static bool IsWeaponCountOver(JudgeType judgeType = JudgeType.AndOver) =>
        judgeType == JudgeType.AndOver && LocalUser.Instance.WeaponCount >= LocalUser.Instance.MaxWeaponCount;

    /// <summary>Runs <paramref name="onExecute"/> when the weapon storage has room, else <paramref name="onFailed"/> and the count-over popup.</summary>
    public static void JudgeWeaponCountInHome(Action? onExecute, Action? onFailed = null, JudgeType judgeType = JudgeType.AndOver)
    {
        if (!IsWeaponCountOver(judgeType))
        {
            onExecute?.Invoke();
            return;
        }
        onFailed?.Invoke();
        var popup = WeaponCountOverPopup.Create();
        popup.SetData(WordManager.GetWord("btn_confirm"), WordManager.GetWord("msg_weapon_count_over"),
            WordManager.GetWord("btn_to_shop"), WordManager.GetWord("btn_to_sell_weapon"),
            () => PopupManager.CloseLatest(OpenShop), () => PopupManager.CloseLatest(OpenWeaponSale));
        PopupManager.Open(popup);
    }
}
