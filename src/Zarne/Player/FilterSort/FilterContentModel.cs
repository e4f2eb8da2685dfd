/*
 * Holds the options of one list filter and the ids chosen among them. The static factories build
 * the options from enums, fixed sets of kinds or the master table; the list classes then read
 * SelectedIDList to test their rows. Choices are kept in memory until Save writes them, and Load
 * finds them again only under the same page name.
 */
using System.Globalization;
using Zarne.Player.Models;

namespace Zarne.Player.FilterSort;

/// <summary>One filter of a list: its options and which of them are chosen, saved per page name.</summary>
public sealed class FilterContentModel
{
    /// <summary>
    /// Page "unit", content "_style_" and id 2 give "Zarne_Filter_unit__style__2". Changing the
    /// format or a content name leaves choices that were already saved unread.
    /// </summary>
    public const string KeyFormat = "Zarne_Filter_{0}_{1}_{2}";

    private readonly List<int> _selected = new();

    public FilterContentModel(string title, string contentName, IReadOnlyList<FilterPair> pairs)
    {
        Title = title;
        ContentName = contentName;
        Pairs = pairs;
    }

    public string Title { get; }
    public string ContentName { get; }
    public IReadOnlyList<FilterPair> Pairs { get; }
    /// <summary>
    /// This is the live list, not a copy. AppliedFilters holds the filter and reads the ids for
    /// each row, so swapping one id for another works at once, but going from none to some, or back
    /// to none, needs the list's UpdateFilter.
    /// </summary>
    public IReadOnlyList<int> SelectedIDList => _selected;
    public bool IsSelected => _selected.Count > 0;

    public bool Contains(int id) => _selected.Contains(id);

    /// <summary>Only offered options can be chosen, so a stale id never narrows the list.</summary>
    public void Select(int id)
    {
        if (Pairs.Any(p => p.Id == id) && !_selected.Contains(id)) _selected.Add(id);
    }

    public void Deselect(int id) => _selected.Remove(id);

    public void Toggle(int id)
    {
        if (Contains(id)) Deselect(id);
        else Select(id);
    }

    public void Clear() => _selected.Clear();

    /// <summary>
    /// Ids pass through Select, which drops unknown and repeated ones: with options 1, 2 and 3, the
    /// input 3, 9, 3 leaves only 3. The input is read after the clearing, so it must not be this
    /// filter's own SelectedIDList.
    /// </summary>
    public void SetSelection(IEnumerable<int> ids)
    {
        _selected.Clear();
        foreach (var id in ids) Select(id);
    }

    public static string Key(string pageName, string contentName, int id) =>
        string.Format(CultureInfo.InvariantCulture, KeyFormat, pageName, contentName, id);

    public void Load(string pageName)
    {
        // Replaces the current choice instead of adding to it. Only keys of offered options are
        // read, and only a stored 1 counts as chosen.
        _selected.Clear();
        foreach (var pair in Pairs)
            if (LocalPreferences.Store.GetInt(Key(pageName, ContentName, pair.Id)) == 1) _selected.Add(pair.Id);
    }

    public void Save(string pageName)
    {
        // Unchosen options are written as 0 so that a 1 from an earlier save does not come back at
        // the next Load. The store's own Save is left to the caller.
        foreach (var pair in Pairs)
            LocalPreferences.Store.SetInt(Key(pageName, ContentName, pair.Id), _selected.Contains(pair.Id) ? 1 : 0);
    }

    public static FilterContentModel Style() => new("style", "_style_",
        Enum.GetValues<Zarne.Style>().Select(s => new FilterPair((int)s, s.GetString(), FilterImageType.Style)).ToList());

    public static FilterContentModel Rarity() => new("rarity", "_rarity_",
        Enum.GetValues<Zarne.Master.Enums.Rarity>().Select(r => new FilterPair((int)r, r.GetString())).ToList());

    public static FilterContentModel WeaponType() => new("weapon_type", "_weapon_type_",
        Enum.GetValues<Models.WeaponType>().Select(w => new FilterPair((int)w, w.GetString())).ToList());

    /// <summary>The divisions in their period at the moment the filter is made.</summary>
    public static FilterContentModel Division() => new("my_division", "_division_",
        Zarne.Master.Division.GetAll().Where(d => TimeEx.IsWithInPeriod(d.start_at, d.end_at))
            .OrderBy(d => d.division_id).Select(d => new FilterPair(d.division_id, d.name)).ToList());

    public static FilterContentModel QuestItemAllType() => QuestItems("_quest_item_all_", [QuestItemType.Cure, QuestItemType.Battle, QuestItemType.Gimmick,
        QuestItemType.Boost]);

    public static FilterContentModel QuestItemSelectType() => QuestItems("_quest_item_select_", [QuestItemType.Cure, QuestItemType.Battle]);

    public static FilterContentModel QuestItemViewModeType() => QuestItems("_quest_item_view_mode_", [QuestItemType.Cure, QuestItemType.Battle,
        QuestItemType.Gimmick]);

    public static FilterContentModel MaterialViewModeType() => new("material_type", "_item_type_",
        new[] { ItemType.RecipeMaterial, ItemType.UnitExp, ItemType.EvolveMaterial, ItemType.BoardMaterial }
            .Select(t => new FilterPair((int)t, t.GetString())).ToList());

    public static FilterContentModel OtherViewModeType() => new("item_type", "_item_type_",
        new[] { ItemType.Quest, ItemType.RecoverStamina, ItemType.BoostItem, ItemType.BoostWeapon, ItemType.GachaTicket, ItemType.ReleaseScenario }
            .Select(t => new FilterPair((int)t, t.GetStringForOther())).ToList());

    public static FilterContentModel RecipeType() => new("recipe_type", "_recipe_type_",
        new[] { ResourceType.Item, ResourceType.Weapon }.Select(t => new FilterPair((int)t, t.GetString())).ToList());

    private static FilterContentModel QuestItems(string contentName, QuestItemType[] types) =>
        new("effect_type", contentName, types.Select(t => new FilterPair((int)t, t.GetString())).ToList());
}
