/*
 * Supplies the numbers for two steps: the model adds heights and gaps into row positions, and the
 * page hands the counts to its lists.
 */
namespace Zarne.Home.QuestSelect.EventRanking.Model;

/// <summary>The layout of the ranking lists: row heights, gaps and how many row views each list keeps.</summary>
public static class EventRankingConstDefine
{
    public const float MAIN_LIST_TOP_BOTTOM_PADDING = 20f;
    public const float MAIN_LIST_SPACE = 20f;
    /// <summary>
    /// With 3 spare rows on each side, a recycling list keeps at most 4 + 2 × 3 + 1 = 11 views.
    /// </summary>
    public const int TOP_RANK_MAX_VISIBLE_ITEM_COUNT = 4;
    public const int TOP_RANK_REDUNDANT_ITEM_COUNT = 3;
    public const int SELF_MAX_VISIBLE_ITEM_COUNT = 5;
    public const int SELF_REDUNDANT_ITEM_COUNT = 0;
    public const int REWARD_MAX_VISIBLE_ITEM_COUNT = 2;
    public const int REWARD_REDUNDANT_ITEM_COUNT = 2;
    public const int BORDER_MAX_VISIBLE_ITEM_COUNT = 4;
    public const int BORDER_REDUNDANT_ITEM_COUNT = 0;
    public const float RANK_ITEM_VERT_SIZE = 166f;
    public const float BASE_REWARD_ITEM_VERT_SIZE = 156f;
    /// <summary>
    /// A tier of two rewards is 156 + 2 × (90 + 20) = 376 high.
    /// </summary>
    public const float BASE_REWARD_DETAIL_VERT_SIZE = 90f;
    public const float REWARD_DETAIL_PADDING_SPACE = 20f;
}
