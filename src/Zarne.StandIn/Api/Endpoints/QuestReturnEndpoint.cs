using Zoq.Quest;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"quest/return": the open run again, for a client that lost it.</summary>
public sealed class QuestReturnEndpoint : PlayerEndpoint<RequestReturn>
{
    public override string Path => "quest/return";

    protected override EndpointResult Handle(RequestReturn request, RequestContext context, int userId)
    {
        if (OpenQuestRun.Find(context, Path, userId, request.QuestId, request.Token, out var run) is { } closed) return closed;
        return EndpointResult.Ok(new ResponseReturn { DeckNo = run.DeckNo });
    }
}
