using Zarne.Engine.Core;

namespace Zarne.UI.Popups.Small;

/// <summary>The message popup that tells the weapon inventory is over its limit, with a template of its own.</summary>
public sealed class WeaponCountOverPopup : CommonPopup
{
    public new const string TemplatePath = "Prefabs/UI/Common/Popup/WeaponCountOverPopup";

    public static new WeaponCountOverPopup Create() => UICreator.CreatePopup<WeaponCountOverPopup>(TemplatePath);

    internal static new GameObject BuildTemplate(EngineContext context) => Build<WeaponCountOverPopup>(context, "WeaponCountOverPopup", closeButton: true);
}
