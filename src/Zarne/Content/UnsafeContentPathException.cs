namespace Zarne.Content;

/// <summary>A content name from the server that would not stay inside its download folder.</summary>
public sealed class UnsafeContentPathException(string name, string why)
    : Exception($"The content name \"{name}\" is refused: {why}")
{
    public string Name { get; } = name;
}
