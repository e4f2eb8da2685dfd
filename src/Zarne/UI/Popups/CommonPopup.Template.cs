/*
 * Builds the two CommonPopup templates, which differ in name and in whether the title has a close
 * button. The shared generic Build gives a subclass the same window and wires its message and
 * buttons into the fields SetData fills.
 */
using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.UI.Popups;

public partial class CommonPopup
{
    internal static GameObject BuildTemplate(EngineContext context) => Build<CommonPopup>(context, "CommonPopup", closeButton: true);

    internal static GameObject BuildNoCloseButtonTemplate(EngineContext context) => Build<CommonPopup>(context, "CommonPopupNoCloseButton", closeButton: false);

    internal static GameObject Build<T>(EngineContext context, string name, bool closeButton) where T : CommonPopup, new()
    {
        var popup = PopupLayout.Root<T>(context, name, new Vector2(760, 440), out var window);
        if (closeButton) PopupLayout.TitleCloseButton(popup, window);
        popup.txtMessage = PopupLayout.Message(window);
        popup.btnNegative = PopupLayout.Button(window, "NegativeButton", new Vector2(-150, 60), PopupLayout.NegativeColor, out popup.txtNegative!);
        // Starts at the two-button place; the one-button SetData moves it to x = 0.
        popup.btnPositive = PopupLayout.Button(window, "PositiveButton", new Vector2(150, 60), PopupLayout.PositiveColor, out popup.txtPositive!);
        return popup.GameObject;
    }
}
