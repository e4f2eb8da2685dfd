using Zarne.Engine;
using Zarne.Engine.Rx;

namespace Zarne.UI.Images;

/// <summary>A side story's picture by its file name; a null or empty name shows nothing.</summary>
public class SubStoryImage : TextureFromAssetBundle<string?>
{
    public readonly ReactiveProperty<string?> fileName = new();

    public override IReadOnlyReactiveProperty<string?> ID => fileName;

    /// <summary>Tints the picture until the next texture sets white or transparent again.</summary>
    public void SetColor(Color color) => RawImage.Color = color;

    protected override string GetPath(string? id) => AssetPath.ToSubStoryImage(id!);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        fileName.Dispose();
    }
}
