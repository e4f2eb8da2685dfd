/*
 * Turns a gimmick id, held in a reactive property, into an icon path for the texture-loading base
 * class.
 */
using Zarne.Engine.Rx;

namespace Zarne.UI.Images;

/// <summary>A gimmick's icon picture.</summary>
public class GimmickImage : TextureFromAssetBundle<int?>
{
    public readonly ReactiveProperty<int?> gimmickId = new();

    public override IReadOnlyReactiveProperty<int?> ID => gimmickId;

    protected override string GetPath(int? id) => AssetPath.ToGimmickIcon(id!.Value);

    /// <summary>
    /// The base cleans up before the property it exposes is disposed.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        gimmickId.Dispose();
    }
}
