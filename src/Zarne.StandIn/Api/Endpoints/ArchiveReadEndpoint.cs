using Zarne.StandIn.State;
using Zoq.Archive;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"archive/read": a replayed story is marked read.</summary>
public sealed class ArchiveReadEndpoint : GameEndpoint<RequestRead>
{
    public override string Path => "archive/read";

    protected override EndpointResult Handle(RequestRead request, RequestContext context)
    {
        if (context.Players.FindUserId(context.InstallHash) is not { } userId) return MissionReplies.Unregistered(Path);
        try
        {
            var record = context.Players.ReadArchive(userId, context.Master, request.QuestId);
            return EndpointResult.Ok(new ResponseRead { TUserArchiveList = { record } });
        }
        catch (GrantRefusedException e)
        {
            return EndpointResult.Fail(ResStatusCode.Error, e.Message);
        }
    }
}
