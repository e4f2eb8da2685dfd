using Zarne.Engine.Rx;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.Units;

/// <summary>The unit whose weapon changes, the weapon it carries and the one chosen (0: its default weapon).</summary>
public sealed class UnitEquipChangeModel : IDisposable
{
    private readonly LocalUser user;

    public UnitEquipChangeModel(LocalUser user, int unitId)
    {
        this.user = user;
        Update(unitId);
    }

    public UserUnitModel? SelectUserUnit { get; private set; }
    public UserWeaponModel? SelectUserWeapon { get; private set; }
    public ReactiveProperty<int> ChoiceUserWeaponId { get; } = new(0);

    public void Update(int unitId)
    {
        SelectUserUnit = user.FindUnit(unitId);
        SelectUserWeapon = SelectUserUnit?.EquipWeapon;
        ChoiceUserWeaponId.Value = SelectUserWeapon?.user_weapon_id ?? 0;
    }

    /// <summary>The chosen weapon: an owned one by its id, else the unit's default weapon.</summary>
    public UserWeaponModel? ChoiceWeapon(int id) => id != 0
        ? user.FindWeapon(id)
        : SelectUserUnit is { } unit ? user.FindDefaultWeapon(unit.Unit.default_weapon_id) : null;

    public void Dispose() => ChoiceUserWeaponId.Dispose();
}
