/*
 * Turns one help answer into what the page draws: the categories in answer order, and the items
 * grouped under their category number. The constructor does all the grouping, so later calls only
 * read. Sections joins the two, and an item whose category is not in the category list is grouped
 * here but left out there.
 */
namespace Zarne.Home.Help;

/// <summary>The help of one "help/list" answer; made anew at every visit.</summary>
public sealed class HelpModel
{
    public HelpModel(Zoq.Help.ResponseList response)
    {
        ArgumentNullException.ThrowIfNull(response);
        HelpCategories = response.MHelpCategoryList.Select(c => new HelpCategoryDTO(c.Category, c.Order, c.Name)).ToArray();
        var contents = new Dictionary<int, List<HelpContentDTO>>();
        foreach (var m in response.MHelpList)
        {
            // Items keep answer order within their group; Order is carried along but sorts nothing
            // here. A list is made only with its first item, so no group is empty.
            if (!contents.TryGetValue(m.Category, out var list)) contents[m.Category] = list = new List<HelpContentDTO>();
            list.Add(new HelpContentDTO(m.Id, m.Category, m.Order, m.Title, m.Contents));
        }
        HelpContents = contents.ToDictionary(p => p.Key, p => (IReadOnlyList<HelpContentDTO>)p.Value);
    }

    public IReadOnlyList<HelpCategoryDTO> HelpCategories { get; }

    public IReadOnlyDictionary<int, IReadOnlyList<HelpContentDTO>> HelpContents { get; }

    public bool HasContents => HelpContents.Values.Any(l => l.Count > 0);

    /// <summary>The sections shown: categories by order (ties in answer order) that have items, with their items.</summary>
    public IReadOnlyList<(HelpCategoryDTO Category, IReadOnlyList<HelpContentDTO> Items)> Sections() =>
        HelpCategories.OrderBy(c => c.Order)
            .Where(c => HelpContents.TryGetValue(c.Category, out var items) && items.Count > 0)
            .Select(c => (c, HelpContents[c.Category]))
            .ToArray();
}
