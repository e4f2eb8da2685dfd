/*
 * Opens a bundle archive and checks its structure before an AssetBundle exists. Open wraps the
 * stream in a zip, ReadIndex compares the index with the archive's entries, and the constructor
 * runs only when that passes. Asset data is not read at this point; ReadEntry verifies length and
 * checksum when an asset is loaded. Unreadable input surfaces as ContentFormatException, which
 * LoadFromFile and LoadFromMemory turn into null.
 */
using System.IO.Compression;

namespace Zarne.Engine.Content;

public sealed partial class AssetBundle
{
    /// <summary>
    /// Takes ownership of the stream: on success the bundle holds it until Unload, on failure it is
    /// closed here.
    /// </summary>
    private static AssetBundle Open(Stream stream, string source)
    {
        try
        {
            var zip = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: false);
            try
            {
                var index = ReadIndex(zip, source);
                return new AssetBundle(source, stream, zip, index);
            }
            catch
            {
                // The bundle that would have owned the zip was not made, so it is released here;
                // the rethrow lets the outer handlers close the stream.
                zip.Dispose();
                throw;
            }
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or IOException or ArgumentException or NotSupportedException)
        {
            stream.Dispose();
            throw new ContentFormatException($"{source}: not a readable asset bundle ({e.Message})", e);
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    private static BundleIndexJson ReadIndex(ZipArchive zip, string source)
    {
        // Covers entries the index does not mention as well.
        foreach (var e in zip.Entries)
            if (!ArchivePath.IsSafe(e.FullName)) throw new ContentFormatException($"{source}: archive entry '{e.FullName}' is not a safe relative path");

        var indexEntry = zip.GetEntry(AssetBundleFormat.IndexEntry) ?? throw new ContentFormatException($"{source}: no bundle index");
        // The index has no recorded size to compare with, so its own entry length is passed and
        // MaxIndexBytes (16 MiB) is the effective bound.
        var index = ContentJson.Parse<BundleIndexJson>(ReadEntry(indexEntry, indexEntry.Length, AssetBundleFormat.MaxIndexBytes, source), source);
        if (index.Format != AssetBundleFormat.FormatName) throw new ContentFormatException($"{source}: not a {AssetBundleFormat.FormatName} index");
        if (index.Version != AssetBundleFormat.Version) throw new ContentFormatException($"{source}: bundle version {index.Version} is not supported");
        if (!ArchivePath.IsSafe(index.Name)) throw new ContentFormatException($"{source}: bundle name '{index.Name}' is not a safe relative path");

        // Ignores case like the constructor's _byPath, whose Add would throw on "A.png" beside
        // "a.png".
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var a in index.Assets)
        {
            if (!ArchivePath.IsSafe(a.Path)) throw new ContentFormatException($"{source}: asset name '{a.Path}' is not a safe relative path");
            if (!seen.Add(a.Path)) throw new ContentFormatException($"{source}: asset {a.Path} is listed twice");
            // Without this, Materialize would load an undefined kind as a plain TextAsset.
            if (!Enum.IsDefined(a.Kind)) throw new ContentFormatException($"{source}: asset {a.Path} has an unknown kind");
            // ReadAsset repeats this lookup without a null check and relies on it having succeeded
            // here.
            var entry = zip.GetEntry(AssetBundleFormat.DataPrefix + a.Path)
                ?? throw new ContentFormatException($"{source}: asset {a.Path} is missing from the archive");
            if (a.Size < 0 || a.Size > AssetBundleFormat.MaxAssetBytes || entry.Length != a.Size)
                throw new ContentFormatException($"{source}: asset {a.Path} is {entry.Length} bytes but the index says {a.Size}");
        }
        return index;
    }

    /// <summary>Reads exactly the expected bytes; a short or long entry, or a bad checksum, is a broken bundle.</summary>
    private static byte[] ReadEntry(ZipArchiveEntry entry, long expected, long limit, string source)
    {
        // Checked before the allocation, so a declared size cannot demand an array above the
        // limit.
        if (expected < 0 || expected > limit) throw new ContentFormatException($"{source}: entry {entry.FullName} is too large");
        var data = new byte[expected];
        try
        {
            using var s = entry.Open();
            s.ReadExactly(data);
            // ReadExactly has ruled out a short entry; one more read rules out a long one. With 10
            // bytes expected and 12 stored, the eleventh turns up here.
            if (s.ReadByte() != -1) throw new ContentFormatException($"{source}: entry {entry.FullName} is longer than its size");
            if (Crc32.Compute(data) != entry.Crc32) throw new ContentFormatException($"{source}: entry {entry.FullName} fails its checksum");
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or IOException)
        {
            throw new ContentFormatException($"{source}: entry {entry.FullName} is damaged ({e.Message})", e);
        }
        return data;
    }
}
