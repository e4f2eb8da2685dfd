/*
 * Fills a message popup with texts and routes its buttons to the caller's callbacks. A Create
 * method instantiates a template whose fields are already wired, then one of the SetData overloads
 * sets the layout and subscribes to the clicks. Both overloads start with Renew, so a popup can be
 * refilled in either form without keeping old handlers. The handlers only invoke the callback;
 * they do not close the popup themselves.
 */
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.UI.Popups;

/// <summary>The message popup of the whole system: a title, a message and one or two buttons.</summary>
public partial class CommonPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/CommonPopup";
    public const string NoCloseButtonTemplatePath = "Prefabs/UI/Common/Popup/CommonPopupNoCloseButton";

    internal Text? txtMessage;
    internal Text? txtPositive;
    internal ButtonEx btnPositive = null!;
    internal Text? txtNegative;
    internal ButtonEx btnNegative = null!;
    /// <summary>
    /// Replaced by each SetData through Renew; null before the first fill and after Dispose.
    /// </summary>
    private CompositeDisposable? disposable;

    public ButtonEx BtnPositive => btnPositive;
    public ButtonEx BtnNegative => btnNegative;

    public static CommonPopup Create(Transform parent) => UICreator.Create<CommonPopup>(TemplatePath, parent);

    public static CommonPopup Create(IPopups popups) => popups.CreatePopup<CommonPopup>(TemplatePath);

    public static CommonPopup CreateNoCloseButton(Transform parent) => UICreator.Create<CommonPopup>(NoCloseButtonTemplatePath, parent);

    public static CommonPopup CreateNoCloseButton(IPopups popups) => popups.CreatePopup<CommonPopup>(NoCloseButtonTemplatePath);

    /// <summary>One button; a tap outside, or the title close button, acts as it.</summary>
    public virtual void SetData(string title, string message, string positive, Action? onPositive)
    {
        var d = Renew();
        SetTitle(title);
        btnPositive.GameObject.SetActive(true);
        btnNegative.GameObject.SetActive(false);
        // Centres the lone button; a previous two-button fill would have left it at x = 150.
        btnPositive.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, 60);
        SetText(txtMessage, message);
        SetText(txtPositive, positive);
        btnPositive.OnClickAsObservable().Merge(OnRaiseCloseEvent).Subscribe(_ => onPositive?.Invoke()).AddTo(d);
    }

    /// <summary>Two buttons; a tap outside acts as the negative one.</summary>
    public virtual void SetData(string title, string message, string positive, string negative, Action? onPositive, Action? onNegative)
    {
        var d = Renew();
        SetTitle(title);
        btnPositive.GameObject.SetActive(true);
        btnNegative.GameObject.SetActive(true);
        // Back beside the negative button, as a one-button fill moves it to x = 0.
        btnPositive.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(150, 60);
        SetText(txtMessage, message);
        SetText(txtPositive, positive);
        SetText(txtNegative, negative);
        btnPositive.OnClickAsObservable().Subscribe(_ => onPositive?.Invoke()).AddTo(d);
        // The close request joins this stream only; merged into the positive one it would confirm
        // what the player dismissed.
        btnNegative.OnClickAsObservable().Merge(OnRaiseCloseEvent).Subscribe(_ => onNegative?.Invoke()).AddTo(d);
    }

    public void Dispose()
    {
        disposable?.Dispose();
        disposable = null;
    }

    /// <summary>Whether the current SetData still holds live subscriptions.</summary>
    public bool HasSubscriptions => disposable is { IsDisposed: false, Count: > 0 };

    public static void SetText(Text? text, string value)
    {
        // A template may lack this text; the value is then dropped.
        if (text is not null) text.Value = value;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    private CompositeDisposable Renew()
    {
        // Disposed before the new one is made, so a click after a refill reaches only the newest
        // callbacks.
        disposable?.Dispose();
        disposable = new CompositeDisposable();
        return disposable;
    }
}
