/*
 * Gives builds one key and vector for the whole test process, so a test can decrypt what a shared
 * build encrypted.
 */
using Zarne.SampleGame.Builder;

namespace Zarne.StandIn.Tests.SampleGame;

/// <summary>A key and vector made for this test run.</summary>
public static class BuildKeys
{
    public static readonly string Key = Guid.NewGuid().ToString("N");
    /// <summary>
    /// Keeps 16 of the 32 hex digits.
    /// </summary>
    public static readonly string IV = Guid.NewGuid().ToString("N")[..16];

    public static SampleGameBuildOptions Options(int? version = null, string? assetCache = null) =>
        new() { EncryptionKey = Key, EncryptionIV = IV, MasterVersion = version, AssetCacheFolder = assetCache };
}
