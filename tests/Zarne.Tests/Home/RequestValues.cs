using System.Reflection;
using Zarne.Home;

namespace Zarne.Tests.Home;

/// <summary>One value a page request carries: a key of keyed data, or a property of a typed record.</summary>
internal static class RequestValues
{
    public static object? Of(PageRequest request, string key) => request is DictionaryPageRequest keyed
        ? keyed.Data![key]
        : (request.GetType().GetProperty(key, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new KeyNotFoundException(request.GetType().Name + " has no " + key)).GetValue(request);
}
