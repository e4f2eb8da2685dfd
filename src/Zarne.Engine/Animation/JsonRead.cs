/*
 * Wraps System.Text.Json nodes so that loading code gets plain values or an exception built by the
 * caller's own factory. Parse turns text into the root node, Object and Array step down the tree,
 * and the scalar readers fetch one key each. The scalar readers treat an absent key and an
 * explicit JSON null alike, because the indexer returns null for both.
 */
using System.Text.Json.Nodes;

namespace Zarne.Engine.Animation;

/// <summary>Typed reads from a JSON tree that fail with the file and the element's place named.</summary>
internal readonly struct JsonRead(string source, Func<string, Exception> fail)
{
    public Exception Fail(string where, string what) => fail($"{source}: {where}: {what}");

    public JsonObject Object(JsonNode? node, string where) =>
        node as JsonObject ?? throw Fail(where, "expected an object");

    /// <summary>
    /// An absent or null key gives a new empty array, so callers can loop without a check.
    /// </summary>
    public JsonArray Array(JsonObject o, string key, string where) =>
        o[key] switch
        {
            null => [],
            JsonArray a => a,
            _ => throw Fail(where, $"'{key}' must be an array"),
        };

    /// <summary>
    /// Absent, null and "" end in the same "missing" failure, since OptString is given a null
    /// fallback.
    /// </summary>
    public string String(JsonObject o, string key, string where)
    {
        var s = OptString(o, key, where, null);
        return string.IsNullOrEmpty(s) ? throw Fail(where, $"missing '{key}'") : s;
    }

    public string? OptString(JsonObject o, string key, string where, string? fallback)
    {
        var n = o[key];
        if (n == null) return fallback;
        try { return n.GetValue<string>(); }
        catch (Exception e) when (e is InvalidOperationException or FormatException) { throw Fail(where, $"'{key}' must be text"); }
    }

    /// <summary>
    /// Leaving the fallback null makes the key required.
    /// </summary>
    public float Float(JsonObject o, string key, string where, float? fallback = null)
    {
        var n = o[key];
        if (n == null) return fallback ?? throw Fail(where, $"missing '{key}'");
        try
        {
            float v = n.GetValue<float>();
            // A number too large for a float, such as 1e40, can parse as infinity, so it is
            // refused here.
            return float.IsFinite(v) ? v : throw Fail(where, $"'{key}' must be a finite number");
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException) { throw Fail(where, $"'{key}' must be a number"); }
    }

    public int Int(JsonObject o, string key, string where, int? fallback = null)
    {
        var n = o[key];
        if (n == null) return fallback ?? throw Fail(where, $"missing '{key}'");
        // A fraction such as 1.5 is refused, not rounded.
        try { return n.GetValue<int>(); }
        catch (Exception e) when (e is InvalidOperationException or FormatException) { throw Fail(where, $"'{key}' must be a whole number"); }
    }

    public bool Bool(JsonObject o, string key, string where, bool fallback)
    {
        var n = o[key];
        if (n == null) return fallback;
        try { return n.GetValue<bool>(); }
        catch (Exception e) when (e is InvalidOperationException or FormatException) { throw Fail(where, $"'{key}' must be true or false"); }
    }

    public static JsonNode Parse(string json, string source, Func<string, Exception> fail)
    {
        // The text "null" is valid JSON but parses to a null node, hence the "empty document"
        // failure.
        try { return JsonNode.Parse(json) ?? throw fail($"{source}: empty document"); }
        catch (System.Text.Json.JsonException e) { throw fail($"{source}: not valid JSON ({e.Message})"); }
    }
}
