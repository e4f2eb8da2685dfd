using Google.Protobuf;

namespace Zarne.Net;

public static partial class API
{
    /// <summary>
    /// Encodes the request and queues the call to the game-server root plus <paramref name="path"/>.
    /// The body is made first, so a request that cannot be encoded queues nothing.
    /// </summary>
    private static RequestObject<TResponse> Call<TResponse>(string path, IMessage request, MessageParser<TResponse> parser)
        where TResponse : IMessage<TResponse>
    {
        services?.Server.EnsureKnown(path);
        var body = SerializeRequest(request);
        return new RequestObject<TResponse>(Environment.GameServerURLRoot + path, body, parser.ParseFrom,
            RequestObject.DefaultTimeoutSec, RequestObject.DefaultRetryCount);
    }
}
