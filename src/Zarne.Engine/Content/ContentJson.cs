/*
 * Converts between JSON bytes and content objects. Parse and Write share one set of options, so
 * property names and enum texts agree in both directions, and Parse reports JSON failures under
 * the name its caller gives.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zarne.Engine.Content;

/// <summary>JSON settings shared by bundle indexes, manifests and atlas descriptions.</summary>
internal static class ContentJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        MaxDepth = 16,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public static T Parse<T>(ReadOnlySpan<byte> json, string name) where T : class
    {
        try
        {
            // A literal JSON null deserializes to null and is refused here; zero bytes raise
            // JsonException and end in the catch.
            return JsonSerializer.Deserialize<T>(json, Options) ?? throw new ContentFormatException($"{name}: empty JSON document");
        }
        catch (JsonException e)
        {
            throw new ContentFormatException($"{name}: broken JSON: {e.Message}", e);
        }
    }

    public static byte[] Write<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);
}
