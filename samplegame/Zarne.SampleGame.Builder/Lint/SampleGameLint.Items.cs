/*
 * Checks items and the tables that hang on them: the per-kind item tables, recipes and their
 * materials, resource replacements, count suffixes, and Zoq rows with their rewards. The lookups
 * are gathered first, then each table is walked once against them. The per-kind tables go through
 * the local function ItemOf, which compares the item's category with the one the table stands for.
 * The other references go through the context's Ref with a set of ids.
 */
using Zarne.Master;

namespace Zarne.SampleGame.Builder.Lint;

public static partial class SampleGameLint
{
    private static void CheckItems(LintContext c)
    {
        // Whole rows are kept rather than only ids, because ItemOf and the suffix check also read
        // the category. A repeated item_id makes ToDictionary throw.
        var items = c.Rows<Item>(Item.Table).ToDictionary(i => i.item_id);
        var skills = c.Ids<Skill>(Skill.Table, s => s.skill_id);
        var boxes = c.Ids<RecipeAmount>(RecipeAmount.Table, a => a.amount_box_id);
        var gachas = c.Ids<Gacha>(Gacha.Table, g => g.gacha_id);
        var weapons = c.Ids<Weapon>(Weapon.Table, w => w.weapon_id);

        // Reports either a missing item or a wrong category, never both, since the category can
        // only be read once the row is found. An ItemStamina row that points at an item of
        // category 6 fails, because that table asks for 9.
        void ItemOf(string at, int itemId, int category)
        {
            if (!items.TryGetValue(itemId, out var item)) c.Fail($"{at} item_id = {itemId}: no Item row has this id");
            else if (item.item_category != category) c.Fail($"{at}: the item {itemId} is of category {item.item_category}, not {category}");
        }

        foreach (var i in items.Values)
        {
            var at = $"Item {i.item_id}";
            // The accepted categories are 1, 2 and 4 to 12. The 3 lies inside the range but is
            // refused by the last part of the pattern.
            if (i.item_category is < 1 or > 12 or 3) c.Fail($"{at}: item_category {i.item_category} is no item type");
            c.Asset(at, "TextureItem", i.item_id);
            // A bg_id of 0 means no frame picture, so only other values are looked up.
            if (i.bg_id != 0) c.Asset(at, "TextureItemFrame", i.bg_id);
            c.Period(at, i.start_at, i.end_at);
        }
        foreach (var x in c.Rows<ItemStamina>(ItemStamina.Table))
        {
            ItemOf("ItemStamina", x.item_id, 9);
            if (x.recover_type is not (1 or 2)) c.Fail($"ItemStamina {x.item_id}: recover_type {x.recover_type} recovers nothing");
        }
        foreach (var x in c.Rows<ItemUnitExp>(ItemUnitExp.Table)) ItemOf("ItemUnitExp", x.item_id, 1);
        foreach (var x in c.Rows<ItemBoostQuest>(ItemBoostQuest.Table))
        {
            ItemOf("ItemBoostQuest", x.item_id, 6);
            c.Ref($"ItemBoostQuest {x.item_id} amount_box_id", x.amount_box_id, boxes, "RecipeAmount");
        }
        foreach (var x in c.Rows<ItemBoostWeapon>(ItemBoostWeapon.Table)) ItemOf("ItemBoostWeapon", x.item_id, 7);
        foreach (var x in c.Rows<ItemGachaTicket>(ItemGachaTicket.Table))
        {
            ItemOf("ItemGachaTicket", x.item_id, 4);
            c.Ref($"ItemGachaTicket {x.item_id} gacha_id", x.gacha_id, gachas, "Gacha");
        }
        foreach (var x in c.Rows<ItemQuest>(ItemQuest.Table))
        {
            ItemOf("ItemQuest", x.item_id, 5);
            if (x.type is < 1 or > 4) c.Fail($"ItemQuest {x.item_id}: type {x.type} is no quest item type");
            // Unlike type, value_1 may be 0, for a quest item that names no skill.
            c.Ref($"ItemQuest {x.item_id} value_1", x.value_1, skills, "Skill", zeroIsNone: true);
        }
        foreach (var r in c.Rows<Recipe>(Recipe.Table))
        {
            var at = $"Recipe {r.recipe_id}";
            // The resource type picks the table that resource_id is looked up in: 1 reads Item and
            // 2 reads Weapon. With another type the id has no table to be checked against, so the
            // type itself is reported.
            if (r.resource_type == 1) c.Ref(at + " resource_id", r.resource_id, items.Keys.ToHashSet(), "Item");
            else if (r.resource_type == 2) c.Ref(at + " resource_id", r.resource_id, weapons, "Weapon");
            else c.Fail($"{at}: a recipe makes an item or a weapon, not resource type {r.resource_type}");
            c.Ref(at + " amount_box_id", r.amount_box_id, boxes, "RecipeAmount", zeroIsNone: true);
            c.Period(at, r.start_at, r.end_at);
        }
        var recipes = c.Ids<Recipe>(Recipe.Table, r => r.recipe_id);
        foreach (var m in c.Rows<RecipeMaterial>(RecipeMaterial.Table))
        {
            // A material row is checked at both ends, the recipe it belongs to and the item it
            // uses up.
            c.Ref($"RecipeMaterial {m.recipe_id} recipe_id", m.recipe_id, recipes, "Recipe");
            c.Ref($"RecipeMaterial {m.recipe_id} material_item_id", m.material_item_id, items.Keys.ToHashSet(), "Item");
        }
        foreach (var r in c.Rows<ResourceReplace>(ResourceReplace.Table))
        {
            Resource(c, $"ResourceReplace {r.resource_type}/{r.resource_id}", r.resource_type, r.resource_id, 0, 1);
            c.Ref($"ResourceReplace {r.resource_id} replace_item_id", r.replace_item_id, items.Keys.ToHashSet(), "Item");
        }
        foreach (var s in c.Rows<CountSuffix>(CountSuffix.Table))
        {
            // Only suffixes for resource type 1 with a category set are tested, and category_1 = 0
            // is let through. A row 1/8 fails when no item has category 8.
            if (s.resource_type == 1 && s.category_1 != 0 && !items.Values.Any(i => i.item_category == s.category_1))
                c.Fail($"CountSuffix 1/{s.category_1}: no item has this category");
        }
        foreach (var z in c.Rows<Zarne.Master.Zoq>(Zarne.Master.Zoq.Table))
        {
            if (z.time <= 0) c.Fail($"Zoq {z.zoq_id}: a dispatch needs a positive time");
            c.Period($"Zoq {z.zoq_id}", z.start_at, z.end_at);
        }
        var zoqs = c.Ids<Zarne.Master.Zoq>(Zarne.Master.Zoq.Table, z => z.zoq_id);
        foreach (var r in c.Rows<ZoqReward>(ZoqReward.Table))
        {
            c.Ref($"ZoqReward {r.zoq_id}/{r.order} zoq_id", r.zoq_id, zoqs, "Zoq");
            // Equal bounds pass, as in 3 to 3 for a fixed amount; 4 to 3 fails.
            if (r.amount_min > r.amount_max) c.Fail($"ZoqReward {r.zoq_id}/{r.order}: amount_min above amount_max");
        }
    }
}
