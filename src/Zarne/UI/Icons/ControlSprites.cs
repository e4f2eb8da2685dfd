using Zarne.Content;
using Zarne.Engine.UI;

namespace Zarne.UI.Icons;

/// <summary>The controls' pictures of the shipped "Controls" atlas: the volume rows' speaker and the pause mark.</summary>
public static class ControlSprites
{
    public const string AtlasPath = "Atlases/Controls";
    public const string Speaker = "icon_speaker";
    public const string Pause = "icon_pause";

    private static readonly ShippedAtlas Shipped = new(AtlasPath);

    /// <summary>The sprite of that name; none when the atlas is not shipped or lacks it.</summary>
    public static Sprite? Get(string name) => Shipped.Get(name);

    /// <summary>Shows the named sprite on the image; true when it could.</summary>
    public static bool Show(Image image, string name)
    {
        if (Get(name) is not { } sprite) return false;
        image.Sprite = sprite;
        return true;
    }

    public static void Reset() => Shipped.Reset();
}
