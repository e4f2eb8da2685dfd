namespace Zarne;

public sealed partial class LevelManager
{
    /// <summary>The client's four scenes; a scene is registered under its value's name.</summary>
    public enum SceneType
    {
        Title = 0,
        Download = 1,
        Home = 2,
        Quest = 3,
    }

    /// <summary>The first value, in value order, whose name is the scene's name; <see cref="SceneType.Title"/> when none is.</summary>
    public static SceneType GetSceneTypeByName(string? name)
    {
        foreach (var value in Enum.GetValues<SceneType>())
            if (string.Equals(value.ToString(), name, StringComparison.Ordinal)) return value;
        return SceneType.Title;
    }
}
