/*
 * Turns the builder's bundle list into the JSON index bytes, taking the total from the same
 * entries it lists so the two agree.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zarne.SampleGame.Builder.Output;

/// <summary>"info.txt": every bundle's size and their total, stored with a UTF-8 byte-order mark.</summary>
public sealed class ContentIndexJson
{
    [JsonPropertyName("totalSize")] public long TotalSize { get; init; }
    [JsonPropertyName("info")] public List<Entry> Info { get; init; } = [];

    public sealed class Entry
    {
        [JsonPropertyName("name")] public string Name { get; init; } = "";
        [JsonPropertyName("size")] public long Size { get; init; }
    }

    public static byte[] Write(IEnumerable<(string Name, long Size)> bundles)
    {
        var entries = bundles.Select(b => new Entry { Name = b.Name, Size = b.Size }).ToList();
        var json = JsonSerializer.SerializeToUtf8Bytes(new ContentIndexJson { TotalSize = entries.Sum(e => e.Size), Info = entries }, OutputJson.Options);
        // The serializer writes no byte-order mark, so the three preamble bytes EF BB BF are put
        // in front here.
        return [.. Encoding.UTF8.GetPreamble(), .. json];
    }
}
