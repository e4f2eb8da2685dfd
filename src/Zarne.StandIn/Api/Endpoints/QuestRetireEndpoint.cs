/*
 * Settles like a loss, with used items taken and the run ended as not cleared, but finds the run
 * by player and quest alone.
 */
using Zoq.Quest;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"quest/retire": gives the open run of that quest up.</summary>
public sealed class QuestRetireEndpoint : PlayerEndpoint<RequestRetire>
{
    public override string Path => "quest/retire";

    protected override EndpointResult Handle(RequestRetire request, RequestContext context, int userId)
    {
        // Null stands in the token's place, so there is no token to compare here.
        if (OpenQuestRun.Find(context, Path, userId, request.QuestId, null, out _) is { } closed) return closed;
        var items = context.Players.Quests.TakeItems(userId, request.QuestItemList.Select(i => (i.ItemId, i.Amount)));
        // Refused before EndQuest, so a wrong item report does not close the run through this
        // handler.
        if (items is null) return EndpointResult.Fail(ResStatusCode.Error, "quest/retire reports items the player does not hold");
        context.Players.Quests.EndQuest(userId, request.QuestId, cleared: false);
        return EndpointResult.Ok(new ResponseRetire { UpdateResourceResult = new Zoq.Common.UpdateResourceResult { TUserItemList = { items } } });
    }
}
