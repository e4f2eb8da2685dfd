using System.Reflection;
using Zarne.Home;

namespace Zarne.Tests.Home;

/// <summary>One value a page request carries: a property of its record.</summary>
internal static class RequestValues
{
    public static object? Of(PageRequest request, string key) =>
        (request.GetType().GetProperty(key, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new KeyNotFoundException(request.GetType().Name + " has no " + key)).GetValue(request);

    /// <summary>Whether the request carries nothing beyond its page.</summary>
    public static bool IsPlain(PageRequest? request) => request switch
    {
        null or PlainPageRequest => true,
        _ => request.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.Name != nameof(PageRequest.PageType))
            .All(p => p.GetValue(request) is null || p.PropertyType.IsValueType && Equals(p.GetValue(request), Activator.CreateInstance(p.PropertyType))),
    };
}
