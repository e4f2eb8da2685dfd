/*
 * Turns a unit id held in a reactive property into the asset path its base class asks for, leaving
 * the folder or naming to PathOf in each subclass.
 */
using Zarne.Engine.Rx;
using Zarne.Engine.UI;

namespace Zarne.UI.Icons;

/// <summary>A unit's card artwork following its unit id; id 0 or none shows nothing.</summary>
public abstract class UnitCardBase : TextureFromAssetBundle<int?>
{
    public readonly ReactiveProperty<int?> unitID = new();
    private RectTransform? rectTransform;

    public override IReadOnlyReactiveProperty<int?> ID => unitID;

    public RectTransform RectTransform => rectTransform ??= (RectTransform)Transform;

    protected abstract string PathOf(int id);

    /// <summary>
    /// Null and 0 give an empty path, so PathOf is not called with 0 from here.
    /// </summary>
    protected override string GetPath(int? id) => id is { } value && value != 0 ? PathOf(value) : string.Empty;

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
