namespace Zarne.Home.QuestSelect.EventRanking.Model;

/// <summary>Which list of an event ranking is shown.</summary>
public enum RankingViewType
{
    Top = 1,
    Current = 2,
    Reward = 3,
    Border = 4,
}
