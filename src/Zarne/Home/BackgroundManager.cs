using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Tweening;
using Zarne.Engine.UI;

namespace Zarne.Home;

/// <summary>
/// The full-screen picture behind the home pages and the cover over it. Pages load the next picture
/// while the cover fades in; <see cref="Reflect"/> swaps it in when the cover fades out again.
/// </summary>
public sealed partial class BackgroundManager : MonoBehaviour
{
    public const string ObjectName = "background";

    private static readonly Zarne.Engine.Core.Ambient<BackgroundManager?> InstanceSlot = new();
    private static BackgroundManager? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    internal RawImage img = null!;
    internal Image cover = null!;
    internal float startFadeSec;
    internal float startAlpha;
    internal float endAlpha;
    internal float zoomScale = 1.03f;
    internal float zoomAnimSec = 0.1666f;
    private TextureData? texture;
    private Func<int> homeBackground = null!;
    private Tween? fadeTweener;
    private Tween? scaleTweener;

    /// <summary>The scene's manager; one is made behind the default layer's pages when the scene placed none.</summary>
    public static BackgroundManager Instance => instance is { IsDestroyed: false } ? instance : Create();

    /// <summary>The picture loaded last, not necessarily shown yet.</summary>
    public TextureData? Texture => texture;

    public RawImage Image => img;

    public Image Cover => cover;

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false }) return;
        instance = this;
        img ??= GetComponent<RawImage>()!;
        cover ??= Transform.Children.Select(c => c.GameObject.GetComponent<Image>()).FirstOrDefault(i => i is not null)!;
    }

    // The picture covers the whole canvas keeping its shape: a very wide or a 4:3 screen shows its middle, not a stretched copy.
    private Vector2 croppedFor;

    protected override void LateUpdate()
    {
        if (img.RectTransform.Rect.Size != croppedFor) Crop();
    }

    private void Crop()
    {
        croppedFor = img.RectTransform.Rect.Size;
        img.UvRect = img.Texture is { } shown
            ? Zarne.UI.Widgets.Fitters.CoverUv.Of(new Vector2(shown.Width, shown.Height), croppedFor)
            : new Rect(0, 0, 1, 1);
    }

    protected override void OnDestroy()
    {
        fadeTweener?.Kill();
        scaleTweener?.Kill();
        if (instance == this) instance = null;
    }

    public void InCover() => FadeCover(endAlpha);

    public void OutCover() => FadeCover(startAlpha);

    /// <summary>Loads the picture of a page background without showing it; <see cref="BGType.Default"/> clears it at once.</summary>
    public IObservable<Unit> LoadBG(BGType type) => LoadByName(GetBGName(type, homeBackground()), withReflect: false);

    /// <summary>Loads the picture of a master background row without showing it; a missing row clears it.</summary>
    public IObservable<Unit> LoadBG(int background_id) => LoadByName(MasterPicture(background_id), withReflect: false);

    /// <summary>Loads the picture of a master background row and shows it as soon as it arrives.</summary>
    public IObservable<Unit> LoadBGWithReflect(int background_id) => LoadByName(MasterPicture(background_id), withReflect: true);

    /// <summary>Shows the loaded picture, or a transparent background when none is loaded.</summary>
    public void Reflect()
    {
        if (texture is not null)
        {
            img.Color = Color.White;
            img.Texture = UITextures.Of(texture, Context);
            Crop();
        }
        else
        {
            img.Color = new Color(1, 1, 1, 0);
        }
    }

    public void ZoomIn() => Zoom(zoomScale);

    public void ZoomOut() => Zoom(1f);

    private static string MasterPicture(int background_id) => Zarne.Master.Background.Get(background_id)?.file_path ?? "";

    // Without a name there is nothing to wait for: a load of "TextureBG/" alone would never arrive.
    private IObservable<Unit> LoadByName(string name, bool withReflect)
    {
        if (string.IsNullOrEmpty(name))
        {
            texture = null;
            BackgroundEffect.Instance?.SetActive(false);
            if (withReflect) Reflect();
            return Observable.Return(Unit.Default);
        }
        BackgroundEffect.Instance?.SetActive(true);
        return LoadCore(AssetPath.ToBackground(name), withReflect);
    }

    private IObservable<Unit> LoadCore(string path, bool withReflect) =>
        ResourceLoader.LoadFromAssetBundleAsync<TextureData>(path, GameObject, autoRetry: true, askRetry: true, LoadPriority.Normal)
            .Take(1)
            .Do(loaded =>
            {
                texture = loaded;
                if (withReflect) Reflect();
            })
            .Select(_ => Unit.Default);

    private void FadeCover(float alpha)
    {
        fadeTweener?.Kill();
        fadeTweener = EngineRoot.TweensOf(Context)
            .To(() => cover.Color.A, a => cover.Color = cover.Color with { A = a }, alpha, startFadeSec)
            .SetUpdate(true);
    }

    private void Zoom(float scale)
    {
        scaleTweener?.Kill();
        scaleTweener = EngineRoot.TweensOf(Context)
            .To(() => Transform.LocalScale, s => Transform.LocalScale = s, new Vector3(scale, scale, 1f), zoomAnimSec)
            .SetUpdate(true);
    }
}
