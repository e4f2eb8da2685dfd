using Zarne.Player.FilterSort;

namespace Zarne.Home;

/// <summary>The label of each sort key of the home lists, for their sort buttons and sort popups.</summary>
public static class EnumsExtension
{
    public static string GetString(UnitSortType type) => UnitSortWords.GetString(type);

    public static string GetString(RecipeSortType type) => ListSortWords.GetString(type);

    public static string GetString(WeaponSortType type) => WeaponSortWords.GetString(type);

    public static string GetString(ItemSortType type) => ListSortWords.GetString(type);

    public static string GetString(BGSortType type) => ListSortWords.GetString(type);

    public static string GetString(EmblemSortType type) => ListSortWords.GetString(type);
}
