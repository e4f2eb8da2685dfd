namespace Zarne.Engine.Content;

/// <summary>A built-in resource that a caller requires is not shipped.</summary>
public sealed class ResourceNotFoundException(string path, string type)
    : Exception($"built-in resource not found: {path} ({type})")
{
    public string Path { get; } = path;
}
