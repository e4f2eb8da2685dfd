/*
 * Builds the object tree of the download view in code and hands each part to the view's fields.
 * Build creates the root panel, then the heading, the runner with its track, the agent's profile
 * panel and the progress gauge with its counts, using the Text helper for the labels. It only lays
 * things out: Init must follow to choose the first agent and start the showcase, after which
 * Update animates the runner and the profile.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;

namespace Zarne.Title.Download;

public sealed partial class DownloadView
{
    /// <summary>
    /// The runner's resting height: Update sets its Y to this plus a bob of 0 to 8 on each frame,
    /// so a height changed only in Build would not last.
    /// </summary>
    private const float RunnerBaseY = 40f;
    private static readonly Color Accent = Color.FromBytes(0x5C, 0xC8, 0xE8);

    /// <param name="random">what the showcase's first agent is drawn from</param>
    public static DownloadView Build(CanvasManager canvas, IRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var go = ViewFactory.Panel(canvas.PageParent, nameof(DownloadView), Color.FromBytes(0x08, 0x0E, 0x1C));
        var view = go.AddComponent<DownloadView>();
        view.root = go;
        // Has to be set before Init, which draws the index of the first agent from it.
        view.random = random;

        var title = Text(go.Transform, "Heading", 30, new Vector2(0, 300), new Vector2(900, 44), TextAnchor.MiddleCenter);
        title.Value = WordManager.GetWord("download_heading");

        // The figure is shown at one and a half times its painted size, 96 by 160 becoming 144 by
        // 240, which keeps its proportions.
        var runner = new GameObject("Runner", go.Transform, rectTransform: true);
        runner.RectTransform!.SizeDelta = new Vector2(RunnerFigure.Width * 1.5f, RunnerFigure.Height * 1.5f);
        runner.RectTransform.AnchoredPosition = new Vector2(-380, RunnerBaseY);
        view.runner = runner.RectTransform;
        view.runnerImage = runner.AddComponent<RawImage>();
        view.runnerImage.RaycastTarget = false;
        // One texture per stride, painted here and owned by the view: Update picks among them by
        // time and OnDestroy disposes them.
        view.strides = Enumerable.Range(0, RunnerFigure.StrideCount)
            .Select(i => go.Context.Textures.Create(RunnerFigure.Paint(i), "Runner" + i)).ToArray();
        // Gives the image a figure to show until the first Update chooses a stride.
        view.runnerImage.Texture = view.strides[0];
        var track = ViewFactory.Box(go.Transform, "Track", new Vector2(360, 3), new Vector2(-380, RunnerBaseY - 126), new Color(1, 1, 1, 0.25f),
            raycast: false);
        track.RectTransform!.SizeDelta = new Vector2(360, 3);

        var detail = new GameObject("UnitDetail", go.Transform, rectTransform: true);
        detail.RectTransform!.SizeDelta = new Vector2(620, 260);
        detail.RectTransform.AnchoredPosition = new Vector2(120, 60);
        view.detail = detail.AddComponent<CanvasGroup>();
        // Starts invisible; Update raises the alpha by 4 a second while TitleIn is set, so a full
        // fade takes a quarter of a second.
        view.detail.Alpha = 0f;
        ViewFactory.Panel(detail.Transform, "Frame", new Color(0.05f, 0.1f, 0.18f, 0.9f), raycast: false);
        var emblem = new GameObject("Division", detail.Transform, rectTransform: true);
        emblem.RectTransform!.SizeDelta = new Vector2(72, 72);
        emblem.RectTransform.AnchoredPosition = new Vector2(-250, 80);
        view.imgDiv = emblem.AddComponent<RawImage>();
        view.imgDiv.RaycastTarget = false;
        // Painted in white so that the colour SetUnitDetail puts on imgDiv decides how it looks.
        // The view keeps the texture itself as well, because OnDestroy has to dispose it.
        view.emblem = go.Context.Textures.Create(RunnerFigure.PaintEmblem(), "DivisionEmblem");
        view.imgDiv.Texture = view.emblem;
        view.txtUnitName = Text(detail.Transform, "UnitName", 40, new Vector2(40, 90), new Vector2(460, 54), TextAnchor.MiddleLeft);
        view.txtCodeName = Text(detail.Transform, "CodeName", 26, new Vector2(40, 44), new Vector2(460, 34), TextAnchor.MiddleLeft);
        view.txtCodeName.Color = Accent;
        view.txtCV = Text(detail.Transform, "CV", 22, new Vector2(40, 10), new Vector2(460, 30), TextAnchor.MiddleLeft);
        view.txtDescription = Text(detail.Transform, "Description", 22, new Vector2(0, -70), new Vector2(560, 100), TextAnchor.UpperLeft);

        var gaugeBack = ViewFactory.Box(go.Transform, "GaugeBack", new Vector2(1000, 24), new Vector2(0, -230), new Color(0.15f, 0.18f, 0.25f, 1f),
            raycast: false);
        // Starts with no width, matching a progress of zero.
        var fill = ViewFactory.Box(gaugeBack.Transform, "Gauge", new Vector2(0, 24), Vector2.Zero, Accent, raycast: false);
        var fillRect = fill.RectTransform!;
        // Anchors and pivot sit at the middle of the left edge, so a wider fill grows to the right
        // only and stays level with its background.
        fillRect.AnchorMin = fillRect.AnchorMax = fillRect.Pivot = new Vector2(0, 0.5f);
        view.gauge = fill.AddComponent<GaugeEx>();
        view.gauge.imgMask = fill.GetComponent<Image>()!;
        // Equal to the width of GaugeBack; change the two together, or a full gauge no longer
        // matches its background.
        view.gauge.maxGaugeSize = 1000;
        view.txtCurrentCount = Text(go.Transform, "CurrentCount", 28, new Vector2(-120, -280), new Vector2(200, 40), TextAnchor.MiddleRight);
        // Not kept in a field, since the slash between the two counts never changes.
        Text(go.Transform, "Slash", 28, new Vector2(0, -280), new Vector2(40, 40), TextAnchor.MiddleCenter).Value = "/";
        view.txtMaxCount = Text(go.Transform, "MaxCount", 28, new Vector2(120, -280), new Vector2(200, 40), TextAnchor.MiddleLeft);
        view.txtPercent = Text(go.Transform, "Percent", 28, new Vector2(440, -280), new Vector2(160, 40), TextAnchor.MiddleRight);
        return view;
    }

    private static Text Text(Transform parent, string name, int size, Vector2 position, Vector2 box, TextAnchor alignment)
    {
        var text = ViewFactory.Label(parent, name, size, Color.White, alignment);
        // Both anchors meet at the parent's centre, so position is an offset from there and box is
        // the label's real size rather than a margin.
        text.RectTransform.AnchorMin = text.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        text.RectTransform.SizeDelta = box;
        text.RectTransform.AnchoredPosition = position;
        return text;
    }
}
