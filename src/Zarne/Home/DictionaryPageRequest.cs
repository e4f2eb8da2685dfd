namespace Zarne.Home;

/// <summary>
/// The keyed data of a page that has not declared its own request yet. It goes once every page
/// opens with its own record.
/// </summary>
public sealed record DictionaryPageRequest(PageType Page, IReadOnlyDictionary<string, object>? Data) : PageRequest
{
    public override PageType PageType => Page;

    /// <summary>The request for <paramref name="page"/> with keyed data, or by its type alone without any.</summary>
    public static PageRequest For(PageType page, IReadOnlyDictionary<string, object>? data) =>
        data is null ? Of(page) : new DictionaryPageRequest(page, data);

    /// <summary>The keyed data a request carries, none for a typed one.</summary>
    public static IReadOnlyDictionary<string, object>? DataOf(PageRequest? request) => (request as DictionaryPageRequest)?.Data;
}
