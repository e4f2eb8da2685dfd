/*
 * Filters pointer events before they reach the base button, the long-press handler, the transition
 * and the extra graphics. Presses and releases need the left button, an interactable state and no
 * running lock; clicks also start that lock, which Update later ends.
 */
using Zarne.Engine.Input;

namespace Zarne.UI.Widgets;

public partial class ButtonEx
{
    public override void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !isOnClickEnable) return;
        if (IsInteractable())
        {
            // Locking comes before the base call, so the button already refuses further clicks
            // while the click's subscribers run.
            Lock(allowClickTime);
            if (seType != SE.Mute) UISound.PlaySE(seType == SE.Default ? SE.Click : seType);
            base.OnPointerClick(eventData);
        }
        else if (playDisableSE)
        {
            UISound.PlaySE(disableSEType);
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable() || !isOnClickEnable) return;
        base.OnPointerDown(eventData);
        longPressHandler?.OnPointerDown();
        transitionHandler?.OnPointerDown(eventData);
        TintTargets(pressed: true);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable() || !isOnClickEnable) return;
        base.OnPointerUp(eventData);
        // A long press eats the click that follows its release; the button is free again next frame.
        if (longPressHandler is not null && longPressHandler.OnPointerUp()) Lock(0f);
        transitionHandler?.OnPointerUp(eventData);
        TintTargets(pressed: false);
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        // Hover events skip the lock and interactable tests, so both handlers also hear them on a
        // disabled or locked button.
        base.OnPointerEnter(eventData);
        longPressHandler?.OnPointerEnter();
        transitionHandler?.OnPointerEnter(eventData);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        longPressHandler?.OnPointerExit();
        transitionHandler?.OnPointerExit(eventData);
    }
}
