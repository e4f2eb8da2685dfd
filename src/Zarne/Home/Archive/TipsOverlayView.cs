/*
 * Shows tips pictures in two panes that trade places. One index marks the pane in front; Switch
 * flips it, writes the new picture name to the pane that was hidden and slides the two past each
 * other. BuildTemplate creates the panes and buttons, and Init must run before the first Switch
 * because it fills the arrays both methods index. The view does not choose the next picture: it
 * only reports taps and swipes as streams, and its user answers by calling Switch.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.Archive;

/// <summary>The tips pages full-screen: two panes that slide past each other, the close, next and previous buttons and swipes.</summary>
public sealed class TipsOverlayView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/ScenarioArchive/TipsOverlayView";
    public const float SlideSeconds = 0.2f;

    internal RectTransform elem1 = null!, elem2 = null!;
    internal TipsImage image1 = null!, image2 = null!;
    internal ButtonEx btnClose = null!, btnNext = null!, btnPreview = null!;
    internal Flicker flicker = null!;
    /// <summary>
    /// Index of the pane in front, 0 or 1, into both arrays below.
    /// </summary>
    private int counter;
    /// <summary>
    /// Both arrays stay empty until Init, which is why FrontImage tests the length before it
    /// indexes.
    /// </summary>
    private RectTransform[] elements = [];
    private TipsImage[] images = [];

    public ButtonEx BtnClose => btnClose;
    public ButtonEx BtnNext => btnNext;
    public ButtonEx BtnPreview => btnPreview;
    public int Counter => counter;

    /// <summary>The image name of the pane in front.</summary>
    public string? FrontImage => images.Length == 2 ? images[counter].image.Value : null;

    public IObservable<Unit> OnClose => btnClose.OnClickAsObservable();
    /// <summary>
    /// A tap on the button and a swipe arrive as the same event, so a subscriber handles both at
    /// once.
    /// </summary>
    public IObservable<Unit> OnNext => btnNext.OnClickAsObservable().Merge(flicker.OnNext);
    public IObservable<Unit> OnPreview => btnPreview.OnClickAsObservable().Merge(flicker.OnPreview);

    public static TipsOverlayView Create() => UICreator.CreateOverlayPage<TipsOverlayView>(TemplatePath);

    /// <summary>
    /// Fills the pane the index points to and leaves the index alone.
    /// </summary>
    public void Init(string fileName)
    {
        images = [image1, image2];
        elements = [elem1, elem2];
        images[counter].image.Value = fileName;
    }

    public void Switch(string fileName, bool forward)
    {
        // From 0 the index goes to 1: image2 takes the new name, and elem2 is handed over as the
        // first pane with elem1 as the second. The next call goes back to 0.
        counter = (counter + 1) % 2;
        images[counter].image.Value = fileName;
        Switcher.MoveView(elements[counter], elements[(counter + 1) % 2], forward, null, null, SlideSeconds, 0f);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("TipsOverlayView", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<TipsOverlayView>();
        var back = ViewFactory.Panel(go.Transform, "Back", new Color(0f, 0f, 0f, 0.85f));
        view.flicker = back.AddComponent<Flicker>();
        var frame = new GameObject("Frame", go.Transform, rectTransform: true);
        frame.RectTransform!.SizeDelta = new Vector2(960, 540);
        // The mask clips to the frame, so a pane beside it stays out of sight until it slides in.
        frame.AddComponent<RectMask>();
        view.elem1 = Pane(frame.Transform, "Elem1", out view.image1);
        view.elem2 = Pane(frame.Transform, "Elem2", out view.image2);
        // One full pane width to the side, so the second pane starts just outside the frame.
        view.elem2.AnchoredPosition = new Vector2(960, 0);
        view.btnPreview = DetailLayout.Button(go.Transform, "PreviewButton", new Vector2(110, 110), new Vector2(-570, 0), PopupLayout.NegativeColor, "◀",
            out _);
        view.btnNext = DetailLayout.Button(go.Transform, "NextButton", new Vector2(110, 110), new Vector2(570, 0), PopupLayout.NegativeColor, "▶", out _);
        view.btnClose = DetailLayout.Button(go.Transform, "CloseButton", new Vector2(200, 64), new Vector2(0, -320), PopupLayout.PositiveColor,
            WordManager.GetWord("btn_close"), out _);
        return go;
    }

    private static RectTransform Pane(Transform parent, string name, out TipsImage image)
    {
        var pane = new GameObject(name, parent, rectTransform: true);
        pane.RectTransform!.SizeDelta = new Vector2(960, 540);
        // The picture takes no raycasts, so a swipe that starts on it can reach the flicker on the
        // panel behind.
        pane.AddComponent<RawImage>().RaycastTarget = false;
        image = pane.AddComponent<TipsImage>();
        return pane.RectTransform;
    }
}
