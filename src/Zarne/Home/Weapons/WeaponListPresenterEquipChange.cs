using Zarne.Player;
using Zarne.Player.FilterSort;

namespace Zarne.Home.Weapons;

/// <summary>The weapons a unit may change to: a tap reports the choice, a long press shows the weapon.</summary>
public sealed class WeaponListPresenterEquipChange(LocalUser user, ShellServices shell) : WeaponListPresenterBase(user, shell)
{
    public override WeaponListMode Mode { get; protected set; } = WeaponListMode.EquipChange;

    public Action<int>? OnClickIcon { get; set; }

    public override void Initialize()
    {
        base.Initialize();
        InitializeLongPress();
    }

    public override void ClickIcon(WeaponIcon icon) => OnClickIcon?.Invoke(icon.UserWeaponID);

    /// <summary>Only the types the unit may hold can be chosen.</summary>
    public override void OpenFilterPopup()
    {
        base.OpenFilterPopup();
        filterPopup!.SetButtonActive(Model!.ListWithFilterSort.TypeFilter, Model.CanEquipTypeList.Select(t => (int)t));
    }
}
