namespace Zarne.Home;

/// <summary>A request to jump to a page, as missions, banners and campaigns hand it to the router.</summary>
public sealed class TransitionData
{
    public TransitionData(PageType pageType) => Request = PageRequest.Of(pageType);

    public TransitionData(PageRequest request, bool registerToBackStack = true, bool byAccordionMenu = false)
    {
        ArgumentNullException.ThrowIfNull(request);
        Request = request;
        this.registerToBackStack = registerToBackStack;
        this.byAccordionMenu = byAccordionMenu;
    }

    /// <summary>The page to open and what it opens with.</summary>
    public PageRequest Request { get; }

    public PageType pageType => Request.PageType;

    /// <summary>Whether the page being left pushes its own entry on the back stack.</summary>
    public bool registerToBackStack { get; set; } = true;

    /// <summary>A side-menu jump: it clears the back stack and uses the full-screen transition.</summary>
    public bool byAccordionMenu { get; set; }
}
