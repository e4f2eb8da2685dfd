/*
 * Shows the offers as a scrolling column of reused rows, with the day's count and the reload
 * countdown above it. SetView passes the model's list to SetContents, which grows the row pool
 * when needed, fills and places the rows and hides the rest. OnStart joins the start events of the
 * pooled rows and follows the pool as it grows. The page fills the view before calling Show, which
 * then scrolls to the top. BuildTemplate creates the widgets that these methods write to.
 */
using System.Collections.ObjectModel;
using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Expedition;

/// <summary>The offer page: the offers in a scrolling column, the day's count and the time to the daily refresh.</summary>
public sealed class ExpeditionSelectView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/Expedition/ExpeditionSelectView";

    internal RectTransform contentParent = null!;
    internal ScrollRect scrollview = null!;
    private static readonly Color TimerPlateColor = new(0.05f, 0.07f, 0.12f, 0.85f);
    internal Text txtReloadTimer = null!, txtAvailableCount = null!;
    internal SubscriptionTerm subscriptionTermUI = null!;
    internal GameObject goNoData = null!;
    /// <summary>
    /// Rows are added and never removed; the collection is observable so that OnStart hears of new
    /// ones.
    /// </summary>
    private readonly ObservableCollection<OfferContent> contents = new();

    public IReadOnlyList<OfferContent> Contents => contents;
    /// <summary>
    /// Look up offers here and not in Contents: a hidden row still carries the offer it last
    /// showed.
    /// </summary>
    public IEnumerable<OfferContent> Shown => contents.Where(c => c.GameObject.ActiveSelf);
    public Text TxtReloadTimer => txtReloadTimer;
    public SubscriptionTerm SubscriptionTermUI => subscriptionTermUI;
    public GameObject NoData => goNoData;

    /// <summary>
    /// Each change of the pool takes a snapshot of the rows and merges their start events, and
    /// Switch drops the merge made before. Without it, a page subscribed with three rows would miss
    /// the fourth. StartWith covers rows that exist before anyone subscribes, and Publish with
    /// RefCount lets subscribers share one chain.
    /// </summary>
    public IObservable<(int ZoqId, int UserZoqId)> OnStart =>
        Observable.FromEventPattern<System.Collections.Specialized.NotifyCollectionChangedEventHandler,
            System.Collections.Specialized.NotifyCollectionChangedEventArgs>(
                h => contents.CollectionChanged += h, h => contents.CollectionChanged -= h)
            .Select(_ => System.Reactive.Unit.Default).StartWith(System.Reactive.Unit.Default)
            .Select(_ => contents.ToArray().Select(c => c.OnStart).Merge())
            .Switch()
            .Publish().RefCount();

    public static ExpeditionSelectView Create() => UICreator.CreatePage<ExpeditionSelectView>(TemplatePath);

    public override void Show()
    {
        base.Show();
        // 1 is the top of the list; a reused view would otherwise keep the position it was left
        // at.
        scrollview.VerticalNormalizedPosition = 1f;
    }

    public void SetView(ExpeditionModel model)
    {
        SetContents(model.DisplayList);
        txtAvailableCount.Value = WordManager.GetWordFormat("expedition_count",
            string.Format(CultureInfo.InvariantCulture, "{0}/{1}", model.CurrentCount.ToString(CultureInfo.InvariantCulture).ToWaterMelon(), model.MaxCount));
    }

    public void SetContents(IReadOnlyList<UserZoqModel> offers)
    {
        // Hides all rows first, so a shorter list leaves none behind: after five offers, a list of
        // three turns only the first three on again.
        foreach (var row in contents) row.GameObject.SetActive(false);
        goNoData.SetActive(offers.Count == 0);
        if (offers.Count == 0)
        {
            Zarne.Engine.Log.Warning(ExpeditionTopView.NoDataWarning);
            return;
        }
        for (var i = 0; i < offers.Count; i++)
        {
            // The index rises by one, so at most one row is missing at each step and the next line
            // always finds its row.
            if (i >= contents.Count) contents.Add(OfferContent.Build(contentParent.Transform));
            var row = contents[i];
            row.GameObject.SetActive(true);
            row.SetView(offers[i]);
            var rt = row.GameObject.RectTransform!;
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
            rt.Pivot = new Vector2(0.5f, 1f);
            // Rows hang from the top edge and go down by one row height each: the first at 0, the
            // third at -2 heights.
            rt.AnchoredPosition = new Vector2(0, -i * OfferContent.Height);
        }
        // The content is as tall as its rows, which sets how far the list can scroll. X is kept
        // because the content is stretched sideways, where it means a difference from the parent's
        // width.
        contentParent.SizeDelta = new Vector2(contentParent.SizeDelta.X, offers.Count * OfferContent.Height);
    }

    /// <summary>The last second and the end both read 00:00:00.</summary>
    public void SetTimer(int seconds) =>
        txtReloadTimer.Value = WordManager.GetWordFormat("expedition_reload_timer", ExpeditionUtility.ConvertTime(seconds > 0 ? seconds - 1 : 0));

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("ExpeditionSelectView", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<ExpeditionSelectView>();
        // The day's count stands on a plate too: the harbour's red crane beam runs behind it on a very wide screen.
        var countPlate = ViewFactory.Box(go.Transform, "AvailableCountPlate", new Vector2(240, 40), new Vector2(-440, -100), TimerPlateColor, raycast: false);
        // Anchor and pivot share the top centre, so the position is counted from the middle of the
        // screen's top edge; this plate, 240 wide at -440, runs from -560 to -320.
        countPlate.RectTransform!.AnchorMin = countPlate.RectTransform.AnchorMax = countPlate.RectTransform.Pivot = new Vector2(0.5f, 1f);
        view.txtAvailableCount = ExpeditionContent.Label(go.Transform, "AvailableCount", 24, new Vector2(500, 40), new Vector2(-300, -100), Color.White,
            TextAnchor.MiddleLeft);
        view.txtAvailableCount.SupportRichText = true;
        // The countdown stands on a dark plate of its own: the night sky behind it has a pale moon just there.
        var plate = ViewFactory.Box(go.Transform, "ReloadTimerPlate", new Vector2(290, 40), new Vector2(305, -100), TimerPlateColor, raycast: false);
        plate.RectTransform!.AnchorMin = plate.RectTransform.AnchorMax = plate.RectTransform.Pivot = new Vector2(0.5f, 1f);
        // A child of the plate, unlike the count's label, so moving the plate moves the countdown
        // with it.
        view.txtReloadTimer = ViewFactory.Label(plate.Transform, "ReloadTimer", 24, Color.White);
        view.subscriptionTermUI = SubscriptionTerm.Build(go.Transform, new Vector2(0, 210));
        var area = new GameObject("ListArea", go.Transform, rectTransform: true);
        var rt = area.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        // The visible window of the list: 520 high and 20 wider than a row, which leaves 10 on
        // each side.
        rt.SizeDelta = new Vector2(OfferContent.Width + 20, 520);
        rt.AnchoredPosition = new Vector2(-60, -70);
        // Cuts off the rows that reach beyond the list area while scrolling.
        area.AddComponent<RectMask>();
        var content = new GameObject("Content", area.Transform, rectTransform: true);
        // Stretched across the area and pinned to its top edge, so that added height grows
        // downwards and the first row stays at the top.
        content.RectTransform!.AnchorMin = new Vector2(0, 1);
        content.RectTransform.AnchorMax = new Vector2(1, 1);
        content.RectTransform.Pivot = new Vector2(0.5f, 1);
        view.scrollview = area.AddComponent<ScrollRect>();
        view.scrollview.Content = content.RectTransform;
        view.scrollview.Horizontal = false;
        view.scrollview.MovementType = MovementType.Clamped;
        view.contentParent = content.RectTransform;
        view.goNoData = ExpeditionContent.Label(go.Transform, "NoData", 26, new Vector2(600, 50), new Vector2(0, -360), new Color(0.75f, 0.78f, 0.85f, 1f),
            TextAnchor.MiddleCenter).GameObject;
        view.goNoData.GetComponent<Text>()!.Value = WordManager.GetWord("expedition_no_offer");
        // Hidden until SetContents receives an empty list.
        view.goNoData.SetActive(false);
        return go;
    }
}
