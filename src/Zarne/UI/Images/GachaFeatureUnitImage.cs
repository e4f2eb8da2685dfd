using Zarne.Engine.Rx;
using Zarne.Engine.UI;

namespace Zarne.UI.Images;

/// <summary>The feature picture of a lottery unit.</summary>
public class GachaFeatureUnitImage : TextureFromAssetBundle<int?>
{
    public readonly ReactiveProperty<int?> unitID = new();
    private RectTransform? rectTransform;

    public override IReadOnlyReactiveProperty<int?> ID => unitID;

    public RectTransform RectTransform => rectTransform ??= (RectTransform)Transform;

    /// <summary>Clears and loads again even for the id already shown.</summary>
    public void SetUnit(int unitId) => unitID.SetValueAndForceNotify(unitId);

    protected override string GetPath(int? id) => AssetPath.ToGachaFeatureUnit(id!.Value);

    public override void Reset()
    {
        base.Reset();
        rectTransform = (RectTransform)Transform;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        unitID.Dispose();
    }
}
