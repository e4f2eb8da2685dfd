using Google.Protobuf;
using Zarne.StandIn.State;

namespace Zarne.StandIn.Api;

/// <summary>
/// An endpoint for a registered player: a call from an install without a player is refused before
/// the endpoint runs, with the same answer on every path, and the endpoint is handed the player's id.
/// Everything the endpoint writes through the store is one transaction, kept only when it answers
/// with success; a <see cref="GrantRefusedException"/> from the store is answered as an error with its text.
/// </summary>
public abstract class PlayerEndpoint<TRequest> : GameEndpoint<TRequest> where TRequest : IMessage<TRequest>, new()
{
    protected sealed override EndpointResult Handle(TRequest request, RequestContext context)
    {
        if (context.Players.Accounts.FindUserId(context.InstallHash) is not { } userId) return Unregistered(Path);
        try
        {
            return context.Players.InOneTransaction(() => Handle(request, context, userId), result => result.Status == ResStatusCode.Success);
        }
        catch (GrantRefusedException e)
        {
            return EndpointResult.Fail(ResStatusCode.Error, e.Message);
        }
    }

    /// <summary>Answers the call of the player <paramref name="userId"/>.</summary>
    protected abstract EndpointResult Handle(TRequest request, RequestContext context, int userId);

    /// <summary>The answer to a call that needs a player from an install that has none.</summary>
    public static EndpointResult Unregistered(string path) =>
        EndpointResult.Fail(ResStatusCode.Error, $"{path} for an install that is not registered");
}
