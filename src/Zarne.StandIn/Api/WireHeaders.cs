namespace Zarne.StandIn.Api;

/// <summary>Header names of the game-server calls.</summary>
public static class WireHeaders
{
    public const string AppVersion = "X_APP_VERSION";
    public const string InstallHash = "X_APP_HUID";
    public const string StoreType = "X_APP_STORE_TYPE";
    public const string InstallToken = "X_APP_HUID_TOKEN";
    public const string SqliteVersion = "X_SQLITE_VER";
    public const string PushToken = "X_PUSH_TOKEN";
    public const string Device = "X_DEVICE";
    public const string RequestToken = "X_REQUEST_TOKEN";

    public const string ResStatus = "X_RES_STATUS";
    public const string Timestamp = "X_TIMESTAMP";
    public const string ErrorMsg = "X_ERROR_MSG";

    /// <summary>Test-only request header naming a fault, when the options allow it.</summary>
    public const string Fault = "X_STANDIN_FAULT";

    public const string ContentType = "application/x-google-protobuf";
}
