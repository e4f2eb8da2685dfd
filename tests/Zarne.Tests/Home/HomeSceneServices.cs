using Zarne.Home;
using Zarne.Home.Campaign;
using Zarne.Player;

namespace Zarne.Tests.Home;

/// <summary>The home services of a bed's scene with a popup layer the test holds, so it reads what its page opened.</summary>
internal static class HomeSceneServices
{
    public static HomeServices Over(IPopups popups) => new(TestScene.Installed(), () => LocalUser.Instance, TestScene.Shell(popups),
        TestScene.HomeShell(), () => CampaignManager.Instance, TestScene.HowToPlay, TestScene.QuestProgress());
}
