using Zarne.Home;

namespace Zarne.Tests.Home;

/// <summary>One value a page request carries: a key of a keyed one, a property of a typed record.</summary>
internal static class RequestValue
{
    public static object? Of(PageRequest? request, string key) => request switch
    {
        null => null,
        DictionaryPageRequest keyed => keyed.Data is { } data && data.TryGetValue(key, out var value) ? value : null,
        _ => request.GetType().GetProperty(key)?.GetValue(request)
            ?? throw new KeyNotFoundException($"{request.GetType().Name} has no {key}"),
    };

    /// <summary>Whether the request carries nothing beyond its page.</summary>
    public static bool IsPlain(PageRequest? request) =>
        request is null or PlainPageRequest || request is DictionaryPageRequest { Data: null or { Count: 0 } };
}
