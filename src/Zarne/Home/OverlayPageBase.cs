namespace Zarne.Home;

/// <summary>
/// The base of screens drawn over the current page without a page change. In the home scene an
/// overlay hides the header and the side menu while it shows and puts back what it found.
/// </summary>
public abstract class OverlayPageBase
{
    protected OverlayPageBase(HomeServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        Services = services;
    }

    /// <summary>What the page that opens the overlay works with.</summary>
    protected HomeServices Services { get; }

    protected CommonHeaderPresenter.ElementFlag tmpHeaderElement = CommonHeaderPresenter.ElementFlag.None;
    protected bool tempAccordionMenuActive;

    /// <summary>Fired once when the overlay closes; the callbacks are dropped then.</summary>
    public event Action? OnCloseEvent;

    protected CommonHeaderPresenter? HeaderPresenter => Services.Header;

    protected AccordionMenuPresenter? AccordionMenuPresenter => Services.SideMenu;

    private bool InHomeScene =>
        Services.Shell.Context.Scenes.ActiveScene.Name == nameof(LevelManager.SceneType.Home);

    protected void OnOpen()
    {
        if (!InHomeScene) return;
        if (HeaderPresenter is { } header)
        {
            tmpHeaderElement = header.CurrentElement;
            header.Hide();
        }
        if (AccordionMenuPresenter is { } menu)
        {
            tempAccordionMenuActive = menu.IsActive;
            menu.SetActive(false);
        }
    }

    protected void OnClose()
    {
        if (InHomeScene)
        {
            HeaderPresenter?.Show(tmpHeaderElement);
            AccordionMenuPresenter?.SetActive(tempAccordionMenuActive);
        }
        var callbacks = OnCloseEvent;
        OnCloseEvent = null;
        callbacks?.Invoke();
    }
}
