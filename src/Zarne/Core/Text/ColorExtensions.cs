/*
 * Holds fixed colours for the views and wraps values in rich-text colour tags. The tags spell out
 * their own codes, so changing a colour field leaves the matching tag as it was.
 */
using Zarne.Engine;

namespace Zarne;

/// <summary>Named colours of the views and the rich-text colour wrappers.</summary>
public static class ColorExtensions
{
    public static readonly Color CharcoalGrey = Color.FromBytes(50, 60, 70);
    public static readonly Color Emerald = Color.FromBytes(0, 150, 100);
    public static readonly Color WaterMelon = Color.FromBytes(255, 60, 100);
    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color Translucent = new(1, 1, 1, 0.5f);
    public static readonly Color Black80 = new(0.2f, 0.2f, 0.2f, 0.8f);
    public static readonly Color TextGray = Color.FromBytes(86, 77, 91);

    /// <summary>
    /// Same colour as the Emerald field: 0, 150, 100 is 00, 96, 64 in hex.
    /// </summary>
    public static string ToEmerald(this object? value) => Wrap("<color=#009664>{0}</color>", value);
    public static string ToWaterMelon(this string? text) => "<color=#FF3C64>" + text + "</color>";
    public static string ToYellow(this string? text) => "<color=#FFFF00>" + text + "</color>";
    public static string ToRed(this object? value) => Wrap("<color=red>{0}</color>", value);
    public static string ToDarkPink(this object? value) => Wrap("<color=#f00578>{0}</color>", value);

    /// <summary>
    /// A null value formats as empty text, leaving a bare tag pair; braces inside the value are not
    /// read as placeholders.
    /// </summary>
    private static string Wrap(string pattern, object? value) => string.Format(pattern, value);
}
