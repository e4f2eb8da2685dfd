/*
 * Builds one achievement row in code and stores its parts in the element's fields. BuildTemplate
 * creates the root and places everything by offsets from the row's centre, with Button, MakeTerm
 * and Cell making the repeated pieces. Buttons, terms, covers and the gold limit message start
 * hidden, because which of them apply depends on the achievement shown. Several of these share the
 * same space on the right, so positions and sizes there have to be changed together.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Achievement;

public sealed partial class AchievementElement
{
    /// <summary>
    /// The offsets below assume this size: x runs from -560 to 560 and y from -63 to 63.
    /// </summary>
    public const float Width = 1120, Height = 126;
    public const int RewardSlots = 3;

    private static readonly Color NormalColor = new(0.14f, 0.17f, 0.24f, 0.95f);
    private static readonly Color ReceivableColor = new(0.3f, 0.24f, 0.12f, 0.97f);
    private static readonly Color JumpColor = new(0.22f, 0.36f, 0.58f, 1f);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("AchievementElement", context, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(Width, Height);
        var row = go.AddComponent<AchievementElement>();
        row.root = go;
        var t = go.Transform;
        row.frameNormal = ViewFactory.Box(t, "FrameNormal", new Vector2(Width - 10, Height - 8), Vector2.Zero, NormalColor, raycast: false);
        row.frameReceivable = ViewFactory.Box(t, "FrameReceivable", new Vector2(Width - 10, Height - 8), Vector2.Zero, ReceivableColor, raycast: false);

        // Spans x -545 to -425, which leaves 10 before the description begins at -415.
        var color = ViewFactory.Box(t, "CategoryColor", new Vector2(120, Height - 20), new Vector2(-485, 0), Color.White, raycast: false);
        row.imgCategoryColor = color.GetComponent<Image>()!;
        // The category's mark above its name.
        row.txtCategory = Cell(color.Transform, "CategoryName", new Vector2(0, -30), 20, 116, Color.White, TextAnchor.MiddleCenter);
        var icon = ViewFactory.Box(color.Transform, "CategoryIcon", new Vector2(60, 60), new Vector2(0, 14), Color.White, raycast: false);
        row.imgCategoryIcon = icon.GetComponent<Image>()!;

        // The text and the progress block below have the same x and width, so their left edges
        // line up; 26 up and 26 down keep them apart.
        row.txtDescription = Cell(t, "Description", new Vector2(-175, 26), 24, 480, Color.White, TextAnchor.MiddleLeft);
        row.progressRoot = new GameObject("Progress", t, rectTransform: true);
        row.progressRoot.RectTransform!.SizeDelta = new Vector2(480, 40);
        row.progressRoot.RectTransform.AnchoredPosition = new Vector2(-175, -26);
        // Covers x -240 to 80 inside the 480 wide block; the progress text starts at 85.
        var gaugeBack = ViewFactory.Box(row.progressRoot.Transform, "GaugeBack", new Vector2(320, 16), new Vector2(-80, 0), new Color(0.3f, 0.32f, 0.38f, 1f),
            raycast: false);
        // Starts with width 0. The anchor and pivot set next hold it to the left end of the track,
        // so that it grows to the right as it gets wider.
        var fill = ViewFactory.Box(gaugeBack.Transform, "Fill", new Vector2(0, 16), Vector2.Zero, new Color(0.35f, 0.8f, 0.5f, 1f), raycast: false);
        fill.RectTransform!.AnchorMin = fill.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        fill.RectTransform.Pivot = new Vector2(0, 0.5f);
        row.gauge = gaugeBack.AddComponent<GaugeEx>();
        row.gauge.imgMask = fill.GetComponent<Image>();
        // Equal to the width of GaugeBack; change the two together, or a full gauge no longer
        // matches its track.
        row.gauge.maxGaugeSize = 320;
        row.txtProgress = Cell(row.progressRoot.Transform, "ProgressText", new Vector2(160, 0), 22, 150, new Color(0.85f, 0.88f, 0.95f, 1f),
            TextAnchor.MiddleRight);

        row.rewardIconParents = new Transform[RewardSlots];
        // The slots are empty holders; their transforms are kept as the parents for the reward
        // icons.
        for (var i = 0; i < RewardSlots; i++)
        {
            var slot = new GameObject("Reward" + i, t, rectTransform: true);
            slot.RectTransform!.SizeDelta = new Vector2(96, 96);
            // An icon is 125 wide: at this scale three stand apart, clear of the buttons on the right.
            slot.RectTransform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
            // Centres fall at 120, 216 and 312. An icon scaled to 87.5 leaves 8.5 between
            // neighbours, and the last ends near 356, before the buttons at 375. A fourth slot
            // would run into them.
            slot.RectTransform.AnchoredPosition = new Vector2(120 + i * 96, 0);
            row.rewardIconParents[i] = slot.Transform;
        }

        // Receive, detail, bulk receive and the later confirm button all get the same place, so
        // showing two at once would stack them.
        row.btnReceive = Button(t, "ReceiveButton", "btn_receive", PopupLayout.PositiveColor);
        row.btnDetail = Button(t, "DetailButton", "btn_challenge", JumpColor);
        row.btnBulkReceive = Button(t, "BulkReceiveButton", "btn_receive_all", PopupLayout.PositiveColor);
        row.termTop = MakeTerm(t, "TermTop", new Vector2(470, 42));
        // Lies at the height of the buttons and overlaps them, whereas TermTop sits just above:
        // its lower edge is at y 27 and theirs ends at 22.
        row.termCenter = MakeTerm(t, "TermCenter", new Vector2(470, 0));

        // Raycasts are off for this cover and the next, since both span the whole row and would
        // otherwise take the taps meant for what lies under them.
        row.whiteCover = ViewFactory.Box(t, "WhiteCover", new Vector2(Width - 10, Height - 8), Vector2.Zero, new Color(1f, 1f, 1f, 0.55f), raycast: false);
        row.whiteCover.SetActive(false);
        row.confirmCover = ViewFactory.Box(t, "ConfirmCover", new Vector2(Width - 10, Height - 8), Vector2.Zero, new Color(0.95f, 0.75f, 0.25f, 0.25f),
            raycast: false);
        row.confirmCover.SetActive(false);
        row.btnConfirm = Button(t, "ConfirmButton", "btn_confirm", PopupLayout.PositiveColor);
        // The object is kept rather than its text, because the wording is set once here and only
        // its visibility is left to change.
        row.goOverLimitGold = Cell(t, "OverLimitGold", new Vector2(300, -46), 18, 360, new Color(1f, 0.45f, 0.4f, 1f), TextAnchor.MiddleCenter).GameObject;
        row.goOverLimitGold.GetComponent<Text>()!.Value = WordManager.GetWord("msg_over_limit_gold");
        row.goOverLimitGold.SetActive(false);
        // The root itself is returned active; hiding, placing or copying it is up to the caller.
        return go;
    }

    private static ButtonEx Button(Transform parent, string name, string word, Color color)
    {
        var go = ViewFactory.Box(parent, name, new Vector2(170, 64), new Vector2(460, -10), color);
        var label = ViewFactory.Label(go.Transform, "Text", 24, Color.White);
        label.Value = WordManager.GetWord(word);
        // The label takes no raycasts, so a tap on the words reaches the box that carries the
        // ButtonEx.
        label.RaycastTarget = false;
        go.SetActive(false);
        return go.AddComponent<ButtonEx>();
    }

    /// <summary>
    /// Returned hidden and with the text still unset. The root and value fields are filled here
    /// because the component is added in code.
    /// </summary>
    internal static Term MakeTerm(Transform parent, string name, Vector2 position)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(170, 30);
        go.RectTransform.AnchoredPosition = position;
        var term = go.AddComponent<Term>();
        term.root = go;
        term.txtValue = Cell(go.Transform, "Value", Vector2.Zero, 20, 170, new Color(1f, 0.8f, 0.5f, 1f), TextAnchor.MiddleCenter);
        go.SetActive(false);
        return term;
    }

    private static Text Cell(Transform parent, string name, Vector2 position, int size, float width, Color color, TextAnchor anchor)
    {
        var text = ViewFactory.Label(parent, name, size, color, anchor);
        // Anchors come together at the parent's centre first, so the size set next is the real
        // size and the position is an offset from that centre.
        text.RectTransform.AnchorMin = text.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        // The box is 14 higher than the font size, so a size of 24 gets 38.
        text.RectTransform.SizeDelta = new Vector2(width, size + 14);
        text.RectTransform.AnchoredPosition = position;
        text.RaycastTarget = false;
        return text;
    }
}
