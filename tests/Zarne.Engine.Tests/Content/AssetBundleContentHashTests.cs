using System.IO.Compression;
using Zarne.Engine.Content;

namespace Zarne.Engine.Tests.Content;

/// <summary>A read bundle gives the content hash its build listed, and a damaged one does not pass as sound.</summary>
public sealed class AssetBundleContentHashTests
{
    [Fact]
    public void A_read_bundle_has_the_hash_its_writer_computed()
    {
        var writer = TestContent.SampleBundle();
        var bundle = AssetBundle.LoadFromMemory(writer.ToBytes())!;
        Assert.Equal(writer.ComputeHash(), bundle.ComputeContentHash());
        var other = AssetBundle.LoadFromMemory(TestContent.SampleBundle().AddText("more.txt", "x").ToBytes())!;
        Assert.NotEqual(writer.ComputeHash(), other.ComputeContentHash());
    }

    [Fact]
    public void A_stored_entry_that_fails_its_checksum_is_a_format_error()
    {
        var bytes = TestContent.SampleBundle().ToBytes();
        // Flip one byte of the stored (uncompressed) texture data; the archive still opens.
        var at = FindPngData(bytes);
        bytes[at] ^= 0xFF;
        var bundle = AssetBundle.LoadFromMemory(bytes);
        Assert.NotNull(bundle);
        Assert.Throws<ContentFormatException>(() => bundle!.ComputeContentHash());
    }

    private static int FindPngData(byte[] zip)
    {
        using var archive = new ZipArchive(new MemoryStream(zip));
        var png = TestContent.Png(4, 3);
        for (var i = 0; i + png.Length <= zip.Length; i++)
            if (zip.AsSpan(i, png.Length).SequenceEqual(png)) return i + png.Length / 2;
        throw new InvalidOperationException("the texture is not stored as is");
    }
}
