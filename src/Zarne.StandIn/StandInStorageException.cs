namespace Zarne.StandIn;

/// <summary>A folder of the stand-in cannot be written: no rights, a read-only disk or no space left. Names the folder.</summary>
public sealed class StandInStorageException(string folder, string message, Exception? inner = null)
    : Exception(message, inner)
{
    public string Folder { get; } = folder;
}
