using System.Numerics;
using System.Reactive.Concurrency;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;

namespace Zarne.EndToEnd.Tests.Scripting;

/// <summary>
/// A tiny scene for the script runner: a "Go" button that shows "Clicked", two "Item" buttons that
/// say which was tapped, a label that shows after a second, and buttons that open an error dialog at
/// once or half a second later, one that lays a popup's backdrop over everything, and a story button
/// that goes after its third tap, and a button that answers a long press.
/// </summary>
public sealed class TinyScene : IErrorDialogPresenter
{
    public const string DialogTitle = "通信エラー";
    public const string DialogMessage = "通信に失敗しました。";
    public const int StoryPages = 3;
    public const float HoldSeconds = 0.4f;

    private readonly Transform _canvas;
    private readonly Text _status;

    public TinyScene(EngineContext context)
    {
        _canvas = ViewFactory.RootCanvas(context, "Canvas", 0).Transform;
        _status = Label(_canvas, "Status", new Vector2(0, 300));
        Button("GoButton", "Go", new Vector2(-400, 150), () => _status.Value = "Clicked");
        Button("FirstItem", "Item", new Vector2(-400, 0), () => _status.Value = "First");
        Button("SecondItem", "Item", new Vector2(0, 0), () => _status.Value = "Second");
        Button("BreakButton", "Break", new Vector2(400, 150), OpenDialog);
        Button("LateButton", "Late", new Vector2(400, 0), () => context.Schedulers.GameTime.Schedule(TimeSpan.FromSeconds(0.5), OpenDialog));
        Button("CoverButton", "Cover", new Vector2(0, 150), OpenBackdrop);
        int pages = 0;
        Button("StoryButton", "Story", new Vector2(-400, -150), () =>
        {
            _status.Value = ++pages < StoryPages ? $"Page {pages}" : "Story done";
            if (pages == StoryPages) GameObject.Destroy(_canvas.Find("StoryButton")!.GameObject);
        });
        HoldButton(new Vector2(400, -150));
        var late = Label(_canvas, "LateLabel", new Vector2(0, -300));
        late.Value = "Later";
        late.GameObject.SetActive(false);
        context.Schedulers.GameTime.Schedule(TimeSpan.FromSeconds(1), () => late.GameObject.SetActive(true));
    }

    // A popup's backdrop: drawn over everything and closing on a tap, as the popup layer's guard does.
    private void OpenBackdrop()
    {
        var backdrop = ViewFactory.Panel(_canvas, "Backdrop", new Color(0, 0, 0, 0.5f));
        backdrop.AddComponent<Button>().OnClick.AddListener(() => GameObject.Destroy(backdrop));
    }

    // The game's own button with a long press: "Held" once pressed for 0.4 s, "Let go" when the finger leaves after it.
    private void HoldButton(Vector2 at)
    {
        var go = ViewFactory.Box(_canvas, "HoldButton", new Vector2(240, 80), at, new Color(0.2f, 0.3f, 0.5f, 1));
        var button = go.AddComponent<Zarne.UI.Widgets.ButtonEx>();
        button.LongPressHandler.ThresholdPressTime = HoldSeconds;
        button.OnLongPressEnterAsObservable().Subscribe(_ => _status.Value = "Held");
        button.OnLongPressExitAsObservable().Subscribe(_ => _status.Value = "Let go");
        Label(go.Transform, "Label", Vector2.Zero).Value = "Hold";
    }

    // The game's error path: the handler asks its presenter, which the runner watches.
    private void OpenDialog() => ErrorHandler.WaitInput(DialogTitle, DialogMessage, "OK", null);

    private void Button(string name, string label, Vector2 at, Action onClick)
    {
        var go = ViewFactory.Box(_canvas, name, new Vector2(240, 80), at, new Color(0.2f, 0.3f, 0.5f, 1));
        go.AddComponent<Button>().OnClick.AddListener(onClick);
        Label(go.Transform, "Label", Vector2.Zero).Value = label;
    }

    private static Text Label(Transform parent, string name, Vector2 at)
    {
        var text = ViewFactory.Label(parent, name, 28, Color.White);
        if (at != Vector2.Zero)
        {
            text.RectTransform.AnchorMin = text.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
            text.RectTransform.SizeDelta = new Vector2(400, 60);
            text.RectTransform.AnchoredPosition = at;
        }
        return text;
    }

    public void OpenOneButton(string title, string message, string confirm, Action onConfirm)
    {
        var dialog = ViewFactory.Box(_canvas, "ErrorDialog", new Vector2(600, 300), Vector2.Zero, new Color(0.1f, 0.1f, 0.1f, 1));
        Label(dialog.Transform, "Title", new Vector2(0, 100)).Value = title;
        Label(dialog.Transform, "Message", new Vector2(0, 0)).Value = message;
    }

    public void OpenTwoButton(string title, string message, string positive, Action onPositive, string negative, Action onNegative) =>
        OpenOneButton(title, message, positive, onPositive);

    public void OpenForceUpdate() => OpenOneButton("Force update", "", "", () => { });
    public void OpenTitleMaintenance() => OpenOneButton("Maintenance", "", "", () => { });
    public void OpenTitleCloseMaintenance(string userId, string password) => OpenOneButton("End", "", "", () => { });
    public void CloseLatest() { }
}
