/*
 * Builds the side menu's object tree in code and wires it into the view's fields. Create lays out
 * the cover, the panel and the two corner tabs, using MenuButton for each panel row, Tab for the
 * tabs and Lock for the event button's second label. Once the fields are filled it calls the
 * view's own setters to reach the starting look: folded, not on the home page, campaign and
 * expedition hidden. Those setters use the animator, the panel and the buttons, so they have to
 * stay after the building steps.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Player;

namespace Zarne.Home;

public sealed partial class AccordionMenuView
{
    /// <summary>
    /// The distance from one row to the next; the button itself is 6 less, 40 high.
    /// </summary>
    public const float ButtonHeight = 46f;
    public const float PanelTop = 160f;
    public static readonly Color PanelColor = new(0.06f, 0.08f, 0.13f, 0.94f);
    public static readonly Color ButtonColor = new(0.17f, 0.22f, 0.34f, 1f);
    public static readonly Color CoverColor = new(0f, 0f, 0f, 0.15f);
    public static readonly Color BadgeColor = new(0.86f, 0.16f, 0.2f, 1f);

    /// <summary>Builds the menu under <paramref name="parent"/>: cover, panel with its buttons top down, and the two tabs; folded.</summary>
    public static AccordionMenuView Create(Transform parent, LocalUser user)
    {
        using var _ = parent.Context.BeginConstruction();
        var go = new GameObject("AccordionMenuView", parent, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<AccordionMenuView>();
        view.root = go;
        view.animator = go.AddComponent<Zarne.Engine.Animation.Components.AnimatorComponent>();
        // Flags are lost when the object is disabled, which is why the view's SetActive saves Home
        // before hiding and sets it again on showing.
        view.animator.KeepStateOnDisable = false;
        view.animator.Controller = AccordionMenuGraph.Create();

        var cover = ViewFactory.Panel(go.Transform, "Cover", CoverColor);
        view.btnCover = cover.AddComponent<ButtonEx>();
        Zarne.UI.Widgets.Fitters.ScreenEdgeFill.On(cover, horizontal: true, vertical: true);

        var panel = new GameObject("Panel", go.Transform, rectTransform: true);
        view.panel = panel.RectTransform!;
        // Anchor and pivot both sit on the right edge, so an anchored X of 0 is fully open and X
        // equal to panelWidth is just outside. The view's Share computes the fold from exactly
        // this.
        view.panel.AnchorMin = new Vector2(1, 0);
        view.panel.AnchorMax = new Vector2(1, 1);
        view.panel.Pivot = new Vector2(1, 0.5f);
        // The height is the parent's minus 160, and the shift of -80 below puts that whole gap at
        // the top. In a parent 720 high the panel is 560 high and reaches the bottom edge.
        view.panel.SizeDelta = new Vector2(view.panelWidth, -PanelTop);
        view.panel.AnchoredPosition = new Vector2(0, -PanelTop / 2);
        panel.AddComponent<Image>().Color = PanelColor;

        // Counts rows from the top as buttons are added, so the order of the calls below is the
        // order on screen.
        int row = 0;
        AccordionMenuButton Row(string name, string word, bool badge = false) => MenuButton(panel.Transform, name, word, row++, badge);
        view.btnHome = Row("Home", "menu_btn_home");
        // Steps back so that Option lands on Home's row 0. The two can share it because
        // SetHomeView and SetWithoutHomeView show one and hide the other; Unit then follows in row
        // 1.
        row--;
        view.btnOption = Row("Option", "menu_btn_option", badge: true);
        view.btnUnit = Row("Unit", "menu_btn_unit");
        view.btnTeamOrganaization = Row("TeamOrganaization", "menu_btn_team").btn;
        view.btnGacha = Row("Gacha", "menu_btn_gacha");
        // Low enough in the panel that the guidance arrow above it stays clear of the header.
        view.btnQuest = Row("Quest", "menu_btn_quest").btn;
        view.btnEventTop = Row("EventTop", "menu_btn_event").btn;
        // Found by the name MenuButton gives its label, so renaming it there breaks this lookup.
        // This label and the locked one lie on the same button, and SetUnlockEvent shows one of
        // them.
        view.objEventUnLock = view.btnEventTop.Transform.Find("Label")!.GameObject;
        view.objEventLock = Lock(view.btnEventTop.Transform);
        view.btnShop = Row("Shop", "menu_btn_shop", badge: true);
        view.btnAchievement = Row("Achievement", "menu_btn_achievement", badge: true);
        view.btnFacility = Row("Facility", "menu_btn_facility").btn;
        // Expedition and Campaign come last since they can be hidden: rows are fixed, and a hidden
        // button leaves its place empty.
        view.btnExpedition = Row("Expedition", "menu_btn_expedition").btn;
        view.btnCampaign = Row("Campaign", "menu_btn_campaign").btn;

        view.btnOpen = Tab(go.Transform, "OpenButton", "menu_btn_open");
        view.btnClose = Tab(go.Transform, "CloseButton", "menu_btn_close");
        // Without animation the panel is put straight into its folded place, and no tween is
        // started during construction.
        view.SetOpen(false, animate: false);
        view.SetWithoutHomeView();
        view.SetActiveCampaign(false);
        view.SetActiveExpedition(false);
        // A starting value; the presenter sets the real lock state when the scene is initialized.
        view.SetUnlockEvent(true);
        view.user = user;
        // Without an arrow announceArrow stays null and SetActiveAnnounce returns at once. With
        // one, that method reads the user, which is therefore assigned first.
        if (!LockUnlock.IsClearedAnnounceEndMission(user)) view.announceArrow = BeginnersGuidance.Create(view.btnQuest.Transform);
        return view;
    }

    private static AccordionMenuButton MenuButton(Transform panel, string name, string word, int row, bool badge)
    {
        // The negative width works with the stretched anchors below: the button is 24 narrower
        // than the panel, 256 in a panel of 280.
        var go = ViewFactory.Box(panel, name, new Vector2(-24, ButtonHeight - 6), Vector2.Zero, ButtonColor);
        var rt = go.RectTransform!;
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        // Measured down from the panel's top: row 0 sits at -12 and row 4, Quest, at -12 - 4 * 46
        // = -196.
        rt.AnchoredPosition = new Vector2(0, -12 - row * ButtonHeight);
        ViewFactory.Label(go.Transform, "Label", 24, Color.White).Value = WordManager.GetWord(word);
        GameObject? exclamation = null;
        if (badge)
        {
            exclamation = ViewFactory.Box(go.Transform, "Exclamation", new Vector2(26, 26), Vector2.Zero, BadgeColor, raycast: false);
            var e = exclamation.RectTransform!;
            e.AnchorMin = e.AnchorMax = new Vector2(1, 0.5f);
            e.Pivot = new Vector2(1, 0.5f);
            e.AnchoredPosition = new Vector2(-8, 0);
            ViewFactory.Label(exclamation.Transform, "Mark", 20, Color.White).Value = "!";
            exclamation.SetActive(false);
        }
        // The exclamation is null for buttons made without a badge; the view's badge setters skip
        // a null one.
        return new AccordionMenuButton(go, go.AddComponent<ButtonEx>(), exclamation);
    }

    private static GameObject Lock(Transform button)
    {
        var label = ViewFactory.Label(button, "Locked", 24, new Color(0.6f, 0.62f, 0.68f, 1f));
        label.Value = WordManager.GetWord("menu_btn_event_locked");
        return label.GameObject;
    }

    /// <summary>
    /// Both tabs get the same corner position, which works because the view's SetOpen shows one and
    /// hides the other.
    /// </summary>
    private static AccordionMenuButton Tab(Transform parent, string name, string word)
    {
        // A compact tab tucked into the corner, so it keeps off the pages' panels and buttons that reach the bottom right.
        var go = ViewFactory.Box(parent, name, new Vector2(104, 46), Vector2.Zero, ButtonColor);
        var rt = go.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(1, 0);
        rt.Pivot = new Vector2(1, 0);
        rt.AnchoredPosition = new Vector2(-6, 6);
        ViewFactory.Label(go.Transform, "Label", 22, Color.White).Value = WordManager.GetWord(word);
        return new AccordionMenuButton(go, go.AddComponent<ButtonEx>(), null);
    }
}
