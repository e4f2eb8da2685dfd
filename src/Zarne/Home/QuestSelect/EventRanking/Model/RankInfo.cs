/*
 * Gives every player row the same height, so positions in a ranking rise in even steps, unlike
 * reward tiers.
 */
namespace Zarne.Home.QuestSelect.EventRanking.Model;

/// <summary>One player's rank and points.</summary>
public sealed record RankInfo(int Rank, int Point, int ViewUserId, int IconUnitId, string UserName, int EmblemId, float ItemPosition, bool IsMe) : IRankInfo
{
    public float GetItemVirtualVertSize() => EventRankingConstDefine.RANK_ITEM_VERT_SIZE;
}
