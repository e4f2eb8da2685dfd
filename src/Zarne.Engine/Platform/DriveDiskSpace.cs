namespace Zarne.Engine.Platform;

/// <summary>Free space of the file system that holds the persistent data folder.</summary>
public sealed class DriveDiskSpace : IDiskSpace
{
    private readonly IDataFolders _folders;

    public DriveDiskSpace(IDataFolders folders) => _folders = folders;

    public long FreeSize
    {
        get
        {
            var folder = _folders.PersistentDataPath;
            // On Unix a drive is opened on any path inside it (statvfs); Windows wants the root.
            var drive = OperatingSystem.IsWindows() ? Path.GetPathRoot(folder)! : folder;
            return new DriveInfo(drive).AvailableFreeSpace;
        }
    }
}
