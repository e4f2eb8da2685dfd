namespace Zarne.Engine.Platform;

/// <summary>How a web request ended. Everything but <see cref="None"/> comes with an error text.</summary>
public enum WebRequestErrorKind
{
    None,

    /// <summary>The whole transfer took longer than its time-out.</summary>
    Timeout,

    /// <summary>The host name could not be looked up.</summary>
    CannotResolveHost,

    /// <summary>No connection could be made (refused, unreachable).</summary>
    CannotConnect,

    /// <summary>The TLS handshake failed, including a certificate the system does not trust.</summary>
    SecureConnectionFailed,

    /// <summary>The connection broke or the server sent something that is not HTTP.</summary>
    ReceiveFailed,

    /// <summary>The server answered with a status of 400 or above.</summary>
    HttpError,

    /// <summary>Plain http to a host other than this machine; nothing was sent.</summary>
    InsecureAddress,

    /// <summary>The download file could not be written.</summary>
    FileWriteFailed,

    /// <summary>The download file could not be written because the storage is full.</summary>
    DiskFull,

    /// <summary>The answer was longer than the request's limit; what arrived was thrown away.</summary>
    TooLarge,

    /// <summary>The request was aborted by its owner.</summary>
    Aborted,

    Other,
}
