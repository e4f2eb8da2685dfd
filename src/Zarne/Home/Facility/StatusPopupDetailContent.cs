/*
 * Stacks bonus lines under a title band and keeps its own height in step with them. The height
 * doubles as the cursor: AddLine puts a new line at the current bottom edge and then extends the
 * section past it. BuildTemplate provides the section with its first height, and BuildLineTemplate
 * the line whose height sets each step.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Facility;

/// <summary>One section of the friendship bonus table: a title and a line per bonus, growing with each line.</summary>
public sealed class StatusPopupDetailContent : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Facility/Friendship/StatusContent";
    public const string LineTemplatePath = "Prefabs/UI/Facility/Friendship/TxtStatusBonus";
    public const float Spacing = 6f;
    private const float TitleHeight = 40f;

    internal Text txtTitle = null!;
    private readonly List<Text> lines = new();

    public string Title => txtTitle.Value;
    public IReadOnlyList<string> Lines => lines.Select(l => l.Value).ToList();
    /// <summary>
    /// Includes the spacing after the last line: 46 with the title alone, and 40 more for each line
    /// of the template's height.
    /// </summary>
    public float Height => GameObject.RectTransform!.SizeDelta.Y;

    public static StatusPopupDetailContent Create(Transform parent) => UICreator.Create<StatusPopupDetailContent>(TemplatePath, parent);

    public void SetTitle(string title) => txtTitle.Value = title;

    public void AddLine(string text)
    {
        var line = UICreator.Create<Text>(LineTemplatePath, GameObject.Transform);
        var rt = line.RectTransform;
        // The height comes from the line template and not from the text, so a long text does not
        // make the section grow further.
        var height = rt.SizeDelta.Y;
        var self = GameObject.RectTransform!;
        // Must be read before the section grows below. The first line goes to -46 and the height
        // becomes 46 + 34 + 6 = 86, so the second goes to -86.
        rt.AnchoredPosition = new Vector2(0, -self.SizeDelta.Y);
        line.Value = text;
        lines.Add(line);
        self.SizeDelta = new Vector2(self.SizeDelta.X, self.SizeDelta.Y + height + Spacing);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("StatusContent", context, rectTransform: true);
        var rt = go.RectTransform!;
        // Anchors and pivot at the top centre let the section grow downwards only, so the lines
        // already placed keep their positions.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(620, TitleHeight + Spacing);
        var content = go.AddComponent<StatusPopupDetailContent>();
        var band = ViewFactory.Box(go.Transform, "TitleBand", new Vector2(620, TitleHeight), Vector2.Zero, new Color(0.26f, 0.32f, 0.46f, 1f), raycast: false);
        var bandRt = band.RectTransform!;
        bandRt.AnchorMin = bandRt.AnchorMax = bandRt.Pivot = new Vector2(0.5f, 1);
        content.txtTitle = ViewFactory.Label(band.Transform, "Title", 24, Color.White);
        return go;
    }

    internal static GameObject BuildLineTemplate(EngineContext context)
    {
        var go = new GameObject("TxtStatusBonus", context, rectTransform: true);
        var rt = go.RectTransform!;
        // The same top anchoring as the section, which makes a line's position the distance of its
        // upper edge from the section's top.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(560, 34);
        var text = go.AddComponent<Text>();
        text.FontSize = 24;
        text.Color = Color.White;
        text.Alignment = TextAnchor.MiddleLeft;
        text.RaycastTarget = false;
        return go;
    }
}
