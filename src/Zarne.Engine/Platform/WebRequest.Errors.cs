/*
 * Maps the exception that ended a transfer to an error kind and a text for the caller. The checks
 * run from most to least specific and the first match wins, so their order matters: abort,
 * cancellation, the engine's own exceptions, the HTTP stack's stated reason, then plain I/O
 * failures.
 */
using System.Net.Sockets;

namespace Zarne.Engine.Platform;

public sealed partial class WebRequest
{
    // The error texts are the ones engine transfers have always given, so callers that read them still match.
    internal const string TimeoutText = "Request timeout";
    internal const string CannotResolveText = "Cannot resolve destination host";
    internal const string CannotConnectText = "Cannot connect to destination host";
    internal const string SecureConnectionText = "Unable to complete SSL connection";
    internal const string ReceiveFailedText = "Failed to receive data";

    internal static (WebRequestErrorKind Kind, string Text) Classify(Exception e, bool timedOut, bool aborted)
    {
        // Comes first because an abort can surface as a cancellation or as a broken stream, and
        // either would otherwise be reported as another kind.
        if (aborted) return (WebRequestErrorKind.Aborted, AbortedText);
        // The exception alone does not tell a time-out from other cancellations, so the caller's
        // flag decides.
        if (e is OperationCanceledException)
            return timedOut ? (WebRequestErrorKind.Timeout, TimeoutText) : (WebRequestErrorKind.Other, e.Message);

        // Searches the whole chain, since the HTTP stack can wrap an exception thrown inside it.
        // This must precede the HttpRequestException switch, which would replace the specific kind
        // with a general one.
        for (var inner = e; inner is not null; inner = inner.InnerException)
        {
            if (inner is WebRequestException refused) return (refused.Kind, refused.Message);
            if (inner is DownloadFileException write)
                return (DiskFull.Is(write) ? WebRequestErrorKind.DiskFull : WebRequestErrorKind.FileWriteFailed, write.Message);
        }

        if (e is HttpRequestException http)
        {
            // Reasons without a case leave the switch and can still match the I/O check below.
            switch (http.HttpRequestError)
            {
                case HttpRequestError.NameResolutionError:
                    return (WebRequestErrorKind.CannotResolveHost, CannotResolveText);
                case HttpRequestError.ConnectionError:
                    return (WebRequestErrorKind.CannotConnect, CannotConnectText);
                case HttpRequestError.SecureConnectionError:
                    // The outer message is often generic; the innermost one tends to name the
                    // actual cause, such as a certificate problem.
                    return (WebRequestErrorKind.SecureConnectionFailed, $"{SecureConnectionText}: {Innermost(e).Message}");
                case HttpRequestError.ResponseEnded:
                case HttpRequestError.InvalidResponse:
                case HttpRequestError.HttpProtocolError:
                    return (WebRequestErrorKind.ReceiveFailed, ReceiveFailedText);
            }
        }
        // Looks only one level down: an HttpRequestException directly around an IOException counts
        // as a receive failure, while a deeper one ends up as Other.
        if (e is IOException or SocketException || e is HttpRequestException { InnerException: IOException })
            return (WebRequestErrorKind.ReceiveFailed, ReceiveFailedText);
        return (WebRequestErrorKind.Other, e.Message);
    }

    private static Exception Innermost(Exception e)
    {
        while (e.InnerException is not null) e = e.InnerException;
        return e;
    }
}
