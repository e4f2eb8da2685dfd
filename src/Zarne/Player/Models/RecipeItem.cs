/*
 * Joins an owned recipe to the item rows its caller passes in, either of which may be null.
 */
using Zarne.Master;

namespace Zarne.Player.Models;

public sealed class RecipeItem : RecipeModel
{
    public RecipeItem(Recipe recipe, Item? item, ItemQuest? itemQuest, int obtainedTime) : base(recipe, obtainedTime)
    {
        Item = item;
        ItemQuest = itemQuest;
    }

    public Item? Item { get; }
    public ItemQuest? ItemQuest { get; }
}
