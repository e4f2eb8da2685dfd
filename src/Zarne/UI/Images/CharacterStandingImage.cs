/*
 * Gives the texture-loading base class a character id to watch and the standing picture's path for
 * it.
 */
using Zarne.Engine.Rx;

namespace Zarne.UI.Images;

/// <summary>A character's still standing picture.</summary>
public class CharacterStandingImage : TextureFromAssetBundle<int?>
{
    public readonly ReactiveProperty<int?> characterId = new();

    public override IReadOnlyReactiveProperty<int?> ID => characterId;

    /// <summary>
    /// Value throws on null, so the id must be set.
    /// </summary>
    protected override string GetPath(int? id) => AssetPath.ToCharacterStandingImage(id!.Value);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        characterId.Dispose();
    }
}
