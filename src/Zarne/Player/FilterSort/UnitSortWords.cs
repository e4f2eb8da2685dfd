namespace Zarne.Player.FilterSort;

/// <summary>The sort-button text of each unit sort key (from the sort model, which keeps only the ids it lists).</summary>
public static class UnitSortWords
{
    public static string GetString(UnitSortType type) => type switch
    {
        UnitSortType.Level => WordManager.GetWord("unit_status_lv"),
        UnitSortType.Rarity => WordManager.GetWord("rarity"),
        UnitSortType.HP => WordManager.GetWord("hp"),
        UnitSortType.SP => WordManager.GetWord("sp"),
        UnitSortType.Attack => WordManager.GetWord("attack"),
        UnitSortType.Defense => WordManager.GetWord("defense"),
        UnitSortType.Speed => WordManager.GetWord("speed"),
        UnitSortType.Search => WordManager.GetWord("search"),
        UnitSortType.GetOrder => WordManager.GetWord("get_order"),
        UnitSortType.CharacterId => "人物",
        _ => throw new System.Diagnostics.UnreachableException(string.Format("文言が定義されていないType : {0}", type)),
    };
}
