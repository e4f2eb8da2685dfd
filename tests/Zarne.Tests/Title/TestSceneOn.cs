using Zarne.Home;
using Zarne.Home.Campaign;
using Zarne.Player;
using Zarne.Title.Tutorial;

namespace Zarne.Tests.Title;

/// <summary>The bed's scene services as the shared test scene makes them, over a popup layer the test holds.</summary>
internal static class TestSceneOn
{
    /// <summary>The tutorial's parts with <paramref name="popups"/> as their popup layer.</summary>
    public static TutorialServices Tutorial(IPopups popups) =>
        new(Zarne.TestSupport.TestScene.Shell(popups), () => LocalUser.Instance, () => LevelManager.Instance);

    /// <summary>The home services with <paramref name="popups"/> as the layer of the pages and of their guides.</summary>
    public static HomeServices Home(IPopups popups)
    {
        var tutorial = Tutorial(popups);
        return new(Zarne.TestSupport.TestScene.Installed(), () => LocalUser.Instance, tutorial.Shell, Zarne.TestSupport.TestScene.HomeShell(),
            () => CampaignManager.Instance, () => TutorialHowToPlayPresenter.Of(tutorial), Zarne.TestSupport.TestScene.QuestProgress());
    }
}
