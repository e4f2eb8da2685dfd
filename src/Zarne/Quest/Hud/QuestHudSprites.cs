using System.Globalization;
using Zarne.Content;
using Zarne.Engine.UI;

namespace Zarne.Quest.Hud;

/// <summary>The wave track, warning and status-effect pictures of the shipped "QuestHud" atlas, by sprite name.</summary>
public static class QuestHudSprites
{
    public const string AtlasPath = "Atlases/QuestHud";
    public const string WarningLvFormat = "warning_lv_{0}";
    public const string WarningGaugeFormat = "warning_gauge_{0}";

    private static readonly ShippedAtlas Shipped = new(AtlasPath);

    public static string Name(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);

    /// <summary>The sprite of that name; none when the atlas is not shipped or lacks it.</summary>
    public static Sprite? Get(string name) => Shipped.Get(name);

    /// <summary>Shows the named sprite on the image, keeping the image's colour when the sprite is missing.</summary>
    public static void Show(Image image, string name)
    {
        if (Get(name) is { } sprite) image.Sprite = sprite;
    }

    public static void Reset() => Shipped.Reset();
}
