/*
 * Registers the builders of the scenario objects that are instantiated by path, and holds the
 * builders of the smaller ones. AddTo pairs each path with a function that creates a GameObject
 * tree and fills the component's internal fields, so the components find their parts without
 * searching. AdvView later asks for the same paths when it needs a pan, a transition or a screen
 * effect. BuildLogRow is not registered: the log window's builder in AdvView uses it directly.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;

namespace Zarne.Scenario.Views;

/// <summary>The scenario player's built-in templates, declared by its registration.</summary>
public static class AdvTemplates
{
    /// <summary>
    /// Each name is both the end of the template path and the name a caller passes to
    /// AdvView.GetTransition. BuildTransition compares it with "Shutter", so renaming that entry
    /// alone would turn the shutter into a plain fade.
    /// </summary>
    public static readonly string[] TransitionNames = ["Default", "Shutter"];
    public static readonly string[] ScreenEffectNames = ["Flashback", "FlashbackWhite"];

    internal static void AddTo(Zarne.Features.FeatureBuilder feature)
    {
        feature.Template(AdvView.TemplatePath, AdvView.BuildTemplate);
        feature.Template(AdvSelect.ButtonTemplatePath, BuildSelectButton);
        feature.Template(AdvMonitor.TemplatePath, BuildMonitor);
        feature.Template(AdvItemIcon.PrefabPath, BuildItemIcon);
        feature.Template(AdvBackgroundPan.TemplatePath, BuildPan);
        feature.Template(AdvSettingsPopup.TemplatePath, AdvSettingsPopup.BuildTemplate);
        feature.Template(AdvSettingsPopup.RowTemplatePath, AdvSettingsPopup.BuildRowTemplate);
        foreach (var name in TransitionNames)
            feature.Template(AdvTransition.TemplateFolder + name, c => BuildTransition(c, name));
        // The loop variable is fresh in each pass, so each stored lambda keeps its own name even
        // when it runs after the loop.
        foreach (var name in ScreenEffectNames)
            feature.Template(AdvScreenEffect.TemplateFolder + name, c => BuildScreenEffect(c, name));
    }

    private static GameObject BuildSelectButton(EngineContext context)
    {
        var go = new GameObject("SelectButton", context, rectTransform: true);
        // The choice grid in AdvView does not resize its children, so this is the size a choice
        // has on screen.
        go.RectTransform!.SizeDelta = new Vector2(640, 72);
        go.AddComponent<Image>().Color = new Color(0.15f, 0.2f, 0.35f, 0.95f);
        var button = go.AddComponent<AdvSelectButton>();
        button.messageButton = go.AddComponent<ButtonEx>();
        button.messageText = AdvLayout.Label(go.Transform, "MessageText", 28);
        return go;
    }

    /// <summary>One row of the message log: every row of the list has this one size.</summary>
    internal static GameObject BuildLogRow(Transform parent)
    {
        var go = new GameObject("MessageLog", parent, rectTransform: true);
        // Matches the width of the log's viewport at the reference size: 1334 - 2 * 80 = 1174.
        go.RectTransform!.SizeDelta = new Vector2(AdvView.ViewSize.X - 2 * AdvView.LogSideInset, 120);
        var row = go.AddComponent<AdvMessageLog>();
        // A row carries both layouts, one for a character's line and one for a system line, and
        // the row component holds a reference to each root.
        row.charMsg = AdvLayout.Layer(go.Transform, "CharMsg");
        row.charIconBackground = AdvLayout.RawLayer(row.charMsg.Transform, "CharIconBackground", new Vector2(100, 100));
        AdvLayout.Anchor(row.charIconBackground.GameObject, 0, 0.5f);
        // Created after its background and with the same size and anchor, so it is drawn exactly
        // over it.
        row.speakerCharIcon = AdvLayout.RawLayer(row.charMsg.Transform, "SpeakerCharIcon", new Vector2(100, 100));
        AdvLayout.Anchor(row.speakerCharIcon.GameObject, 0, 0.5f);
        row.speakerText = AdvLayout.Label(row.charMsg.Transform, "SpeakerText", 22, TextAnchor.UpperLeft);
        // Of a height of 120, the insets 80 and 4 leave a band of 36 for the name, while 4 and 40
        // below leave 76 for the message. The 120 at each side keeps both texts off the 100 wide
        // icon and the voice button.
        row.speakerText.RectTransform.Stretch(120, 80, 120, 4);
        row.messageText = AdvLayout.Label(row.charMsg.Transform, "MessageText", 24, TextAnchor.UpperLeft);
        row.messageText.RectTransform.Stretch(120, 4, 120, 40);
        row.voiceButton = AdvLayout.Button(row.charMsg.Transform, "VoiceButton", new Vector2(90, 48), Vector2.Zero, WordManager.GetWord("adv_btn_voice"));
        AdvLayout.Anchor(row.voiceButton.GameObject, 1, 0.5f);
        row.voiceButton.GameObject.RectTransform!.AnchoredPosition = new Vector2(-20, 0);
        row.systamMsg = AdvLayout.Layer(go.Transform, "SystemMsg");
        row.txtSystemLog = AdvLayout.Label(row.systamMsg.Transform, "SystemText", 24);
        return go;
    }

    private static GameObject BuildMonitor(EngineContext context)
    {
        var go = new GameObject("Monitor", context, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(420, 300);
        var monitor = go.AddComponent<AdvMonitor>();
        var back = AdvLayout.ImageLayer(go.Transform, "Back", new Color(0.1f, 0.15f, 0.2f, 1f));
        // The mask clips what is put under ImageRoot to the monitor's area. The frame is a sibling
        // of Back and not its child, so it is not clipped, and being created later it is drawn
        // over the picture.
        back.GameObject.AddComponent<RectMask>();
        monitor.imageRoot = AdvLayout.Layer(back.Transform, "ImageRoot").RectTransform;
        monitor.frameImage = AdvLayout.RawLayer(go.Transform, "Frame", new Vector2(420, 300));
        return go;
    }

    private static GameObject BuildItemIcon(EngineContext context)
    {
        var go = new GameObject("ItemIcon", context, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(128, 128);
        var icon = go.AddComponent<AdvItemIcon>();
        icon.iconImage = go.AddComponent<RawImage>();
        // The icon is only a picture; taps on it go to whatever lies beneath.
        icon.iconImage.RaycastTarget = false;
        return go;
    }

    private static GameObject BuildPan(EngineContext context)
    {
        var go = new GameObject("Pan", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var pan = go.AddComponent<AdvBackgroundPan>();
        pan.imgBg = AdvLayout.RawLayer(go.Transform, "Image", AdvView.ViewSize);
        pan.imgBg.GameObject.AddComponent<Zarne.UI.Widgets.Fitters.ImageAspectFitterNarrowHeight>();
        // Starts hidden, so creating the pan shows nothing before AdvView.SetBackgroundPan has a
        // texture for it and calls Play.
        go.SetActive(false);
        return go;
    }

    private static GameObject BuildTransition(EngineContext context, string name)
    {
        var go = new GameObject(name, context, rectTransform: true);
        go.RectTransform!.Stretch();
        var transition = go.AddComponent<AdvTransition>();
        transition.cover = AdvLayout.ImageLayer(go.Transform, "Cover", Color.Clear);
        // Chooses the branch in AdvTransition.Apply: the shutter moves the cover's lower anchor at
        // full colour, the other kind changes the cover's alpha.
        transition.shutter = name == "Shutter";
        // Stays inactive until In or Out, which activate the object themselves.
        go.SetActive(false);
        return go;
    }

    private static GameObject BuildScreenEffect(EngineContext context, string name)
    {
        var go = new GameObject(name, context, rectTransform: true);
        go.RectTransform!.Stretch();
        go.AddComponent<AdvScreenEffect>();
        // A name other than "FlashbackWhite" gets the brown tint, so a name added to
        // ScreenEffectNames needs its own case here to look different. The object is left active,
        // as AdvView.SetScreenEffect sets its state right after creating it.
        var tint = name == "FlashbackWhite" ? new Color(1f, 1f, 1f, 0.35f) : new Color(0.45f, 0.33f, 0.2f, 0.4f);
        AdvLayout.ImageLayer(go.Transform, "Tint", tint);
        return go;
    }
}
