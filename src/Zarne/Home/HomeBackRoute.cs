namespace Zarne.Home;

/// <summary>The device back key in the home scene.</summary>
public static class HomeBackRoute
{
    /// <summary>
    /// Off the top page: the back stack, but only while nothing blocks input and the header offers its
    /// back button. On the top page: folds an open side menu. False when the key should ask whether to
    /// return to the title.
    /// </summary>
    public static bool Back()
    {
        if (HomePresenter.Instance is not { } router) return false;
        // A story playing over a quest list takes the key; once it has ended the list goes back as usual.
        if (router.CurrentPage is QuestSelect.IQuestStoryPage { AdvPresenter.OnBack: { } storyBack })
        {
            storyBack.OnNext(System.Reactive.Unit.Default);
            return true;
        }
        if (router.CurrentPage is { PageType: not PageType.Top })
        {
            if (!Loading.IsShown && !TouchGuard.IsShown && !TouchGuardUnderPopup.IsShown
                && CommonHeaderPresenter.Instance?.IsActiveBackButton() == true)
            {
                BackManager.Back();
            }
            return true;
        }
        if (AccordionMenuPresenter.Instance is { } menu && menu.IsOpen.Value)
        {
            menu.Close();
            return true;
        }
        return router.CurrentPage is null;
    }
}
