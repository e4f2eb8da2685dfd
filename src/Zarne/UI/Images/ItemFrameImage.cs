using System.Reactive;
using System.Reactive.Subjects;
using Zarne.Content;
using Zarne.Engine.Rendering;
using Zarne.Engine.Rx;

namespace Zarne.UI;

/// <summary>The background frame of an item; id 0 shows nothing. Reports every texture set, the clearing one included.</summary>
public class ItemFrameImage : TextureFromAssetBundle<int?>
{
    public readonly ReactiveProperty<int?> bgId = new();
    public readonly Subject<Unit> OnFinish = new();

    public override IReadOnlyReactiveProperty<int?> ID => bgId;

    protected override string GetPath(int? id) => id == 0 ? string.Empty : AssetPath.ToItemFrame(id!.Value);

    public override void OnSetTexture(Texture? texture)
    {
        base.OnSetTexture(texture);
        OnFinish.OnNext(Unit.Default);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        bgId.Dispose();
        OnFinish.Dispose();
    }
}
