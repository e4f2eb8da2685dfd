/*
 * Keeps which sort key a list uses and the labels of the keys on offer. Each factory turns an enum
 * into id and label pairs; the list casts SelectedID back to that enum to pick its key function.
 * Load and Save move only the id, while the direction is stored by ListWithFilterSortBase.
 */
using System.Globalization;

namespace Zarne.Player.FilterSort;

/// <summary>The sort key choice of a list, saved per page name.</summary>
public sealed class SortContentModel
{
    public const string KeyFormat = "Zarne_Sort_{0}";

    public SortContentModel(IReadOnlyList<(int Id, Func<string> Label)> pairs)
    {
        Pairs = pairs;
    }

    public string Title => WordManager.GetWord("title_sort");

    /// <summary>Sort ids with their labels, looked up when shown.</summary>
    public IReadOnlyList<(int Id, Func<string> Label)> Pairs { get; }

    /// <summary>
    /// Starts at 0 and is not checked when set directly; only Load compares it with Pairs.
    /// </summary>
    public int SelectedID { get; set; }

    public static string Key(string pageName) => string.Format(CultureInfo.InvariantCulture, KeyFormat, pageName);

    /// <summary>A stored id that is no longer offered reads as the first key, so its button text exists.</summary>
    public void Load(string pageName)
    {
        int id = LocalPreferences.Store.GetInt(Key(pageName), 0);
        // With keys 0 and 1 on offer, a stored 1 is kept and a stored 7 becomes 0.
        SelectedID = Pairs.Any(p => p.Id == id) ? id : 0;
    }

    public void Save(string pageName) => LocalPreferences.Store.SetInt(Key(pageName), SelectedID);

    /// <summary>
    /// Enum.GetValues returns the members in order of value, not of declaration, and that is the
    /// order of Pairs.
    /// </summary>
    public static SortContentModel UnitSort() => new(
        Enum.GetValues<UnitSortType>().Select(t => ((int)t, (Func<string>)(() => UnitSortWords.GetString(t)))).ToList());

    public static SortContentModel WeaponSort() => new(
        Enum.GetValues<WeaponSortType>().Select(t => ((int)t, (Func<string>)(() => WeaponSortWords.GetString(t)))).ToList());

    public static SortContentModel RecipeSort() => new(
        Enum.GetValues<RecipeSortType>().Select(t => ((int)t, (Func<string>)(() => ListSortWords.GetString(t)))).ToList());

    public static SortContentModel ItemSort() => new(
        Enum.GetValues<ItemSortType>().Select(t => ((int)t, (Func<string>)(() => ListSortWords.GetString(t)))).ToList());

    public static SortContentModel BGSort() => new(
        Enum.GetValues<BGSortType>().Select(t => ((int)t, (Func<string>)(() => ListSortWords.GetString(t)))).ToList());

    public static SortContentModel EmblemSort() => new(
        Enum.GetValues<EmblemSortType>().Select(t => ((int)t, (Func<string>)(() => ListSortWords.GetString(t)))).ToList());
}
