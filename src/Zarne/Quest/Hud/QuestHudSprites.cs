using System.Globalization;
using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.UI;

namespace Zarne.Quest.Hud;

/// <summary>The wave track, warning and status-effect pictures of the shipped "QuestHud" atlas, by sprite name.</summary>
public static class QuestHudSprites
{
    public const string AtlasPath = "Atlases/QuestHud";
    public const string WarningLvFormat = "warning_lv_{0}";
    public const string WarningGaugeFormat = "warning_gauge_{0}";

    private static readonly Zarne.Engine.Core.Ambient<(bool Loaded, SpriteAtlasData? Atlas)> AtlasSlot = new();

    private static SpriteAtlasData? Atlas
    {
        get
        {
            var (loaded, atlas) = AtlasSlot.Value;
            if (loaded) return atlas;
            if (!ContentContext.IsInstalled) return null;
            atlas = ContentContext.Current.Resources.Load<SpriteAtlasData>(AtlasPath);
            AtlasSlot.Value = (true, atlas);
            return atlas;
        }
    }

    public static string Name(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);

    /// <summary>The sprite of that name; none when the atlas is not shipped or lacks it.</summary>
    public static Sprite? Get(string name) => Atlas is { } atlas && ContentContext.IsInstalled ? ContentContext.Current.Sprites.Get(atlas, name) : null;

    /// <summary>Shows the named sprite on the image, keeping the image's colour when the sprite is missing.</summary>
    public static void Show(Image image, string name)
    {
        if (Get(name) is { } sprite) image.Sprite = sprite;
    }

    public static void Reset() => AtlasSlot.Value = (false, null);
}
