/*
 * Builds the object tree of the scenario reader and fills the fields that the other parts of
 * AdvView work with. BuildTemplate creates the children of the root in drawing order, so moving a
 * call changes what covers what and which object gets a tap first. The private Build methods each
 * make one branch and return its main component, or set the fields on the view directly as
 * BuildFunctionButtons does. Parts that are shown on demand are built inactive.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Scenario.Views;

public sealed partial class AdvView
{
    /// <summary>
    /// The reference size for picture layers, the pan's image and the log rows; fitters then adapt
    /// the pictures to the real screen.
    /// </summary>
    public static readonly Vector2 ViewSize = new(1334, 750);

    /// <summary>Left and right margin of the log's list; its rows are as wide as what is left.</summary>
    internal const float LogSideInset = 80;

    /// <summary>Back to front: backgrounds, still, blur, fade colour, stage, effects, tap area, windows, caption, transitions, flash, fade, buttons, choices,
    /// log.</summary>
    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("AdvView", context, rectTransform: true);
        go.RectTransform!.Stretch();
        // Laid in an area of the layout's shape (a login bonus's greeting), the story takes a tablet's whole height all the same.
        go.AddComponent<Zarne.UI.Widgets.Fitters.RectHeightFitter>();
        var view = go.AddComponent<AdvView>();
        var root = go.Transform;

        view.backgroundRoot = AdvLayout.Layer(root, "BackgroundRoot").RectTransform;
        // The pictures, their fades and the flash cover the screen to its edges wherever the reader is laid (a greeting in
        // a very wide screen's fitted area); the figures and the windows keep to the reader's area.
        Zarne.UI.Widgets.Fitters.ScreenEdgeFill.On(view.backgroundRoot!.GameObject, horizontal: true, vertical: true);
        // Created before the picture layers so that it lies behind them. It is shown only while an
        // AnimSS background needs its uncovered area filled.
        view.backgroundBlack = AdvLayout.ImageLayer(view.backgroundRoot!, "BackgroundBlack", Color.Black);
        view.backgroundBlack.GameObject.SetActive(false);
        // SetSubBackground and BackgroundSlide need two layers, one in front and one to bring in.
        // The first is the front one as long as the index is 0.
        view.background = [AdvLayout.RawLayer(view.backgroundRoot!, "Background0", ViewSize), AdvLayout.RawLayer(view.backgroundRoot!, "Background1",
            ViewSize)];
        // The pictures cover a wide or a 4:3 screen whole, keeping their shape.
        foreach (var layer in view.background)
        {
            layer.GameObject.AddComponent<Zarne.UI.Widgets.Fitters.ImageAspectFitterNarrowHeight>();
            layer.GameObject.SetActive(false);
        }
        view.imgStill = AdvLayout.RawLayer(root, "Still", ViewSize);
        view.imgStill.GameObject.AddComponent<Zarne.UI.Widgets.Fitters.StillFitter>();
        view.imgStill.GameObject.SetActive(false);
        var gauss = AdvLayout.ImageLayer(root, "BackgroundGauss", Color.White);
        // Gives the blur a fixed size to begin with; BackgroundGauss replaces it with the size of
        // the front layer.
        AdvLayout.Centered(gauss.GameObject, ViewSize, Vector2.Zero);
        view.backgroundGauss = gauss.GameObject.AddComponent<GaussRenderer>();
        // The blurred copy keeps the size of the background it copies, which its fitter sets for the screen's shape.
        view.backgroundGaussSize = gauss.GameObject.AddComponent<Zarne.UI.Widgets.Fitters.SizeFitter>();
        gauss.GameObject.SetActive(false);
        view.backgroundFade = AdvLayout.ImageLayer(root, "BackgroundFade", Color.Clear);
        Zarne.UI.Widgets.Fitters.ScreenEdgeFill.On(view.backgroundFade.GameObject, horizontal: true, vertical: true);

        // One parent for figures, monitors and effects, so the three can be moved or hidden
        // together. Among themselves they are stacked in the order they are created here.
        view.objectsRoot = AdvLayout.Layer(root, "ObjectsRoot");
        view.characterRoot = AdvLayout.Layer(view.objectsRoot.Transform, "CharacterRoot").RectTransform;
        view.monitorRoot = AdvLayout.Layer(view.objectsRoot.Transform, "MonitorRoot").RectTransform;
        view.effectRoot = AdvLayout.Layer(view.objectsRoot.Transform, "EffectRoot").Transform;
        view.screenEffectRoot = AdvLayout.Layer(root, "ScreenEffectRoot");

        var next = AdvLayout.Layer(root, "NextButton");
        // The button has nothing to show, but it needs a graphic to receive taps, hence a fully
        // transparent image over the whole layer. The message windows above it are built with
        // raycast off, so a tap on them also reaches it, while the buttons built later take their
        // own taps.
        next.AddComponent<Image>().Color = Color.Clear;
        view.nextButton = next.AddComponent<ButtonEx>();
        view.nextButton.SetAllowClickTime(0f);
        view.nextButton.SetSEId((int)SE.Mute);

        view.messageWindow = new GameObject("MessageWindow", root, rectTransform: true).AddComponent<AdvMessageWindowManager>();
        view.messageWindow.GameObject.RectTransform!.Stretch();
        // Both windows come from the same builder. Only the character window hands out its view,
        // because the speaker's name plate is attached to it; system messages have no speaker.
        view.messageWindow.messageWindow = BuildWindow(view.messageWindow.Transform, "CharMessageWindow", AdvLayout.WindowColor, out var charView);
        view.messageWindow.systemMessageWindow = BuildWindow(view.messageWindow.Transform, "SystemMessageWindow", new Color(0, 0, 0, 0.7f), out _);
        view.speakerText = BuildSpeaker(charView.Transform);

        view.telop = BuildTelop(root);
        view.transitionParent = AdvLayout.Layer(root, "TransitionParent").RectTransform;
        view.flashEffect = BuildFlash(root);
        view.fade = ScreenFade.Create(root);
        Zarne.UI.Widgets.Fitters.ScreenEdgeFill.On(view.fade.GameObject, horizontal: true, vertical: true);

        BuildFunctionButtons(view, root);
        // Built after the function buttons, so the choice panel and its dimming lie over them.
        view.selectMsg = BuildSelect(root);
        view.dramaModeUI = AdvLayout.Layer(root, "DramaModeUI");
        view.dramaDisableButton = AdvLayout.Button(view.dramaModeUI.Transform, "DramaDisableButton", new Vector2(160, 56), new Vector2(-100, -50),
            WordManager.GetWord("adv_btn_drama_off"));
        AdvLayout.Anchor(view.dramaDisableButton.GameObject, 1, 1);
        view.dramaModeUI.SetActive(false);
        // Last of the children, so the open log covers everything else in the reader.
        view.logWindow = BuildLogWindow(root);
        return go;
    }

    private static AdvMessageWindow BuildWindow(Transform parent, string name, Color color, out GameObject windowView)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        // The outer object fills its parent and carries the component; the visible box is a
        // separate child kept in window.view, so the box can be switched off while the component
        // stays active.
        go.RectTransform!.Stretch();
        windowView = ViewFactory.Box(go.Transform, "View", new Vector2(1200, 200), new Vector2(0, -255), color, raycast: false);
        var text = AdvLayout.Label(windowView.Transform, "MessageText", 28, TextAnchor.UpperLeft);
        // Leaves 1200 - 80 = 1120 by 200 - 64 = 136 for the text inside the box.
        text.RectTransform.Stretch(40, 20, 40, 44);
        var ruby = text.GameObject.AddComponent<AdvMessageRuby>();
        ruby.rubySrcText = RubyTemplate(text.Transform);
        var window = go.AddComponent<AdvMessageWindow>();
        window.messageText = text;
        window.view = windowView;
        return window;
    }

    /// <summary>
    /// Makes the small text used for readings over a word. The message windows and the speaker's
    /// name each get their own, as a child of the text it belongs to, and hand it to AdvMessageRuby
    /// as rubySrcText.
    /// </summary>
    internal static Text RubyTemplate(Transform parent)
    {
        var go = new GameObject("RubyText", parent, rectTransform: true);
        var rt = go.RectTransform!;
        // Equal anchors make SizeDelta the actual size, whatever the size of the parent text.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        // The pivot is the middle of the lower edge, so a position set for the reading is where it
        // stands and it grows upwards from there. The LowerCenter alignment keeps the glyphs on
        // that same edge.
        rt.Pivot = new Vector2(0.5f, 0f);
        rt.SizeDelta = new Vector2(200, 18);
        var text = go.AddComponent<Text>();
        text.FontSize = 14;
        text.Alignment = TextAnchor.LowerCenter;
        // A reading wider than 200 runs out evenly to both sides instead of breaking into a second
        // line.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.RaycastTarget = false;
        return text;
    }

    private static AdvSpeaker BuildSpeaker(Transform windowView)
    {
        var box = ViewFactory.Box(windowView, "Speaker", new Vector2(320, 52), new Vector2(200, 10), new Color(0.3f, 0.2f, 0.45f, 0.95f), raycast: false);
        AdvLayout.Anchor(box, 0, 1);
        // Replaces the position given to Box, which was meant for another anchor. From the top
        // left corner the plate now sits 20 to the right and sticks out above the window's edge.
        box.RectTransform!.AnchoredPosition = new Vector2(20, 30);
        var name = AdvLayout.Label(box.Transform, "NameText", 26);
        var speaker = box.AddComponent<AdvSpeaker>();
        speaker.nameText = name;
        var ruby = name.GameObject.AddComponent<AdvMessageRuby>();
        ruby.rubySrcText = RubyTemplate(name.Transform);
        speaker.rubyText = ruby;
        return speaker;
    }

    private static AdvTelop BuildTelop(Transform root)
    {
        var go = ViewFactory.Box(root, "Telop", new Vector2(1334, 110), Vector2.Zero, new Color(0, 0, 0, 0.6f), raycast: false);
        var telop = go.AddComponent<AdvTelop>();
        // The group fades the box and its text with one alpha. AdvTelop.Show relies on this field
        // being set.
        telop.canvasGroup = go.AddComponent<CanvasGroup>();
        // The caption may lie over the tap area while it is shown, so it must let taps through to
        // the next button.
        telop.canvasGroup.BlocksRaycasts = false;
        telop.telopText = AdvLayout.Label(go.Transform, "TelopText", 34);
        go.SetActive(false);
        return telop;
    }

    private static AdvFlashEffect BuildFlash(Transform root)
    {
        var go = AdvLayout.Layer(root, "FlashEffect");
        Zarne.UI.Widgets.Fitters.ScreenEdgeFill.On(go, horizontal: true, vertical: true);
        var flash = go.AddComponent<AdvFlashEffect>();
        flash.image = AdvLayout.ImageLayer(go.Transform, "Image", Color.White);
        // Only the picture is hidden; the layer with the AdvFlashEffect component stays active.
        flash.image.GameObject.SetActive(false);
        return flash;
    }

    private static void BuildFunctionButtons(AdvView view, Transform root)
    {
        var group = AdvLayout.Layer(root, "FunctionButtons");
        view.functionButtons = group;
        var size = new Vector2(110, 48);
        // Places a button against the top right corner. The x values below go in steps of 120, the
        // width of 110 and a gap of 10, so a button added to the row belongs at a multiple of that
        // step from -16.
        ButtonEx Corner(string name, float x, string text, Transform parent)
        {
            var button = AdvLayout.Button(parent, name, size, Vector2.Zero, text);
            AdvLayout.Anchor(button.GameObject, 1, 1);
            button.GameObject.RectTransform!.AnchoredPosition = new Vector2(x, -16);
            return button;
        }
        view.autoButton = Corner("AutoButton", -16, WordManager.GetWord("adv_auto_off_btn"), group.Transform);
        // Depends on the button's label being a child named "Text". The label is kept because it
        // starts with the word for auto mode being off and has to change with the mode.
        view.autoButtonText = view.autoButton.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        view.skipButton = Corner("SkipButton", -136, WordManager.GetWord("adv_btn_skip"), group.Transform);
        view.logButton = Corner("LogButton", -256, WordManager.GetWord("adv_btn_log"), group.Transform);
        view.fullScreenButton = Corner("FullScreenButton", -376, WordManager.GetWord("adv_btn_hide"), group.Transform);
        view.btnMenuOpen = Corner("MenuOpenButton", -496, WordManager.GetWord("adv_btn_menu"), group.Transform);
        view.menuPanel = AdvLayout.Layer(group.Transform, "Menu");
        view.btnSettings = Corner("SettingsButton", -496, WordManager.GetWord("adv_btn_settings"), view.menuPanel.Transform);
        // Overrides the height set by Corner to put the entry below the menu button. That button
        // ends at -16 - 48 = -64, so -72 leaves 8, and the next entry at -128 again follows after
        // 48 + 8.
        view.btnSettings.GameObject.RectTransform!.AnchoredPosition = new Vector2(-496, -72);
        view.dramaButton = Corner("DramaButton", -496, WordManager.GetWord("adv_btn_drama"), view.menuPanel.Transform);
        view.dramaButton.GameObject.RectTransform!.AnchoredPosition = new Vector2(-496, -128);
        view.menuPanel.SetActive(false);
    }

    private static AdvSelect BuildSelect(Transform root)
    {
        var panel = AdvLayout.Layer(root, "SelectMsg");
        // Dims the scene behind the choices and lies in front of the next button.
        panel.AddComponent<Image>().Color = new Color(0, 0, 0, 0.35f);
        var select = panel.AddComponent<AdvSelect>();
        var grid = new GameObject("Grid", panel.Transform, rectTransform: true);
        AdvLayout.Centered(grid, new Vector2(700, 400), new Vector2(0, 40));
        var layout = grid.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 16;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // The layout only positions the choices and leaves them the size from their template. Four
        // take 4 * 72 + 3 * 16 = 336 of the height of 400; five take 424 and, being centred, reach
        // 12 past each end.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        select.grid = grid.Transform;
        panel.SetActive(false);
        return select;
    }

    private static AdvMessageLogWindow BuildLogWindow(Transform root)
    {
        var go = AdvLayout.Layer(root, "LogWindow");
        // The log keeps to the reader's area; its dimming reaches the screen's edges.
        var dim = AdvLayout.Layer(go.Transform, "Dim");
        // The dimming is a layer of its own because it is stretched to the screen's edges, which
        // the list and the close button must not be.
        dim.AddComponent<Image>().Color = new Color(0, 0, 0, 0.85f);
        Zarne.UI.Widgets.Fitters.ScreenEdgeFill.On(dim, horizontal: true, vertical: true);
        var log = go.AddComponent<AdvMessageLogWindow>();
        var viewport = AdvLayout.Layer(go.Transform, "Viewport");
        // the grid lays its rows out from the viewport's top-left corner
        viewport.RectTransform!.Pivot = new Vector2(0, 1);
        // The side insets have to stay the same constant that BuildLogRow uses, or the rows would
        // be wider or narrower than the list. At the reference height 750 - 130 = 620 is left,
        // room for four rows of 120 with their gaps and most of a fifth.
        viewport.RectTransform.Stretch(LogSideInset, 40, LogSideInset, 90);
        viewport.AddComponent<RectMask>();
        var content = new GameObject("Content", viewport.Transform, rectTransform: true);
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;
        // Scrolling is vertical only and stops at the ends of the list without springing past
        // them.
        scroll.MovementType = MovementType.Clamped;
        // The grid takes its rows from this template, so a change to the row's look or size is
        // made in BuildLogRow.
        var template = ViewCloner.Build(content.Transform, AdvTemplates.BuildLogRow);
        var grid = viewport.AddComponent<ScrollGrid>();
        grid.itemTemplate = template.RectTransform;
        grid.gridDirection = ScrollGrid.ScrollGridDirection.Horizontal;
        // One item across makes the grid a plain list, with a gap of 8 between the rows.
        grid.horizontalSpace.itemCount = 1;
        grid.verticalSpace.spaceType = ScrollGrid.ItemSpaceType.Custom;
        grid.verticalSpace.space = 8;
        log.scrollGrid = grid;
        log.closeButton = AdvLayout.Button(go.Transform, "CloseButton", new Vector2(120, 52), Vector2.Zero, WordManager.GetWord("adv_btn_close"));
        AdvLayout.Anchor(log.closeButton.GameObject, 1, 1);
        log.closeButton.GameObject.RectTransform!.AnchoredPosition = new Vector2(-20, -20);
        go.SetActive(false);
        return log;
    }
}
