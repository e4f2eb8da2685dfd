namespace Zarne.Net;

/// <summary>
/// A gateway in front of the server answered 502 or 503. The call may have run behind it, so the transport sends it
/// again with the same token, as after a time-out; once its attempts are spent it is a fault of the server, not of the
/// player's network.
/// </summary>
public class ServerUnavailableException : Exception
{
    public ServerUnavailableException(int statusCode, string message) : base(statusCode + " " + message)
    {
        StatusCode = statusCode;
    }

    public int StatusCode { get; }
}
