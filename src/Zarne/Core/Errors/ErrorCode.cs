/*
 * Identifies failures for ErrorHandler, whose title and message switches give some members their
 * own words and pass any other member's number to a general error text.
 */
namespace Zarne;

/// <summary>The numbers the player sees in error dialogs; the values are fixed.</summary>
public enum ErrorCode
{
    /// <summary>
    /// Has no message case, so the player is shown 1000 itself.
    /// </summary>
    MasterLoadFailed = 1000,
    MasterMismatch = 1001,
    AssetBundleNotFound = 2000,
    SoundNotFound = 2001,
    WebImageNotFound = 2002,
    SceneInitializeFailed = 3000,
    AssetBundleNotLoaded = 3001,
    ResponseHeaderParseFailed = 4000,
    ResponseBodyParseFailed = 4001,
    DiskSpaceShortage = 5000,
    DataFalsification = 6000,
    ConnectionTimeout = 8000,
    ConnectionNotReachable = 8001,
    ForceUpdate = 8002,
    Maintenance = 8003,
    MasterUpdate = 8004,
    AnotherLogin = 8005,
    AccountBan = 8006,
    UnknownError = 9000,
    UnknownServerError = 9001,
    Close = 10000,
}
