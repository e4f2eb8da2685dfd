using Zarne.StandIn.State;
using Zoq.Regist;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"regist/relation": links this install to an account by its id and link password.</summary>
public sealed class RegistRelationEndpoint : GameEndpoint<RequestRelation>
{
    public override string Path => "regist/relation";

    protected override EndpointResult Handle(RequestRelation request, RequestContext context) =>
        context.Players.Accounts.TakeOver(context.InstallHash, request.AcountRelationId, AccountPasswordKind.Relation, request.Password, context.Now).Moved
            ? EndpointResult.Ok(new ResponseRelation())
            : EndpointResult.Fail(ResStatusCode.AccountRelationFailed, "The id or the link password is wrong");
}
