using Zarne.Engine.Scenes;

namespace Zarne.Client;

/// <summary>The showcase scenes that --scene opens instead of the game, named in any letter case.</summary>
public static class ShowcaseScenes
{
    /// <summary>The registered name that matches <paramref name="asked"/>, or null.</summary>
    public static string? Resolve(SceneManager scenes, string asked) =>
        scenes.Names.FirstOrDefault(n => string.Equals(n, asked, StringComparison.OrdinalIgnoreCase));
}
