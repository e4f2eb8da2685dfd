namespace Zarne.Home;

/// <summary>
/// What a page opens with. Each page declares its own record; the router, the back stack and the jumps
/// carry it as it is, so the page reads typed values instead of looking keys up.
/// </summary>
public abstract record PageRequest
{
    public abstract PageType PageType { get; }

    /// <summary>A page asked for by its type alone (the side menu, a jump without data, the way back to the top).</summary>
    public static PageRequest Of(PageType page) => new PlainPageRequest(page);
}
