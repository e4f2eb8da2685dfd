namespace Zarne.Engine.Platform;

/// <summary>Whether a failed write ran out of storage, by the system's own error number.</summary>
public static class DiskFull
{
    // Windows: ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL as HRESULTs; elsewhere the runtime gives the raw
    // errno: ENOSPC (28 on Linux and macOS) and the quota's EDQUOT (122 on Linux, 69 on macOS).
    private static readonly int[] WindowsResults = [unchecked((int)0x80070027), unchecked((int)0x80070070)];
    private static readonly int[] UnixNumbers = OperatingSystem.IsMacOS() ? [28, 69] : [28, 122];

    public static bool Is(Exception? e)
    {
        for (var inner = e; inner is not null; inner = inner.InnerException)
            if (inner is IOException io && IsFull(io.HResult)) return true;
        return false;
    }

    private static bool IsFull(int result) =>
        OperatingSystem.IsWindows() ? WindowsResults.Contains(result) : UnixNumbers.Contains(result) || WindowsResults.Contains(result);
}
