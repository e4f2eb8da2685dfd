using System.Text.Json.Serialization;

namespace Zarne.Content;

/// <summary>The other-assets index "hash.txt": every file with its MD5 and size.</summary>
public sealed class ServerHashList
{
    [JsonPropertyName("hashList")]
    public List<PathHashPair> hashList { get; set; } = [];
}
