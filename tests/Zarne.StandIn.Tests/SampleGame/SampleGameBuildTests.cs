/*
 * Builds the sample game and checks the result through the readers the client code provides. Most
 * tests share one source and one build, made on first use, and open the master splits through
 * LoadBuiltMaster with the keys from BuildKeys. Others build again to compare bytes or to give a
 * version of their own. The remaining checks follow references between tables, the content indexes
 * with their sizes and hashes, and the cue sheets.
 */
using System.Text;
using System.Text.Json;
using Zarne.Engine.Audio;
using Zarne.Engine.Content;
using Zarne.Master;
using Zarne.Master.Binary;
using Zarne.SampleGame.Builder;
using Zarne.SampleGame.Builder.Output;
using Zarne.SampleGame.Builder.Sources;
using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;

namespace Zarne.StandIn.Tests.SampleGame;

public sealed class SampleGameBuildTests
{
    /// <summary>
    /// Read once and shared by the tests, so none of them may change it. Lazy also keeps an
    /// exception from its factory, so sources that cannot be read fail each test that uses them
    /// with the same error.
    /// </summary>
    private static readonly Lazy<SampleGameSource> Source = new(() => SampleGameSource.Read(Repository.SampleGame));
    /// <summary>
    /// Built without a version, so it carries the default master version, and without an asset
    /// cache folder.
    /// </summary>
    private static readonly Lazy<BuiltContent> Built = new(() => SampleGameBuilder.Build(Source.Value, BuildKeys.Options()));

    /// <summary>
    /// Opens the splits in index order from 0, at the paths formed from the content's own version
    /// and path segment. The key and vector must be those of the build, otherwise reading throws.
    /// </summary>
    private static MasterTables LoadBuiltMaster(BuiltContent content, string key, string iv)
    {
        var splits = Enumerable.Range(0, MasterCatalog.SplitCount)
            .Select(i => (Stream)new MemoryStream(content.Get(ContentPaths.MasterSplit(content.MasterVersion, content.PathSegment, i))))
            .ToList();
        return MasterSplitReader.ReadAll(splits, new MasterCipher(key, iv));
    }

    [Fact]
    public void TheBuiltMasterFilesLoadIntoEveryTableThroughTheRealReader()
    {
        var tables = LoadBuiltMaster(Built.Value, BuildKeys.Key, BuildKeys.IV);
        // The rows are made with the version of the build, because the version table holds it as
        // data.
        var rows = SampleGameBuilder.MasterRowsOf(Source.Value, Built.Value.MasterVersion);
        foreach (var table in MasterCatalog.Splits.SelectMany(s => s))
        {
            // The counts are checked before any row is read: an empty table would otherwise fail
            // on written[0] without naming the table.
            var written = rows.Of(table);
            var loaded = tables.Of(table);
            Assert.True(written.Count > 0, $"{table.Name} has no rows in the sample game");
            // Tables that keep the last of repeated keys may hold fewer rows than written; none of ours repeat.
            Assert.True(written.Count == loaded.Count, $"{table.Name}: {written.Count} rows written, {loaded.Count} loaded");
            // Compares one row in every column, which relies on the reader returning the first
            // written row first. Later rows are covered by the count alone.
            var first = loaded.AllRows().First();
            foreach (var column in table.Columns)
                Assert.Equal(column.GetValue(written[0]), column.GetValue(first));
        }
        var version = Assert.Single(tables.Of(SqliteVersion.Table).Map.Values);
        Assert.Equal(StandInOptions.DefaultMasterVersion, version.version);
    }

    /// <summary>
    /// The wrong key and vector have the usual lengths of 32 and 16 characters, so the failure
    /// comes from their values. Any exception is accepted, since what a wrong decryption runs into
    /// first depends on the bytes it yields.
    /// </summary>
    [Fact]
    public void AnotherKeyCannotReadTheMasterFiles() =>
        Assert.ThrowsAny<Exception>(() => LoadBuiltMaster(Built.Value, new string('k', 32), new string('v', 16)));

