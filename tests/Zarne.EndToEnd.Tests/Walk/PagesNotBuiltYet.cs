using Zarne.Home;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// The page types whose visit in the walk is expected to fail, each with why. A page that starts to
/// work fails the walk until its line goes: remove the line when you build the page.
/// </summary>
public static class PagesNotBuiltYet
{
    public static readonly IReadOnlyDictionary<PageType, string> Table = new Dictionary<PageType, string>
    {
        [PageType.ItemList] = "nothing opens the item list page: the possession list's tabs hold the item lists",
        [PageType.WeaponList] = "nothing opens the weapon list page: the possession list's equipment tab holds the weapon list",
    };
}
