using Google.Protobuf;

namespace Zarne.Net;

public static partial class API
{
    /// <summary>
    /// Encodes the request and queues the call to the game-server root plus <paramref name="path"/>.
    /// The body is made first, so a request that cannot be encoded queues nothing; a cipher setting that is missing
    /// is the deployment's fault, shown in the call's own dialog when its turn comes.
    /// </summary>
    private static RequestObject<TResponse> Call<TResponse>(string path, IMessage request, MessageParser<TResponse> parser)
        where TResponse : IMessage<TResponse>
    {
        services?.Server.EnsureKnown(path);
        var url = Environment.GameServerURLRoot + path;
        byte[] body;
        try
        {
            body = SerializeRequest(request);
        }
        catch (KeystoreSettingMissingException missing)
        {
            return RequestObject<TResponse>.WithoutBody(url, missing, parser.ParseFrom, RequestObject.DefaultTimeoutSec, RequestObject.DefaultRetryCount);
        }
        return new RequestObject<TResponse>(url, body, parser.ParseFrom, RequestObject.DefaultTimeoutSec, RequestObject.DefaultRetryCount);
    }
}
