/*
 * Builds one 1000 by 560 page of the popup: card, figure holder and story button on the left, name
 * plate, voice actor, tabs and tab contents on the right. BuildTab makes each tab button with its
 * on and off panels. Fixed texts are set here, while everything that depends on a unit waits for
 * the element's SetData. The status and skill parents share one place, and SetTab decides which is
 * visible.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Home.Units;

namespace Zarne.UI.Popups;

public partial class UnitDetailPopupElement
{
    private static readonly Color TabOnColor = PopupLayout.PositiveColor;
    private static readonly Color TabOffColor = PopupLayout.NegativeColor;

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = IconLayout.Root(context, "UnitDetailPopupElement", new Vector2(1000, 560));
        var element = go.AddComponent<UnitDetailPopupElement>();
        var card = IconLayout.Raw(go.Transform, "UnitCard");
        card.RectTransform.AnchorMin = card.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        card.RectTransform.SizeDelta = new Vector2(300, 460);
        // The left column is centred at -330, so the 300 wide card spans -480 to -180. The 460
        // wide contents centred at 170 span -60 to 400 and stay clear of it.
        card.RectTransform.AnchoredPosition = new Vector2(-330, 0);
        element.unitCard = card.GameObject.AddComponent<UnitCard>();
        // An empty holder: SetData creates the unit's figure under it, and switching the holder
        // off hides the figure without destroying it.
        var spine = new GameObject("SpineParent", go.Transform, rectTransform: true);
        spine.RectTransform!.SizeDelta = new Vector2(300, 400);
        spine.RectTransform.AnchoredPosition = new Vector2(-330, -40);
        element.spineParent = spine.Transform;

        element.namePlate = NamePlateContentUI.Build(go.Transform, new Vector2(170, 220));
        element.txtCV = IconLayout.Label(go.Transform, "CV", 20, new Vector2(440, 28), new Vector2(170, 164), TextAnchor.MiddleLeft);
        // Tabs 200 wide centred at 60 and 280 span -40 to 160 and 180 to 380, which leaves a gap
        // of 20.
        element.tabStatus = BuildTab(go.Transform, "TabStatus", new Vector2(60, 120), WordManager.GetWord("tab_status"));
        element.tabSkill = BuildTab(go.Transform, "TabSkill", new Vector2(280, 120), WordManager.GetWord("tab_skill"));

        element.statusParent = new GameObject("StatusParent", go.Transform, rectTransform: true);
        element.statusParent.RectTransform!.SizeDelta = new Vector2(460, 300);
        element.statusParent.RectTransform.AnchoredPosition = new Vector2(170, -60);
        element.statusContent = StatusContentUI.Build(element.statusParent.Transform, "Status", new Vector2(0, 40));
        // Kept as a game object because SetData only shows or hides it; its text does not change
        // with the unit.
        element.txtMaxParameter = IconLayout.Label(element.statusParent.Transform, "MaxParameter", 22, new Vector2(300, 30), new Vector2(0, 120)).GameObject;
        element.txtMaxParameter.GetComponent<Zarne.Engine.UI.Text>()!.Value = WordManager.GetWord("unit_max_parameter");

        element.skillParent = new GameObject("SkillParent", go.Transform, rectTransform: true);
        element.skillParent.RectTransform!.SizeDelta = new Vector2(460, 300);
        element.skillParent.RectTransform.AnchoredPosition = new Vector2(170, -60);
        element.skillContent = DetailSkillView.Build(element.skillParent.Transform, Vector2.Zero, new Vector2(460, 280));
        // Starts hidden, so the skills do not lie over the stats before the first SetTab.
        element.skillParent.SetActive(false);

        // Built visible; SetData hides it for a unit without a scenario.
        element.btnADV = DetailLayout.Button(go.Transform, "ADVButton", new Vector2(220, 56), new Vector2(-330, -250), PopupLayout.PositiveColor,
            WordManager.GetWord("btn_play_story"), out _);
        return go;
    }

    private static Tab BuildTab(Transform parent, string name, Vector2 position, string label)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(200, 50);
        go.RectTransform.AnchoredPosition = position;
        // The On and Off panels take no raycasts, so this image with alpha 0 gives the button its
        // tap area.
        go.AddComponent<Image>().Color = new Color(1, 1, 1, 0);
        var on = ViewFactory.Panel(go.Transform, "On", TabOnColor, raycast: false);
        var off = ViewFactory.Panel(go.Transform, "Off", TabOffColor, raycast: false);
        ViewFactory.Label(go.Transform, "Text", 22, Color.White).Value = label;
        var tab = new Tab { btn = go.AddComponent<ButtonEx>(), switchComponent = go.AddComponent<SwitchComponent>() };
        // The switch has to know its two panels before Tab.Switch can draw the tab on or off.
        tab.switchComponent.SetNodes(on, off);
        return tab;
    }
}
