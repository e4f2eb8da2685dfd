namespace Zarne.Home.QuestSelect.EventRanking;

/// <summary>The point ranking of map event <paramref name="EventId"/>.</summary>
public sealed record EventRankingRequest(int EventId) : PageRequest
{
    public override PageType PageType => PageType.EventRanking;
}
