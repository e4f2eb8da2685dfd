/*
 * Leaves the unlocking to ReleaseArchive, which gets the current time as well as the quest id, and
 * returns both its archive record, as a list of one, and its resource result.
 */
using Zoq.Archive;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"archive/release": an archived event story is unlocked with its items.</summary>
public sealed class ArchiveReleaseEndpoint : PlayerEndpoint<RequestRelease>
{
    public override string Path => "archive/release";

    protected override EndpointResult Handle(RequestRelease request, RequestContext context, int userId)
    {
        var (record, result) = context.Players.Archives.ReleaseArchive(userId, context.Master, request.QuestId, context.Now);
        return EndpointResult.Ok(new ResponseRelease { TUserArchiveList = { record }, UpdateResourceResult = result });
    }
}
