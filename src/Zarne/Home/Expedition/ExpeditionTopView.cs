/*
 * Keeps a growing row of slot cards and offers their button taps as four streams of slot numbers.
 * SetView creates cards as the model needs them and reuses them afterwards, hiding those beyond
 * the current count. The tap streams follow the card collection, so a subscriber also hears cards
 * added after it subscribed.
 */
using System.Collections.ObjectModel;
using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Expedition;

/// <summary>The expedition top: one card per slot and the day's count against its maximum.</summary>
public sealed class ExpeditionTopView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/Expedition/ExpeditionTopView";
    public const string NoDataWarning = "dataがNullかCountが0";

    internal Transform contentParent = null!;
    internal Text txtAvailableCount = null!;
    internal SubscriptionTerm subscriptionTermUI = null!;
    /// <summary>
    /// Observable because Cards listens for additions. Cards are added and hidden but never taken
    /// out, so a position keeps its card for the life of the view.
    /// </summary>
    private readonly ObservableCollection<ZoqContent> contents = new();

    public IReadOnlyList<ZoqContent> Contents => contents;
    public Text TxtAvailableCount => txtAvailableCount;
    public SubscriptionTerm SubscriptionTermUI => subscriptionTermUI;

    public IObservable<int> OnSelect => Cards(c => c.OnSelect);
    public IObservable<int> OnStop => Cards(c => c.OnStop);
    public IObservable<int> OnClear => Cards(c => c.OnClear);
    public IObservable<int> OnForceClear => Cards(c => c.OnForceClear);

    public static ExpeditionTopView Create() => UICreator.CreatePage<ExpeditionTopView>(TemplatePath);

    /// <summary>
    /// Hides the whole row first and then shows one card per slot, so a shorter list leaves no
    /// stale card visible. An empty list logs a warning and shows none, while the day's count is
    /// still written.
    /// </summary>
    public void SetView(ExpeditionModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        foreach (var card in contents) card.GameObject.SetActive(false);
        if (model.ZoqPlayingList.Count == 0) Zarne.Engine.Log.Warning(NoDataWarning);
        for (var i = 0; i < model.ZoqPlayingList.Count; i++)
        {
            if (i >= contents.Count)
            {
                var card = ZoqContent.Build(contentParent);
                // Puts the second card in the middle: with a width of 390 and a gap of 20, the
                // first three stand at -410, 0 and 410.
                card.GameObject.RectTransform!.AnchoredPosition = new Vector2((i - 1) * (ZoqContent.Width + 20), 0);
                contents.Add(card);
            }
            contents[i].GameObject.SetActive(true);
        }
        // The pair "current/maximum" is put together first and goes into the localised text as a
        // single argument.
        txtAvailableCount.Value = WordManager.GetWordFormat("expedition_count",
            string.Format(CultureInfo.InvariantCulture, "{0}/{1}", model.CurrentCount.ToString(CultureInfo.InvariantCulture).ToWaterMelon(), model.MaxCount));
    }

    // Rebuilt whenever the number of cards changes.
    private IObservable<int> Cards(Func<ZoqContent, IObservable<int>> stream) =>
        Observable.FromEventPattern<System.Collections.Specialized.NotifyCollectionChangedEventHandler,
            System.Collections.Specialized.NotifyCollectionChangedEventArgs>(
                h => contents.CollectionChanged += h, h => contents.CollectionChanged -= h)
            .Select(_ => System.Reactive.Unit.Default).StartWith(System.Reactive.Unit.Default)
            .Select(_ => contents.ToArray().Select(stream).Merge())
            .Switch()
            .Publish().RefCount();

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("ExpeditionTopView", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<ExpeditionTopView>();
        view.txtAvailableCount = ViewFactory.Label(go.Transform, "AvailableCount", 26, Color.White, TextAnchor.MiddleLeft);
        view.txtAvailableCount.SupportRichText = true;
        view.txtAvailableCount.RectTransform.AnchorMin = view.txtAvailableCount.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        view.txtAvailableCount.RectTransform.SizeDelta = new Vector2(600, 44);
        view.txtAvailableCount.RectTransform.AnchoredPosition = new Vector2(-300, 262);
        view.subscriptionTermUI = SubscriptionTerm.Build(go.Transform, new Vector2(300, 262));
        var parent = new GameObject("ContentParent", go.Transform, rectTransform: true);
        // Wide enough for three cards: 3 * 390 plus two gaps of 20 is 1210.
        parent.RectTransform!.SizeDelta = new Vector2(1240, ZoqContent.Height);
        parent.RectTransform.AnchoredPosition = new Vector2(0, -40);
        view.contentParent = parent.Transform;
        return go;
    }
}
