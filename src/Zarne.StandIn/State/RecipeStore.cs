using System.Globalization;
using Zarne.Master;
using Zarne.StandIn.Rules;
using Zoq.Common;

namespace Zarne.StandIn.State;

/// <summary>The workshop: recipes crafted into items or weapons.</summary>
public sealed partial class RecipeStore(PlayerDatabase database) : FeatureStore(database)
{
    /// <summary>
    /// Crafts an owned recipe: takes its materials, the boost item and the gold (crystals for a shortfall
    /// when allowed), then gives the product; any lack refuses the whole craft and changes nothing.
    /// </summary>
    public UpdateResourceResult CreateRecipe(int userId, MasterTables master, DateTimeOffset now, RecipeRules.Craft craft,
        int boostItemId, bool exchangeCrystal, int weaponLimit) =>
        InTransaction(transaction =>
        {
            using (var read = Command(transaction, "SELECT COUNT(*) FROM player_recipes WHERE user_id = $u AND recipe_id = $r", ("$u", userId), ("$r",
                craft.RecipeId)))
            {
                if (Convert.ToInt32(read.ExecuteScalar(), CultureInfo.InvariantCulture) == 0)
                    throw new GrantRefusedException($"recipe {craft.RecipeId} is not owned");
            }
            if (craft.ProductType == RecipeRules.WeaponKind)
            {
                using var read = Command(transaction, """
                    SELECT COUNT(*) FROM player_weapons w WHERE w.user_id = $u
                    AND NOT EXISTS (SELECT 1 FROM player_unit_weapons e WHERE e.user_id = $u AND e.user_weapon_id = w.user_weapon_id)
                    """, ("$u", userId));
                int unequipped = Convert.ToInt32(read.ExecuteScalar(), CultureInfo.InvariantCulture);
                if (unequipped >= weaponLimit) throw new GrantRefusedException($"the weapon storage is full ({unequipped}/{weaponLimit})");
            }
            var grant = new ResourceGrant(transaction, userId, master, now);
            foreach (var (itemId, amount) in craft.Materials) grant.Take(itemId, amount);
            if (boostItemId != 0) grant.Take(boostItemId, 1);
            if (UnitStore.SpendGold(transaction, userId, craft.Gold, exchangeCrystal) is { } shortGold) throw new GrantRefusedException(shortGold);
            // A boost doubles what an item recipe makes; a weapon is made once either way.
            int made = craft.ProductType == RecipeRules.ItemKind && boostItemId != 0 ? craft.ProductAmount * 2 : craft.ProductAmount;
            grant.Give(craft.ProductType, craft.ProductId, made);
            var result = grant.Result();
            if (exchangeCrystal) result.TUserCrystal = AccountStore.LoadAccount(transaction, userId)!.Crystal;
            return result;
        });
}
