using System.Collections.ObjectModel;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.Weapons;

/// <summary>The weapons chosen for one sale, in the order they were chosen.</summary>
public sealed class WeaponSellModel(LocalUser user) : IDisposable
{
    public const int MAX_SELECT_COUNT = 10;

    public ObservableCollection<UserWeaponModel> ChoiceUserWeaponList { get; } = new();

    /// <summary>
    /// Chooses or unchooses a weapon. An eleventh choice, a weapon no longer owned, a locked or an
    /// equipped one is refused here too, so a stale or covered icon can never make an invalid sale.
    /// </summary>
    public bool SelectSwitch(int userWeaponId)
    {
        var chosen = ChoiceUserWeaponList.FirstOrDefault(w => w.user_weapon_id == userWeaponId);
        if (chosen is not null)
        {
            ChoiceUserWeaponList.Remove(chosen);
            return true;
        }
        if (ChoiceUserWeaponList.Count >= MAX_SELECT_COUNT) return false;
        if (user.FindWeapon(userWeaponId) is not { IsLock: false, IsEquip: false } weapon) return false;
        ChoiceUserWeaponList.Add(weapon);
        return true;
    }

    /// <summary>The position of a chosen weapon counted from 1, or 0 when it is not chosen.</summary>
    public int ChoiceNumber(int userWeaponId)
    {
        for (int i = 0; i < ChoiceUserWeaponList.Count; i++)
            if (ChoiceUserWeaponList[i].user_weapon_id == userWeaponId) return i + 1;
        return 0;
    }

    public long TotalSellCoin => ChoiceUserWeaponList.Sum(w => (long)w.weapon.sell_coin);

    public void Clear() => ChoiceUserWeaponList.Clear();

    public void Dispose() => ChoiceUserWeaponList.Clear();
}
