using Zarne.Engine.Rx;

namespace Zarne.UI.Images;

/// <summary>The advertising picture of a lottery (the id is the lottery's).</summary>
public class GachaAdvertisingImage : TextureFromAssetBundle<int?>
{
    public readonly ReactiveProperty<int?> path = new();

    public override IReadOnlyReactiveProperty<int?> ID => path;

    protected override string GetPath(int? id) => AssetPath.ToGachaAdvertising(id!.Value);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        path.Dispose();
    }
}
