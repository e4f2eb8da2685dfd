/*
 * Joins an owned recipe to a weapon and a skill that the caller has looked up; either may be null.
 */
using Zarne.Master;

namespace Zarne.Player.Models;

public sealed class RecipeWeapon : RecipeModel
{
    public RecipeWeapon(Recipe recipe, Weapon? weapon, Skill? weaponNormalSkill, int obtainedTime) : base(recipe, obtainedTime)
    {
        Weapon = weapon;
        WeaponNormalSkill = weaponNormalSkill;
    }

    public Weapon? Weapon { get; }
    public Skill? WeaponNormalSkill { get; }
}
