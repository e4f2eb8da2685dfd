using System.Reactive;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.UI;

namespace Zarne.UI.Images;

/// <summary>A downloaded picture put on a raw image, clear until it is there and clear when the content lacks it.</summary>
public static class LoadedPicture
{
    /// <summary>Loads <paramref name="path"/> for the image's object; emits once when the picture is shown (or found missing).</summary>
    public static IObservable<Unit> Into(RawImage image, string path, bool autoRetry)
    {
        ArgumentNullException.ThrowIfNull(image);
        return ResourceLoader.LoadFromAssetBundleAsync<TextureData>(path, image.GameObject, autoRetry, askRetry: false, LoadPriority.Normal)
            .Take(1)
            .Do(data =>
            {
                image.Texture = UITextures.Of(data, image.GameObject.Context);
                image.Color = PictureColors.For(data is not null);
            })
            .Select(_ => Unit.Default);
    }
}
