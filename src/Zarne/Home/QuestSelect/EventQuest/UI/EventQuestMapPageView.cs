/*
 * Builds the event map page and gives its widgets to the code that drives it. BuildTemplate
 * assembles the whole tree and fills the fields, leaving the pannable map to BuildMap; Create asks
 * UICreator for a page by path. Children are added from back to front, so the order of the build
 * steps decides what covers what. LoadLogo, LoadBG and LoadMapEffect then bring in the pictures of
 * one event, and the header is made when it is first read.
 */
using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>The event map page: the map with its places, the logo, the header of points, the footer and the place window.</summary>
public sealed partial class EventQuestMapPageView : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/EventQuest/EventQuestMapPageUI";
    /// <summary>
    /// Twice 800 by twice 450, the built size of the background pieces that lie two by two, so they
    /// fill the content exactly until their textures resize them.
    /// </summary>
    public static readonly Vector2 MapSize = new(1600, 900);

    internal GameObject root = null!;
    internal RawImage imgEventLogo = null!;
    internal Transform mapEffectParent = null!;
    internal EventQuestMapBG bg = null!;
    internal FooterButton btnShop = null!, btnAchievement = null!, btnStory = null!;
    internal ButtonEx btnRanking = null!;
    internal GameObject rankingArea = null!;
    internal Text txtRank = null!;
    internal EventQuestMap map = null!;
    internal PlaceDetailWindow placeDetailWindow = null!;
    internal GameObject effectCover = null!;
    internal EventTitleEffect titleEffect = null!;
    internal Transform headerParent = null!;
    private EventQuestMapHeader? header;

    public EventQuestMap Map => map;
    public PlaceDetailWindow PlaceDetailWindow => placeDetailWindow;
    public FooterButton BtnShop => btnShop;
    public FooterButton BtnAchievement => btnAchievement;
    public FooterButton BtnStory => btnStory;
    public ButtonEx BtnRanking => btnRanking;
    public GameObject RankingArea => rankingArea;
    public Text TxtRank => txtRank;
    public GameObject EffectCover => effectCover;
    public EventTitleEffect TitleEffect => titleEffect;
    public bool IsActive => root.ActiveSelf;

    /// <summary>
    /// The first read creates the header under headerParent, and later reads return the same one.
    /// Reading it is therefore enough to make it appear, and headerParent must already be set.
    /// </summary>
    public EventQuestMapHeader Header => header ??= EventQuestMapHeader.Create(headerParent);

    public static EventQuestMapPageView Create() => UICreator.CreatePage<EventQuestMapPageView>(TemplatePath);

    public IObservable<Unit> OnClickBtnRanking => btnRanking.OnClickAsObservable();

    /// <summary>
    /// Touches the button alone: rankingArea is a sibling, not a child, and has to be switched
    /// separately.
    /// </summary>
    public void SetRankingBtnActive(bool active) => btnRanking.GameObject.SetActive(active);

    public void SetActive(bool active) => root.SetActive(active);

    /// <summary>
    /// The loaded texture sets the size, replacing the 256 by 128 of the build.
    /// </summary>
    public IObservable<Unit> LoadLogo(int eventId) => EventTextures.LoadInto(imgEventLogo, AssetPath.ToEventLogo(eventId), sizeToTexture: true);

    public IObservable<Unit> LoadBG(int mapId) => bg.SetImage(mapId);

    /// <summary>
    /// The caller passes the rank alone; the words around it come from the word's format.
    /// </summary>
    public void SetRank(string text) => txtRank.Value = WordManager.GetWordFormat("event_ranking_rank_unit", text);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("EventQuestMapPageUI", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<EventQuestMapPageView>();
        view.root = go;
        // Comes first so that everything after it draws over the map. The background lies deep
        // inside the map's content, so BuildMap hands it back through the out parameter.
        view.map = BuildMap(go.Transform, out view.bg);
        // Placed between the map and the widgets, so an effect covers the places but not the logo
        // or the buttons. It hangs on the page, not on the map's content, so it does not move when
        // the map is panned or zoomed.
        var effectParent = new GameObject("MapEffect", go.Transform, rectTransform: true);
        effectParent.RectTransform!.Stretch();
        view.mapEffectParent = effectParent.Transform;
        view.imgEventLogo = EventLayout.Picture<RawImage>(go.Transform, "EventLogo", new Vector2(256, 128), Vector2.Zero);
        EventLayout.TopLeft(view.imgEventLogo.GameObject.RectTransform!, new Vector2(24, -96));
        var headerParent = new GameObject("HeaderParent", go.Transform, rectTransform: true);
        var hrt = headerParent.RectTransform!;
        // Anchor and pivot both sit at the top right corner, so the offset puts the right edge 20
        // units in and the top edge 96 down. The size matches that of the header's own template.
        hrt.AnchorMin = hrt.AnchorMax = new Vector2(1, 1);
        hrt.Pivot = new Vector2(1, 1);
        hrt.SizeDelta = new Vector2(560, 110);
        hrt.AnchoredPosition = new Vector2(-20, -96);
        view.headerParent = headerParent.Transform;
        view.btnStory = FooterButton.Build(go.Transform, "StoryButton", "event_btn_story", new Vector2(-300, 16), EventLayout.ButtonColor);
        view.btnAchievement = FooterButton.Build(go.Transform, "AchievementButton", "event_btn_achievement", new Vector2(-100, 16), EventLayout.ButtonColor);
        view.btnShop = FooterButton.Build(go.Transform, "ShopButton", "event_btn_shop", new Vector2(100, 16), EventLayout.ButtonColor);
        var ranking = EventLayout.Button(go.Transform, "RankingButton", WordManager.GetWord("event_btn_ranking"), new Vector2(180, 64), new Vector2(300, 16),
            EventLayout.AccentColor);
        var rrt = ranking.RectTransform!;
        // Measured from the middle of the page's lower edge, the button reaches from 16 up to 80.
        // The ranking area, anchored the same way, starts at 88 and so sits 8 units above it.
        rrt.AnchorMin = rrt.AnchorMax = new Vector2(0.5f, 0);
        rrt.Pivot = new Vector2(0.5f, 0);
        view.btnRanking = ranking.GetComponent<ButtonEx>()!;
        view.rankingArea = ViewFactory.Box(go.Transform, "RankingArea", new Vector2(180, 44), new Vector2(300, 88), EventLayout.PanelColor, raycast: false);
        var art = view.rankingArea.RectTransform!;
        art.AnchorMin = art.AnchorMax = new Vector2(0.5f, 0);
        art.Pivot = new Vector2(0.5f, 0);
        view.txtRank = ViewFactory.Label(view.rankingArea.Transform, "Rank", 26, Color.White);
        // Added after the map and the footer, so the window opens over them.
        view.placeDetailWindow = PlaceDetailWindow.Build(go.Transform);
        view.effectCover = ViewFactory.Panel(go.Transform, "EffectCover", new Color(0, 0, 0, 0.5f));
        // The map reaches the screen's edges, so the cover must as well, or undimmed strips of map
        // would show beside it.
        Zarne.UI.Widgets.Fitters.ScreenEdgeFill.On(view.effectCover, horizontal: true, vertical: true);
        view.effectCover.SetActive(false);
        // The last child, so the title draws over the cover. Both start hidden.
        var title = new GameObject("TitleEffect", go.Transform, rectTransform: true);
        title.RectTransform!.Stretch();
        view.titleEffect = title.AddComponent<EventTitleEffect>();
        view.titleEffect.root = title;
        view.titleEffect.imgTitle = EventLayout.Picture<RawImage>(title.Transform, "Title", new Vector2(512, 160), Vector2.Zero);
        title.SetActive(false);
        return go;
    }

    /// <summary>
    /// The viewport stays in place and clips; its child, the content, is what panning and zooming
    /// move. Background, unit and places all hang on the content, so they move together.
    /// </summary>
    private static EventQuestMap BuildMap(Transform parent, out EventQuestMapBG bg)
    {
        var viewport = new GameObject("Map", parent, rectTransform: true);
        viewport.RectTransform!.Stretch();
        viewport.AddComponent<Image>().Color = new Color(0.04f, 0.05f, 0.09f, 1f);
        viewport.AddComponent<RectMask>();
        // The map shows to the screen's edges; the page's buttons and panels keep to the layout's area.
        Zarne.UI.Widgets.Fitters.ScreenEdgeFill.On(viewport, horizontal: true, vertical: true);
        var content = new GameObject("Content", viewport.Transform, rectTransform: true);
        var crt = content.RectTransform!;
        // EventQuestMap.FocusTarget measures points from the content's centre, so another anchor
        // or pivot would make the map focus beside the place.
        crt.AnchorMin = crt.AnchorMax = crt.Pivot = new Vector2(0.5f, 0.5f);
        crt.SizeDelta = MapSize;
        content.AddComponent<Image>().Color = Color.Clear; // catches the drags between the places
        var panZoom = viewport.AddComponent<EventQuestMapTouchHandler>();
        panZoom.content = crt;
        bg = EventQuestMapBG.Build(content.Transform);
        // the unit stands behind the places, so their names and balloons stay readable
        var unitParent = new GameObject("UnitParent", content.Transform, rectTransform: true);
        unitParent.RectTransform!.SizeDelta = new Vector2(120, 120);
        // Halves what stands below it: the 250 units that EventQuestMap.SetUnit moves the figure
        // aside come to 125 on the map.
        unitParent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        // and takes no taps: one on it is for the place it stands on, or a drag of the map
        unitParent.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var objects = new GameObject("Objects", content.Transform, rectTransform: true);
        objects.RectTransform!.SizeDelta = Vector2.Zero;
        // Shares the viewport object with the touch handler, and comes last because it needs the
        // handler and both parents.
        var map = viewport.AddComponent<EventQuestMap>();
        map.objectParent = objects.Transform;
        map.unitParent = unitParent.Transform;
        map.panZoom = panZoom;
        return map;
    }
}
