using System.Reactive;
using System.Reactive.Subjects;
using Zarne.Content;
using Zarne.Engine.Rendering;
using Zarne.Engine.Rx;

namespace Zarne.UI;

/// <summary>An item's picture; id 0 shows nothing. Reports every texture set, the clearing one included.</summary>
public class ItemRawImage : TextureFromAssetBundle<int?>
{
    public readonly ReactiveProperty<int?> itemID = new();
    public readonly Subject<Unit> OnFinish = new();

    public override IReadOnlyReactiveProperty<int?> ID => itemID;

    protected override string GetPath(int? id) => id == 0 ? string.Empty : AssetPath.ToItemIcon(id!.Value);

    public override void OnSetTexture(Texture? texture)
    {
        base.OnSetTexture(texture);
        OnFinish.OnNext(Unit.Default);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        itemID.Dispose();
        OnFinish.Dispose();
    }
}
