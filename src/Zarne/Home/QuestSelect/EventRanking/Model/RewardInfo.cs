namespace Zarne.Home.QuestSelect.EventRanking.Model;

/// <summary>One tier of rewards, from <see cref="Rank"/> to <see cref="RankTo"/>; it grows with its rewards.</summary>
public sealed record RewardInfo(int Rank, int RankTo, float ItemPosition, IReadOnlyList<RewardDetailInfo> RewardList) : IRankInfo
{
    public float GetItemVirtualVertSize() => EventRankingConstDefine.BASE_REWARD_ITEM_VERT_SIZE
        + (EventRankingConstDefine.BASE_REWARD_DETAIL_VERT_SIZE + EventRankingConstDefine.REWARD_DETAIL_PADDING_SPACE) * RewardList.Count;
}
