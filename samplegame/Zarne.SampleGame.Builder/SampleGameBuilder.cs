using System.Collections.Concurrent;
using System.Text;
using Zarne.Engine.Audio;
using Zarne.Engine.Content;
using Zarne.Master;
using Zarne.Master.Binary;
using Zarne.SampleGame.Builder.Art;
using Zarne.SampleGame.Builder.Drawing;
using Zarne.SampleGame.Builder.Figures;
using Zarne.SampleGame.Builder.Lint;
using Zarne.SampleGame.Builder.Output;
using Zarne.SampleGame.Builder.Sources;
using Zarne.Scenario;

namespace Zarne.SampleGame.Builder;

/// <summary>
/// Builds the files a content server serves for the sample game: the three master splits (enciphered
/// with the deployment's key), the platform's bundles with their manifest and "info.txt", the sound
/// banks with "hash.txt", and the image server's pictures. Sources with lint problems are refused.
/// </summary>
public static class SampleGameBuilder
{
    public static BuiltContent Build(SampleGameSource source, SampleGameBuildOptions options)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(options);
        // The pictures, figures, scripts and sounds do not depend on the master key: made once per state of the sources.
        var stamp = SourceStamp(source);
        var assets = AssetCache.GetOrAdd(stamp, _ => new Lazy<BuiltContent>(() => CheckedAssets(source, stamp, options.AssetCacheFolder))).Value;
        // Outside the shared build: a folder that cannot take the pack fails this build alone, not the process's later ones.
        if (options.AssetCacheFolder is { } cacheFolder && PackPath(cacheFolder, stamp) is var pack && !WholePacks.ContainsKey(pack))
        {
            AssetPack.Write(pack, assets);
            WholePacks.TryAdd(pack, true);
        }

