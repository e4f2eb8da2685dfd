/*
 * Turns unitID into a face path for the inherited load pipeline and signals OnComplete after the
 * base class has painted each texture.
 */
using System.Reactive;
using System.Reactive.Subjects;
using Zarne.Engine.Rendering;
using Zarne.Engine.Rx;

namespace Zarne.UI.Images;

/// <summary>A unit's face; id 0 shows nothing. Reports every texture set, the clearing one included.</summary>
public class UnitFaceImage : TextureFromAssetBundle<int?>
{
    public readonly ReactiveProperty<int?> unitID = new();
    public readonly Subject<Unit> OnComplete = new();
    private bool disposed;

    public override IReadOnlyReactiveProperty<int?> ID => unitID;

    protected override string GetPath(int? id) => id == 0 ? string.Empty : AssetPath.ToUnitFace(id!.Value);

    public override void OnSetTexture(Texture? texture)
    {
        base.OnSetTexture(texture);
        OnComplete.OnNext(Unit.Default);
    }

    public override void Dispose()
    {
        // The inherited OnDestroy calls Dispose too, so this can run twice; the flag lets only the
        // first call release the property and the subject.
        base.Dispose();
        if (disposed) return;
        disposed = true;
        unitID.Dispose();
        OnComplete.Dispose();
    }
}
