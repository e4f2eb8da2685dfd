/*
 * Reads the free space from the platform's disk at each call.
 */
using Zarne.Engine.Platform;
using Zarne.Master.Download;

namespace Zarne.Wiring;

public sealed class MasterDiskSpace(IDiskSpace disk) : IFreeDiskSpace
{
    public long FreeSize => disk.FreeSize;
}
