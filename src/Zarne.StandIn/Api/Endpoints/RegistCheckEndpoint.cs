using Zoq.Regist;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"regist/check": whether the install has a player, and the current master-data version.</summary>
public sealed class RegistCheckEndpoint : GameEndpoint<RequestCheck>
{
    public override string Path => "regist/check";

    // The client learns the current version from this very answer.
    public override bool ChecksMasterVersion => false;

    protected override EndpointResult Handle(RequestCheck request, RequestContext context)
    {
        var userId = context.Players.Accounts.FindUserId(context.InstallHash);
        if (userId is { } id) context.Players.Accounts.TouchLogin(id, context.Now);
        return EndpointResult.Ok(new ResponseCheck
        {
            IsRegister = userId != null,
            IsReview = context.Options.Review,
            MasterCheckUser = 0,
            SqliteVer = context.Options.MasterVersion,
        });
    }
}
