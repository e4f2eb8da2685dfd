/*
 * Names the game server's request headers and builds the ordered set of them for a call from the
 * installed network services, the install identifier and the caller's token and master-data
 * version.
 */
using System.Globalization;

namespace Zarne.Net;

public static partial class HTTPRequestUtil
{
    public const string ReqHeaderAppVersion = "X_APP_VERSION";
    public const string ReqHeaderHUIDKey = "X_APP_HUID";
    public const string ReqHeaderStoreTypeKey = "X_APP_STORE_TYPE";
    public const string ReqHeaderHUIDTokenKey = "X_APP_HUID_TOKEN";
    public const string ReqHeaderSQLiteVersion = "X_SQLITE_VER";
    public const string ReqHeaderPushToken = "X_PUSH_TOKEN";
    public const string ReqHeaderDeviceName = "X_DEVICE";
    /// <summary>
    /// Same text as RequestObject.ResHeaderRequestToken, so the token bears one header name in both
    /// directions.
    /// </summary>
    public const string ReqHeaderResponseToken = "X_REQUEST_TOKEN";

    /// <summary>The headers of every game-server call, in the order they go out; made afresh for each attempt series.</summary>
    public static OrderedDictionary<string, string> CreateCommonHeaders(string? responseToken, int sqliteVersion)
    {
        // Values are read at call time, so a push token that arrives later shows up only in the
        // next set built.
        var net = API.Services;
        var headers = new OrderedDictionary<string, string>
        {
            [ReqHeaderAppVersion] = net.AppVersion,
            [ReqHeaderHUIDKey] = UID.GetUIDHash(),
            [ReqHeaderStoreTypeKey] = ((int)Environment.CurrentAppStoreType).ToString(CultureInfo.InvariantCulture),
            [ReqHeaderHUIDTokenKey] = UID.GetUIDToken(),
            [ReqHeaderSQLiteVersion] = sqliteVersion.ToString(CultureInfo.InvariantCulture),
            [ReqHeaderPushToken] = net.PushToken() ?? "",
            [ReqHeaderDeviceName] = net.DeviceModel,
        };
        // Added last, after the seven fixed headers; with a null or empty token the header is left
        // out, whereas a missing push token is still sent as empty text.
        if (!string.IsNullOrEmpty(responseToken)) headers[ReqHeaderResponseToken] = responseToken;
        return headers;
    }
}
