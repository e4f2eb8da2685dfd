using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;

namespace Zarne.UI.Images;

/// <summary>An image whose sprite follows an id, looked up at once in a built-in atlas.</summary>
public abstract class SpriteFromAtlas<TId> : MonoBehaviour
{
    internal Image? image;
    protected IDisposable? disposable;

    public abstract IReadOnlyReactiveProperty<TId> ID { get; }

    public Image? GetImage => image;

    protected override void Awake()
    {
        image ??= GetComponent<Image>();
        disposable = ID.Subscribe(id => OnSetSprite(TextureFromAssetBundle<TId>.IsNone(id) ? null : GetSprite(id)));
    }

    /// <summary>The sprite of an id that has a value, or none.</summary>
    protected abstract Sprite? GetSprite(TId id);

    public virtual void OnSetSprite(Sprite? sprite)
    {
        if (image is null) return;
        image.Sprite = sprite;
        image.Color = PictureColors.For(sprite is not null);
    }

    protected override void OnDestroy()
    {
        disposable?.Dispose();
        disposable = null;
    }

    public virtual void Reset() => image = GetComponent<Image>();
}
