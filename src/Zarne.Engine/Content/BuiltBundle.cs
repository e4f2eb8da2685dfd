namespace Zarne.Engine.Content;

/// <summary>One bundle as a build wrote it: what the content index and the server need.</summary>
public sealed record BuiltBundle(string Name, Hash128 Hash, long Size, string FilePath);
