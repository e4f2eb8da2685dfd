/*
 * Draws one reusable tab button with a lit and an unlit look. Create builds it unlit and without a
 * tab; SetTab gives it an id and a name, SetActive shows or hides it, and Switch picks the look.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Info;

/// <summary>One tab slot of the notice page; it shows the tab whose id it holds.</summary>
public sealed class InfoTab : MonoBehaviour
{
    public static readonly Color colorBtnON = Color.White;
    public static readonly Color colorBtnOFF = new(0.7f, 0.72f, 0.78f, 1f);

    internal GameObject root = null!;
    internal SwitchComponent switchComponent = null!;
    internal Text txt = null!;
    internal ButtonEx btn = null!;

    /// <summary>
    /// Stays -1 until SetTab, the same value the page uses for no chosen tab.
    /// </summary>
    public int TabId { get; private set; } = -1;

    public bool IsActive => root.ActiveSelf;

    public bool IsOn => switchComponent.IsOn;

    public string Label => txt.Value;

    /// <summary>
    /// Reads the id at the time of the tap, so a slot given another tab reports the new one.
    /// </summary>
    public IObservable<int> OnClick => btn.OnClickAsObservable().Select(_ => TabId);

    /// <summary>
    /// Leaves the lit state as it was, so a Switch must follow when the slot changes tabs.
    /// </summary>
    public void SetTab(InfoTabDTO tab)
    {
        TabId = tab.TabId;
        txt.Value = tab.Name;
    }

    public void SetActive(bool active) => root.SetActive(active);

    public void Switch(bool on)
    {
        switchComponent.Switch(on);
        txt.Color = on ? colorBtnON : colorBtnOFF;
    }

    public static InfoTab Create(Transform parent, int index, Vector2 position)
    {
        // The box is fully transparent and carries the button; the two panels take no raycasts, so
        // they do not catch its taps.
        var go = ViewFactory.Box(parent, "Tab" + index, new Vector2(200, 56), position, new Color(0, 0, 0, 0));
        var on = ViewFactory.Panel(go.Transform, "On", new Color(0.85f, 0.45f, 0.2f, 1f), raycast: false);
        var off = ViewFactory.Panel(go.Transform, "Off", new Color(0.25f, 0.28f, 0.36f, 1f), raycast: false);
        var tab = go.AddComponent<InfoTab>();
        tab.root = go;
        tab.txt = ViewFactory.Label(go.Transform, "Text", 24, colorBtnOFF);
        tab.btn = go.AddComponent<ButtonEx>();
        tab.switchComponent = go.AddComponent<SwitchComponent>();
        tab.switchComponent.SetNodes(on, off);
        // Needs the label and the switch nodes, so it comes after both are set.
        tab.Switch(false);
        return tab;
    }
}
