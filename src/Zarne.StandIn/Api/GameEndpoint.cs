/*
 * Bridges the untyped IGameEndpoint calls to a typed handler: the public Handle casts its request
 * to TRequest, so it must be given what Decode of the same endpoint returned.
 */
using Google.Protobuf;

namespace Zarne.StandIn.Api;

/// <summary>An endpoint whose request is the message <typeparamref name="TRequest"/>.</summary>
public abstract class GameEndpoint<TRequest> : IGameEndpoint where TRequest : IMessage<TRequest>, new()
{
    private static readonly MessageParser<TRequest> Parser = new(() => new TRequest());

    public abstract string Path { get; }

    /// <summary>
    /// An endpoint that overrides this with false also answers clients with outdated master data.
    /// </summary>
    public virtual bool ChecksMasterVersion => true;

    public object Decode(RequestBody body) => body.Parse(Parser);

    public EndpointResult Handle(object request, RequestContext context) => Handle((TRequest)request, context);

    protected abstract EndpointResult Handle(TRequest request, RequestContext context);
}
