namespace Zarne.Home;

/// <summary>A request to jump to a page, as missions, banners and campaigns hand it to the router.</summary>
public sealed class TransitionData
{
    public TransitionData()
    {
    }

    public TransitionData(PageType pageType) => this.pageType = pageType;

    public TransitionData(PageType pageType, IReadOnlyDictionary<string, object>? data)
    {
        this.pageType = pageType;
        this.data = data;
    }

    public TransitionData(PageType pageType, IReadOnlyDictionary<string, object>? data, bool registerToBackStack, bool byAccordionMenu)
    {
        this.pageType = pageType;
        this.data = data;
        this.registerToBackStack = registerToBackStack;
        this.byAccordionMenu = byAccordionMenu;
    }

    public PageType pageType { get; set; }

    public IReadOnlyDictionary<string, object>? data { get; set; }

    /// <summary>Whether the page being left pushes its own entry on the back stack.</summary>
    public bool registerToBackStack { get; set; } = true;

    /// <summary>A side-menu jump: it clears the back stack and uses the full-screen transition.</summary>
    public bool byAccordionMenu { get; set; }
}
