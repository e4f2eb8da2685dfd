/*
 * Registers the install hash with its store type and the new-player settings taken from the server
 * options, then sends an empty reply; the client gets no player id here, and changing those
 * options changes how new players start.
 */
using Zoq.Regist;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"regist/smartphone": makes the player of a new install. Asking again changes nothing.</summary>
public sealed class RegistSmartphoneEndpoint : GameEndpoint<RequestSmartphone>
{
    public override string Path => "regist/smartphone";

    protected override EndpointResult Handle(RequestSmartphone request, RequestContext context)
    {
        context.Players.Accounts.Register(context.InstallHash, context.StoreType, context.Now, context.Options.NewPlayerTutorialEnded,
            context.Options.NewPlayerWarned, context.Options.NewPlayerReturning, context.Options.NewPlayerFeatureGatesCleared,
            context.Options.NewPlayerCrystals);
        return EndpointResult.Ok(new ResponseSmartphone());
    }
}
