using Zarne.Engine;
using Zarne.Engine.Content;

namespace Zarne.Content;

public sealed partial class AssetBundleManagerEx
{
    /// <summary>
    /// A stored bundle whose data fails its check: its file and row go, so the next load fetches it
    /// again instead of failing on the same file at every start. The opened copy stays for its holders.
    /// </summary>
    internal static void ForgetDamagedBundle(string assetBundleName, ContentFormatException problem)
    {
        Log.Error($"{assetBundleName} is damaged on the device ({problem.Message}); it will be fetched again");
        try
        {
            Db.QueryWithoutResult("DELETE FROM m_asset_bundle WHERE name = $name", ("$name", assetBundleName));
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or SQLite.FailureQueryException)
        {
            Log.Error($"Could not forget the row of {assetBundleName}: {e.Message}");
        }
        var path = GetLocalPath(assetBundleName);
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not remove the damaged {path}: {e.Message}");
        }
    }
}
