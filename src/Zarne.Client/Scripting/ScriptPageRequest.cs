using System.Globalization;
using System.Reflection;
using Zarne.Features;
using Zarne.Home;

namespace Zarne.Client.Scripting;

/// <summary>
/// The request record a <c>page</c> step opens its page with: without data the page's type alone, else the
/// record the page reads, its constructor parameters named by the step's keys (any case), the rest left at
/// their defaults.
/// </summary>
public static class ScriptPageRequest
{
    /// <exception cref="FormatException">a key the record does not have, a value of another kind, or a parameter without default left out</exception>
    public static PageRequest For(PageType page, IReadOnlyDictionary<string, object>? data)
    {
        if (data is null || data.Count == 0) return PageRequest.Of(page);
        if (RequestTypeOf(page) is not { } record || record == typeof(PlainPageRequest))
            throw new FormatException($"{page} opens by its type alone and takes no data");
        var constructor = record.GetConstructors().MaxBy(c => c.GetParameters().Length)
            ?? throw new FormatException($"{record.Name} cannot be built from data");
        var parameters = constructor.GetParameters();
        var names = string.Join(", ", parameters.Select(p => p.Name));
        foreach (var key in data.Keys)
        {
            if (!parameters.Any(p => string.Equals(p.Name, key, StringComparison.OrdinalIgnoreCase)))
                throw new FormatException($"{record.Name} has no '{key}' (it takes {names})");
        }
        var arguments = parameters.Select(p => Argument(p, data)).ToArray();
        return (PageRequest)constructor.Invoke(BindingFlags.OptionalParamBinding, null, arguments, CultureInfo.InvariantCulture);
    }

    /// <summary>The record the page of <paramref name="page"/> reads; null for a page that takes none of its own.</summary>
    public static Type? RequestTypeOf(PageType page)
    {
        if (!GameFeatures.Catalogue.Pages.TryGetValue(page, out var pageClass)) throw new FormatException($"no page is registered for {page}");
        for (var t = pageClass; t is not null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(PageBase<>)) return t.GetGenericArguments()[0];
        }
        return null;
    }

    private static object? Argument(ParameterInfo parameter, IReadOnlyDictionary<string, object> data)
    {
        var given = data.FirstOrDefault(d => string.Equals(d.Key, parameter.Name, StringComparison.OrdinalIgnoreCase));
        if (given.Key is null)
            return parameter.HasDefaultValue ? Type.Missing : throw new FormatException($"'{parameter.Name}' has no default and must be given");
        var wanted = Nullable.GetUnderlyingType(parameter.ParameterType) ?? parameter.ParameterType;
        return wanted.IsInstanceOfType(given.Value)
            ? given.Value
            : throw new FormatException($"'{given.Key}' wants a {wanted.Name}, not '{given.Value}'");
    }
}
