/*
 * Collects assets in memory and turns them into a zip archive or a content hash. The typed Add
 * methods all go through the private Add, which checks the name and returns the writer for
 * chaining. ToBytes and ComputeHash only read the collected assets, so they can be called
 * repeatedly and in either order. AssetBundle is the reading side: its ReadIndex checks the index
 * written here, and its ComputeContentHash walks the same sequence of blocks, so both classes must
 * change together.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Zarne.Engine.Content;

/// <summary>
/// Builds one bundle archive. Entries are written sorted with a fixed time, and the content hash covers
/// the sorted assets (path, kind, sprites, bytes) only, so it changes exactly when the content does.
/// </summary>
public sealed class AssetBundleWriter
{
    /// <summary>
    /// Ordinal order fixes both archive and hash order, whatever the order of adding or the
    /// culture: "B.png" sorts before "a.png".
    /// </summary>
    private readonly SortedDictionary<string, (AssetKind Kind, byte[] Bytes, List<AtlasSprite>? Sprites)> _assets = new(StringComparer.Ordinal);

    public AssetBundleWriter(string bundleName) => Name = ArchivePath.Require(bundleName, "bundle name");

    public string Name { get; }

    public IReadOnlyCollection<string> AssetPaths => _assets.Keys;

    public AssetBundleWriter AddTexture(string path, byte[] png)
    {
        PngInfo.ReadSize(png, path);
        return Add(path, AssetKind.Texture, png, null);
    }

    public AssetBundleWriter AddSpriteAtlas(string path, byte[] png, IEnumerable<AtlasSprite> sprites)
    {
        // Copied once because the sequence is used twice, for the check and for storage.
        var list = sprites.ToList();
        // Fails here, not on the player's machine, when a rect is outside the image or a name repeats.
        _ = new SpriteAtlasData(path, new TextureData(path, png), list);
        return Add(path, AssetKind.SpriteAtlas, png, list);
    }

    public AssetBundleWriter AddSkeleton(string path, string json) => Add(path, AssetKind.Skeleton, Encoding.UTF8.GetBytes(json), null);

    public AssetBundleWriter AddAnimatorController(string path, string json) => Add(path, AssetKind.AnimatorController, Encoding.UTF8.GetBytes(json), null);

    public AssetBundleWriter AddText(string path, string text) => Add(path, AssetKind.Text, Encoding.UTF8.GetBytes(text), null);

    public AssetBundleWriter AddBytes(string path, byte[] bytes) => Add(path, AssetKind.Bytes, bytes, null);

    /// <summary>
    /// The asset name is fixed, so a second manifest in the same bundle throws in Add.
    /// </summary>
    internal AssetBundleWriter AddManifest(byte[] json) => Add(AssetBundleManifest.AssetName, AssetKind.Manifest, json, null);

    /// <summary>
    /// The bundle's name and the compression levels are not hashed: two bundles with equal assets
    /// and different names get equal hashes.
    /// </summary>
    public Hash128 ComputeHash()
    {
        using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        // Starts with "zarne-bundle/1", so raising the format version changes the hash of
        // unchanged content.
        md5.AppendData(Encoding.UTF8.GetBytes($"{AssetBundleFormat.FormatName}/{AssetBundleFormat.Version}\n"));
        foreach (var (path, a) in _assets)
        {
            AppendBlock(md5, Encoding.UTF8.GetBytes(path));
            AppendBlock(md5, Encoding.UTF8.GetBytes(a.Kind.ToString()));
            // An asset without sprites still adds an empty block, which keeps the count at four
            // blocks per asset.
            AppendBlock(md5, a.Sprites == null ? [] : ContentJson.Write(SortedSprites(a.Sprites)));
            AppendBlock(md5, a.Bytes);
        }
        return new Hash128(md5.GetHashAndReset());
    }

    public byte[] ToBytes()
    {
        var ms = new MemoryStream();
        using (var zip = new ZipArchive(ms, ZipArchiveMode.Create, leaveOpen: true))
        {
            // Size is the uncompressed length; ReadIndex refuses the bundle if the zip entry's
            // length differs.
            var index = new BundleIndexJson
            {
                Format = AssetBundleFormat.FormatName,
                Version = AssetBundleFormat.Version,
                Name = Name,
                Assets = _assets.Select(p => new AssetEntryJson
                {
                    Path = p.Key, Kind = p.Value.Kind, Size = p.Value.Bytes.Length,
                    Sprites = p.Value.Sprites == null ? null : SortedSprites(p.Value.Sprites),
                }).ToList(),
            };
            WriteEntry(zip, AssetBundleFormat.IndexEntry, ContentJson.Write(index), CompressionLevel.Optimal);
            foreach (var (path, a) in _assets)
            {
                // PNG is compressed already.
                var level = a.Kind is AssetKind.Texture or AssetKind.SpriteAtlas ? CompressionLevel.NoCompression : CompressionLevel.Optimal;
                WriteEntry(zip, AssetBundleFormat.DataPrefix + path, a.Bytes, level);
            }
        }
        // Must follow the using block: the zip writes its central directory on disposal, and
        // without that the bytes are no readable archive.
        return ms.ToArray();
    }

    /// <summary>Writes the bundle to a file (folders made as needed); its size in bytes.</summary>
    public long Save(string filePath)
    {
        byte[] bytes = ToBytes();
        // GetFullPath gives a bare file name such as "ui" a folder; GetDirectoryName alone would
        // return an empty string, which CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
        File.WriteAllBytes(filePath, bytes);
        return bytes.Length;
    }

    /// <summary>
    /// Keeps the given array itself, so a caller that changes it later changes the archive and the
    /// hash.
    /// </summary>
    private AssetBundleWriter Add(string path, AssetKind kind, byte[] bytes, List<AtlasSprite>? sprites)
    {
        ArchivePath.Require(path, "asset name");
        // The dictionary would accept "A.png" beside "a.png", but ReadIndex rejects such a pair,
        // so it is refused while building.
        if (_assets.Keys.Any(k => string.Equals(k, path, StringComparison.OrdinalIgnoreCase)))
            throw new ArgumentException($"bundle {Name} already has an asset {path}", nameof(path));
        _assets.Add(path, (kind, bytes, sprites));
        return this;
    }

    /// <summary>
    /// Used for both index and hash, so the order in which sprites were supplied has no effect on
    /// either.
    /// </summary>
    private static List<SpriteJson> SortedSprites(List<AtlasSprite> sprites) =>
        sprites.OrderBy(s => s.Name, StringComparer.Ordinal).Select(SpriteJson.From).ToList();

    /// <summary>
    /// The 8-byte length marks where a block ends; without it "ab" then "c" would hash like "a"
    /// then "bc".
    /// </summary>
    private static void AppendBlock(IncrementalHash hash, byte[] block)
    {
        hash.AppendData(BitConverter.GetBytes((long)block.Length));
        hash.AppendData(block);
    }

    private static void WriteEntry(ZipArchive zip, string name, byte[] bytes, CompressionLevel level)
    {
        var entry = zip.CreateEntry(name, level);
        // Has to be set before Open, since a zip in Create mode refuses a new time once writing
        // has begun.
        entry.LastWriteTime = AssetBundleFormat.EntryTime;
        using var s = entry.Open();
        s.Write(bytes);
    }
}
