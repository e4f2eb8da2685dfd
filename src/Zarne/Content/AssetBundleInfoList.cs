/*
 * Holds the JSON content index as a total size and a list of named sizes; properties absent from
 * the JSON keep their empty or zero defaults.
 */
using System.Text.Json.Serialization;

namespace Zarne.Content;

/// <summary>The content index "info.txt": every bundle's file size.</summary>
public sealed class AssetBundleInfoList
{
    [JsonPropertyName("totalSize")]
    public long totalSize { get; set; }

    [JsonPropertyName("info")]
    public List<Info> info { get; set; } = [];

    public sealed class Info
    {
        [JsonPropertyName("name")]
        public string name { get; set; } = "";

        [JsonPropertyName("size")]
        public long size { get; set; }
    }
}
