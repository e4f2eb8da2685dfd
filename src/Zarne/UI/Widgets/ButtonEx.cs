using Zarne.Engine.Tweening;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;

namespace Zarne.UI.Widgets;

/// <summary>
/// The button of every screen: a click sound per button, a sound for taps on a disabled button, a
/// short lock-out after each accepted click (a double tap cannot run an action twice), extra tinted
/// graphics, a pluggable press animation and long-press detection.
/// </summary>
public partial class ButtonEx : Button
{
    internal SE seType = SE.Default;
    internal SE disableSEType = SE.Disabled;
    internal float allowClickTime = 0.1f;
    internal ButtonExTargetGraphic[] targetGraphics = Array.Empty<ButtonExTargetGraphic>();
    internal ButtonTransitionHandlerBase? transitionHandler;
    internal LongPressHandler? longPressHandler;
    internal bool playDisableSE = true;
    internal bool isOnClickEnable = true;
    internal float clickPastTime;
    internal Sequence? animSequence;
    private int lockFrame;

    public bool IsOnClickEnable => isOnClickEnable;

    public bool PlayDisableSE { get => playDisableSE; set => playDisableSE = value; }

    public void SetSEId(int se) => seType = (SE)se;

    public void SetDisableSEId(SE se) => disableSEType = se;

    public void SetAllowClickTime(float time) => allowClickTime = time;

    public ButtonTransitionHandlerBase? TransitionHandler { set => transitionHandler = value; }

    public LongPressHandler LongPressHandler => longPressHandler ??= GameObject.GetComponent<LongPressHandler>() ?? GameObject.AddComponent<LongPressHandler>();

    public void InactivateForFixedTime(float time) => Lock(time);

    protected override void OnEnable()
    {
        base.OnEnable();
        isOnClickEnable = true;
        transitionHandler ??= GetComponent<ButtonTransitionHandlerBase>();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        animSequence?.Kill();
    }

    // The lock-out: from the frame after the click, count real time down to zero.
    protected override void Update()
    {
        if (isOnClickEnable || Context.Time.FrameCount <= lockFrame) return;
        clickPastTime -= Context.Time.UnscaledDeltaTime;
        if (clickPastTime <= 0) isOnClickEnable = true;
    }

    /// <summary>The toolkit's answer, also checked against the canvas groups now rather than at the end of the frame.</summary>
    public override bool IsInteractable()
    {
        bool answer = base.IsInteractable() && CanvasGroup.AllowsInteraction(GameObject);
        ShowTargetsInteractable(answer);
        return answer;
    }

    private void Lock(float time)
    {
        isOnClickEnable = false;
        clickPastTime = time;
        lockFrame = Context.Time.FrameCount;
    }
}
