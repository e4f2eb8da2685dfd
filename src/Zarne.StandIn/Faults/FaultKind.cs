namespace Zarne.StandIn.Faults;

public enum FaultKind
{
    /// <summary>Wait <see cref="Fault.Value"/> milliseconds, then answer normally.</summary>
    Delay,

    /// <summary>Wait until the test opens <see cref="Fault.Gate"/>, then answer normally.</summary>
    Hold,

    /// <summary>Abort the connection without an answer.</summary>
    Drop,

    /// <summary>Run the call, then abort the connection: the answer is lost after the server applied it.</summary>
    LoseAnswer,

    /// <summary>Answer with the HTTP status <see cref="Fault.Value"/> and nothing else; with <see cref="Fault.KeepReply"/> after running the call.</summary>
    Http,

    /// <summary>Answer "X_RES_STATUS" <see cref="Fault.Value"/> with <see cref="Fault.Text"/> as the error text.</summary>
    Status,

    /// <summary>The answer's body is not Base64 (plain bodies: bytes that are no message).</summary>
    BodyNotBase64,

    /// <summary>The answer is padded with zero bytes where PKCS#7 is expected.</summary>
    WrongPadding,

    /// <summary>The answer lacks the response header named <see cref="Fault.Text"/>.</summary>
    MissingHeader,

    /// <summary>The answer's header <see cref="Fault.Text"/> holds <see cref="Fault.Value2"/>.</summary>
    HeaderValue,

    /// <summary>The call runs; its answer's field at the path <see cref="Fault.Text"/> holds <see cref="Fault.Value"/> wherever it is.</summary>
    Field,

    /// <summary>The player database's disk is full as the call writes: SQLite's "disk full", and nothing of the call is kept.</summary>
    DiskFull,
}
