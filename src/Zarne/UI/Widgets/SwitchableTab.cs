using System.Reactive;
using Zarne.Engine.Core;

namespace Zarne.UI.Widgets;

/// <summary>A tab: a button with an on and an off look.</summary>
public sealed class SwitchableTab : MonoBehaviour
{
    internal SwitchComponent switchComponent = null!;
    internal ButtonEx btn = null!;

    public ButtonEx Button => btn;

    public void SetParts(SwitchComponent look, ButtonEx button)
    {
        switchComponent = look;
        btn = button;
    }

    public void Switch(bool on) => switchComponent.Switch(on);

    public IObservable<Unit> OnClick => btn.OnClickAsObservable();
}
