using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;

namespace Zarne.UI.Images;

/// <summary>
/// A raw image whose texture follows an id: it clears at every id, loads the asset of the id from the
/// bundles (owned by its own view object) and paints only the load of the newest id.
/// </summary>
public abstract class TextureFromAssetBundle<TId> : MonoBehaviour
{
    internal RawImage? rawImage;
    protected IDisposable? disposable;

    public abstract IReadOnlyReactiveProperty<TId> ID { get; }

    /// <summary>The painted graphic; the object's own raw image, added on first use when the template set none.</summary>
    public RawImage RawImage => rawImage ??= GetComponent<RawImage>() ?? GameObject.AddComponent<RawImage>();

    protected override void Awake()
    {
        _ = RawImage;
        // Switch drops the previous inner stream first, which cancels its load.
        disposable = ID.Select(Pipeline).Switch().Subscribe(OnSetTexture);
    }

    private IObservable<Texture?> Pipeline(TId id) => Observable.Defer(() =>
    {
        var clear = Observable.Return<Texture?>(null);
        if (IsNone(id)) return clear;
        var path = GetPath(id);
        if (string.IsNullOrEmpty(path)) return clear.Concat(Observable.Never<Texture?>());
        return clear.Concat(ResourceLoader
            .LoadFromAssetBundleAsync<TextureData>(path, GameObject, autoRetry: true, askRetry: false, LoadPriority.Normal)
            .Select(data => UITextures.Of(data, Context)));
    });

    public virtual void OnSetTexture(Texture? texture)
    {
        var image = RawImage;
        image.Texture = texture;
        image.Color = PictureColors.For(texture is not null);
    }

    /// <summary>The asset path of an id that has a value; empty when nothing is to be loaded.</summary>
    protected abstract string GetPath(TId id);

    protected override void OnDestroy() => Dispose();

    public virtual void Dispose()
    {
        disposable?.Dispose();
        disposable = null;
    }

    /// <summary>Takes the raw image of its own view object (what the editor's reset did).</summary>
    public virtual void Reset() => rawImage = GetComponent<RawImage>();

    internal static bool IsNone(TId id) => id is null || id is string { Length: 0 };
}