    [Fact]
    public void TheSameSourcesAndKeysGiveTheSameBytes()
    {
        // The sources are read from disk again, so an order or value that differs between two
        // reads would show up too. Comparing the keys also compares their order.
        var again = SampleGameBuilder.Build(SampleGameSource.Read(Repository.SampleGame), BuildKeys.Options());
        Assert.Equal(Built.Value.Files.Keys, again.Files.Keys);
        foreach (var (path, bytes) in Built.Value.Files) Assert.True(bytes.AsSpan().SequenceEqual(again.Files[path]), $"{path} differs between two builds");
    }

    [Fact]
    public void TheDrawnPicturesFiguresAndScriptsComeOutTheSameEachTimeTheyAreDrawn()
    {
        // A build reuses the drawn assets of unchanged sources; drawing them anew must give the same bytes.
        var first = SampleGameBuilder.BuildAssets(Source.Value);
        // Uses a newly read source, so nothing kept in the shared one can make the two drawings
        // agree.
        var second = SampleGameBuilder.BuildAssets(SampleGameSource.Read(Repository.SampleGame));
        Assert.Equal(first.Files.Keys, second.Files.Keys);
        foreach (var (path, bytes) in first.Files) Assert.True(bytes.AsSpan().SequenceEqual(second.Files[path]), $"{path} differs between two drawings");
        // Checked in one direction only, because the build also holds files that are not drawn,
        // such as the master splits.
        Assert.All(first.Files, f => Assert.True(Built.Value.Files[f.Key].AsSpan().SequenceEqual(f.Value), $"{f.Key} of the build is not what is drawn"));
    }

    [Fact]
    public void TheVersionGivenNamesTheFolderAndTheVersionTable()
    {
        // The version has to appear in two places that must agree: the path of the splits and the
        // single row of the version table inside them.
        var built = SampleGameBuilder.Build(Source.Value, BuildKeys.Options(version: 1800000000));
        Assert.Contains(ContentPaths.MasterSplit(1800000000, built.PathSegment, 2), built.Files.Keys);
        var tables = LoadBuiltMaster(built, BuildKeys.Key, BuildKeys.IV);
        Assert.Equal(1800000000, Assert.Single(tables.Of(SqliteVersion.Table).Map.Values).version);
    }

    [Fact]
    public void TheStartingPlayerNamesRowsThatExist()
    {
        var tables = LoadBuiltMaster(Built.Value, BuildKeys.Key, BuildKeys.IV);
        var units = tables.Of(Unit.Table);
        // Get gives null for an unknown id, so a starter id without a row fails here and not when
        // a new player is created.
        foreach (var id in SampleGameIds.StarterUnits) Assert.NotNull(units.Get(id));
        foreach (var id in SampleGameIds.StarterWeapons) Assert.NotNull(tables.Of(Weapon.Table).Get(id));
        foreach (var (id, _) in InitialPlayer.Items) Assert.NotNull(tables.Of(Item.Table).Get(id));
        // A weapon given to a unit at the start must share the category of that unit's default
        // weapon, though it may be another weapon.
        foreach (var (unit, weapon) in InitialPlayer.Equipment)
            Assert.Equal(tables.Of(Weapon.Table).Get(weapon)!.category, tables.Of(Weapon.Table).Get(units.Get(unit)!.default_weapon_id)!.category);
        Assert.NotNull(tables.Of(Background.Table).Get(SampleGameIds.HomeBackground));
        Assert.NotNull(tables.Of(Emblem.Table).Get(SampleGameIds.Emblem));
        foreach (var id in SampleGameIds.StarterUnits)
        {
            var unit = units.Get(id)!;
            Assert.Equal(InitialPlayer.UnitRarity, unit.rarity);
            // The level limit is looked up by evolve group and rarity together, so the constant
            // must match the row for the starting rarity.
            Assert.Equal(InitialPlayer.UnitMaxLevel, tables.Of(UnitEvolve.Table).Get(unit.evolve_group_id, unit.rarity)!.max_level);
        }
        // The starting stamina is a constant that has to follow the row of level 1 in the table.
        Assert.Equal(InitialPlayer.StaminaMax, tables.Of(UserLv.Table).Rows.First(l => l.lv == 1).max_stamina);
    }

