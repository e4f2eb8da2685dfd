/*
 * A value written to iconID is turned into an asset path by GetPath, which the base class asks
 * for.
 */
using Zarne.Engine.Rx;

namespace Zarne.UI.Images;

/// <summary>A skill icon by its icon id.</summary>
public class SkillImage : TextureFromAssetBundle<int?>
{
    public readonly ReactiveProperty<int?> iconID = new();

    public override IReadOnlyReactiveProperty<int?> ID => iconID;

    protected override string GetPath(int? id) => AssetPath.ToSkillIcon(id!.Value);

    protected override void OnDestroy()
    {
        // The base is torn down while iconID is still usable.
        base.OnDestroy();
        iconID.Dispose();
    }
}
