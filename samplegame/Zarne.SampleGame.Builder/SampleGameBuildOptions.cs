using Zarne.Master;

namespace Zarne.SampleGame.Builder;

/// <summary>
/// What a build needs besides the sources. The cipher key and vector belong to the deployment and
/// have no default; the path segment and the version default to the shared setting and game.json.
/// </summary>
public sealed class SampleGameBuildOptions
{
    /// <summary>Body-cipher key text, 32 characters (setting "Keystore.EncryptionKey").</summary>
    public required string EncryptionKey { get; init; }

    /// <summary>Body-cipher vector text, 16 characters (setting "Keystore.EncryptionIV").</summary>
    public required string EncryptionIV { get; init; }

    /// <summary>Setting "Master.PathSegment".</summary>
    public string PathSegment { get; init; } = MasterSettingKeys.PathSegmentDefault;

    /// <summary>The master version to publish under; null takes game.json's.</summary>
    public int? MasterVersion { get; init; }

    /// <summary>A folder that keeps the built assets between runs (<see cref="Output.AssetPack"/>); null builds them in every process.</summary>
    public string? AssetCacheFolder { get; init; }
}
