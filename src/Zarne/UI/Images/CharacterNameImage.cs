using Zarne.Engine.Rx;

namespace Zarne.UI.Images;

/// <summary>The name lettering of a lottery unit; id 0 shows nothing.</summary>
public class CharacterNameImage : TextureFromAssetBundle<int?>
{
    public readonly ReactiveProperty<int?> unitID = new();

    public override IReadOnlyReactiveProperty<int?> ID => unitID;

    /// <summary>Clears and loads again even for the id already shown.</summary>
    public void SetNameImage(int unitId) => unitID.SetValueAndForceNotify(unitId);

    protected override string GetPath(int? id) => id == 0 ? string.Empty : AssetPath.ToGachaCharacterName(id!.Value);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        unitID.Dispose();
    }
}
