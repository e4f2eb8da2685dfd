using System.Text.Json.Serialization;

namespace Zarne.Content;

/// <summary>One listed file: its path under the other-assets root, its MD5 in lowercase hex, its size.</summary>
public sealed class PathHashPair
{
    [JsonPropertyName("path")]
    public string path { get; set; } = "";

    [JsonPropertyName("hash")]
    public string hash { get; set; } = "";

    [JsonPropertyName("size")]
    public int size { get; set; }
}
