using Zarne.StandIn.Rules;
using Zoq.Quest;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"quest/start": takes the quest's stamina and opens a run with the player's deck and hands out its token.</summary>
public sealed class QuestStartEndpoint : PlayerEndpoint<RequestStart>
{
    public override string Path => "quest/start";

    protected override EndpointResult Handle(RequestStart request, RequestContext context, int userId)
    {
        if (request.QuestId <= 0) return EndpointResult.Fail(ResStatusCode.Error, $"quest/start for quest {request.QuestId}");
        var state = context.Players.Load(userId)!;
        if (state.Decks.All(d => d.DeckNo != request.DeckNo))
            return EndpointResult.Fail(ResStatusCode.Error, $"quest/start with deck {request.DeckNo}, which the player does not have");
        var deck = state.Decks.First(d => d.DeckNo == request.DeckNo);
        var away = context.Players.UnitsAwayOnDispatch(userId);
        if (new[] { deck.UnitId1, deck.SubUnitId1, deck.UnitId2, deck.SubUnitId2, deck.UnitId3, deck.SubUnitId3 }.FirstOrDefault(away.Contains) is var busy and not 0)
            return EndpointResult.Fail(ResStatusCode.Error, $"quest/start with deck {request.DeckNo}, whose unit {busy} is away on a dispatch");
        foreach (var itemId in request.ItemIdList.Distinct())
        {
            int wanted = request.ItemIdList.Count(i => i == itemId);
            int owned = state.Items.FirstOrDefault(i => i.ItemId == itemId)?.Amount ?? 0;
            if (owned < wanted) return EndpointResult.Fail(ResStatusCode.Error, $"quest/start takes {wanted} of item {itemId}, the player has {owned}");
        }
        var quest = SampleMaster.For(context.Options).Rows(Zarne.Master.Quest.Table).FirstOrDefault(q => q.quest_id == request.QuestId);
        if (quest is null) return EndpointResult.Fail(ResStatusCode.Error, $"quest/start: there is no quest {request.QuestId}");
        if (!context.Players.SpendStamina(userId, quest.stamina, context.Now))
            return EndpointResult.Fail(ResStatusCode.Error, $"quest/start needs {quest.stamina} stamina, the player has less");
        var run = context.Players.StartQuest(userId, request.QuestId, request.DeckNo, context.Now);
        return EndpointResult.Ok(new ResponseStart { Token = run.Token, TUserWorker = context.Players.Load(userId)!.Worker });
    }
}
