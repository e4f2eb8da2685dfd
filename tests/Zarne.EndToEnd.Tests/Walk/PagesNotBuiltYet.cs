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
        [PageType.UnitEvolveSelectMaterial] = "the detail page offers evolution at the level cap only, which a new player's units are far below: the items a new player holds lift the first unit to level 8 of 40 (UnitEvolvePagesTests and the stand-in's UnitEvolveTests play it)",
        [PageType.UnitEvolveResult] = "comes after the evolution page",
        [PageType.ScenarioArchiveSubChapterSelect] = "the side tab lists the side stories a player has cleared, and the facility walk clears none before it opens the archive",
        [PageType.ScenarioArchiveSubQuestSelect] = "comes after a side story of the archive's side tab",
        [PageType.ScenarioArchiveCharacterChapterSelect] = "the character tab lists cleared character and friendship stories, and the facility walk clears none before it opens the archive",
        [PageType.ScenarioArchiveCharacterQuestSelect] = "comes after a character of the archive's character tab",
        [PageType.ItemList] = "nothing opens the item list page: the possession list's tabs hold the item lists",
        [PageType.UseItemList] = "nothing opens the use-item list page: the workshop chooses its boost in its own popup, and no other screen opens it",
        [PageType.WeaponList] = "nothing opens the weapon list page: the possession list's equipment tab holds the weapon list",
    };
}
