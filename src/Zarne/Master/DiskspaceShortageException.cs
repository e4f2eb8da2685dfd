/*
 * Reports a storage shortage: 1572864 bytes needed reads as "1.5MB" in the message, while Need and
 * Remaining keep the exact bytes.
 */
using System.Globalization;

namespace Zarne.Master;

/// <summary>Not enough free storage for a download.</summary>
public sealed class DiskspaceShortageException(long need, long remaining)
    : Exception(string.Format(CultureInfo.InvariantCulture, "ディスク容量が足りない 必要 : {0:0.0}MB, 残り : {1:0.0}MB",
        need / 1048576.0, remaining / 1048576.0))
{
    public long Need { get; } = need;
    public long Remaining { get; } = remaining;
}
