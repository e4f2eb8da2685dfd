namespace Zarne.Engine.Content;

/// <summary>Constants of our bundle archive; the layout is in FORMAT.md.</summary>
public static class AssetBundleFormat
{
    public const string IndexEntry = "bundle.json";
    public const string DataPrefix = "assets/";
    public const string FormatName = "zarne-bundle";
    public const int Version = 1;
    public const int MaxIndexBytes = 16 << 20;
    public const int MaxAssetBytes = 512 << 20;

    /// <summary>Entries get this time so that the same content gives the same file.</summary>
    public static readonly DateTimeOffset EntryTime = new(1980, 1, 1, 0, 0, 0, TimeSpan.Zero);
}
