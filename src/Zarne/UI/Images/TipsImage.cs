using Zarne.Engine.Rendering;
using Zarne.Engine.Rx;

namespace Zarne.UI.Images;

/// <summary>A tips page picture by name; <see cref="onSet"/> hears every texture set, none included.</summary>
public class TipsImage : TextureFromAssetBundle<string?>
{
    public readonly ReactiveProperty<string?> image = new();
    public Action<Texture?>? onSet;

    public override IReadOnlyReactiveProperty<string?> ID => image;

    protected override string GetPath(string? id) => AssetPath.ToTipsImage(id!);

    public override void OnSetTexture(Texture? texture)
    {
        base.OnSetTexture(texture);
        onSet?.Invoke(texture);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        image.Dispose();
    }
}
