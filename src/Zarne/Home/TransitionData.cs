namespace Zarne.Home;

/// <summary>A request to jump to a page, as missions, banners and campaigns hand it to the router.</summary>
public sealed class TransitionData
{
    public TransitionData()
    {
    }

    public TransitionData(PageType pageType) => Request = PageRequest.Of(pageType);

    public TransitionData(PageRequest request, bool registerToBackStack = true, bool byAccordionMenu = false)
    {
        ArgumentNullException.ThrowIfNull(request);
        Request = request;
        this.registerToBackStack = registerToBackStack;
        this.byAccordionMenu = byAccordionMenu;
    }

    public TransitionData(PageType pageType, IReadOnlyDictionary<string, object>? data)
        : this(DictionaryPageRequest.For(pageType, data))
    {
    }

    public TransitionData(PageType pageType, IReadOnlyDictionary<string, object>? data, bool registerToBackStack, bool byAccordionMenu)
        : this(DictionaryPageRequest.For(pageType, data), registerToBackStack, byAccordionMenu)
    {
    }

    /// <summary>The page to open and what it opens with.</summary>
    public PageRequest Request { get; set; } = PageRequest.Of(PageType.None);

    public PageType pageType
    {
        get => Request.PageType;
        set => Request = DictionaryPageRequest.For(value, DictionaryPageRequest.DataOf(Request));
    }

    /// <summary>The keyed data of a page without a record of its own.</summary>
    public IReadOnlyDictionary<string, object>? data
    {
        get => DictionaryPageRequest.DataOf(Request);
        set => Request = DictionaryPageRequest.For(Request.PageType, value);
    }

    /// <summary>Whether the page being left pushes its own entry on the back stack.</summary>
    public bool registerToBackStack { get; set; } = true;

    /// <summary>A side-menu jump: it clears the back stack and uses the full-screen transition.</summary>
    public bool byAccordionMenu { get; set; }
}
