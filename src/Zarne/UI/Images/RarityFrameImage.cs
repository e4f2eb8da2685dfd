/*
 * Each value written to rarity reaches GetSprite through the base class's subscription, which puts
 * the frame on the image.
 */
using Zarne.Engine.Rx;
using Zarne.Engine.UI;

namespace Zarne.UI.Images;

/// <summary>The frame of an icon by rarity.</summary>
public class RarityFrameImage : SpriteFromAtlas<int?>
{
    public readonly ReactiveProperty<int?> rarity = new();

    public override IReadOnlyReactiveProperty<int?> ID => rarity;

    protected override Sprite? GetSprite(int? id) => SpriteReference.GetRarityFrame(id!.Value);

    protected override void OnDestroy()
    {
        // The base ends its subscription before the source is disposed.
        base.OnDestroy();
        rarity.Dispose();
    }
}
