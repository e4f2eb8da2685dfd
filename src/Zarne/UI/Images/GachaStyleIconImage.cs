/*
 * Looks up an atlas sprite for the style in its reactive property, so it supplies a sprite and not
 * an asset path.
 */
using Zarne.Engine.Rx;
using Zarne.Engine.UI;

namespace Zarne.UI.Images;

/// <summary>A style icon of the lottery results.</summary>
public class GachaStyleIconImage : SpriteFromAtlas<int?>
{
    public readonly ReactiveProperty<int?> style = new();

    public override IReadOnlyReactiveProperty<int?> ID => style;

    /// <summary>
    /// Value throws on null, so the style must be set.
    /// </summary>
    protected override Sprite? GetSprite(int? id) => SpriteReference.GetGachaStyleIcon(id!.Value);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        style.Dispose();
    }
}
