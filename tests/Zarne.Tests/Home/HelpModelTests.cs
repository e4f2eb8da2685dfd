/*
 * Checks how the help model turns a response list into sections. Each test writes its categories
 * and items as bare tuples, lets the shared helper build the response from them, and compares the
 * sections' order and content.
 */
using Zarne.Home.Help;
using Zoq.Help;

namespace Zarne.Tests.Home;

public sealed class HelpModelTests
{
    private static ResponseList Answer(IEnumerable<(int Category, int Order)> categories, IEnumerable<(int Id, int Category, int Order)> items)
    {
        var r = new ResponseList();
        r.MHelpCategoryList.Add(categories.Select(c => new ResponseList.Types.MHelpCategory
        {
            Category = c.Category, Order = c.Order,
            Name = "c" + c.Category
        }));
        r.MHelpList.Add(items.Select(i => new ResponseList.Types.MHelp { Id = i.Id, Category = i.Category, Order = i.Order, Title = "i" + i.Id }));
        return r;
    }

    [Fact]
    public void CategoriesFollowTheirOrderAndItemsTheAnswersOrder()
    {
        // Ascending order puts 20 and 40 (both 1) first, in the answer's sequence, then 30 (2) and
        // 10 (3). Category 10's items carry orders 5 and 1 yet stay 1, 2, so an item's own order
        // does not sort it.
        var model = new HelpModel(Answer([(10, 3), (20, 1), (30, 2), (40, 1)], [(1, 10, 5), (2, 10, 1), (3, 20, 0), (4, 30, 0), (5, 40, 0)]));
        var sections = model.Sections();
        Assert.Equal([20, 40, 30, 10], sections.Select(s => s.Category.Category));
        Assert.Equal([1, 2], sections[3].Items.Select(i => i.ID));
    }

    [Fact]
    public void CategoriesWithoutItemsAndItemsWithoutACategoryAreNotShown()
    {
        // Category 2 has no item and item 2 names the absent category 9. Neither makes a section,
        // but key 9 stays in the contents.
        var model = new HelpModel(Answer([(1, 1), (2, 2)], [(1, 1, 0), (2, 9, 0)]));
        Assert.Equal([1], model.Sections().Select(s => s.Category.Category));
        Assert.True(model.HelpContents.ContainsKey(9));

        var orphansOnly = new HelpModel(Answer([(1, 1)], [(1, 9, 0)]));
        Assert.Empty(orphansOnly.Sections());
        Assert.NotEmpty(orphansOnly.HelpContents);
    }
}
