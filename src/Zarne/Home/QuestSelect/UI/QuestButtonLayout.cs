/*
 * Supplies the panels, texts, marks, number plate and grey cover from which the battle and story
 * rows are assembled; chapter and unit rows borrow the marks. Root makes the row object, and the
 * other helpers hang parts under its transform at offsets that suit a row 720 wide. Marks and the
 * grey cover come back hidden, to be switched on later by the row components.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.UI;

/// <summary>The code-built looks of the quest rows and their parts.</summary>
internal static class QuestButtonLayout
{
    /// <summary>
    /// Also the width of the list column in QuestListLayout and the base of several offsets in the
    /// row templates, so a change here moves those too.
    /// </summary>
    public const float Width = 720f;
    public const float BattleHeight = 112f;
    public const float StoryHeight = 88f;
    public static readonly Color RowColor = new(0.13f, 0.18f, 0.3f, 0.95f);
    public static readonly Color StoryColor = new(0.2f, 0.16f, 0.3f, 0.95f);
    public static readonly Color GrayColor = new(0.05f, 0.05f, 0.08f, 0.72f);
    public static readonly Color NewColor = new(0.9f, 0.25f, 0.3f, 1f);
    public static readonly Color ClearColor = new(0.2f, 0.6f, 0.9f, 1f);
    public static readonly Color CompleteColor = new(0.95f, 0.7f, 0.15f, 1f);
    // The gold mark is too light for white letters: its label is dark.
    public static readonly Color CompleteLabelColor = new(0.2f, 0.12f, 0f, 1f);
    public static readonly Color RecipeColor = new(0.16f, 0.45f, 0.24f, 1f);

    public static GameObject Root(EngineContext context, string name, float height, Color color)
    {
        var go = new GameObject(name, context, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(Width, height);
        go.AddComponent<Image>().Color = color;
        // The list's VerticalLayoutGroup controls its children's height and takes it from this
        // PreferredHeight, so SizeDelta alone would not hold there.
        go.AddComponent<Zarne.Engine.UI.Layout.LayoutElement>().PreferredHeight = height;
        return go;
    }

    /// <summary>
    /// Anchors and pivot sit at the left middle, so pos runs from the parent's left edge to the
    /// box's left edge: x 110 with a width of 220 covers 110 to 330.
    /// </summary>
    public static Text Text(Transform parent, string name, int size, Vector2 boxSize, Vector2 pos, TextAnchor anchor, Color? color = null)
    {
        var box = new GameObject(name, parent, rectTransform: true);
        var rt = box.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 0.5f);
        rt.Pivot = new Vector2(0, 0.5f);
        rt.SizeDelta = boxSize;
        rt.AnchoredPosition = pos;
        var text = box.AddComponent<Text>();
        text.FontSize = size;
        text.Color = color ?? Color.White;
        text.Alignment = anchor;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// Marks on one row land on the same spot, 476 to 596 across a row 720 wide, so at most one may
    /// show at a time; SetStatus and SetMarks keep to that.
    /// </summary>
    public static GameObject Mark(Transform parent, string name, string label, Color color, Color? labelColor = null)
    {
        var go = ViewFactory.Box(parent, name, new Vector2(120, 26), Vector2.Zero, color, raycast: false);
        var rt = go.RectTransform!;
        // Top right, clear of the number and the difficulty; the recipe mark sits at the very corner.
        rt.AnchorMin = rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(1, 1);
        rt.AnchoredPosition = new Vector2(-124, -4);
        ViewFactory.Label(go.Transform, "Label", 18, labelColor ?? Color.White).Value = label;
        go.SetActive(false);
        return go;
    }

    public static QuestNumber Number(Transform parent, Vector2 pos)
    {
        var go = ViewFactory.Box(parent, "QuestNumber", new Vector2(72, 72), pos, new Color(0.08f, 0.1f, 0.16f, 1f), raycast: false);
        var rt = go.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 0.5f);
        rt.Pivot = new Vector2(0, 0.5f);
        var number = go.AddComponent<QuestNumber>();
        // The digit images stay clear unless the atlas has their sprites.
        number.imageTen = ViewFactory.Box(go.Transform, "Ten", new Vector2(30, 48), new Vector2(-16, 0), Color.Clear, raycast: false).GetComponent<Image>()!;
        // Digits 30 wide with centres 32 apart leave a gap of 2 between tens and ones.
        number.imageOne = ViewFactory.Box(go.Transform, "One", new Vector2(30, 48), new Vector2(16, 0), Color.Clear, raycast: false).GetComponent<Image>()!;
        number.txtNumber = ViewFactory.Label(go.Transform, "Number", 36, Color.White);
        return number;
    }

    /// <summary>The grey cover of an unreleased quest with its lock icon and the unmet conditions.</summary>
    public static void Grayout(QuestButtonBase button, Transform parent)
    {
        // The cover takes no raycasts, so taps still reach the row's button; OnClickQuest then
        // drops them while IsRelease is false.
        var cover = ViewFactory.Panel(parent, "Grayout", GrayColor, raycast: false);
        button.grayoutRoot = cover;
        var lockIcon = Zarne.UI.Images.LockMark.Build(cover.Transform, "Lock", new Vector2(48, 48), Vector2.Zero);
        var lrt = lockIcon.RectTransform!;
        lrt.AnchorMin = lrt.AnchorMax = new Vector2(0, 0.5f);
        lrt.AnchoredPosition = new Vector2(130, 0);
        button.lockIcon = lockIcon;
        // Starts at 170 and is 540 wide, so it ends at 710, 10 short of the row's right edge.
        button.txtReleaseConditions = Text(cover.Transform, "ReleaseConditions", 20, new Vector2(Width - 180, 90), new Vector2(170, 0),
            TextAnchor.MiddleLeft, new Color(1f, 0.9f, 0.75f, 1f));
        cover.SetActive(false);
    }
}
