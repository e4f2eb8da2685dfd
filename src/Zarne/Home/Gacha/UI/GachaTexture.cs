namespace Zarne.Home.Gacha.UI;

/// <summary>A lottery picture by asset path (logo, step-up unit picture, step detail); hidden until loaded.</summary>
public sealed class GachaTexture : TextureFromAssetBundle<string>
{
    private readonly Zarne.Engine.Rx.ReactiveProperty<string> path = new(string.Empty);

    public override Zarne.Engine.Rx.IReadOnlyReactiveProperty<string> ID => path;

    public bool IsLoaded => RawImage.Texture is not null;

    public void SetPath(string assetPath) => path.Value = assetPath ?? string.Empty;

    protected override string GetPath(string id) => id;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        path.Dispose();
    }
}
