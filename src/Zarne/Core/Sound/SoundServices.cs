using Zarne.Engine.Audio;
using Zarne.Master;

namespace Zarne;

/// <summary>
/// What the sound service takes from the platform and the other subsystems. Installed once with
/// <see cref="SoundManager.Configure"/> before the service is made; tests install a silent player.
/// </summary>
public sealed class SoundServices
{
    /// <summary>The audio middleware; the sound service ticks it once a frame on real time.</summary>
    public required AudioPlayer Player { get; init; }

    /// <summary>Whether the sound service disposes <see cref="Player"/> when it is destroyed.</summary>
    public bool OwnsPlayer { get; init; }

    public IOtherAssetFiles? OtherAssets { get; init; }

    /// <summary>The player settings' volumes; without them every source stays at full volume.</summary>
    public ISoundVolumes? Volumes { get; init; }

    /// <summary>The folder of the cue sheets shipped with the app.</summary>
    public string StreamingAssetsPath { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets", "StreamingAssets");

    /// <summary>
    /// Shipped sheets the service registers with the middleware when it is made. They hold the effects of
    /// <see cref="SE"/>, the first title voice and the music whose kind has no downloadable sheet. They are
    /// not in the service's own list, so a scene switch never unregisters them.
    /// </summary>
    public IReadOnlyList<string> TemplateCueSheets { get; init; } = [BuiltinCueSheet];

    /// <summary>The character ids in master-table order, for the per-character sheets of the download list.</summary>
    public Func<IEnumerable<int>> CharacterIds { get; init; } = () => Character.GetAll().Select(c => c.character_id);

    /// <summary>The shipped sheet of effects, first title voice and built-in music.</summary>
    public const string BuiltinCueSheet = "Builtin";
}
