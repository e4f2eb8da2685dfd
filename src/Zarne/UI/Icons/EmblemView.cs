using System.Reactive.Disposables;
using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Master;

namespace Zarne.UI.Icons;

/// <summary>
/// An emblem drawn as independent texture layers named by its master row; a new emblem cancels every
/// layer load of the previous one before clearing, so two emblems never mix.
/// </summary>
public abstract class EmblemView : MonoBehaviour
{
    internal ButtonEx btn = null!;
    private CompositeDisposable? disposables;

    /// <summary>The layers in stacking order with the path of each for an emblem row (empty: no such layer).</summary>
    protected abstract IEnumerable<(RawImage Image, Func<Emblem, string> Path)> Layers { get; }

    public IObservable<System.Reactive.Unit> OnClick => btn.OnClickAsObservable();

    public void SetButtonEnable(bool enabled) => btn.Enabled = enabled;

    public void SetData(int emblemId)
    {
        disposables?.Dispose();
        disposables = new CompositeDisposable();
        var layers = Layers.ToList();
        foreach (var (image, _) in layers)
        {
            image.Texture = null;
            image.Color = PictureColors.Clear;
        }
        if (Emblem.Get(emblemId) is not { } row) return;
        foreach (var (image, path) in layers)
        {
            var p = path(row);
            if (p.Length == 0) continue;
            var layer = image;
            ResourceLoader.LoadFromAssetBundleAsync<TextureData>(p, GameObject, autoRetry: true, askRetry: false, LoadPriority.Normal)
                .Subscribe(data =>
                {
                    layer.Texture = UITextures.Of(data, Context);
                    layer.Color = PictureColors.For(layer.Texture is not null);
                })
                .AddTo(disposables);
        }
    }

    protected static Func<Emblem, string> Layer(Func<Emblem, int> id, Func<int, string> path) =>
        row => id(row) == 0 ? string.Empty : path(id(row));

    protected override void OnDestroy() => disposables?.Dispose();
}