    [Fact]
    public void TheIndexesListEveryBundleAndSoundWithItsSizeAndHash()
    {
        var content = Built.Value;
        var info = content.Get(ContentPaths.ContentIndex("Android"));
        // The index starts with the three bytes of the UTF-8 byte order mark. JsonDocument does
        // not accept them when parsing from memory, so the parse below begins at offset 3.
        Assert.Equal(Encoding.UTF8.GetPreamble(), info[..3]);
        using var index = JsonDocument.Parse(info.AsMemory(3));
        var entries = index.RootElement.GetProperty("info").EnumerateArray().ToList();
        var manifest = AssetBundle.Open(content.Get(ContentPaths.Manifest("Android")),
            "manifest").LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName)!;
        // The index lists the bundles in the order of the manifest, and exactly those.
        Assert.Equal(manifest.GetAllAssetBundles(), entries.Select(e => e.GetProperty("name").GetString()));
        long total = 0;
        foreach (var entry in entries)
        {
            var name = entry.GetProperty("name").GetString()!;
            var bytes = content.Get(ContentPaths.Bundle("Android", name));
            Assert.Equal(bytes.Length, entry.GetProperty("size").GetInt64());
            total += bytes.Length;
            var bundle = AssetBundle.Open(bytes, name);
            Assert.Equal(name, bundle.Name);
            // A bundle holds an asset named after the last part of its path:
            // "textureunitcard/311001001" must contain "311001001". Without a slash LastIndexOf
            // gives -1, and the whole name is used.
            Assert.True(bundle.Contains(name[(name.LastIndexOf('/') + 1)..]), $"{name} lacks its picture");
        }
        Assert.Equal(total, index.RootElement.GetProperty("totalSize").GetInt64());
        Assert.Contains("textureunitcard/311001001", manifest.GetAllAssetBundles());

        // This index is parsed from its first byte, so unlike the one above it must not start with
        // a byte order mark.
        using var hashes = JsonDocument.Parse(content.Get(ContentPaths.OtherAssetsIndex));
        var listed = hashes.RootElement.GetProperty("hashList").EnumerateArray().ToList();
        Assert.Contains(listed, e => e.GetProperty("path").GetString() == "Sounds/BGM/BGM02_Home.awb");
        foreach (var entry in listed)
        {
            var bytes = content.Get(ContentPaths.OtherAsset(entry.GetProperty("path").GetString()!));
            Assert.Equal(bytes.Length, entry.GetProperty("size").GetInt32());
            // The hash is the MD5 of the stored bytes in lower-case hex; upper-case digits would
            // not compare equal.
            Assert.Equal(Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(bytes)), entry.GetProperty("hash").GetString());
        }
    }

    [Fact]
    public void CueSheetsOpenWithTheirCuesAndMusicStreams()
    {
        string Sound(string shortPath) => ContentPaths.OtherAsset(shortPath);
        var home = CueSheet.FromBytes("Home/Home_311001001", Built.Value.Get(Sound("Sounds/Home/Home_311001001.acb")));
        Assert.Contains("Home_311001001_01", home.CueNames);
        // The home voices live entirely in their .acb file, so the build must not contain an .awb
        // next to it.
        Assert.DoesNotContain(Sound("Sounds/Home/Home_311001001.awb"), Built.Value.Files.Keys);
        // Music is streamed and has its audio in a separate .awb, so both files are handed over to
        // open the sheet.
        var music = CueSheet.FromBytes("BGM/BGM09_Boss1", Built.Value.Get(Sound("Sounds/BGM/BGM09_Boss1.acb")),
            Built.Value.Get(Sound("Sounds/BGM/BGM09_Boss1.awb")));
        Assert.Equal(["Boss1"], music.CueNames);
    }
}
