/*
 * Names an effect prefab by folder and name, and joins the two into its resource path each time
 * Path is read.
 */
namespace Zarne.Home.Gacha;

/// <summary>One effect object of a group: its folder and its name inside the folder.</summary>
public sealed class PrefabPaths
{
    public enum EffectFolder
    {
        None = 0,
        Animals = 1,
        Character = 2,
        Gate = 3,
        Lantern = 4,
        Lever = 5,
    }

    public EffectFolder folder;
    public string prefabName = string.Empty;
    public bool hasAnimationEvent;

    public string Path => GetFolderPath(folder) + prefabName;

    /// <summary>
    /// Each known folder ends in a slash so the name can follow directly: Gate with "a" gives
    /// "GachaEffect/prefabs/Gate/a". None or an undefined value gives an empty folder, leaving Path
    /// as the bare name.
    /// </summary>
    public static string GetFolderPath(EffectFolder folder) => folder switch
    {
        EffectFolder.Animals => "GachaEffect/prefabs/Animals/",
        EffectFolder.Character => "GachaEffect/prefabs/Character/",
        EffectFolder.Gate => "GachaEffect/prefabs/Gate/",
        EffectFolder.Lantern => "GachaEffect/prefabs/Lantern/",
        EffectFolder.Lever => "GachaEffect/prefabs/Lever/",
        _ => string.Empty,
    };
}
