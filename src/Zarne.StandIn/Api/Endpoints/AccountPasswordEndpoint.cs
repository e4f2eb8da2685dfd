/*
 * Common handling for requests that set an account password: a subclass supplies the password
 * through PasswordOf and the kind through the constructor. Handle tests the password against the
 * rule, stores it for the user and answers with an empty TResponse.
 */
using Google.Protobuf;
using Zarne.StandIn.Rules;
using Zarne.StandIn.State;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>Sets the signed-in player's transfer or link password; a password outside the rule is refused.</summary>
public abstract class AccountPasswordEndpoint<TRequest, TResponse>(AccountPasswordKind kind) : PlayerEndpoint<TRequest>
    where TRequest : IMessage<TRequest>, new()
    where TResponse : IMessage, new()
{
    protected abstract string PasswordOf(TRequest request);

    protected override EndpointResult Handle(TRequest request, RequestContext context, int userId)
    {
        var password = PasswordOf(request);
        // Tested before the store is touched, so a refused password leaves the account as it was.
        if (!AccountPasswordRules.IsValid(password))
        {
            return EndpointResult.Fail(ResStatusCode.Error,
                $"A password has {AccountPasswordRules.MinLength} to {AccountPasswordRules.MaxLength} letters or digits");
        }
        context.Players.Accounts.SetAccountPassword(userId, kind, password);
        return EndpointResult.Ok(new TResponse());
    }
}
