namespace Zarne.Engine.Hosting;

/// <summary>A node path that does not lead to an object (or to the component asked for).</summary>
public sealed class NodeNotFoundException(string path, string detail)
    : Exception($"Node not found: '{path}' ({detail})")
{
    public string NodePath { get; } = path;
}
