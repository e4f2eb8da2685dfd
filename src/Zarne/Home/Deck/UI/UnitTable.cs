using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Deck.UI;

/// <summary>One place of a deck: the unit's figure and level, its dispatch mark and event badge, or the empty balloon.</summary>
public sealed class UnitTable : MonoBehaviour
{
    public static readonly Vector2 Size = new(190, 230);
    private static readonly Color MainColor = new(0.16f, 0.2f, 0.32f, 0.95f), SubColor = new(0.13f, 0.16f, 0.24f, 0.95f);

    internal GameObject background = null!, balloon = null!, infoGroup = null!, zoqing = null!, eventBoost = null!;
    internal Text txtLv = null!, txtStyle = null!, txtName = null!, txtEventBoost = null!;
    internal Transform figureParent = null!;
    internal DroppableArea dropArea = null!;
    internal ButtonEx btnOrganaize = null!;
    internal int areaId;
    internal TweenLocalPosition? balloonTween;
    /// <summary>The standing figures are drawn at this scale on their place; the tap area keeps the figure's frame.</summary>
    public const float FigureScale = 0.38f;
    private static readonly Vector2 FigureFrame = new(150, 190);
    private MenuSpineUnit? figure;
    private DraggableComponent? draggable;

    public int AreaId => areaId;
    public int UnitId { get; private set; }
    public DroppableArea DropArea => dropArea;
    public GameObject Background => background;
    public Transform FigureParent => figureParent;
    public DraggableComponent? Draggable => draggable;
    public MenuSpineUnit? Figure => figure;
    public ButtonEx BtnOrganaize => btnOrganaize;
    public GameObject Balloon => balloon;
    public TweenLocalPosition? BalloonTween => balloonTween;

    /// <summary>The empty place's bobbing balloon starts the first time the place is shown, and then runs on.</summary>
    public void PlayBalloonOnce() => balloonTween?.SetTweenOnce();
    public GameObject Zoqing => zoqing;
    public GameObject EventBoost => eventBoost;
    public Text TxtLv => txtLv;

    public IObservable<int> OnOrganaize => btnOrganaize.OnClickAsObservable().Select(_ => areaId);

    public void SetView(int unitId, int style, int weaponType, int lv, bool isZoqing, int eventPointBoostRate)
    {
        UnitId = unitId;
        if (unitId == 0)
        {
            infoGroup.SetActive(false);
            balloon.SetActive(true);
            zoqing.SetActive(false);
            eventBoost.SetActive(false);
            return;
        }
        infoGroup.SetActive(true);
        balloon.SetActive(false);
        zoqing.SetActive(isZoqing);
        txtStyle.Value = ((Style)style).GetString() + " / " + ((Zarne.Player.Models.WeaponType)weaponType).GetString();
        txtLv.Value = "Lv." + lv.ToString(CultureInfo.InvariantCulture);
        txtName.Value = DeckUnitName.Of(unitId);
        bool boosted = eventPointBoostRate != 0 && !isZoqing;
        eventBoost.SetActive(boosted);
        if (boosted) txtEventBoost.Value = string.Format(CultureInfo.InvariantCulture, WordManager.GetWord("quest_event_boost_rate"), eventPointBoostRate);
    }

    /// <summary>The unit's standing figure: created once with its drag handle, then given each new avatar; no avatar hides it.</summary>
    public DraggableComponent SetFigure(string avatarName)
    {
        if (figure is not { IsDestroyed: false })
        {
            figure = MenuSpineUnit.Create(figureParent, avatarName);
            // taps are hit against the frame's own size, so the frame is sized and the skeleton alone scaled
            figure.GameObject.RectTransform!.SizeDelta = FigureFrame;
            figure.Skeleton.Transform.LocalScale = new Vector3(FigureScale, FigureScale, 1f);
            figure.Skeleton.RectTransform.AnchoredPosition = new Vector2(0, 75);
            draggable = figure.GameObject.AddComponent<DraggableComponent>();
        }
        else
        {
            figure.SetUnit(avatarName);
        }
        bool shown = !string.IsNullOrEmpty(avatarName);
        figure.Transform.LocalScale = shown ? Vector3.One : Vector3.Zero;
        figure.GameObject.SetActive(shown);
        return draggable!;
    }

