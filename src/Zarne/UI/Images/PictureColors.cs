using Zarne.Engine;

namespace Zarne.UI.Images;

/// <summary>A picture with something to show is opaque white; one with nothing is fully transparent, never hidden.</summary>
public static class PictureColors
{
    public static readonly Color Shown = new(1, 1, 1, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color For(bool hasPicture) => hasPicture ? Shown : Clear;
}
