using System.Runtime;

namespace Zarne.Client;

/// <summary>
/// The runtime's multicore JIT: the methods one start compiled are recorded in the device's data
/// folder, and the next start compiles them on spare cores ahead of the main thread.
/// </summary>
public static class StartupJitProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Start(string folder)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }
}
