/*
 * Shows the sprite SpriteReference gives for the weapon type id held in type, and disposes that
 * property after the base class's teardown.
 */
using Zarne.Engine.Rx;
using Zarne.Engine.UI;

namespace Zarne.UI.Images;

/// <summary>The icon of a weapon type.</summary>
public class WeaponTypeImage : SpriteFromAtlas<int?>
{
    public readonly ReactiveProperty<int?> type = new();

    public override IReadOnlyReactiveProperty<int?> ID => type;

    protected override Sprite? GetSprite(int? id) => SpriteReference.GetWeaponType(id!.Value);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        type.Dispose();
    }
}
