/*
 * Works out a unit's stats and the weapon types it may equip. WithWeapon joins base stats and
 * weapon, GetTotalParameter adds the boards, and GetTotalQuestParameter also adds the friendly
 * bonus. Weapon and boards are read at each call, but the bonus is stored, so it must be set for
 * the deck in use before the quest total is read.
 */
namespace Zarne.Player.Models;

public sealed partial class UserUnitModel
{
    /// <summary>The equipped weapon, else the default weapon; none when the recorded weapon was sold.</summary>
    public UserWeaponModel? EquipWeapon => _owner.FindUnitWeapon(UnitID, Unit.default_weapon_id);

    /// <summary>
    /// Compares master weapon ids, so an owned copy of the default weapon counts as well; with no
    /// weapon found this is false.
    /// </summary>
    public bool IsEquipDefault => EquipWeapon?.weapon.weapon_id == Unit.default_weapon_id;

    public Parameter GetParameter() => BaseParameter;

    public Parameter EquipParameter => EquipWeapon?.parameter ?? new Parameter();

    public Parameter BoardUnitParameter
    {
        get
        {
            var result = new Parameter();
            foreach (var sheet in UnitBoard.Values) result = result + sheet.AddParemeter;
            return result;
        }
    }

    // A weapon that is no longer held adds nothing: the unit then counts with its base stats only.
    private Parameter WithWeapon => EquipWeapon?.GetAddStatus(BaseParameter) ?? new Parameter().Add(BaseParameter);

    public Parameter GetTotalParameter() => WithWeapon + BoardUnitParameter;

    public Parameter GetTotalQuestParameter() => WithWeapon + BoardUnitParameter + (FriendlyParameter ?? new Parameter());

    public Parameter GetEquipEffectRate() => EquipWeapon?.RateParameter(BaseParameter) ?? new Parameter();

    public Parameter GetEquipEffectAdd() => EquipWeapon?.AddParameter() ?? new Parameter();

    public void SetFriendlyParameter(int deckNo) =>
        SetFriendlyParemeter(_owner.UserDeckList.GetValueOrDefault(deckNo));

    public void SetFriendlyParemeter(DeckModel? deck)
    {
        var member = deck?.members.FirstOrDefault(m => m.MainUnitID == UnitID || m.SubUnitID == UnitID);
        // An unknown deck, or one without this unit, stores an empty bonus, which clears the one
        // from an earlier deck.
        FriendlyParameter = member?.GetFriendlyParameter() ?? new Parameter();
    }

    /// <summary>
    /// Summed over all sheets; GetSkill uses it to choose the burst skill id.
    /// </summary>
    public int ZarneBurstPowerupCount => UnitBoard.Values.Sum(b => b.ZarneBurstPowerupCount);
    public bool Passive2Unlocked => UnitBoard.Values.Any(b => b.Passive2Unlocked);
    public bool Passive3Unlocked => UnitBoard.Values.Any(b => b.Passive3Unlocked);
    public bool IsReleaseZarneBurst => true;

    public bool CanEquipType(WeaponType type)
    {
        // The default type needs no square, so a unit without boards can still equip it.
        if (type == DefaultWeaponType) return true;
        if (UnitBoard.Count == 0) return false;
        var squareType = EnumsExtension.BoardSquareTypeFromWeaponType(type);
        foreach (var sheet in UnitBoard.Values)
        {
            var ids = sheet.IsExistIds(squareType);
            if (ids.Count == 0) continue;
            // The first sheet with a square for this type decides, by its first id alone. If sheet
            // 1 has none and sheet 2 has ids 7 and 9, the answer is whether 7 is open.
            return sheet.IsOpen(ids[0]);
        }
        return false;
    }

    public List<WeaponType> CanEquipTypeList() => Enum.GetValues<WeaponType>().Where(CanEquipType).ToList();
}
