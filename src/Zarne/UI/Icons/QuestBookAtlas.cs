using Zarne.Content;
using Zarne.Engine.Content;

namespace Zarne.UI.Icons;

/// <summary>The shipped atlases the effect icons fall back on when their template names none of its own.</summary>
public static class QuestBookAtlas
{
    /// <summary>The quest book's gimmick marks.</summary>
    public const string Path = "Atlases/QuestBook";

    /// <summary>The battle HUD's status-effect icons, shared with the quest book.</summary>
    public const string StatusEffectsPath = "Atlases/QuestHud";

    public static SpriteAtlasData? Load() => Load(Path);

    public static SpriteAtlasData? LoadStatusEffects() => Load(StatusEffectsPath);

    private static SpriteAtlasData? Load(string path) =>
        ContentContext.IsInstalled ? ContentContext.Current.Resources.Load<SpriteAtlasData>(path) : null;
}
