using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.Info.Parts;

/// <summary>
/// The one load of a body picture: 100 × 100 and transparent until the part is first enabled after
/// <see cref="Set"/>, then loaded once and sized to the picture, no wider than the part's maximum.
/// </summary>
internal sealed class PictureLoad : IDisposable
{
    private Func<IObservable<TextureData?>>? pending;
    private IDisposable? loading;
    private Component? owner;
    private RawImage? image;
    private float maxWidth;

    public string? Reference { get; private set; }

    public void Set(Component part, RawImage target, string reference, float max, Func<IObservable<TextureData?>> source)
    {
        loading?.Dispose();
        loading = null;
        owner = part;
        image = target;
        maxWidth = max;
        Reference = reference;
        var layout = part.GameObject.GetComponent<Zarne.Engine.UI.Layout.LayoutElement>()!;
        layout.PreferredWidth = 100;
        layout.PreferredHeight = 100;
        target.Color = new Color(1, 1, 1, 0);
        pending = source;
        // Parts are made hidden; a part already shown loads at once.
        if (part.GameObject.ActiveInHierarchy) OnEnabled();
    }

    public void OnEnabled()
    {
        if (pending is not { } source || owner is null) return;
        pending = null;
        loading = source().Subscribe(Arrived, Log.Exception);
    }

    private void Arrived(TextureData? data)
    {
        if (data is null || owner is not { IsDestroyed: false } part || image is null) return;
        image.Texture = UITextures.Of(data, part.Context);
        image.Color = Color.White;
        var (width, height) = BodyMarkup.FitWidth(data.Width, data.Height, maxWidth);
        var layout = part.GameObject.GetComponent<Zarne.Engine.UI.Layout.LayoutElement>()!;
        layout.PreferredWidth = width;
        layout.PreferredHeight = height;
        part.GameObject.RectTransform!.SizeDelta = new Vector2(width, height);
    }

    public void Dispose()
    {
        loading?.Dispose();
        loading = null;
        pending = null;
    }
}
