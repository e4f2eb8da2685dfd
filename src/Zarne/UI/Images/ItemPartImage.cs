using System.Reactive;
using System.Reactive.Subjects;
using Zarne.Engine.Rendering;
using Zarne.Engine.Rx;

namespace Zarne.UI.Images;

/// <summary>
/// One layer of an item's picture, its frame or the item itself; id 0 shows nothing. Reports every
/// texture set, the clearing one included.
/// </summary>
public abstract class ItemPartImage : TextureFromAssetBundle<int?>
{
    public readonly Subject<Unit> OnFinish = new();
    private protected readonly ReactiveProperty<int?> id = new();

    public override IReadOnlyReactiveProperty<int?> ID => id;

    /// <summary>The asset path of a picture id other than 0.</summary>
    protected abstract string PathOf(int pictureId);

    protected sealed override string GetPath(int? pictureId) => pictureId == 0 ? string.Empty : PathOf(pictureId!.Value);

    public override void OnSetTexture(Texture? texture)
    {
        base.OnSetTexture(texture);
        OnFinish.OnNext(Unit.Default);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        id.Dispose();
        OnFinish.Dispose();
    }
}
