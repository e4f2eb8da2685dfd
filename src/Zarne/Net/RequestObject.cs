namespace Zarne.Net;

/// <summary>The settings and response header names shared by every call.</summary>
public static class RequestObject
{
    public const int DefaultTimeoutSec = 10;
    public const int DefaultRetryCount = 3;

    public const string ResHeaderResStatusKey = "X_RES_STATUS";
    public const string ResHeaderTimestampKey = "X_TIMESTAMP";
    public const string ResHeaderErrorMsgKey = "X_ERROR_MSG";
    public const string ResHeaderRequestToken = "X_REQUEST_TOKEN";
    public const string ResHeaderSQLiteVersion = "X_SQLITE_VER";
}
