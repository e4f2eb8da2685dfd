using Zarne.StandIn.State;
using Zoq.Regist;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"regist/transfer": moves an account onto this install by its id and transfer password.</summary>
public sealed class RegistTransferEndpoint : GameEndpoint<RequestTransfer>
{
    public override string Path => "regist/transfer";

    protected override EndpointResult Handle(RequestTransfer request, RequestContext context) =>
        context.Players.Accounts.TakeOver(context.InstallHash, request.AcountRelationId, AccountPasswordKind.Transfer, request.Password, context.Now).Moved
            ? EndpointResult.Ok(new ResponseTransfer())
            : EndpointResult.Fail(ResStatusCode.AccountTransferFailed, "The id or the transfer password is wrong");
}
