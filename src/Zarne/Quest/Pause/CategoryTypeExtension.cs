/*
 * Maps a pause-menu tab to its label, looked up through WordManager by key, and to a fixed colour.
 * Both switches throw on a value they do not list, so a new tab needs an arm in each of them.
 */
using Zarne.Engine;

namespace Zarne.Quest;

/// <summary>Display word and colour of each pause-menu tab.</summary>
public static class CategoryTypeExtension
{
    public static string GetGategoryName(this PauseCategoryType categoryType) => categoryType switch
    {
        PauseCategoryType.Members => WordManager.GetWord("possession_list_category_1"),
        PauseCategoryType.Enemies => WordManager.GetWord("possession_list_category_2"),
        PauseCategoryType.Retire => WordManager.GetWord("possession_list_category_3"),
        PauseCategoryType.Settings => WordManager.GetWord("possession_list_category_4"),
        _ => throw new System.Diagnostics.UnreachableException(categoryType.ToString()),
    };

    /// <summary>
    /// Channels are given as fractions from 0 to 1, and the last one, alpha, is 1 for every tab, so
    /// all are opaque.
    /// </summary>
    public static Color GetColor(this PauseCategoryType categoryType) => categoryType switch
    {
        PauseCategoryType.Members => new Color(1f, 0.329f, 0.5f, 1f),
        PauseCategoryType.Enemies => new Color(0f, 0.678f, 0.525f, 1f),
        PauseCategoryType.Retire => new Color(1f, 0.647f, 0.278f, 1f),
        PauseCategoryType.Settings => new Color(0f, 0.839f, 0.823f, 1f),
        _ => throw new System.Diagnostics.UnreachableException(categoryType.ToString()),
    };
}
