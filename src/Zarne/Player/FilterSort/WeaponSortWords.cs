namespace Zarne.Player.FilterSort;

/// <summary>The sort-button text of each weapon sort key (from the sort model, which keeps only the ids it lists).</summary>
public static class WeaponSortWords
{
    public static string GetString(WeaponSortType type) => type switch
    {
        WeaponSortType.GetOrder => WordManager.GetWord("get_order"),
        WeaponSortType.Attack => WordManager.GetWord("attack"),
        WeaponSortType.Defense => WordManager.GetWord("defense"),
        WeaponSortType.Speed => WordManager.GetWord("speed"),
        WeaponSortType.Search => WordManager.GetWord("search"),
        _ => throw new System.Diagnostics.UnreachableException(string.Format("文言が定義されていないType : {0}", type)),
    };
}
