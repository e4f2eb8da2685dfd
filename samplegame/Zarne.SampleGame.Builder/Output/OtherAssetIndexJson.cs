/*
 * Lists the other assets in the order given, each with a digest and length taken from its bytes in
 * memory.
 */
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zarne.SampleGame.Builder.Output;

/// <summary>"hash.txt": each other asset's short path, lower-case MD5 and size; plain UTF-8, no byte-order mark.</summary>
public sealed class OtherAssetIndexJson
{
    [JsonPropertyName("hashList")] public List<Entry> HashList { get; init; } = [];

    public sealed class Entry
    {
        [JsonPropertyName("path")] public string Path { get; init; } = "";
        [JsonPropertyName("hash")] public string Hash { get; init; } = "";
        [JsonPropertyName("size")] public int Size { get; init; }
    }

    /// <summary>
    /// Pass the very bytes that get published: hash and size describe this array, and a later
    /// change to the content would no longer match its entry. Input order is kept and repeated
    /// paths are not merged.
    /// </summary>
    public static byte[] Write(IEnumerable<(string ShortPath, byte[] Bytes)> files) =>
        JsonSerializer.SerializeToUtf8Bytes(new OtherAssetIndexJson
        {
            HashList = files.Select(f => new Entry
            {
                Path = f.ShortPath,
                Hash = Convert.ToHexStringLower(MD5.HashData(f.Bytes)),
                Size = f.Bytes.Length,
            }).ToList(),
        }, OutputJson.Options);
}
