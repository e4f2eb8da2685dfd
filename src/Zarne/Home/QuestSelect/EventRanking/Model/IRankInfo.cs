namespace Zarne.Home.QuestSelect.EventRanking.Model;

/// <summary>One row of a ranking list, laid out at a precomputed height from the top of the list.</summary>
public interface IRankInfo
{
    int Rank { get; }
    float ItemPosition { get; }
    float GetItemVirtualVertSize();
}
