/*
 * Maps the id in a reactive property to an asset path for the texture-loading base class.
 */
using Zarne.Engine.Rx;

namespace Zarne.UI.Images;

/// <summary>The background of the crafting animation.</summary>
public class AtelierMakeAnimBG : TextureFromAssetBundle<int?>
{
    public readonly ReactiveProperty<int?> id = new();

    public override IReadOnlyReactiveProperty<int?> ID => id;

    /// <summary>
    /// Needs an id that is set; Value throws on null.
    /// </summary>
    protected override string GetPath(int? id) => AssetPath.ToAtelierMakeAnimBG(id!.Value);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        id.Dispose();
    }
}
