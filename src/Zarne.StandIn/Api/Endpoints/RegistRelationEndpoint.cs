using Zarne.StandIn.State;
using Zoq.Regist;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"regist/relation": links this install to an account by its id and link password.</summary>
public sealed class RegistRelationEndpoint : GameEndpoint<RequestRelation>
{
    public override string Path => "regist/relation";

    protected override EndpointResult Handle(RequestRelation request, RequestContext context)
    {
        var result = context.Players.Accounts.TakeOver(context.InstallHash, context.CallerAddress, request.AcountRelationId,
            AccountPasswordKind.Relation, request.Password, context.Now);
        if (result.Moved) return EndpointResult.Ok(new ResponseRelation());
        // Refused unchecked: saying the password is wrong would send its owner after another one.
        return result.Paused
            ? EndpointResult.Fail(ResStatusCode.AccountCheckPaused, "The password was not checked: this address tries again later")
            : EndpointResult.Fail(ResStatusCode.AccountRelationFailed, "The id or the link password is wrong");
    }
}
