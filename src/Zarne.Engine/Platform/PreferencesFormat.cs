/*
 * Converts a dictionary of preferences to indented UTF-8 JSON and back. Write names the single
 * field of each entry after its kind, and ReadValue picks the type again from that name, so the
 * two switches must change together. Read checks the version before it looks at the entries. One
 * bad entry fails the whole read; no partial dictionary is returned.
 */
using System.Globalization;
using System.Text.Json;

namespace Zarne.Engine.Platform;

/// <summary>
/// The preferences file: {"version":1,"entries":{"key":{"int":5},"key2":{"float":1.5},"key3":{"string":"x"}}}.
/// Floats that JSON cannot hold (NaN, infinities) are written as their invariant text.
/// </summary>
internal static class PreferencesFormat
{
    /// <summary>
    /// Written to each file and compared for equality on reading, so raising it makes Read refuse
    /// the files written before.
    /// </summary>
    public const int Version = 1;

    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> entries)
    {
        using var buffer = new MemoryStream();
        // The writer buffers its output, so this inner block must end, and flush it, before the
        // stream is copied below.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", Version);
            json.WriteStartObject("entries");
            // Ordinal order makes equal entries give equal bytes, whatever order the dictionary
            // enumerates in.
            foreach (var (key, value) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                json.WriteStartObject(key);
                switch (value.Kind)
                {
                    case PreferenceKind.Int:
                        json.WriteNumber("int", value.Int);
                        break;
                    // WriteNumber throws for NaN and the infinities, so they miss this guard and
                    // reach the text case below.
                    case PreferenceKind.Float when float.IsFinite(value.Float):
                        json.WriteNumber("float", value.Float);
                        break;
                    case PreferenceKind.Float:
                        json.WriteString("float", value.Float.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        json.WriteString("string", value.Text);
                        break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Reads a whole file; any deviation from the format is a <see cref="FormatException"/>.</summary>
    public static Dictionary<string, PreferenceValue> Read(ReadOnlySpan<byte> bytes)
    {
        var result = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        // The catch filter translates only parser and accessor exceptions; a FormatException
        // thrown in here passes through with its own message.
        try
        {
            var reader = new Utf8JsonReader(bytes);
            using var document = JsonDocument.ParseValue(ref reader);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new FormatException("the top level is not an object");
            // A version of 2 or 1.5 is refused here; one that is not a number makes TryGetInt32
            // throw InvalidOperationException, which the catch turns into the same exception type.
            if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out var v) || v != Version)
                throw new FormatException("unknown or missing version");
            if (!root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
                throw new FormatException("no entries object");
            // A key listed twice keeps its last value, because the indexer overwrites.
            foreach (var entry in entries.EnumerateObject())
                result[entry.Name] = ReadValue(entry);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            // Text that is not valid UTF-8 surfaces as InvalidOperationException when a name or string is read.
            throw new FormatException(e.Message, e);
        }
        return result;
    }

    /// <summary>
    /// Demands exactly one field per entry: {"int":5} becomes Of(5), while {} and
    /// {"int":5,"float":1} are refused.
    /// </summary>
    private static PreferenceValue ReadValue(JsonProperty entry)
    {
        var holder = entry.Value;
        if (holder.ValueKind != JsonValueKind.Object)
            throw new FormatException($"entry \"{entry.Name}\" is not an object");
        using var fields = holder.EnumerateObject();
        if (!fields.MoveNext())
            throw new FormatException($"entry \"{entry.Name}\" has no value");
        // Taken before the second MoveNext, which moves the enumerator on to check that nothing
        // follows.
        var field = fields.Current;
        if (fields.MoveNext())
            throw new FormatException($"entry \"{entry.Name}\" has more than one value");

        var value = field.Value;
        switch (field.Name)
        {
            // A failed guard falls through to the default case, so 3000000000 or 1.5 under "int"
            // is an error, not a truncated value.
            case "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i):
                return PreferenceValue.Of(i);
            case "float" when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f):
                return PreferenceValue.Of(f);
            // Takes back the text Write produces for non-finite values, such as "NaN"; ordinary
            // numbers in quotes parse as well.
            case "float" when value.ValueKind == JsonValueKind.String
                && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var g):
                return PreferenceValue.Of(g);
            case "string" when value.ValueKind == JsonValueKind.String:
                return PreferenceValue.Of(value.GetString()!);
            default:
                throw new FormatException($"entry \"{entry.Name}\" has a bad \"{field.Name}\" value");
        }
    }
}
