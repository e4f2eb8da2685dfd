namespace Zarne.Engine.Platform;

/// <summary>The file a download streams into could not be written; told apart from a broken connection.</summary>
internal sealed class DownloadFileException : IOException
{
    public DownloadFileException(string path, Exception inner)
        : base($"Failed to write the download file {path}: {inner.Message}", inner)
    {
        Path = path;
    }

    public string Path { get; }
}
