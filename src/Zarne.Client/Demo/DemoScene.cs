/*
 * Registers a scene whose build step makes the canvas, labels its layers and attaches a runner
 * component. The runner does the timed part: its Start launches a coroutine that either opens one
 * error dialog and stops, or plays the overlays one after another. The demo options travel from
 * Register through the build callback to the runner, which reads them only once it starts.
 */
using System.Collections;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Routines;
using Zarne.Engine.Scenes;

namespace Zarne.Client.Demo;

/// <summary>
/// A scene that shows the canvas layers, the small and the tips loading overlays, a fade and a page
/// transition in turn; with an error code it opens that code's dialog instead, for screenshots.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>
    /// Call this before the scene is loaded. It also replaces the process-wide clock delegate,
    /// which stays replaced after the scene is left.
    /// </summary>
    public static void Register(EngineContext context, DemoOptions options)
    {
        // A fixed day keeps the screenshots the same from run to run.
        GameClock.NowDateTime = () => new DateTime(2026, 1, 1, 12, 0, 0);
        context.Scenes.Register(Name, build => Build(build, options));
    }

    private static void Build(SceneBuildContext build, DemoOptions options)
    {
        var context = build.Context;
        // The canvas has to exist first, since every parent used below belongs to it.
        var canvas = CanvasManager.Build(context);
        ViewFactory.Panel(canvas.BackParent, "Background", new Color(0.16f, 0.2f, 0.28f, 1f), raycast: false);
        Label(canvas.PageParent, "DefaultLabel", "Default layer: pages", new Vector2(-330, 320));
        Label(canvas.FrontParent, "FrontLabel", "Front layer", new Vector2(330, 320));
        Label(canvas.PopupParent, "OverlayLabel", "Overlay layer: popups", new Vector2(-330, 260));
        Label(canvas.ErrorPopupParent, "ErrorLabel", "Error layer: error dialogs", new Vector2(330, 260));
        var runner = canvas.GameObject.AddComponent<DemoRunner>();
        // Set after the component is added, so it counts on Start running later; otherwise the
        // runner would see its default options and ignore the error code.
        runner.Options = options;
    }

    private static void Label(Transform parent, string name, string text, Vector2 position)
    {
        var label = ViewFactory.Label(parent, name, 30, Color.White);
        label.RectTransform.SizeDelta = new Vector2(560, 50);
        // Equal anchors make SizeDelta the actual size and the position an offset from the
        // parent's centre. At 560 wide, labels at -330 and 330 span -610 to -50 and 50 to 610, so
        // the columns don't overlap.
        label.RectTransform.AnchorMin = label.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        label.RectTransform.AnchoredPosition = position;
        label.Value = text;
    }

    private sealed class DemoRunner : MonoBehaviour
    {
        public DemoOptions Options { get; set; } = new(true, null);

        protected override void Start() => StartCoroutine(Run());

        private IEnumerator Run()
        {
            if (Options.ShowErrorCode is { } code)
            {
                ShowError(code);
                // Ending here keeps the overlays from covering the dialog.
                yield break;
            }
            // A fixed seed draws the same tip from run to run.
            var loading = Loading.Of(new SeededRandom(1));
            loading.Show(LoadingType.Mini);
            yield return new WaitForSeconds(1f);
            // Each overlay is hidden before the next is shown, so the two loading types are seen
            // separately.
            loading.Hide();
            loading.Show(LoadingType.Tips);
            yield return new WaitForSeconds(1f);
            loading.Hide();
            ScreenFade.Overlay.FadeOutAndIn(0.4f, 0.4f, ScreenFade.FadeType.Default, null, null);
            // The fade takes 0.4 + 0.4 = 0.8 seconds, so this wait outlasts it and the page
            // transition starts on a clear screen.
            yield return new WaitForSeconds(1f);
            bool covered = false;
            PageTransitionOverlay.Instance.PageOut(false).Subscribe(_ => covered = true);
            // The subscription sets the flag and this wait polls it, so PageIn starts only after
            // PageOut has reported.
            yield return new WaitUntil(() => covered);
            PageTransitionOverlay.Instance.PageIn();
        }

        private static void ShowError(int code)
        {
            // The cast accepts any integer; numbers without a case of their own reach the default
            // dialog.
            switch ((ErrorCode)code)
            {
                case ErrorCode.ForceUpdate: ErrorHandler.WaitInputForceUpdate(); break;
                case ErrorCode.Close: ErrorHandler.WaitSelectionTitleCloseMaintenance("12345678:refund-pass"); break;
                case ErrorCode.ConnectionTimeout or ErrorCode.ConnectionNotReachable:
                    // The stream passed in completes without a value, so no real request stands
                    // behind the retry choice.
                    ErrorHandler.WaitSelectionStreamToTitleOrRetry(code is 8000 ? ErrorCode.ConnectionTimeout : ErrorCode.ConnectionNotReachable,
                        System.Reactive.Linq.Observable.Empty<int>()).Subscribe(_ => { });
                    break;
                default: ErrorHandler.WaitInputToTitle((ErrorCode)code); break;
            }
        }
    }
}
