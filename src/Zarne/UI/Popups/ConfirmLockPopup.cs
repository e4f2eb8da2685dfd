/*
 * Tells the player about a locked feature, with two lines of text and a single button. SetData
 * writes the texts and subscribes the given callbacks, after dropping those of the previous call.
 * Dispose and OnDestroy end the subscriptions, and BuildTemplate assembles the window and assigns
 * the widget fields that SetData needs.
 */
using System.Numerics;
using System.Reactive.Disposables;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Widgets;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups;

/// <summary>The notice that a feature is still locked; a tap outside runs the close action.</summary>
public class ConfirmLockPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/ConfirmLockPopup";

    internal Text txtMessage1 = null!, txtMessage2 = null!, txtPositive = null!;
    internal Button btnPositive = null!;
    private CompositeDisposable? disposable;

    public Button BtnPositive => btnPositive;

    public static ConfirmLockPopup Create(IPopups popups) => popups.CreatePopup<ConfirmLockPopup>(TemplatePath);

    public void SetData(string title, string message1, string message2, string positive, Action? onPositive, Action? onClose)
    {
        disposable?.Dispose();
        disposable = new CompositeDisposable();
        SetTitle(title);
        txtMessage1.Value = message1;
        txtMessage2.Value = message2;
        txtPositive.Value = positive;
        // A null callback gets no subscription at all. The button and the close event are wired
        // separately, so a click here runs onPositive alone and onClose waits for the close event.
        if (onPositive is not null) btnPositive.OnClickAsObservable().Subscribe(_ => onPositive()).AddTo(disposable);
        if (onClose is not null) OnRaiseCloseEvent.Subscribe(_ => onClose()).AddTo(disposable);
    }

    public void Dispose()
    {
        disposable?.Dispose();
        // Clearing the field allows Dispose to run twice, once by a caller and again from
        // OnDestroy.
        disposable = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ConfirmLockPopup>(context, "ConfirmLockPopup", new Vector2(760, 440), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.txtMessage1 = ConfirmLayout.Line(window, "Message1", 110);
        popup.txtMessage2 = ConfirmLayout.Line(window, "Message2", 50);
        // a long quest name wraps the condition onto a second line
        popup.txtMessage2.GameObject.RectTransform!.SizeDelta = new Vector2(680, 80);
        // The only button stands in the middle, at x = 0.
        popup.btnPositive = ConfirmLayout.PlainButton(window, "PositiveButton", new Vector2(0, 60), PopupLayout.PositiveColor, out popup.txtPositive);
        return popup.GameObject;
    }
}
