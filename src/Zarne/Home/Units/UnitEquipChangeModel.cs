using Zarne.Engine.Rx;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.Units;

/// <summary>The unit whose weapon changes, the weapon it carries and the one chosen (0: its default weapon).</summary>
public sealed class UnitEquipChangeModel : IDisposable
{
    public UnitEquipChangeModel(int unitId) => Update(unitId);

    public UserUnitModel? SelectUserUnit { get; private set; }
    public UserWeaponModel? SelectUserWeapon { get; private set; }
    public ReactiveProperty<int> ChoiceUserWeaponId { get; } = new(0);

    public void Update(int unitId)
    {
        SelectUserUnit = LocalUser.Instance.FindUnit(unitId);
        SelectUserWeapon = SelectUserUnit?.EquipWeapon;
        ChoiceUserWeaponId.Value = SelectUserWeapon?.user_weapon_id ?? 0;
    }

    /// <summary>The chosen weapon: an owned one by its id, else the unit's default weapon.</summary>
    public UserWeaponModel? ChoiceWeapon(int id) => id != 0
        ? LocalUser.Instance.FindWeapon(id)
        : SelectUserUnit is { } unit ? LocalUser.Instance.FindDefaultWeapon(unit.Unit.default_weapon_id) : null;

    public void Dispose() => ChoiceUserWeaponId.Dispose();
}
