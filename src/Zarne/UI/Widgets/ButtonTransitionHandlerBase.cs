using Zarne.Engine.Core;
using Zarne.Engine.Input;
using Zarne.Engine.Tweening;

namespace Zarne.UI.Widgets;

/// <summary>A pluggable press animation of a button.</summary>
public abstract class ButtonTransitionHandlerBase : MonoBehaviour
{
    protected Tween? tweener;

    // A transition reacts only to the pointer events it overrides.
    public virtual void OnPointerDown(PointerEventData eventData) { }
    public virtual void OnPointerUp(PointerEventData eventData) { }
    public virtual void OnPointerEnter(PointerEventData eventData) { }
    public virtual void OnPointerExit(PointerEventData eventData) { }
}
