using Zarne.Engine.Rx;

namespace Zarne.UI.Images;

/// <summary>An event's banner by its file name; a null or empty name shows nothing.</summary>
public class EventBannerImage : TextureFromAssetBundle<string?>
{
    public readonly ReactiveProperty<string?> banner = new();

    public override IReadOnlyReactiveProperty<string?> ID => banner;

    protected override string GetPath(string? id) => AssetPath.ToEventBanner(id!);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        banner.Dispose();
    }
}
