using System.Runtime.InteropServices;

namespace Zarne.Engine.Platform;

/// <summary>
/// The C allocator under the process (image decoding, the renderer, SQLite). Images are decoded on worker
/// threads, each with an arena of its own, and an arena keeps the pages of the pixel buffers it freed:
/// over a long play the arenas of many threads hold that memory while nothing uses it.
/// </summary>
public static partial class NativeHeap
{
    private static bool _unavailable;

    /// <summary>
    /// Gives the free pages of every arena back to the system; false where the allocator cannot (not glibc).
    /// Cheap next to a scene switch, where it is meant to run.
    /// </summary>
    public static bool Trim()
    {
        if (_unavailable || !OperatingSystem.IsLinux()) return false;
        try
        {
            MallocTrim(0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
