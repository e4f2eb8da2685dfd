using Zarne.StandIn.State;
using Zoq.Regist;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"regist/transfer": moves an account onto this install by its id and transfer password.</summary>
public sealed class RegistTransferEndpoint : GameEndpoint<RequestTransfer>
{
    public override string Path => "regist/transfer";

    protected override EndpointResult Handle(RequestTransfer request, RequestContext context)
    {
        var result = context.Players.Accounts.TakeOver(context.InstallHash, context.CallerAddress, request.AcountRelationId,
            AccountPasswordKind.Transfer, request.Password, context.Now);
        if (result.Moved) return EndpointResult.Ok(new ResponseTransfer());
        // Refused unchecked: saying the password is wrong would send its owner after another one.
        return result.Paused
            ? EndpointResult.Fail(ResStatusCode.AccountCheckPaused, "The password was not checked: this address tries again later")
            : EndpointResult.Fail(ResStatusCode.AccountTransferFailed, "The id or the transfer password is wrong");
    }
}
