/*
 * Gives the source readers two ways into a JSON file: Read binds it to a type under strict
 * options, and ReadDocument returns the bare tree for callers that check the shape themselves.
 * Both turn a missing file or a JsonException into a SampleGameSourceException with the path.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zarne.SampleGame.Builder.Sources;

/// <summary>Reads the JSON source files: camel-case names, unknown members refused, so a typo fails the build.</summary>
internal static class SourceJson
{
    /// <summary>
    /// A constructor parameter without a default must be present in the file, while one with a
    /// default, such as ShopDefinition.ButtonType, may be left out.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    public static T Read<T>(string path)
    {
        if (!File.Exists(path)) throw new SampleGameSourceException($"The sample-game source file {path} is missing");
        try
        {
            // Null comes back only for a file holding the literal null; a file of zero bytes
            // raises JsonException instead.
            return JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), Options)
                ?? throw new SampleGameSourceException($"The sample-game source file {path} is empty");
        }
        catch (JsonException e)
        {
            throw new SampleGameSourceException($"The sample-game source file {path} is not valid: {e.Message}", e);
        }
    }

    /// <summary>
    /// The caller owns the document and must dispose it, after copying out what it needs.
    /// </summary>
    public static JsonDocument ReadDocument(string path)
    {
        if (!File.Exists(path)) throw new SampleGameSourceException($"The sample-game source file {path} is missing");
        try
        {
            return JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
            });
        }
        catch (JsonException e)
        {
            throw new SampleGameSourceException($"The sample-game source file {path} is not valid JSON: {e.Message}", e);
        }
    }
}
