namespace Zarne.Engine.Scenes;

/// <summary>A scene name that no builder was registered for.</summary>
public sealed class SceneNotFoundException(string name)
    : Exception($"No scene is registered under the name '{name}'")
{
    public string SceneName { get; } = name;
}
