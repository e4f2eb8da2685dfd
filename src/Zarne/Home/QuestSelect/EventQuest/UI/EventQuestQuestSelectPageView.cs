using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Zarne.Home.QuestSelect.UI;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>A list of a map event's quests or stories over its map, with its logo, header, standing unit and footer.</summary>
public sealed class EventQuestQuestSelectPageView : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/EventQuest/EventQuestQuestSelectPageUI";

    internal GameObject root = null!;
    internal RawImage imgEventLogo = null!;
    internal EventQuestMapBG bg = null!;
    internal GameObject goBGCover = null!;
    internal ScrollRect bgScrollRect = null!;
    internal Transform unitParent = null!;
    internal ButtonEx btnUnit = null!;
    internal QuestList questList = null!;
    internal FooterButton btnShop = null!, btnAchievement = null!, btnStory = null!;
    internal StandingUnit? standingUnit;
    internal Transform headerParent = null!;
    private EventQuestMapHeader? header;
    private Vector2 bgPosition, coveredView;

    public QuestList QuestList => questList;
    public FooterButton BtnShop => btnShop;
    public FooterButton BtnAchievement => btnAchievement;
    public FooterButton BtnStory => btnStory;
    public StandingUnit? StandingUnit => standingUnit;
    public ScrollRect BgScrollRect => bgScrollRect;
    public bool IsActive => root.ActiveSelf;
    public EventQuestMapHeader Header => header ??= EventQuestMapHeader.Create(headerParent);

    public static EventQuestQuestSelectPageView Create() => UICreator.CreatePage<EventQuestQuestSelectPageView>(TemplatePath);

    public IObservable<Unit> OnClickUnit => btnUnit.OnClickAsObservable();

    public void SetActive(bool active) => root.SetActive(active);

    public IObservable<Unit> LoadUnit(int unitId, IRandom random) => PageFigure.Load(ref standingUnit, unitParent, unitId, random);

    public IObservable<Unit> LoadBG(int mapId) => bg.SetImage(mapId);

    public void SetBGScrollPos(float x, float y)
    {
        bgPosition = new Vector2(x, y);
        coveredView = Vector2.Zero;
        CoverBG();
    }

    protected override void LateUpdate() => CoverBG();

    // The map is drawn at least as large as its view, which reaches the screen's edges, so no edge of it shows; the
    // place the map page was left at stays in view.
    private void CoverBG()
    {
        var view = ((RectTransform)bgScrollRect.Transform).Rect.Size;
        if (view == coveredView || view.X <= 0 || view.Y <= 0 || bgScrollRect.Content is not { } content) return;
        coveredView = view;
        var size = content.SizeDelta;
        float scale = MathF.Max(1f, MathF.Max(view.X / size.X, view.Y / size.Y));
        content.LocalScale = new Vector3(scale, scale, 1f);
        bgScrollRect.NormalizedPosition = bgPosition;
    }

    public IObservable<Unit> LoadLogo(int eventId) => EventTextures.LoadInto(imgEventLogo, AssetPath.ToEventLogo(eventId), sizeToTexture: true);

    public void SetActiveLogo(bool active) => imgEventLogo.GameObject.SetActive(active);

    public void SetActiveBGCover(bool active) => goBGCover.SetActive(active);

    /// <summary>Shows or hides the map behind the list; a page with no map lets the scene's backdrop show.</summary>
    public void SetActiveBG(bool active) => bgScrollRect.GameObject.SetActive(active);

    public void SetActiveMapHeader(bool active) => headerParent.GameObject.SetActive(active);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("EventQuestQuestSelectPageUI", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<EventQuestQuestSelectPageView>();
        view.root = go;
        var viewport = new GameObject("BGScroll", go.Transform, rectTransform: true);
        viewport.RectTransform!.Stretch();
        viewport.AddComponent<Image>().Color = new Color(0.04f, 0.05f, 0.09f, 1f);
        viewport.AddComponent<RectMask>();
        view.bgScrollRect = viewport.AddComponent<ScrollRect>();
        // the map behind the list only follows the map page's position; the player scrolls the list
        view.bgScrollRect.Horizontal = false;
        view.bgScrollRect.Vertical = false;
        var content = new GameObject("Content", viewport.Transform, rectTransform: true);
        content.RectTransform!.SizeDelta = EventQuestMapPageView.MapSize;
        view.bgScrollRect.Content = content.RectTransform;
        view.bg = EventQuestMapBG.Build(content.Transform);
        view.goBGCover = ViewFactory.Panel(go.Transform, "BGCover", new Color(0, 0, 0, 0.45f), raycast: false);
        // the map behind the list and its dimming reach the screen's edges; the list keeps to the area
        viewport.AddComponent<Zarne.UI.Widgets.Fitters.MatchImageWithCanvasSize>();
        view.goBGCover.AddComponent<Zarne.UI.Widgets.Fitters.MatchImageWithCanvasSize>();
        view.imgEventLogo = EventLayout.Picture<RawImage>(go.Transform, "EventLogo", new Vector2(256, 128), Vector2.Zero);
        EventLayout.TopLeft(view.imgEventLogo.GameObject.RectTransform!, new Vector2(24, -96));
        view.unitParent = QuestListLayout.UnitParent(go.Transform);
        // The event logo takes the top left corner: the figure stands right of it, between the logo and the list.
        view.unitParent.GameObject.RectTransform!.AnchoredPosition = new Vector2(370, 0);
        view.unitParent.GameObject.RectTransform.SizeDelta = new Vector2(200, 620);
        view.btnUnit = QuestListLayout.UnitButton(view.unitParent);
        view.questList = QuestListLayout.QuestList(go.Transform);
        var list = view.questList.GameObject.RectTransform!;
        list.SizeDelta = new Vector2(QuestButtonLayout.Width, -320);
        list.AnchoredPosition = new Vector2(-40, -50);
        var headerParent = new GameObject("HeaderParent", go.Transform, rectTransform: true);
        var hrt = headerParent.RectTransform!;
        hrt.AnchorMin = hrt.AnchorMax = new Vector2(1, 1);
        hrt.Pivot = new Vector2(1, 1);
        hrt.SizeDelta = new Vector2(560, 110);
        hrt.AnchoredPosition = new Vector2(-20, -96);
        view.headerParent = headerParent.Transform;
        view.btnStory = FooterButton.Build(go.Transform, "StoryButton", "event_btn_story", new Vector2(-100, 16), EventLayout.ButtonColor);
        view.btnAchievement = FooterButton.Build(go.Transform, "AchievementButton", "event_btn_achievement", new Vector2(100, 16), EventLayout.ButtonColor);
        view.btnShop = FooterButton.Build(go.Transform, "ShopButton", "event_btn_shop", new Vector2(300, 16), EventLayout.ButtonColor);
        return go;
    }
}
