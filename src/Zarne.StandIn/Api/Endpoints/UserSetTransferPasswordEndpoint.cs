using Zarne.StandIn.State;
using Zoq.User;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"user/set_transfer_password": the password another device takes this account over with.</summary>
public sealed class UserSetTransferPasswordEndpoint()
    : AccountPasswordEndpoint<RequestSetTransferPassword, ResponseSetTransferPassword>(AccountPasswordKind.Transfer)
{
    public override string Path => "user/set_transfer_password";

    protected override string PasswordOf(RequestSetTransferPassword request) => request.Password;
}
