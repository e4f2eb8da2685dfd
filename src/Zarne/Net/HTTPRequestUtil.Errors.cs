using Zarne.Engine;
using Zarne.Engine.Platform;

namespace Zarne.Net;

public static partial class HTTPRequestUtil
{
    private static readonly string[] UnreachableTexts =
    [
        "Failed to receive data",
        "Cannot connect to destination host",
        "Cannot resolve destination host",
        "Unable to complete SSL connection",
    ];

    /// <summary>The exception that describes a failed transfer, by its error text first, then by its HTTP status.</summary>
    internal static Exception GetException(IHttpTransfer transfer)
    {
        var error = transfer.Error ?? "";
        var code = transfer.ResponseCode;
        Log.Info("Request Faild. Code : " + code + ", Error : " + error);

        // A full disk is the shortage dialog's, not an unknown failure's.
        if (transfer.ErrorKind == WebRequestErrorKind.DiskFull)
            return new DiskspaceShortageException(error, new IOException(error));
        if (error.Contains("timeout", StringComparison.Ordinal) || transfer.ErrorKind == WebRequestErrorKind.Timeout)
            return new TimeoutException(error);
        if (UnreachableTexts.Any(text => error.Contains(text, StringComparison.Ordinal))
            || transfer.ErrorKind is WebRequestErrorKind.CannotConnect or WebRequestErrorKind.CannotResolveHost
                or WebRequestErrorKind.SecureConnectionFailed or WebRequestErrorKind.ReceiveFailed)
        {
            return new CanNotReachableException();
        }
        return code switch
        {
            404 => new NotFoundException(transfer.Url),
            408 or 504 => new TimeoutException(error),
            // A gateway's answer: the server may have applied the call. Sent again, with the same token, the server
            // answers from the first run, so the player sees what was applied instead of an unknown failure.
            502 or 503 => new ServerUnavailableException(code, error),
            // A server on this device shares its storage: its full disk is the player's.
            507 when OnThisDevice(transfer.Url) => new DiskspaceShortageException(code + " " + error, new IOException(error)),
            _ => new Exception(code + " " + error),
        };
    }

    private static bool OnThisDevice(string url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsLoopback;
}
