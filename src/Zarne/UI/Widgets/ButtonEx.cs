using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine.Core;
using Zarne.Engine.Input;

namespace Zarne.UI;

/// <summary>
/// The button of every screen: a click sound per button, a sound for taps on a disabled button, a
/// short lock-out after each accepted click and long-press detection.
/// </summary>
public partial class ButtonEx : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    internal SE seType = SE.Default;
    internal SE disableSEType = SE.Disabled;
    internal float allowClickTime = 0.1f;
    internal ButtonTransitionHandlerBase? transitionHandler;
    internal LongPressHandler? longPressHandler;
    internal bool playDisableSE = true;
    internal bool isOnClickEnable = true;
    internal float clickPastTime;
    private int lockFrame;
    private readonly Subject<Unit> onClick = new();

    public bool Interactable { get; set; } = true;

    public bool IsOnClickEnable => isOnClickEnable;

    public IObservable<Unit> OnClickAsObservable() => onClick.AsObservable();

    public void SetSEId(int se) => seType = (SE)se;

    public void SetAllowClickTime(float time) => allowClickTime = time;

    public ButtonTransitionHandlerBase? TransitionHandler { set => transitionHandler = value; }

    public LongPressHandler LongPressHandler => longPressHandler ??= GameObject.GetComponent<LongPressHandler>() ?? GameObject.AddComponent<LongPressHandler>();

    public void InactivateForFixedTime(float time) => Lock(time);

    protected override void OnEnable()
    {
        isOnClickEnable = true;
        transitionHandler ??= GetComponent<ButtonTransitionHandlerBase>();
    }

    protected override void OnDestroy() => onClick.OnCompleted();

    protected override void Update()
    {
        if (isOnClickEnable || Context.Time.FrameCount <= lockFrame) return;
        clickPastTime -= Context.Time.UnscaledDeltaTime;
        if (clickPastTime <= 0) isOnClickEnable = true;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!isOnClickEnable) return;
        if (IsInteractable())
        {
            Lock(allowClickTime);
            if (seType != SE.Mute) UISound.PlaySE(seType == SE.Default ? SE.Click : seType);
            onClick.OnNext(Unit.Default);
        }
        else if (playDisableSE)
        {
            UISound.PlaySE(disableSEType);
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable() || !isOnClickEnable) return;
        longPressHandler?.OnPointerDown();
        transitionHandler?.OnPointerDown(eventData);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!IsInteractable() || !isOnClickEnable) return;
        // A long press eats the click that follows its release; the button is free again next frame.
        if (longPressHandler is not null && longPressHandler.OnPointerUp()) Lock(0f);
        transitionHandler?.OnPointerUp(eventData);
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        longPressHandler?.OnPointerEnter();
        transitionHandler?.OnPointerEnter(eventData);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        longPressHandler?.OnPointerExit();
        transitionHandler?.OnPointerExit(eventData);
    }

    public virtual bool IsInteractable() => Interactable && IsActiveAndEnabled && Zarne.Engine.UI.CanvasGroup.AllowsInteraction(GameObject);

    private void Lock(float time)
    {
        isOnClickEnable = false;
        clickPastTime = time;
        lockFrame = Context.Time.FrameCount;
    }
}
