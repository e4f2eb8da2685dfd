/*
 * Shows the weapon a unit has equipped and which weapon types it can carry. Build attaches the
 * component, takes a weapon card made by its caller and lays out the type marks, so it must run
 * before a unit is shown. SetView then fills the card through SetEquipmentUI and switches the
 * marks by the unit's own answer for their type. ShownTypes keeps no list: it reads the marks'
 * active state back.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Player.Models;

namespace Zarne.Home.Units;

/// <summary>The equip tab: the equipped weapon's panel and a mark for each weapon type the unit can carry.</summary>
public sealed class DetailEquipView : MonoBehaviour
{
    internal EquipContentUI equipmentUI = null!;
    internal GameObject imgSword = null!, imgDagger = null!, imgSpear = null!, imgGun = null!, imgThrow = null!, imgFight = null!, imgArmor = null!;

    public EquipContentUI EquipmentUI => equipmentUI;

    /// <summary>The weapon types whose mark shows, in type order.</summary>
    public IReadOnlyList<WeaponType> ShownTypes => Marks().Where(m => m.Mark.ActiveSelf).Select(m => m.Type).ToList();

    /// <summary>
    /// Pairs are read from the fields on every call, since Build sets the fields only after the
    /// component exists; their order is the one ShownTypes reports.
    /// </summary>
    private (WeaponType Type, GameObject Mark)[] Marks() =>
    [
        (WeaponType.Sword, imgSword), (WeaponType.ShortSword, imgDagger), (WeaponType.Gun, imgGun), (WeaponType.Throw, imgThrow),
        (WeaponType.Physical, imgFight), (WeaponType.Spear, imgSpear), (WeaponType.Armor, imgArmor),
    ];

    public void SetView(UserUnitModel unit, bool weaponIconButtonEnabled)
    {
        ArgumentNullException.ThrowIfNull(unit);
        SetEquipmentUI(unit, weaponIconButtonEnabled);
        foreach (var (type, mark) in Marks()) mark.SetActive(unit.CanEquipType(type));
    }

    /// <summary>
    /// Refreshes the card alone; the type marks keep the state of the last SetView, so a change of
    /// unit has to go through SetView.
    /// </summary>
    public void SetEquipmentUI(UserUnitModel unit, bool weaponIconButtonEnabled)
    {
        ArgumentNullException.ThrowIfNull(unit);
        if (unit.EquipWeapon is not { } weapon)
        {
            equipmentUI.SetNoData();
            return;
        }
        equipmentUI.SetWeaponIcon(weapon, weaponIconButtonEnabled, isEquip: true);
        equipmentUI.SetView(weapon);
    }

    /// <summary>A row of seven type marks at a position; each draws its type's picture.</summary>
    internal static DetailEquipView Build(GameObject root, EquipContentUI equipment, Vector2 marksPosition)
    {
        var view = root.AddComponent<DetailEquipView>();
        view.equipmentUI = equipment;
        var row = new GameObject("WeaponTypes", root.Transform, rectTransform: true);
        row.RectTransform!.SizeDelta = new Vector2(7 * 46, 44);
        row.RectTransform.AnchoredPosition = marksPosition;
        GameObject Mark(WeaponType type)
        {
            // Centres the row on its fourth slot: type value 1 gives i = 0 and x = -138, 4 gives x
            // = 0, 7 gives x = 138. The place follows the enum's number, not the order of the
            // calls below.
            int i = (int)type - 1;
            var cell = ViewFactory.Box(row.Transform, "Type" + type, new Vector2(40, 40), new Vector2((i - 3) * 46, 0), Color.White, raycast: false);
            cell.AddComponent<WeaponTypeImage>().type.Value = (int)type;
            return cell;
        }
        view.imgSword = Mark(WeaponType.Sword);
        view.imgDagger = Mark(WeaponType.ShortSword);
        view.imgGun = Mark(WeaponType.Gun);
        view.imgThrow = Mark(WeaponType.Throw);
        view.imgFight = Mark(WeaponType.Physical);
        view.imgSpear = Mark(WeaponType.Spear);
        view.imgArmor = Mark(WeaponType.Armor);
        return view;
    }
}
