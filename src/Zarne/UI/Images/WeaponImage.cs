using Zarne.Engine.Rx;

namespace Zarne.UI.Images;

/// <summary>A weapon's picture.</summary>
public class WeaponImage : TextureFromAssetBundle<int?>
{
    public readonly ReactiveProperty<int?> weaponID = new();

    public override IReadOnlyReactiveProperty<int?> ID => weaponID;

    protected override string GetPath(int? id) => AssetPath.ToWeapon(id!.Value);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        weaponID.Dispose();
    }
}
