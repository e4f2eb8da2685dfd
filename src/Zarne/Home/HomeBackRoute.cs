namespace Zarne.Home;

/// <summary>The device back key in the home scene.</summary>
public static class HomeBackRoute
{
    /// <summary>
    /// Off the top page: the back stack, but only while nothing blocks input and the header offers its
    /// back button. On the top page: folds an open side menu. False when the key should ask whether to
    /// return to the title.
    /// </summary>
    /// <param name="router">the home scene's router; none outside the home scene</param>
    /// <param name="header">the scene's header</param>
    /// <param name="sideMenu">the scene's side menu</param>
    public static bool Back(HomePresenter? router, CommonHeaderPresenter? header, AccordionMenuPresenter? sideMenu)
    {
        if (router is null) return false;
        // A story playing over a quest list takes the key; once it has ended the list goes back as usual.
        if (router.CurrentPage is QuestSelect.IQuestStoryPage { AdvPresenter.OnBack: { } storyBack })
        {
            storyBack.OnNext(System.Reactive.Unit.Default);
            return true;
        }
        if (router.CurrentPage is { PageType: not PageType.Top })
        {
            if (!Loading.IsShown && !TouchGuard.IsShown && !TouchGuardUnderPopup.IsShown
                && header?.IsActiveBackButton() == true)
            {
                BackManager.Back();
            }
            return true;
        }
        if (sideMenu is { } menu && menu.IsOpen.Value)
        {
            menu.Close();
            return true;
        }
        return router.CurrentPage is null;
    }
}
