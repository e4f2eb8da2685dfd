using Zarne.Engine.Input;
using Zarne.Engine.UI.Widgets;

namespace Zarne.UI.Widgets;

/// <summary>The toggle with a sound for turning on and one for turning off.</summary>
public class ToggleEx : Toggle
{
    internal SE toggleOnSE = SE.Click;
    internal SE toggleOffSE = SE.Cancel;

    public void SetSEId(SE on, SE off)
    {
        toggleOnSE = on;
        toggleOffSE = off;
    }

    // The sound follows the state after the click, also when the click changed nothing.
    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        if (eventData.Button != PointerButton.Left) return;
        UISound.PlaySE(IsOn ? toggleOnSE : toggleOffSE);
    }
}
