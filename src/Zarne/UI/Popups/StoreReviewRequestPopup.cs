using Zarne.Engine.Core;

namespace Zarne.UI.Popups;

/// <summary>The store review request: a message popup with a template of its own.</summary>
public sealed class StoreReviewRequestPopup : CommonPopup
{
    public new const string TemplatePath = "Prefabs/UI/Common/Popup/StoreReviewRequestPopup";

    public static new StoreReviewRequestPopup Create(IPopups popups) => popups.CreatePopup<StoreReviewRequestPopup>(TemplatePath);

    internal static new GameObject BuildTemplate(EngineContext context) => Build<StoreReviewRequestPopup>(context, "StoreReviewRequestPopup",
        closeButton: true);
}
