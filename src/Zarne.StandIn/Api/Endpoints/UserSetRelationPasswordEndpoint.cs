using Zarne.StandIn.State;
using Zoq.User;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"user/set_relation_password": the password the partner platform links this account with.</summary>
public sealed class UserSetRelationPasswordEndpoint()
    : AccountPasswordEndpoint<RequestSetRelationPassword, ResponseSetRelationPassword>(AccountPasswordKind.Relation)
{
    public override string Path => "user/set_relation_password";

    protected override string PasswordOf(RequestSetRelationPassword request) => request.Password;
}
