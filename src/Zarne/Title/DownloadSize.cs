using System.Globalization;

namespace Zarne.Title;

/// <summary>The size of a download as the confirmations show it: mebibytes with one decimal.</summary>
public static class DownloadSize
{
    public const double BytesPerMegabyte = 1048576d;

    public static long TotalBytes(IEnumerable<string> bundleNames, IEnumerable<string> cueSheetNames, ITitleContent content) =>
        bundleNames.Sum(content.BundleBytes) + cueSheetNames.Sum(n => (long)content.CueSheetBytes(n));

    public static string Megabytes(long bytes) => (bytes / BytesPerMegabyte).ToString("F1", CultureInfo.InvariantCulture);
}
