/*
 * Checks how DropEntry.List decides which drops to show as replacement items: a unit or recipe
 * counts as a duplicate if it was owned before the clear or came earlier in the same list.
 */
using Zarne.Quest.Result;

namespace Zarne.Tests.Quest.Result;

public sealed class DropEntryTests
{
    private const int Item = 1, Weapon = 2, Unit = 3, Recipe = 7;

    /// <summary>
    /// Builds the type and id into the answer, so unit 11 gives (903, 11) and each expected value
    /// shows which drop was asked about.
    /// </summary>
    private static IReadOnlyList<(int ItemId, int Amount)> Replace(int type, int id) => [(900 + type, id)];

    [Fact]
    public void A_unit_or_recipe_already_owned_or_dropped_twice_in_one_result_is_shown_as_its_replacement_items()
    {
        ClearResourceDTO[] drops =
        [
            new(Unit, 11, 0, 1, false),   // owned before the clear
            new(Unit, 12, 0, 1, false),   // new
            new(Unit, 12, 0, 1, true),    // the same new unit again
            new(Recipe, 5, 0, 1, false),  // owned before
            new(Recipe, 6, 0, 1, false),  // new
            new(Item, 11, 0, 3, false),   // items are never replaced
            new(Weapon, 12, 0, 1, false),
        ];

        var entries = DropEntry.List(drops, existUnitIds: [11], existRecipeIds: [5], Replace);

        // Of the two copies of unit 12 only the second is replaced, so the order of the list
        // matters. Item 11 and weapon 12 share their numbers with units and still stay as they
        // are.
        Assert.Equal([true, false, true, true, false, false, false], entries.Select(e => e.IsReplaced));
        Assert.Equal([(903, 11)], entries[0].Replacements);
        Assert.Equal([(903, 12)], entries[2].Replacements);
        Assert.Equal([(907, 5)], entries[3].Replacements);
        Assert.All(entries.Where(e => !e.IsReplaced), e => Assert.Empty(e.Replacements));
        Assert.Same(drops[4], entries[4].Drop);
    }
}
