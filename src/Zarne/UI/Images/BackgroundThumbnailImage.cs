using Zarne.Engine.Rx;
using Zarne.Master;

namespace Zarne.UI.Images;

/// <summary>A home background's thumbnail; a background without a master row shows nothing.</summary>
public class BackgroundThumbnailImage : TextureFromAssetBundle<int?>
{
    public readonly ReactiveProperty<int?> BGId = new();

    public override IReadOnlyReactiveProperty<int?> ID => BGId;

    protected override string GetPath(int? id) =>
        Background.Get(id!.Value) is { } row ? AssetPath.ToBackgroundIcon(row.file_path) : string.Empty;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        BGId.Dispose();
    }
}
