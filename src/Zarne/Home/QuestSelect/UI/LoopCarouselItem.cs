using System.Numerics;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.Tweening;
using Zarne.Engine.Tweening.Shortcuts;
using Zarne.Engine.UI;
using Zarne.UI;

namespace Zarne.Home.QuestSelect.UI;

/// <summary>One card of a <see cref="LoopCarousel{TRow, TItem}"/>: its row, its tap, its scale and its grey look.</summary>
public abstract class LoopCarouselItem<TRow> : MonoBehaviour where TRow : class
{
    internal Transform scaleParent = null!;
    internal ButtonEx btn = null!;
    public float scaleTimeSec = 0.1f;
    public Ease scaleEase = Ease.InCubic;
    public Color grayoutColor = new(0.5f, 0.5f, 0.5f, 1f);
    private Tween? tweener;
    internal ObservableRenderEvent[] renderEvents = [];
    private readonly BehaviorSubject<TRow?> onSetData = new(null);
    private bool seen;

    public TRow? DTO { get; private set; }

    /// <summary>Whether the card has been drawn with a row once; only then does it load its picture.</summary>
    public bool IsSeen => seen;
    public ButtonEx Button => btn;
    public float Scale => scaleParent.LocalScale.X;

    /// <summary>Each tap with the card's row and the card itself, so two copies of one row differ.</summary>
    public IObservable<(TRow? Row, LoopCarouselItem<TRow> Item)> OnClick => btn.OnClickAsObservable().Select(_ => (DTO, this));

    public void SetData(TRow row)
    {
        DTO = row;
        OnSetData(row);
        onSetData.OnNext(row);
    }

    protected abstract void OnSetData(TRow row);

    /// <summary>The card is drawn with its row, the first time or with a new row.</summary>
    protected abstract void OnShown(TRow row);

    protected override void Awake()
    {
        // Each row waits for the next draw of the card's markers: cards the list never shows load nothing.
        // A newer row replaces one still waiting, and draws without a row are not kept for later.
        var rendered = renderEvents.Select(e => e.OnRender).Merge();
        onSetData.OfType<TRow>()
            .Select(row => rendered.Take(1).Select(_ => row))
            .Switch()
            .Subscribe(row =>
            {
                seen = true;
                OnShown(row);
            })
            .AddTo(GameObject);
    }

    public abstract void SetGrayout(bool grayout);

    public void SetScale(float scale)
    {
        tweener?.Kill();
        // z stays 1: a flat scale would leave the card without an inverse for its taps
        tweener = scaleParent.DOScale(new Vector3(scale, scale, 1f), scaleTimeSec).SetEase(scaleEase);
    }

    /// <summary>
    /// Loads a card's picture and hands it on while <paramref name="isCurrent"/> still holds. A picture the content
    /// index does not list leaves the card plain rather than stopping the page with a load error.
    /// </summary>
    protected void LoadPicture(string path, Func<bool> isCurrent, Action<Zarne.Engine.Rendering.Texture?> show)
    {
        if (!AssetBundleManagerEx.IsExist(path))
        {
            Log.Warning("no picture " + path);
            return;
        }
        ResourceLoader.LoadFromAssetBundleAsync<TextureData>(path, GameObject,
                autoRetry: false, askRetry: false, LoadPriority.Normal)
            .Subscribe(data =>
            {
                if (data is null || IsDestroyed || !isCurrent()) return;
                show(UITextures.Of(data, Context));
            })
            .AddTo(GameObject);
    }

    /// <summary>The card, its scaled panel of <paramref name="size"/> and its button; the caller adds the picture.</summary>
    protected static T BuildCard<T>(Transform parent, string name, Vector2 size, Color panelColor, out GameObject scale)
        where T : LoopCarouselItem<TRow>, new()
    {
        var go = new GameObject(name, parent, rectTransform: true);
        var card = go.AddComponent<T>();
        scale = new GameObject("ScaleParent", go.Transform, rectTransform: true);
        scale.RectTransform!.SizeDelta = size;
        card.scaleParent = scale.Transform;
        scale.AddComponent<Image>().Color = panelColor;
        card.btn = scale.AddComponent<ButtonEx>();
        var marker = scale.AddComponent<ObservableRenderEvent>();
        marker.targetCameraName = UiSystem.CameraName;
        card.renderEvents = [marker];
        return card;
    }

    protected override void OnDestroy()
    {
        tweener?.Kill();
        tweener = null;
    }
}
