using System.Reflection;
using Zarne.Net;

namespace Zarne.EndToEnd.Tests;

/// <summary>The client's endpoint methods, each callable with plain values, and the paths they send to.</summary>
public static class EndpointCatalogue
{
    /// <summary>Every public method of <see cref="API"/> that queues a call, by name and then by its number of parameters.</summary>
    public static IEnumerable<MethodInfo> Methods() =>
        typeof(API).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(m => m.ReturnType.IsGenericType && m.ReturnType.GetGenericTypeDefinition() == typeof(RequestObject<>))
            .OrderBy(m => m.Name, StringComparer.Ordinal).ThenBy(m => m.GetParameters().Length);

    /// <summary>Queues the call of <paramref name="method"/> with plain values of each parameter.</summary>
    public static IRequestObject Invoke(MethodInfo method)
    {
        ArgumentNullException.ThrowIfNull(method);
        return (IRequestObject)method.Invoke(null, method.GetParameters().Select(Argument).ToArray())!;
    }

    public static string UrlOf(IRequestObject call)
    {
        ArgumentNullException.ThrowIfNull(call);
        return (string)call.GetType().GetProperty(nameof(RequestObject<Zoq.Regist.ResponseCheck>.Url))!.GetValue(call)!;
    }

    /// <summary>Each path the methods send to, once; the calls are queued on the configured network layer and never run.</summary>
    public static IReadOnlySet<string> Paths()
    {
        var root = Zarne.Environment.GameServerURLRoot;
        var paths = Methods().Select(m => UrlOf(Invoke(m))[root.Length..]).ToHashSet(StringComparer.Ordinal);
        API.ClearRequestQueue();
        return paths;
    }

    // Plain values of each kind: only the request must build.
    private static object? Argument(ParameterInfo p)
    {
        var t = p.ParameterType;
        if (t == typeof(int)) return 1;
        if (t == typeof(long)) return 1L;
        if (t == typeof(bool)) return false;
        if (t == typeof(string)) return "a1";
        if (t.IsEnum) return Enum.GetValues(t).GetValue(0);
        if (Nullable.GetUnderlyingType(t) is not null || p.HasDefaultValue) return p.HasDefaultValue ? p.DefaultValue : null;
        if (t == typeof(IEnumerable<int>)) return new[] { 1 };
        if (t == typeof(IEnumerable<(int, int)>)) return new[] { (1, 1) };
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(IEnumerable<>)) return Array.CreateInstance(t.GetGenericArguments()[0], 0);
        if (t == typeof(IDeckModel)) return new Deck();
        if (t.IsValueType) return Activator.CreateInstance(t);
        throw new NotSupportedException($"no plain value for {t} of {p.Member.Name}");
    }

    private sealed class Deck : IDeckModel
    {
        public int Id => 1;
        public string Name => "a1";
        public IReadOnlyList<IDeckMemberModel> Members { get; } = [new Column(), new Column(), new Column()];
    }

    private sealed class Column : IDeckMemberModel
    {
        public int MainUnitID => 0;
        public int SubUnitID => 0;
    }
}
