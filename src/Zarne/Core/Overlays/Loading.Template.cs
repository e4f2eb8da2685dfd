/*
 * Builds the object tree of the loading overlay in code: a canvas with a full-size dimming button,
 * the tips page, the small loading label and the download bar. BuildTemplate makes the canvas and
 * the button, then calls one builder for each other part; each builder returns a component already
 * wired to the objects it made. Those three parts start hidden, so at first only the dimming
 * button shows.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne;

public sealed partial class Loading
{
    internal static GameObject BuildTemplate(EngineContext context)
    {
        var canvas = ViewFactory.RootCanvas(context, "Loading", CanvasLayers.LoadingSortingOrder);
        var go = canvas.GameObject;
        var loading = go.AddComponent<Loading>();
        loading.canvas = canvas;

        var button = ViewFactory.Panel(go.Transform, "Button", new Color(0, 0, 0, 0.35f));
        loading.btn = button.AddComponent<ButtonEx>();
        loading.btn.seType = SE.Mute;
        loading.btn.playDisableSE = false;
        loading.btn.allowClickTime = 0f;

        loading.tips = BuildTips(go.Transform);
        loading.mini = BuildMini(go.Transform);
        loading.downloadProgress = BuildProgress(go.Transform);
        return go;
    }

    private static LoadingMini BuildMini(Transform parent)
    {
        var root = ViewFactory.Box(parent, "Mini", new Vector2(220, 56), new Vector2(520, -320), new Color(0, 0, 0, 0.7f), raycast: false);
        WordComponent.AddTo(ViewFactory.Label(root.Transform, "Label", 26, Color.White).GameObject, "loading_text");
        // Placed on the canvas object and not on the box, so that hiding the box leaves the
        // component itself active.
        var mini = parent.GameObject.AddComponent<LoadingMini>();
        mini.root = root;
        root.SetActive(false);
        return mini;
    }

    private static LoadingTips BuildTips(Transform parent)
    {
        var root = ViewFactory.Panel(parent, "Tips", new Color(0.06f, 0.08f, 0.12f, 1f), raycast: false);
        var frame = ViewFactory.Box(root.Transform, "Frame", new Vector2(660, 380), new Vector2(0, 40), new Color(0.8f, 0.7f, 0.4f, 1f), raycast: false);
        // Beside the frame, not in it: the picture keeps loading while the frame waits hidden for it.
        var pictureObject = new GameObject("TipsImage", root.Transform, rectTransform: true);
        // Same centre as the frame and 12 smaller each way (660 by 380 against 648 by 368), which
        // leaves a border of 6 on every side.
        pictureObject.RectTransform!.SizeDelta = new Vector2(648, 368);
        pictureObject.RectTransform.AnchoredPosition = new Vector2(0, 40);
        pictureObject.AddComponent<RawImage>().RaycastTarget = false;
        var picture = pictureObject.AddComponent<Zarne.UI.Images.TipsImage>();
        // between the frame and the download bar with its percent, which the quest preload shows with it
        var title = ViewFactory.Label(root.Transform, "Title", 30, Color.White);
        title.RectTransform.Stretch(100, 130, 100, 535);
        // On the canvas object like LoadingMini, so it stays active while its page is hidden.
        var tips = parent.GameObject.AddComponent<LoadingTips>();
        tips.root = root;
        tips.frame = frame;
        tips.tipsImage = picture;
        tips.title = title;
        root.SetActive(false);
        return tips;
    }

    private const int ProgressBlocks = 40;
    /// <summary>
    /// The bar's width less the inset of 2 at both ends and the 39 gaps of 2, shared by 40 blocks:
    /// (800 - 4 - 78) / 40 = 17.95. A change to the bar's width, the inset or the row's spacing
    /// must be made here too.
    /// </summary>
    private const float ProgressBlockWidth = (800f - 4 - 2 * (ProgressBlocks - 1)) / ProgressBlocks;

    private static DownloadProgress BuildProgress(Transform parent)
    {
        var bar = ViewFactory.Box(parent, "DownloadProgress", new Vector2(800, 16), new Vector2(0, -300), new Color(0.2f, 0.2f, 0.2f, 1f), raycast: false);
        // Forty blocks left to right; the gauge copies the first as the bar fills and the row lays them out.
        var blocks = new GameObject("Blocks", bar.Transform, rectTransform: true);
        // An inset of 2 on each side leaves 12 of the bar's height of 16, the height of a block.
        blocks.RectTransform!.Stretch(2, 2, 2, 2);
        var row = blocks.AddComponent<Zarne.Engine.UI.Layout.HorizontalLayoutGroup>();
        row.Spacing = 2;
        row.ChildAlignment = Zarne.Engine.Text.TextAnchor.MiddleLeft;
        // The row only places the blocks. If it also sized or spread them, a few blocks would
        // stretch over the whole bar instead of filling it from the left.
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        var block = Zarne.UI.Widgets.Cloning.ViewCloner.Build(blocks.Transform, p => ViewFactory.Box(p, "Block", new Vector2(ProgressBlockWidth, 12),
            Vector2.Zero, new Color(0.3f, 0.8f, 1f, 1f), raycast: false));
        var gauge = blocks.AddComponent<BlockGauge>();
        gauge.blockOriginal = block;
        // Must be the count the block width was worked out for, or the full row would not match
        // the bar.
        gauge.maxBlockCount = ProgressBlocks;
        // Placed on the bar itself, because DownloadProgress shows and hides its own object; the
        // blocks and the percent text are children and go with it.
        var progress = bar.AddComponent<DownloadProgress>();
        progress.gauge = gauge;
        var percent = ViewFactory.Label(bar.Transform, "Percent", 22, Color.White, Zarne.Engine.Text.TextAnchor.MiddleRight);
        percent.RectTransform.Stretch(0, 16, 0, -40);
        progress.txtPercent = percent;
        bar.SetActive(false);
        return progress;
    }
}
