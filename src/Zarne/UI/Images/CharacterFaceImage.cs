/*
 * Gives the texture-loading base class a character id to watch and the face path for it.
 */
using Zarne.Engine.Rx;

namespace Zarne.UI.Images;

/// <summary>A character's face picture.</summary>
public class CharacterFaceImage : TextureFromAssetBundle<int?>
{
    public readonly ReactiveProperty<int?> characterID = new();

    public override IReadOnlyReactiveProperty<int?> ID => characterID;

    /// <summary>
    /// Value throws on null, so the id must be set.
    /// </summary>
    protected override string GetPath(int? id) => AssetPath.ToCharacterFace(id!.Value);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        characterID.Dispose();
    }
}
