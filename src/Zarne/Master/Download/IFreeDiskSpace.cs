namespace Zarne.Master.Download;

/// <summary>Free bytes of the storage that holds the persistent data folder; a failing query throws.</summary>
public interface IFreeDiskSpace
{
    long FreeSize { get; }
}
