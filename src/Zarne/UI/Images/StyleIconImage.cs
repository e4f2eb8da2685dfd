/*
 * Shows the sprite SpriteReference gives for the id held in style, and disposes that property once
 * the base class has finished its own teardown.
 */
using Zarne.Engine.Rx;
using Zarne.Engine.UI;

namespace Zarne.UI.Images;

/// <summary>The style (attribute) icon.</summary>
public class StyleIconImage : SpriteFromAtlas<int?>
{
    public readonly ReactiveProperty<int?> style = new();

    public override IReadOnlyReactiveProperty<int?> ID => style;

    protected override Sprite? GetSprite(int? id) => SpriteReference.GetStyleIcon(id!.Value);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        style.Dispose();
    }
}
