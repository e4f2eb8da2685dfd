/*
 * Turns the raw headers of one answer into typed, read-only values. Read fetches them by name and
 * ReadInt converts the numeric ones; whatever either throws, RequestObject wraps in a
 * ResponseHeaderParseException. The result then feeds TakeOver with version, token and clock, and
 * ResStatusHandler with status and message.
 */
using System.Globalization;

namespace Zarne.Net;

/// <summary>The five response headers of one answer.</summary>
public readonly struct ResponseHeader
{
    public ResponseHeader(ResStatusCode resStatus, string errorMsg, int timestamp, string requestToken, int? sqliteVersion)
    {
        ResStatus = resStatus;
        ErrorMsg = errorMsg;
        Timestamp = timestamp;
        RequestToken = requestToken;
        SQLiteVersion = sqliteVersion;
    }

    public ResStatusCode ResStatus { get; }
    public string ErrorMsg { get; }
    public int Timestamp { get; }
    public string RequestToken { get; }
    public int? SQLiteVersion { get; }

    /// <summary>Reads the headers; a missing required one or a number that is not a 32-bit decimal throws <see cref="FormatException"/>.</summary>
    public static ResponseHeader Read(IReadOnlyDictionary<string, string> headers)
    {
        var status = ReadInt(headers, RequestObject.ResHeaderResStatusKey)
            ?? throw new FormatException($"The response has no \"{RequestObject.ResHeaderResStatusKey}\" header");
        var timestamp = ReadInt(headers, RequestObject.ResHeaderTimestampKey)
            ?? throw new FormatException($"The response has no \"{RequestObject.ResHeaderTimestampKey}\" header");
        // An absent token becomes empty text, which TakeOver skips, so the token already in use
        // stays.
        var token = headers.TryGetValue(RequestObject.ResHeaderRequestToken, out var t) ? t : "";
        var message = headers.TryGetValue(RequestObject.ResHeaderErrorMsgKey, out var m) ? m : "";
        // Optional: an absent version gives null and leaves the known one alone, but a malformed
        // one still fails the whole answer.
        var version = ReadInt(headers, RequestObject.ResHeaderSQLiteVersion);
        // The cast checks no names: a number unknown to ResStatusHandler ends in its default
        // branch.
        return new ResponseHeader((ResStatusCode)status, message, timestamp, token, version);
    }

    private static int? ReadInt(IReadOnlyDictionary<string, string> headers, string name)
    {
        if (!headers.TryGetValue(name, out var text)) return null;
        // Only digits with an optional leading sign pass: "-5" is read, while " 5", "1,000" and
        // "2147483648" throw.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) return value;
        throw new FormatException($"The response header \"{name}\" is not a 32-bit integer: \"{text}\"");
    }

    // Status 204 carries the refund password in its message: keep it out of any text that may reach a log.
    public override string ToString() => string.IsNullOrEmpty(ErrorMsg)
        ? string.Format(CultureInfo.InvariantCulture, "ResStatus {0}, TimeStamp: {1}, Token: {2}", (int)ResStatus, Timestamp, RequestToken)
        : string.Format(CultureInfo.InvariantCulture, "ResStatus {0}, ErrorMsg: {1}, TimeStamp: {2}", (int)ResStatus,
            ResStatus == ResStatusCode.CloseMaintenance ? "(withheld)" : ErrorMsg, Timestamp);
}
