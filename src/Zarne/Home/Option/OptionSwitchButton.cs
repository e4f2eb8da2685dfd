/*
 * Builds and drives one button of a switch row from a transparent box, two look panels and a
 * label. Create fills the component fields, which the other members rely on. A click only reports
 * the button through OnClick: the look and the stored setting stay as they are until the
 * subscriber acts and calls Switch.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Option;

/// <summary>One choice button of a switch row: an on and an off look, a label and the choice number.</summary>
public sealed class OptionSwitchButton : MonoBehaviour
{
    internal ButtonEx btn = null!;
    internal SwitchComponent switchComponent = null!;
    internal Text txt = null!;

    public int Number { get; private set; }

    public SwitchComponent SwitchComponent => switchComponent;

    public bool Interactable => btn.Interactable;

    public string Text => txt.Value;

    /// <summary>
    /// Emits the button itself, so clicks of several buttons can be merged and the receiver can
    /// still read Number.
    /// </summary>
    public IObservable<OptionSwitchButton> OnClick => btn.OnClickAsObservable().Select(_ => this);

    public void Switch(bool on) => switchComponent.Switch(on);

    public void SetNumber(int number) => Number = number;

    public void SetText(string text) => txt.Value = text;

    public void SetInteractable(bool interactable) => btn.Interactable = interactable;

    public static OptionSwitchButton Create(Transform parent, string name, Vector2 position)
    {
        // The box has alpha 0, so the visible background comes from the On and Off panels, which
        // take no raycasts themselves.
        var go = ViewFactory.Box(parent, name, new Vector2(150, 56), position, new Color(0, 0, 0, 0));
        var on = ViewFactory.Panel(go.Transform, "On", OptionLayout.OnColor, raycast: false);
        var off = ViewFactory.Panel(go.Transform, "Off", OptionLayout.OffColor, raycast: false);
        var button = go.AddComponent<OptionSwitchButton>();
        button.txt = ViewFactory.Label(go.Transform, "Text", 24, Color.White);
        button.btn = go.AddComponent<ButtonEx>();
        button.switchComponent = go.AddComponent<SwitchComponent>();
        // The two nodes have to be handed over before Switch can choose between them; a new button
        // starts with the off look.
        button.switchComponent.SetNodes(on, off);
        button.switchComponent.Switch(false);
        return button;
    }
}
