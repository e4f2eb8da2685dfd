using Zarne.Engine.Core;

namespace Zarne.Home.Deck;

/// <summary>The question before a start without a support friend: choose one, or start without.</summary>
public sealed class FriendSelectConfirmPopup : CommonPopup
{
    public new const string TemplatePath = "Prefabs/UI/Deck/FriendSelectConfirmPopup";

    public static new FriendSelectConfirmPopup Create(IPopups popups) => popups.CreatePopup<FriendSelectConfirmPopup>(TemplatePath);

    internal static new GameObject BuildTemplate(EngineContext context) => Build<FriendSelectConfirmPopup>(context, "FriendSelectConfirmPopup",
        closeButton: true);
}
