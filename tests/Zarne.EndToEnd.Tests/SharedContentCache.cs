using Zarne.Client.Server;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// The sample game's drawn assets kept between test processes. The embedded stand-in keeps them in its device's
/// folder, and every test starts a new device, so each test process drew them all again (seconds of every core) before
/// its first game could start. A pack is named after the sources and the builder that made it, is written only once
/// those sources passed their lint, and a damaged one is read as absent, so one left by another process of the same
/// build is the very same.
/// </summary>
internal sealed class SharedContentCache
{
    private const string Packs = "*.pack";

    private readonly string _root;
    private readonly string _folder;
    private readonly int _keptBuilds;

    /// <param name="root">the folder every build keeps its packs below</param>
    /// <param name="build">this build's folder name below <paramref name="root"/></param>
    /// <param name="keptBuilds">how many builds' folders stay; the others go, the least recently used first</param>
    public SharedContentCache(string root, string build, int keptBuilds)
    {
        ArgumentException.ThrowIfNullOrEmpty(root);
        ArgumentException.ThrowIfNullOrEmpty(build);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(keptBuilds);
        _root = root;
        _folder = Path.Combine(root, build);
        _keptBuilds = keptBuilds;
    }

    /// <summary>The cache of this build of this work tree, in the temporary folder.</summary>
    public static SharedContentCache Shared { get; } =
        new(Path.Combine(Path.GetTempPath(), "zarne-test-content-cache"), BuildStamp(), keptBuilds: 8);

    /// <summary>Gives the device of <paramref name="clientDataFolder"/> the kept packs, before its stand-in starts.</summary>
    public void Fill(string clientDataFolder)
    {
        var cache = CacheOf(clientDataFolder);
        try
        {
            // Marked as in use, so a build that runs beside others is not the first whose folder goes.
            Directory.SetLastWriteTimeUtc(_folder, TimeProvider.System.GetUtcNow().UtcDateTime);
            foreach (var pack in Directory.EnumerateFiles(_folder, Packs))
            {
                Directory.CreateDirectory(cache);
                try
                {
                    File.Copy(pack, Path.Combine(cache, Path.GetFileName(pack)), overwrite: false);
                }
                catch (IOException)
                {
                    // removed by another process meanwhile, or already there: the stand-in draws what it lacks
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // none kept yet, or pruned by another process meanwhile: the stand-in draws them
        }
    }

    /// <summary>
    /// Keeps the packs the device's stand-in wrote that are not kept yet, for the next processes. A new pack is of
    /// sources changed since the kept ones were made, which no later process of this build asks for: they go.
    /// </summary>
    public void Keep(string clientDataFolder)
    {
        var cache = CacheOf(clientDataFolder);
        if (!Directory.Exists(cache)) return;
        try
        {
            Directory.CreateDirectory(_folder);
            var added = new List<string>();
            foreach (var pack in Directory.EnumerateFiles(cache, Packs))
            {
                var kept = Path.Combine(_folder, Path.GetFileName(pack));
                if (File.Exists(kept)) continue;
                // Copied aside, then moved in whole: a process beside this one reads a pack entire or not at all.
                var aside = kept + "." + Guid.NewGuid().ToString("N") + ".tmp";
                File.Copy(pack, aside);
                try
                {
                    File.Move(aside, kept, overwrite: false);
                    added.Add(kept);
                }
                catch (IOException)
                {
                    File.Delete(aside);
                }
            }
            if (added.Count > 0)
            {
                foreach (var old in Directory.EnumerateFiles(_folder).Except(added, StringComparer.Ordinal).ToList()) File.Delete(old);
            }
            Directory.SetLastWriteTimeUtc(_folder, TimeProvider.System.GetUtcNow().UtcDateTime);
            foreach (var old in new DirectoryInfo(_root).GetDirectories().OrderByDescending(d => d.LastWriteTimeUtc).Skip(_keptBuilds))
                old.Delete(recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a saving of time: a temporary folder that takes no pack costs the next process its drawing.
        }
    }

    // Every assembly the builder names its packs after (its own, the engine's bundle writer's, the game's script
    // writer's), and the work tree: a folder holds only packs this build's builder may read.
    private static string BuildStamp()
    {
        var build = string.Join('|', typeof(Zarne.SampleGame.Builder.SampleGameBuilder).Assembly.ManifestModule.ModuleVersionId,
            typeof(Zarne.Engine.Content.AssetBundleWriter).Assembly.ManifestModule.ModuleVersionId,
            typeof(Zarne.Scenario.AdvCommandIO).Assembly.ManifestModule.ModuleVersionId, typeof(SharedContentCache).Assembly.Location);
        return Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(build)))[..16];
    }

    private static string CacheOf(string clientDataFolder) =>
        Path.Combine(clientDataFolder, EmbeddedStandIn.FolderName, EmbeddedStandIn.ContentCacheFolderName);
}
