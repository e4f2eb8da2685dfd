using Zarne.Client.Server;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// The sample game's drawn assets kept between test processes. The embedded stand-in keeps them in its device's
/// folder, and every test starts a new device, so each test process drew them all again (seconds of every core) before
/// its first game could start. A pack is named after the sources and the builder that made it, is written only once
/// those sources passed their lint, and a damaged one is read as absent, so one left by another process of the same
/// build is the very same.
/// </summary>
internal static class SharedContentCache
{
    private static readonly string Root = Path.Combine(Path.GetTempPath(), "zarne-test-content-cache");
    // A folder for each build of each work tree, so a boot copies only the packs its own builder may read.
    private static readonly string Folder = Path.Combine(Root, BuildStamp());
    private const string Packs = "*.pack";
    // The folders of other builds go, the least recently used first.
    private const int KeptBuilds = 8;

    /// <summary>Gives the device of <paramref name="clientDataFolder"/> the kept packs, before its stand-in starts.</summary>
    public static void Fill(string clientDataFolder)
    {
        if (!Directory.Exists(Folder)) return;
        var cache = CacheOf(clientDataFolder);
        Directory.CreateDirectory(cache);
        foreach (var pack in Directory.EnumerateFiles(Folder, Packs))
        {
            try
            {
                File.Copy(pack, Path.Combine(cache, Path.GetFileName(pack)), overwrite: false);
            }
            catch (IOException)
            {
                // pruned by another process meanwhile, or already there: the stand-in draws what it lacks
            }
        }
    }

    /// <summary>Keeps the packs the device's stand-in wrote that are not kept yet, for the next processes.</summary>
    public static void Keep(string clientDataFolder)
    {
        var cache = CacheOf(clientDataFolder);
        if (!Directory.Exists(cache)) return;
        try
        {
            Directory.CreateDirectory(Folder);
            foreach (var pack in Directory.EnumerateFiles(cache, Packs))
            {
                var kept = Path.Combine(Folder, Path.GetFileName(pack));
                if (File.Exists(kept)) continue;
                // Copied aside, then moved in whole: a process beside this one reads a pack entire or not at all.
                var aside = kept + "." + Guid.NewGuid().ToString("N") + ".tmp";
                File.Copy(pack, aside);
                try
                {
                    File.Move(aside, kept, overwrite: false);
                }
                catch (IOException)
                {
                    File.Delete(aside);
                }
            }
            Directory.SetLastWriteTimeUtc(Folder, TimeProvider.System.GetUtcNow().UtcDateTime);
            foreach (var old in new DirectoryInfo(Root).GetDirectories().OrderByDescending(d => d.LastWriteTimeUtc).Skip(KeptBuilds))
                old.Delete(recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a saving of time: a temporary folder that takes no pack costs the next process its drawing.
        }
    }

    private static string BuildStamp()
    {
        var build = string.Join('|', typeof(Zarne.SampleGame.Builder.SampleGameBuilder).Assembly.ManifestModule.ModuleVersionId,
            typeof(Zarne.Engine.Content.AssetBundleWriter).Assembly.ManifestModule.ModuleVersionId, typeof(SharedContentCache).Assembly.Location);
        return Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(build)))[..16];
    }

    private static string CacheOf(string clientDataFolder) =>
        Path.Combine(clientDataFolder, EmbeddedStandIn.FolderName, EmbeddedStandIn.ContentCacheFolderName);
}
