/*
 * Builds one tappable picture view and keeps it filled from the banner data it is given. Create
 * assembles the box, the button and a stretched child image; SetData must follow, as it stores the
 * data and starts the web load whose callback shows the picture. The click stream reads the stored
 * data at tap time, so a view given new data reports the new banner.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.Top;

/// <summary>One banner of the header strip: its picture from the image server and its tap.</summary>
public sealed class HeaderBanner : MonoBehaviour
{
    public static readonly Vector2 Size = new(240, 64);

    internal GameObject root = null!;
    internal ButtonEx btn = null!;
    internal RawImage rawImage = null!;
    private IDisposable? imageLoad;

    public BannerData BannerData { get; private set; }

    public RawImage RawImage => rawImage;

    public ButtonEx Button => btn;

    public IObservable<BannerData> OnClick => btn.OnClickAsObservable().Select(_ => BannerData);

    public static HeaderBanner Create(Transform parent)
    {
        using var _ = parent.Context.BeginConstruction();
        var go = ViewFactory.Box(parent, "HeaderBanner", Size, Vector2.Zero, new Color(0.2f, 0.24f, 0.36f, 1f));
        var banner = go.AddComponent<HeaderBanner>();
        banner.root = go;
        banner.btn = go.AddComponent<ButtonEx>();
        var image = new GameObject("Image", go.Transform, rectTransform: true);
        image.RectTransform!.Stretch(4, 4, 4, 4);
        banner.rawImage = image.AddComponent<RawImage>();
        banner.rawImage.RaycastTarget = false;
        return banner;
    }

    public void SetData(BannerData data)
    {
        BannerData = data;
        // Dropping the earlier load first keeps a late picture of the previous banner from landing
        // on this one.
        imageLoad?.Dispose();
        // Alpha 0 hides the image until its texture arrives; after a failed load it stays hidden
        // and the box shows alone.
        rawImage.Color = new Color(1, 1, 1, 0);
        imageLoad = ResourceLoader.LoadWebImage(data.BannerImg, GameObject, autoRetry: true, askRetry: false)
            .Subscribe(texture =>
            {
                if (rawImage.IsDestroyed) return;
                rawImage.Texture = UITextures.Of(texture, Context);
                rawImage.Color = Color.White;
            }, error => Log.Exception(error));
    }

    protected override void OnDestroy() => imageLoad?.Dispose();
}
