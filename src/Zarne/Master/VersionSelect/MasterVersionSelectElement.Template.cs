/*
 * Builds the row template in code: a clear tap area of fixed height holding two coloured panels, a
 * label and a button, with the element's internal fields set to the parts just made. SetData,
 * Switch and OnClick depend on those fields, so a part added to the class has to be assigned here
 * too.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;

namespace Zarne.Master.VersionSelect;

public sealed partial class MasterVersionSelectElement
{
    private static readonly Color OnColor = new(0.85f, 0.45f, 0.2f, 1f);
    private static readonly Color OffColor = new(0.35f, 0.38f, 0.45f, 1f);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("MasterVersionSelectElement", context, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(640, 64);
        // The root takes the taps; the two looks only colour the row.
        var hit = go.AddComponent<Image>();
        hit.Color = Color.Clear;
        go.AddComponent<LayoutElement>().PreferredHeight = 64;
        var element = go.AddComponent<MasterVersionSelectElement>();
        element.off = ViewFactory.Panel(go.Transform, "Off", OffColor, raycast: false);
        element.on = ViewFactory.Panel(go.Transform, "On", OnColor, raycast: false);
        // Starts the row plain, matching what Switch(false) leaves.
        element.on.SetActive(false);
        element.txt = ViewFactory.Label(go.Transform, "Text", 26, Color.White);
        element.btn = go.AddComponent<ButtonEx>();
        return go;
    }
}
