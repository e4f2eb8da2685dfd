/*
 * Tests the pack file that keeps built assets between builds. The first test writes a small pack,
 * damages its bytes and expects TryRead to return null for each kind of damage. The second runs
 * real builds against a copied source folder and follows the pack in the cache folder as the
 * sources change. The third makes the final move fail and looks for leftovers. All work under one
 * temporary folder that Dispose removes.
 */
using Zarne.SampleGame.Builder;
using Zarne.SampleGame.Builder.Output;
using Zarne.SampleGame.Builder.Sources;
using Zarne.StandIn.Tests.Support;

namespace Zarne.StandIn.Tests.SampleGame;

public sealed class AssetPackTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each case gets its own folder and no
    /// pack of another case is in the way.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-pack-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Builds new content on each call, so the expected side of a comparison shares nothing with
    /// what was written. It includes an empty file and one of 5000 bytes, whose values wrap after
    /// 255 (index 256 holds 0 again).
    /// </summary>
    private static BuiltContent Small()
    {
        var content = new BuiltContent(1, "Android", "");
        content.Add("assets/Android/a", [1, 2, 3]);
        content.Add("images/b.png", []);
        content.Add("assets/OtherAssets/c", Enumerable.Range(0, 5000).Select(i => (byte)i).ToArray());
        return content;
    }

    public enum Damage { None, CutShort, BodyByteFlipped, HashByteFlipped, Emptied, OtherMagic }

    [Theory]
    [InlineData(Damage.None)]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.BodyByteFlipped)]
    [InlineData(Damage.HashByteFlipped)]
    [InlineData(Damage.Emptied)]
    [InlineData(Damage.OtherMagic)]
    public void A_pack_gives_back_its_files_and_a_damaged_one_counts_as_absent(Damage damage)
    {
        var path = Path.Combine(_folder, AssetPack.FileNameFor("stamp"));
        AssetPack.Write(path, Small());
        var bytes = File.ReadAllBytes(path);
        // CutShort drops just the last byte, and the flips change one byte at the start, at offset
        // 20 or at the end, so even the smallest damage has to be noticed.
        bytes = damage switch
        {
            Damage.CutShort => bytes[..^1],
            Damage.BodyByteFlipped => Flip(bytes, 20),
            Damage.HashByteFlipped => Flip(bytes, bytes.Length - 1),
            Damage.Emptied => [],
            Damage.OtherMagic => Flip(bytes, 0),
            _ => bytes,
        };
        File.WriteAllBytes(path, bytes);

        var read = AssetPack.TryRead(path, 1, "Android");

        if (damage != Damage.None)
        {
            Assert.Null(read);
            return;
        }
        Assert.NotNull(read);
        Assert.Equal(Small().Files.Keys, read.Files.Keys);
        foreach (var (name, file) in Small().Files) Assert.Equal(file, read.Files[name]);
    }

    [Fact]
    public void A_build_keeps_its_assets_in_a_pack_for_its_sources_and_changed_sources_replace_it()
    {
        // File.Copy throws when its target exists, so the steps below rely on the copied sources
        // coming without this font.
        using var copy = new SampleSourceCopy();
        Directory.CreateDirectory(Path.Combine(copy.Folder, "fonts"));
        File.Copy(Path.Combine(Repository.Root, "assets", "fonts", "ipaexg.ttf"), Path.Combine(copy.Folder, "fonts", "ipaexg.ttf"));
        var cache = Path.Combine(_folder, "cache");
        var built = SampleGameBuilder.Build(SampleGameSource.Read(copy.Folder), BuildKeys.Options(assetCache: cache));

        var pack = Assert.Single(Directory.GetFiles(cache, "assets-*.pack"));
        var kept = AssetPack.TryRead(pack, built.MasterVersion, built.Platform);
        Assert.NotNull(kept);
        // every file but the master splits, which hold the deployment's key and are made at each start
        Assert.Equal(built.Files.Keys.Where(k => !k.StartsWith("sqlites/", StringComparison.Ordinal)), kept.Files.Keys);
        Assert.All(kept.Files, f => Assert.True(built.Files[f.Key].AsSpan().SequenceEqual(f.Value), f.Key));

        // No row changes here. The rewritten file with its write time set to 2030 has to be enough
        // for the sources to count as changed.
        copy.EditTable("Character", rows => { });
        File.SetLastWriteTimeUtc(Path.Combine(copy.Folder, "master", "Character.json"), new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        SampleGameBuilder.Build(SampleGameSource.Read(copy.Folder), BuildKeys.Options(assetCache: cache));
        // Finding a single pack shows that the old one was removed, and its different name shows
        // that it was not merely overwritten.
        var replaced = Assert.Single(Directory.GetFiles(cache, "assets-*.pack"));
        Assert.NotEqual(pack, replaced);
    }

    [Fact]
    public void A_pack_that_cannot_be_put_in_place_leaves_no_temporary_file()
    {
        var path = Path.Combine(_folder, AssetPack.FileNameFor("stamp"));
        // a non-empty folder where the pack goes: the temporary file is written, the move fails
        Directory.CreateDirectory(Path.Combine(path, "in the way"));

        Assert.ThrowsAny<IOException>(() => AssetPack.Write(path, Small()));

        Assert.False(File.Exists(path + ".tmp"));
        // GetFiles leaves out folders, so the blocking folder does not count as a leftover.
        Assert.Empty(Directory.GetFiles(_folder));
    }

    /// <summary>
    /// Works on a copy; XOR with a non-zero value guarantees that the byte differs from before.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = bytes.ToArray();
        copy[at] ^= 0x5A;
        return copy;
    }

    public void Dispose()
    {
        // A missing folder raises DirectoryNotFoundException, which is an IOException, so cleaning
        // up cannot fail a test for that reason.
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
