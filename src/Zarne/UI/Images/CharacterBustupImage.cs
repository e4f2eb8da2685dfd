/*
 * Gives the texture-loading base class a character id to watch and the bust-up path for it.
 */
using Zarne.Engine.Rx;

namespace Zarne.UI.Images;

/// <summary>A character's bust-up picture.</summary>
public class CharacterBustupImage : TextureFromAssetBundle<int?>
{
    public readonly ReactiveProperty<int?> characterID = new();

    public override IReadOnlyReactiveProperty<int?> ID => characterID;

    /// <summary>
    /// Needs an id that is set; Value throws on null.
    /// </summary>
    protected override string GetPath(int? id) => AssetPath.ToCharacterBustup(id!.Value);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        characterID.Dispose();
    }
}