    internal static UnitTable Build(Transform parent, int index, Vector2 position)
    {
        bool main = index < 3;
        var go = new GameObject("UnitTable" + index, parent, rectTransform: true);
        go.RectTransform!.SizeDelta = Size;
        go.RectTransform.AnchoredPosition = position;
        var table = go.AddComponent<UnitTable>();
        table.areaId = index;
        // the background moves under the deck's background parent, so the place catches drops by its own area
        var hitArea = go.AddComponent<Image>();
        hitArea.Color = new Color(0, 0, 0, 0);
        table.background = ViewFactory.Panel(go.Transform, "Background", main ? MainColor : SubColor, raycast: false);
        // on the place itself, so a drop over its figure or buttons reaches it too
        table.dropArea = go.AddComponent<DroppableArea>();
        var label = ViewFactory.Label(go.Transform, "Place", 18, new Color(0.7f, 0.75f, 0.85f, 1f), Zarne.Engine.Text.TextAnchor.UpperLeft);
        label.Value = WordManager.GetWord(main ? "deck_main_label" : "deck_sub_label");

        table.balloon = new GameObject("Balloon", go.Transform, rectTransform: true);
        table.balloon.RectTransform!.Stretch();
        var plus = ViewFactory.Label(table.balloon.Transform, "Text", 22, new Color(0.6f, 0.65f, 0.75f, 1f));
        plus.Value = "＋";
        table.balloonTween = plus.GameObject.AddComponent<TweenLocalPosition>();
        table.balloonTween.isRestartWhenEnable = false;
        table.balloonTween.diff = new System.Numerics.Vector3(0, 8, 0);
        table.balloonTween.duration = 0.6f;
        table.balloonTween.easingType = Zarne.Engine.Tweening.Ease.InOutSine;

        var figureGo = new GameObject("FigureParent", go.Transform, rectTransform: true);
        // the figure (and the tap area of its frame) stands above the names and the choice button
        figureGo.RectTransform!.SizeDelta = FigureFrame;
        figureGo.RectTransform.AnchoredPosition = new Vector2(0, 15);
        table.figureParent = figureGo.Transform;

        table.infoGroup = new GameObject("Info", go.Transform, rectTransform: true);
        table.infoGroup.RectTransform!.Stretch();
        table.txtName = IconLayout.Label(table.infoGroup.Transform, "Name", 18, new Vector2(180, 24), new Vector2(0, -50));
        table.txtStyle = IconLayout.Label(table.infoGroup.Transform, "Style", 16, new Vector2(180, 22), new Vector2(0, -72));
        table.txtLv = IconLayout.Label(table.infoGroup.Transform, "Lv", 20, new Vector2(70, 24), new Vector2(58, 100));
        table.infoGroup.SetActive(false);

        table.zoqing = ViewFactory.Box(go.Transform, "Zoqing", new Vector2(120, 30), new Vector2(0, 30), new Color(0.75f, 0.2f, 0.2f, 0.9f), raycast: false);
        ViewFactory.Label(table.zoqing.Transform, "Text", 20, Color.White).Value = WordManager.GetWord("unit_zoqing");
        table.zoqing.SetActive(false);
        table.eventBoost = ViewFactory.Box(go.Transform, "EventBoost", new Vector2(150, 26), new Vector2(0, 80), new Color(0.9f, 0.6f, 0.1f, 0.95f),
            raycast: false);
        table.txtEventBoost = ViewFactory.Label(table.eventBoost.Transform, "Text", 18, Color.White);
        table.eventBoost.SetActive(false);

        var organaize = ViewFactory.Box(go.Transform, "OrganaizeButton", new Vector2(170, 32), new Vector2(0, -98), new Color(0.22f, 0.36f, 0.58f, 1f));
        ViewFactory.Label(organaize.Transform, "Text", 18, Color.White).Value = WordManager.GetWord("deck_btn_select_unit");
        table.btnOrganaize = organaize.AddComponent<ButtonEx>();
        return table;
    }
}
