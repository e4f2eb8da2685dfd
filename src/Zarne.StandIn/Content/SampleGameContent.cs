using System.Globalization;
using Zarne.Master;
using Zarne.Master.Binary;
using Zarne.SampleGame.Builder;
using Zarne.SampleGame.Builder.Lint;
using Zarne.SampleGame.Builder.Output;
using Zarne.SampleGame.Builder.Sources;
using Zarne.StandIn.Security;

namespace Zarne.StandIn.Content;

/// <summary>
/// The content a stand-in serves: the sample game built now with this run's key, vector, path
/// segment and master version, or a folder built beforehand, which must match them.
/// </summary>
public static class SampleGameContent
{
    /// <summary>The sample game's sources: the game server's own rules (lotteries, shops) come from them too.</summary>
    public static SampleGameSource ReadSource(StandInOptions options)
    {
        try
        {
            return SampleGameSource.Read(options.SampleGameSource ?? SampleGameSource.DefaultFolder);
        }
        catch (SampleGameSourceException e)
        {
            throw new StandInConfigurationException($"The sample game cannot be read: {e.Message}");
        }
    }

    public static IContentStore Open(StandInOptions options, StandInKeys keys, SampleGameSource source)
    {
        if (options.ContentFolder is { } folder) return OpenFolder(folder, options, keys);
        var sourceFolder = source.Folder;
        try
        {
            return new MemoryContentStore(SampleGameBuilder.Build(source, new SampleGameBuildOptions
            {
                EncryptionKey = keys.EncryptionKey,
                EncryptionIV = keys.EncryptionIV,
                PathSegment = options.MasterPathSegment,
                MasterVersion = options.MasterVersion,
                AssetCacheFolder = options.ContentCacheFolder,
            }));
        }
        catch (SampleGameLintException e)
        {
            throw new StandInConfigurationException($"The sample game in \"{sourceFolder}\" does not hold together: {e.Message}");
        }
        catch (Exception e) when (options.ContentCacheFolder is { } cache && e is IOException or UnauthorizedAccessException)
        {
            throw new StandInStorageException(cache,
                $"The stand-in cannot keep its content cache in \"{cache}\" ({e.Message}): make the folder writable or free some disk space.", e);
        }
    }

    private static FolderContentStore OpenFolder(string folder, StandInOptions options, StandInKeys keys)
    {
        var store = new FolderContentStore(folder);
        // Files enciphered with another key would fail on every client: refuse them now.
        ReadMaster(store, options, keys);
        return store;
    }

    /// <summary>The master tables the store serves, read with this run's key and vector; the server's own copy.</summary>
    public static MasterTables ReadMaster(IContentStore store, StandInOptions options, StandInKeys keys)
    {
        var splits = new List<Stream>();
        try
        {
            for (var i = 0; i < MasterCatalog.SplitCount; i++)
            {
                var path = ContentPaths.MasterSplit(options.MasterVersion, options.MasterPathSegment, i);
                var bytes = store.Read(path) ?? throw new StandInConfigurationException(
                    $"The content has no master file {path}; build it for master version {options.MasterVersion.ToString(CultureInfo.InvariantCulture)}");
                splits.Add(new MemoryStream(bytes, writable: false));
            }
            return MasterSplitReader.ReadAll(splits, new MasterCipher(keys.EncryptionKey, keys.EncryptionIV));
        }
        catch (Exception e) when (e is not StandInConfigurationException)
        {
            throw new StandInConfigurationException($"The master files of the content do not open with this run's key and vector: {e.Message}");
        }
        finally
        {
            foreach (var s in splits) s.Dispose();
        }
    }
}
