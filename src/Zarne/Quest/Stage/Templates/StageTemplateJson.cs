/*
 * Turns template records into JSON text and back through one shared set of options. Write
 * serialises directly, while Read parses the text, checks its "kind" and only then builds the
 * record. JSON errors come back as a null result with a reason, including those the vector
 * converter throws.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zarne.Quest.Stage.Templates;

/// <summary>Reads and writes the stage, floor and gimmick templates: JSON, names in lower camel case.</summary>
public static class StageTemplateJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase), new Vector2Converter() },
    };

    public static string Write<T>(T template) => JsonSerializer.Serialize(template, Options);

    /// <summary>The template of the text, or none (with the reason) when it is not one of its kind.</summary>
    public static T? Read<T>(string json, string kind, string source, out string? error) where T : class
    {
        error = null;
        try
        {
            using var doc = JsonDocument.Parse(json);
            // Properties absent from the JSON keep the record's defaults, so without this check
            // another kind of template could load as a nearly default one.
            if (!doc.RootElement.TryGetProperty("kind", out var k) || k.GetString() != kind)
            {
                error = $"{source}: \"{kind}\" ではない";
                return null;
            }
            return doc.RootElement.Deserialize<T>(Options);
        }
        catch (JsonException e)
        {
            error = $"{source}: {e.Message}";
            return null;
        }
    }

    /// <summary>
    /// Vector2 keeps X and Y in fields, which the serializer skips by default, so vectors travel as
    /// [x, y].
    /// </summary>
    private sealed class Vector2Converter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // A JSON null becomes an empty array and fails the length check like any other wrong
            // count.
            var values = JsonSerializer.Deserialize<float[]>(ref reader) ?? [];
            if (values.Length != 2) throw new JsonException("a 2-vector needs two numbers");
            return new Vector2(values[0], values[1]);
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            // Rounding to four decimals loses precision: 1.23456 is written as 1.2346.
            writer.WriteNumberValue(MathF.Round(value.X, 4));
            writer.WriteNumberValue(MathF.Round(value.Y, 4));
            writer.WriteEndArray();
        }
    }
}
