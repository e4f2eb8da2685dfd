using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine.Core;
using Zarne.Engine.Tweening;
using Zarne.Engine.UI;

namespace Zarne.UI.Popups;

/// <summary>
/// The base of every popup: one open and close animation in real time, the open sound, the hooks,
/// and one stream of close requests. Only the popup stack opens and closes popups.
/// </summary>
public abstract partial class PopupBase : MonoBehaviour
{
    public const float CLOSE_ANIM_TIME_SEC = 0.3f;
    public const float OPEN_ANIM_TIME_SEC = 0.3f;
    public const Ease OPEN_EASE_TYPE = Ease.OutBack;
    public const Ease CLOSE_EASE_TYPE = Ease.InBack;
    public static readonly Vector3 HIDE_POSITION = new(0, -1000, 0);
    public static readonly Vector3 SHOW_POSITION = Vector3.Zero;

    internal Transform? animationTarget;
    internal Text? txtTitle;
    internal ButtonEx? btnTitleClose;
    protected readonly Subject<Unit> closeEventByTouchGuardUnderPopup = new();
    protected readonly Subject<Unit> closeEventByTouchGuard = new();
    protected readonly Subject<Unit> closeEventByLoading = new();
    private CanvasGroup? _canvasGroup;
    private bool isFirstOpen = true;
    private bool everOpened;
    private Action? onClosed;
    private Tween? moveTweener, alphaTweener;

    public bool IsOpen { get; private set; }

    public Action? OnClosed { get => onClosed; set => onClosed = value; }

    public ButtonEx? BtnTitleClose => btnTitleClose;

    private Transform Target => animationTarget ?? Transform;

    protected CanvasGroup CanvasGroup => _canvasGroup ??= GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    /// <summary>Close requests: the title close button and taps on the guard under popups, one per 0.5 s, with the cancel sound.</summary>
    public virtual IObservable<Unit> OnRaiseCloseEvent
    {
        get
        {
            if (btnTitleClose is null) return Observable.Never<Unit>();
            return btnTitleClose.OnClickAsObservable().Merge(closeEventByTouchGuardUnderPopup)
                .ThrottleFirst(TimeSpan.FromSeconds(0.5), Context.Schedulers.RealTime)
                .Do(_ => UISound.PlaySE(SE.Cancel));
        }
    }

    protected override void Awake()
    {
        btnTitleClose?.SetSEId((int)SE.Mute);
        // A popup made under an inactive parent wakes only when first shown: then it must stay shown.
        if (everOpened) return;
        SetY(HIDE_POSITION.Y);
        CanvasGroup.Alpha = 0f;
        GameObject.SetActive(false);
    }

    // Hooks for a popup that needs them; a plain popup does nothing at these moments.
    protected virtual void OnFirstOpen() { }
    protected virtual void OnOpen() { }
    protected virtual void OnClose() { }

    protected virtual void OnCloseComplete()
    {
        var callback = onClosed;
        onClosed = null;
        callback?.Invoke();
        if (!IsDestroyed) GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        KillTweener();
        closeEventByTouchGuardUnderPopup.Dispose();
    }

    public void SetTitle(string text)
    {
        if (txtTitle is not null) txtTitle.Value = text;
    }

    public void OnClickTouchGuardUnderPopup() => closeEventByTouchGuardUnderPopup.OnNext(Unit.Default);
    public void OnClickTouchGuard() => closeEventByTouchGuard.OnNext(Unit.Default);
    public void OnClickLoading() => closeEventByLoading.OnNext(Unit.Default);
}
