using System.Runtime;
using Zarne.Engine;

namespace Zarne.Client;

/// <summary>
/// The runtime's record of the methods a start compiled at run time, kept in the cache folder: the next
/// start compiles them on other cores ahead of their first call. A missing or stale record only costs time.
/// </summary>
public static class StartupJitProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Start(string cacheFolder)
    {
        try
        {
            Directory.CreateDirectory(cacheFolder);
            ProfileOptimization.SetProfileRoot(cacheFolder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Start-up compile record not kept ({e.Message})");
        }
    }
}
