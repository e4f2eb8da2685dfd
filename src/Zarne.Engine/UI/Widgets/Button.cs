using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Input;
using Zarne.Engine.Rx;

namespace Zarne.Engine.UI.Widgets;

/// <summary>A control that raises <see cref="OnClick"/> when tapped while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    /// <summary>The clicks as a stream that ends when the button's object is destroyed.</summary>
    public IObservable<Unit> OnClickAsObservable() => OnClick.AsObservable().TakeUntil(this.OnDestroyAsObservable());

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        Press();
    }

    /// <summary>Clicks from code, with the same checks as a tap.</summary>
    public void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
