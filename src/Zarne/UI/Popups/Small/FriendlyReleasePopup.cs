using Zarne.Engine.Core;

namespace Zarne.UI.Popups.Small;

/// <summary>The message popup that tells a character's affinity story is unlocked, with a template of its own.</summary>
public sealed class FriendlyReleasePopup : CommonPopup
{
    public new const string TemplatePath = "Prefabs/UI/Common/Popup/FriendlyReleasePopup";

    public static new FriendlyReleasePopup Create(IPopups popups) => popups.CreatePopup<FriendlyReleasePopup>(TemplatePath);

    internal static new GameObject BuildTemplate(EngineContext context) => Build<FriendlyReleasePopup>(context, "FriendlyReleasePopup", closeButton: true);
}
