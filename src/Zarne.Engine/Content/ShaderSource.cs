namespace Zarne.Engine.Content;

/// <summary>GLSL source of a shipped shader: "name.vs" and/or "name.fs" (a missing stage uses the default).</summary>
public sealed class ShaderSource(string name, string? vertex, string? fragment) : LoadedAsset(name)
{
    public string? Vertex { get; } = vertex;
    public string? Fragment { get; } = fragment;
}
