/*
 * Looks up an atlas sprite for the rarity in its reactive property, so it supplies a sprite and
 * not an asset path.
 */
using Zarne.Engine.Rx;
using Zarne.Engine.UI;

namespace Zarne.UI.Images;

/// <summary>The icon of an expedition's rarity.</summary>
public class ExpeditionImage : SpriteFromAtlas<int?>
{
    public readonly ReactiveProperty<int?> rare = new();

    public override IReadOnlyReactiveProperty<int?> ID => rare;

    /// <summary>
    /// Value throws on null, so the rarity must be set.
    /// </summary>
    protected override Sprite? GetSprite(int? id) => SpriteReference.GetExpeditionIcon(id!.Value);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        rare.Dispose();
    }
}
