/*
 * Equips, locks and sells weapons. Equipping names one unit and one user weapon, while locking and
 * selling take a list whose ids are each wrapped in a small Weapon message.
 */
namespace Zarne.Net;

public static partial class API
{
    public static RequestObject<Zoq.Weapon.ResponseEquip> WeaponEquip(int unitID, int userWeaponID) =>
        Call("weapon/equip", new Zoq.Weapon.RequestEquip { UnitId = unitID, UserWeaponId = userWeaponID }, Zoq.Weapon.ResponseEquip.Parser);

    /// <summary>One flag for all listed weapons.</summary>
    public static RequestObject<Zoq.Weapon.ResponseLock> WeaponLock(IEnumerable<int>? userWeaponIds, int flag)
    {
        var request = new Zoq.Weapon.RequestLock();
        // RequestLock and RequestSell each declare their own nested Weapon type, so this wrapping
        // cannot be shared with WeaponSell.
        userWeaponIds.ForEach(id => request.WeaponList.Add(new Zoq.Weapon.RequestLock.Types.Weapon { UserWeaponId = id }));
        request.Flag = flag;
        return Call("weapon/lock", request, Zoq.Weapon.ResponseLock.Parser);
    }

    public static RequestObject<Zoq.Weapon.ResponseSell> WeaponSell(IEnumerable<int>? userWeaponIds)
    {
        var request = new Zoq.Weapon.RequestSell();
        // Ids are added as they come; one listed twice makes two entries.
        userWeaponIds.ForEach(id => request.WeaponList.Add(new Zoq.Weapon.RequestSell.Types.Weapon { UserWeaponId = id }));
        return Call("weapon/sell", request, Zoq.Weapon.ResponseSell.Parser);
    }
}
