using System.Security.Cryptography;
using System.Text;

namespace Zarne.SampleGame.Builder.Output;

/// <summary>
/// The built pictures, figures, scripts and sounds kept in one file between runs, so a start with
/// unchanged sources reads them instead of drawing them again. The file ends with the SHA-256 of
/// what precedes it; a file that does not check out is treated as absent.
/// </summary>
public static class AssetPack
{
    private static readonly byte[] Magic = "ZSGPACK1"u8.ToArray();

    /// <summary>The pack's file name for a stamp of the sources and the builder.</summary>
    public static string FileNameFor(string stamp) =>
        "assets-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(stamp)))[..32] + ".pack";

    /// <summary>The files of the pack, or null when it is missing, cut short or damaged.</summary>
    public static BuiltContent? TryRead(string path, int masterVersion, string platform)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        const int hashLength = 32;
        if (bytes.Length < Magic.Length + 4 + hashLength || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic)) return null;
        var body = bytes.AsSpan(0, bytes.Length - hashLength);
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(bytes.AsSpan(bytes.Length - hashLength))) return null;
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, Magic.Length, body.Length - Magic.Length, writable: false), Encoding.UTF8);
            var count = reader.ReadInt32();
            var content = new BuiltContent(masterVersion, platform, "");
            for (var i = 0; i < count; i++)
            {
                var name = reader.ReadString();
                var length = reader.ReadInt32();
                content.Add(name, reader.ReadBytes(length));
            }
            return content;
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// Writes the pack through a temporary file and removes the packs of earlier sources in the folder.
    /// A write that fails (a full disk, a folder without write rights) leaves no temporary file behind.
    /// </summary>
    public static void Write(string path, BuiltContent assets)
    {
        var folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        var temporary = path + ".tmp";
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                var buffer = new MemoryStream();
                using (var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
                {
                    writer.Write(Magic);
                    writer.Write(assets.Files.Count);
                    foreach (var (name, bytes) in assets.Files)
                    {
                        writer.Write(name);
                        writer.Write(bytes.Length);
                        writer.Write(bytes);
                    }
                }
                var body = buffer.GetBuffer().AsSpan(0, (int)buffer.Length);
                file.Write(body);
                file.Write(SHA256.HashData(body));
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
        foreach (var old in Directory.EnumerateFiles(folder, "assets-*.pack"))
        {
            if (!string.Equals(Path.GetFullPath(old), Path.GetFullPath(path), StringComparison.Ordinal))
                TryDelete(old);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // another process may still read it; it goes with the next write
        }
    }
}
