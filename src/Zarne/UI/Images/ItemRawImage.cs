/*
 * Exposes the shared id as itemID; the base handles 0 before PathOf runs.
 */
using Zarne.Engine.Rx;

namespace Zarne.UI.Images;

/// <summary>An item's picture.</summary>
public class ItemRawImage : ItemPartImage
{
    public ReactiveProperty<int?> itemID => id;

    protected override string PathOf(int pictureId) => AssetPath.ToItemIcon(pictureId);
}
