using Zarne.Engine.Rx;

namespace Zarne.UI.Images;

/// <summary>The background frame of an item.</summary>
public class ItemFrameImage : ItemPartImage
{
    public ReactiveProperty<int?> bgId => id;

    protected override string PathOf(int pictureId) => AssetPath.ToItemFrame(pictureId);
}
