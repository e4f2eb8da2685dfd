/*
 * Has ReadArchive mark the quest's story for the player and returns the one record it gives back,
 * as a list of one, since the reply's field is repeated.
 */
using Zoq.Archive;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"archive/read": a replayed story is marked read.</summary>
public sealed class ArchiveReadEndpoint : PlayerEndpoint<RequestRead>
{
    public override string Path => "archive/read";

    protected override EndpointResult Handle(RequestRead request, RequestContext context, int userId)
    {
        var record = context.Players.Archives.ReadArchive(userId, context.Master, request.QuestId);
        return EndpointResult.Ok(new ResponseRead { TUserArchiveList = { record } });
    }
}
