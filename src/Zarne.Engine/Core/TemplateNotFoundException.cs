namespace Zarne.Engine.Core;

/// <summary>A template path that no builder was registered for.</summary>
public sealed class TemplateNotFoundException(string path)
    : Exception($"No template is registered under the path '{path}'")
{
    public string TemplatePath { get; } = path;
}
