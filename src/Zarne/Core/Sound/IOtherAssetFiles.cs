namespace Zarne;

/// <summary>
/// What the sound service needs of the other-asset downloader: its two roots, the index's sizes and
/// hashes, and one file's download. The content layer's other-asset manager supplies the real one.
/// </summary>
public interface IOtherAssetFiles
{
    /// <summary>The remote root of the other downloaded files, ending in "/".</summary>
    string URLRoot { get; }

    /// <summary>The local root of the other downloaded files, ending in "/".</summary>
    string LocalPathRoot { get; }

    /// <summary>The size the index lists for a path relative to the roots; 0 when unlisted.</summary>
    int GetBytes(string path);

    /// <summary>True when the MD5 of the local file equals the hash the index lists for it (an unlisted file gives false).</summary>
    bool CheckHash(string outPath);

    /// <summary>
    /// Progress 0 to 1 of one file's download to its local path; a single 1 without a transfer when the
    /// file is current or unlisted. <paramref name="size"/> is the free space the download needs.
    /// </summary>
    IObservable<float> DownloadAsset(string url, long size, bool forceDownload);
}
