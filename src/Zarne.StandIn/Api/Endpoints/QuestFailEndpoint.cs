/*
 * Closes a lost battle without rewards: the items used during it are still taken, then the run is
 * ended as not cleared and the changed item rows are returned.
 */
using Zoq.Quest;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"quest/fail": ends the open run of that token as lost.</summary>
public sealed class QuestFailEndpoint : PlayerEndpoint<RequestFail>
{
    public override string Path => "quest/fail";

    protected override EndpointResult Handle(RequestFail request, RequestContext context, int userId)
    {
        if (OpenQuestRun.Find(context, Path, userId, request.QuestId, request.Token, out _) is { } closed) return closed;
        var items = context.Players.Quests.TakeItems(userId, request.QuestItemList.Select(i => (i.ItemId, i.Amount)));
        // Null means the player holds too few of a reported item. The call returns before
        // EndQuest, so this handler leaves the run open.
        if (items is null) return EndpointResult.Fail(ResStatusCode.Error, "quest/fail reports items the player does not hold");
        context.Players.Quests.EndQuest(userId, request.QuestId, cleared: false);
        return EndpointResult.Ok(new ResponseFail { UpdateResourceResult = new Zoq.Common.UpdateResourceResult { TUserItemList = { items } } });
    }
}
