/*
 * Checks that DiskFull.Is recognises a full disk by error code through wrapped exceptions, and
 * that WebRequest.Classify uses the same distinction to pick the error kind of a failed download
 * file.
 */
using Zarne.Engine.Platform;

namespace Zarne.Engine.Tests.Platform;

/// <summary>A write the storage refused for want of room is told from every other refused write.</summary>
public sealed class DiskFullTests
{
    /// <summary>
    /// On Unix, .NET keeps the raw errno in IOException.HResult, which the second constructor
    /// argument sets; 28 is ENOSPC and 13 is EACCES.
    /// </summary>
    private const int NoSpace = 28;
    private const int NoAccess = 13;
    /// <summary>
    /// The literal is above int.MaxValue, so the cast to the signed HResult needs unchecked.
    /// </summary>
    private static readonly int WindowsDiskFull = unchecked((int)0x80070070);

    /// <summary>
    /// An errno counts only off Windows, hence the computed expectations. The
    /// InvalidOperationException row shows that the inner exception is searched whatever the type
    /// of the outer one.
    /// </summary>
    public static TheoryData<Exception?, bool> Failures => new()
    {
        { new IOException("No space left on device", NoSpace), !OperatingSystem.IsWindows() },
        { new IOException("There is not enough space on the disk", WindowsDiskFull), true },
        { new DownloadFileException("a.part", new IOException("No space left on device", NoSpace)), !OperatingSystem.IsWindows() },
        { new IOException("Permission denied", NoAccess), false },
        { new UnauthorizedAccessException("denied"), false },
        { new InvalidOperationException("no space", new IOException("No space left on device", NoSpace)), !OperatingSystem.IsWindows() },
        { null, false },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Only_a_write_without_room_is_a_full_disk(Exception? failure, bool full) =>
        Assert.Equal(full, DiskFull.Is(failure));

    [Theory]
    [InlineData(NoSpace, WebRequestErrorKind.DiskFull)]
    [InlineData(NoAccess, WebRequestErrorKind.FileWriteFailed)]
    public void A_download_file_that_cannot_be_written_is_classified_by_why(int errno, WebRequestErrorKind kind)
    {
        // On Windows 28 does not mean a full disk, so the first case would not hold there.
        if (OperatingSystem.IsWindows()) return;
        var (classified, text) = WebRequest.Classify(new DownloadFileException("x.part", new IOException("refused", errno)), false, false);
        Assert.Equal(kind, classified);
        Assert.Contains("x.part", text);
    }
}
