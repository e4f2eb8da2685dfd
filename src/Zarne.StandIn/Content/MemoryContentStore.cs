using Zarne.SampleGame.Builder.Output;

namespace Zarne.StandIn.Content;

/// <summary>The files of a build made in this process.</summary>
public sealed class MemoryContentStore(BuiltContent content) : IContentStore
{
    public BuiltContent Content { get; } = content;

    public byte[]? Read(string relativePath) => Content.Files.TryGetValue(relativePath, out var bytes) ? bytes : null;
}
