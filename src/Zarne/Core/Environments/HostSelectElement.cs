/*
 * Shows one row of HostSelectPopup and reports clicks on it by environment name. BuildTemplate
 * wires the fields, Create makes a row from that template, and SetData must follow before the row
 * has a name to show or report. The row does not change its own look on a click: the popup calls
 * Switch on its rows once the selection changes.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne;

/// <summary>One environment of the host selection: its name, a chosen and a not-chosen look.</summary>
public sealed class HostSelectElement : MonoBehaviour
{
    public const string TemplatePath = "Debug/HostSelectElement";
    /// <summary>
    /// The distance from one row to the next; the row itself is 6 lower, so 50 leaves 44 and a gap
    /// of 6.
    /// </summary>
    public const float Height = 50;

    internal Text txt = null!;
    internal ButtonEx btn = null!;
    internal GameObject on = null!, off = null!;

    public HostSelectPopup.Env? Env { get; private set; }
    public ButtonEx Button => btn;
    public bool IsOn => on.ActiveSelf;

    /// <summary>
    /// Env is read at the moment of the click, so a later SetData is respected; before the first
    /// one the name is empty.
    /// </summary>
    public IObservable<string> onClick => btn.OnClickAsObservable().Select(_ => Env?.name ?? string.Empty);

    public static HostSelectElement Create(Transform parent) => UICreator.Create<HostSelectElement>(TemplatePath, parent);

    public void SetData(HostSelectPopup.Env env)
    {
        Env = env;
        txt.Value = env.name;
    }

    public void Switch(bool isOn)
    {
        on.SetActive(isOn);
        off.SetActive(!isOn);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("HostSelectElement", context, rectTransform: true);
        var rt = go.RectTransform!;
        // Anchored and pivoted at the top centre, so the popup can stack rows downwards with
        // negative offsets.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(260, Height - 6);
        var element = go.AddComponent<HostSelectElement>();
        element.off = ViewFactory.Box(go.Transform, "Off", new Vector2(260, Height - 6), Vector2.Zero, new Color(0.3f, 0.33f, 0.4f, 1f));
        element.on = ViewFactory.Box(go.Transform, "On", new Vector2(260, Height - 6), Vector2.Zero, new Color(0.85f, 0.45f, 0.2f, 1f));
        // Starts in the same state as Switch(false).
        element.on.SetActive(false);
        element.btn = go.AddComponent<ButtonEx>();
        element.txt = ViewFactory.Label(go.Transform, "Text", 24, Color.White);
        return go;
    }
}