        var version = options.MasterVersion ?? source.Game.MasterVersion;
        var content = new BuiltContent(version, source.Game.Platform, options.PathSegment);
        WriteMaster(content, MasterRowsOf(source, version), new MasterCipher(options.EncryptionKey, options.EncryptionIV));
        foreach (var (path, bytes) in assets.Files) content.Add(path, bytes);
        return content;
    }

    /// <summary>
    /// The linted sources' assets: from the cache folder's pack when one was written for these very
    /// sources and this builder (a pack is only written after the lint passed), else built and packed.
    /// </summary>
    private static BuiltContent CheckedAssets(SampleGameSource source, string stamp, string? cacheFolder)
    {
        if (cacheFolder is not null && PackPath(cacheFolder, stamp) is var pack
            && AssetPack.TryRead(pack, source.Game.MasterVersion, source.Game.Platform) is { } kept)
        {
            WholePacks.TryAdd(pack, true);
            return kept;
        }
        var problems = SampleGameLint.Check(source);
        if (problems.Count > 0) throw new SampleGameLintException(problems);
        return BuildAssets(source);
    }

    /// <summary>Packs this process read whole or wrote: not written again.</summary>
    private static readonly ConcurrentDictionary<string, bool> WholePacks = new(StringComparer.Ordinal);

    private static string PackPath(string cacheFolder, string stamp) =>
        Path.GetFullPath(Path.Combine(cacheFolder, AssetPack.FileNameFor(stamp + "|" + BuilderStamp())));

    /// <summary>The code that draws and packs the assets: a rebuilt builder or engine makes its packs anew.</summary>
    private static string BuilderStamp() => string.Join('|',
        new[] { typeof(SampleGameBuilder), typeof(AssetBundleWriter), typeof(AdvCommandIO) }
            .Select(t => t.Assembly.ManifestModule.ModuleVersionId.ToString("N")));

    private static readonly ConcurrentDictionary<string, Lazy<BuiltContent>> AssetCache = new(StringComparer.Ordinal);

    internal static BuiltContent BuildAssets(SampleGameSource source)
    {
        var assets = new BuiltContent(source.Game.MasterVersion, source.Game.Platform, "");
        var figures = FigureSet.Make(source.Figures, source.Master.Of(Weapon.Table).Cast<Weapon>().Select(w => w.category));
        using var text = TextPainter.Open(source.Folder);
        var painter = new ArtPainter(source, figures, text);
        WriteBundles(assets, source.Art, painter, figures, source.Scenarios,
            Effects.SkillEffectTimelines.Bundles(source).Concat(Art.EventMapEffects.Bundles(source)).Concat(Effects.EnemySkillFigures.Bundles(source,
                figures)).Concat(Stages.StageTemplates.Bundles(source)).Concat(Screens.ScreenAnimators.Bundles()).Concat(Screens.LoginBonusUITemplates.Bundles(
                    source)));
        WriteSounds(assets, source.CueSheets());
        foreach (var set in source.Art.Images)
        {
            foreach (var name in set.Names)
                assets.Add(ContentPaths.Image(set.Folder + "/" + name), painter.Png(set, name));
        }
        return assets;
    }

    /// <summary>The source folder, every file's name, size and time of writing, and the scenario key: a change of any makes the assets anew.</summary>
    private static string SourceStamp(SampleGameSource source)
    {
        var stamp = new StringBuilder(Path.GetFullPath(source.Folder)).Append('|').Append(Convert.ToHexString(AdvCommandIO.EncryptKey))
            .Append(Convert.ToHexString(AdvCommandIO.EncryptIV));
        foreach (var file in Directory.EnumerateFiles(source.Folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var info = new FileInfo(file);
            stamp.Append('|').Append(file).Append(':').Append(info.Length).Append(':').Append(info.LastWriteTimeUtc.Ticks);
        }
        return stamp.ToString();
    }

    /// <summary>Every picture of the build and each figure's atlas page as plain PNG files below <paramref name="folder"/>, to look at.</summary>
    public static int WritePreview(SampleGameSource source, string folder)
    {
        var figures = FigureSet.Make(source.Figures, source.Master.Of(Weapon.Table).Cast<Weapon>().Select(w => w.category));
        using var text = TextPainter.Open(source.Folder);
        var painter = new ArtPainter(source, figures, text);
        var count = 0;
        foreach (var set in source.Art.Bundles.Concat(source.Art.Images))
        {
            foreach (var name in set.Names)
            {
                var target = Path.Combine(folder, set.Folder, name + ".png");
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.WriteAllBytes(target, painter.Png(set, name));
                count++;
            }
        }
        foreach (var (path, png) in figures.AtlasPages())
        {
            var target = Path.Combine(folder, path + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllBytes(target, png);
            count++;
        }
        return count;
    }

    /// <summary>The source rows, with the version table naming the version published.</summary>
    public static MasterRows MasterRowsOf(SampleGameSource source, int version)
    {
        var rows = new MasterRows();
        foreach (var table in MasterCatalog.Splits.SelectMany(s => s).Where(t => t != SqliteVersion.Table))
            rows.AddUntyped(table, source.Master.Of(table));
        rows.Add(SqliteVersion.Table, new SqliteVersion { version = version, create_date = source.Game.CreateDate });
        return rows;
    }

    private static void WriteMaster(BuiltContent content, MasterRows rows, MasterCipher cipher)
    {
        for (var split = 0; split < MasterCatalog.SplitCount; split++)
            content.Add(ContentPaths.MasterSplit(content.MasterVersion, content.PathSegment, split), MasterSplitWriter.Write(split, rows, cipher));
    }

    private static void WriteBundles(BuiltContent content, ArtSource art, ArtPainter painter, FigureSet figures, ScenarioSource scenarios,
        IEnumerable<AssetBundleWriter> skillEffects)
    {
        var set = new AssetBundleSetWriter(content.Platform);
        var sizes = new List<(string Name, long Size)>();
        // Painted side by side, added in source order: the same bytes whatever the machine.
        var pictureBundles = art.Bundles.SelectMany(p => p.Names.Select(n => (Set: p, Name: n))).AsParallel().AsOrdered()
            .Select(x =>
            {
                var path = x.Set.Folder + "/" + x.Name;
                return new AssetBundleWriter(ContentPaths.BundleNameOf(path)).AddTexture(ContentPaths.AssetNameOf(path) + ".png", painter.Png(x.Set, x.Name));
            }).ToList();
        var built = pictureBundles.Concat(figures.Bundles()).Concat(ScriptBundles(scenarios)).Concat(skillEffects).ToList()
            .AsParallel().AsOrdered().Select(b => (Bundle: b, Bytes: b.ToBytes())).ToList();
        foreach (var (bundle, bytes) in built)
        {
            set.Add(bundle);
            content.Add(ContentPaths.Bundle(content.Platform, bundle.Name), bytes);
            sizes.Add((bundle.Name, bytes.Length));
        }
        content.Add(ContentPaths.Manifest(content.Platform), set.BuildManifestBundle().ToBytes());
        content.Add(ContentPaths.ContentIndex(content.Platform), ContentIndexJson.Write(sizes));
    }

    /// <summary>Each script enciphered with the scenario key, in a bundle of its own as the scenario player loads it.</summary>
    private static IEnumerable<AssetBundleWriter> ScriptBundles(ScenarioSource scenarios) =>
        scenarios.Scripts.Select(s => new AssetBundleWriter(ContentPaths.BundleNameOf(s.Key))
            .AddBytes(ContentPaths.AssetNameOf(s.Key) + ".bytes", AdvCommandIO.XmlToByte(s.Value)));

    private static void WriteSounds(BuiltContent content, IReadOnlyList<CueSheetDefinition> sheets)
    {
        var listed = new List<(string ShortPath, byte[] Bytes)>();
        foreach (var sheet in sheets)
        {
            var writer = new CueSheetWriter(sheet.Name, CueSheetWriter.IsStreamingSheetName(sheet.Name));
            foreach (var cue in sheet.Cues) writer.Add(cue.Name, PlaceholderTone.Wav(cue), cue.Loop);
            var (bank, stream) = writer.Build();
            listed.Add((ContentPaths.SoundShortPath(sheet.Name, stream: false), bank));
            if (stream != null) listed.Add((ContentPaths.SoundShortPath(sheet.Name, stream: true), stream));
        }
        foreach (var (shortPath, bytes) in listed) content.Add(ContentPaths.OtherAsset(shortPath), bytes);
        content.Add(ContentPaths.OtherAssetsIndex, OtherAssetIndexJson.Write(listed));
    }
}
