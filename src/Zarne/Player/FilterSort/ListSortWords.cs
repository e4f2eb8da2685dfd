/*
 * Supplies the button texts that the SortContentModel factories attach to their sort ids, with the
 * overload chosen by the enum's type. Those factories offer all values of an enum, so a new member
 * needs an arm here too; a missing one throws only when its label is asked for, not when the sort
 * model is built.
 */
namespace Zarne.Player.FilterSort;

/// <summary>The sort-button texts of the recipe, item, background and emblem sort keys.</summary>
/// <remarks>The key comes from the list's sort model, which keeps only the ids it lists.</remarks>
public static class ListSortWords
{
    /// <summary>
    /// The placeholder receives the enum member's name, or its number if the value has no name.
    /// </summary>
    private const string WordMissing = "文言が定義されていないType : {0}";
    private const string TextMissing = "文章が定義されていないType : {0}";

    public static string GetString(RecipeSortType type) => type switch
    {
        RecipeSortType.GetOrder => WordManager.GetWord("get_order"),
        RecipeSortType.Cost => WordManager.GetWord("use_coin"),
        _ => throw new System.Diagnostics.UnreachableException(string.Format(WordMissing, type)),
    };

    public static string GetString(ItemSortType type) => type switch
    {
        ItemSortType.Id => WordManager.GetWord("sort_id"),
        ItemSortType.Price => WordManager.GetWord("sort_price"),
        _ => throw new System.Diagnostics.UnreachableException(string.Format(TextMissing, type)),
    };

    public static string GetString(BGSortType type) => type switch
    {
        BGSortType.GetOrder => WordManager.GetWord("get_order"),
        _ => throw new System.Diagnostics.UnreachableException(string.Format(TextMissing, type)),
    };

    public static string GetString(EmblemSortType type) => type switch
    {
        EmblemSortType.Id => WordManager.GetWord("sort_id"),
        _ => throw new System.Diagnostics.UnreachableException(string.Format(TextMissing, type)),
    };
}
