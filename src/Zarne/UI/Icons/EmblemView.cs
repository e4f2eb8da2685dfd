using System.Numerics;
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
                    KeepShape(layer);
                })
                .AddTo(disposables);
        }
    }

    // A layer keeps its picture's shape in the view's box: a banner-shaped frame sits across a square icon, not stretched over it.
    private static void KeepShape(RawImage layer)
    {
        var rt = layer.RectTransform;
        rt.Stretch();
        if (layer.Texture is not { Width: > 0, Height: > 0 } texture || rt.Parent is not RectTransform box) return;
        var size = box.Rect.Size;
        if (size.X <= 0 || size.Y <= 0) return;
        float share = texture.Width / (float)texture.Height / (size.X / size.Y);
        if (share < 1f)
        {
            rt.AnchorMin = new Vector2(0.5f - share / 2, 0);
            rt.AnchorMax = new Vector2(0.5f + share / 2, 1);
        }
        else
        {
            rt.AnchorMin = new Vector2(0, 0.5f - 0.5f / share);
            rt.AnchorMax = new Vector2(1, 0.5f + 0.5f / share);
        }
    }

    protected static Func<Emblem, string> Layer(Func<Emblem, int> id, Func<int, string> path) =>
        row => id(row) == 0 ? string.Empty : path(id(row));

    protected override void OnDestroy() => disposables?.Dispose();
}
