/*
 * Turns the text of scenario scripts into typed values. Convert picks a parser by the wanted type
 * and returns null when the text does not fit, while StrToName throws, since a script line cannot
 * run without a command. Both, like ExistsCommand, match enums through TryParseEnum, so they
 * accept the same spellings.
 */
using System.Globalization;
using Zarne.Engine;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Scenario;

public sealed partial class AdvCommand
{
    /// <summary>Parses a command name: its exact spelling, or its number in decimal.</summary>
    public static CommandName StrToName(string? text)
    {
        if (TryParseEnum(typeof(CommandName), text, out var value)) return (CommandName)value!;
        throw new FormatException($"\"{text}\" is not a scenario command name");
    }

    public static bool ExistsCommand(string? text) => TryParseEnum(typeof(CommandName), text, out _);

    /// <summary>The attribute text as the given type; none when it does not convert.</summary>
    public static object? Convert(string? text, Type type)
    {
        if (text is null) return null;
        // An int? and an int parse alike, because the Nullable wrapper is taken off first.
        var target = Nullable.GetUnderlyingType(type) ?? type;
        if (target == typeof(string)) return text;
        if (target == typeof(Color)) return ParamToColor(text);
        if (target.IsEnum) return TryParseEnum(target, text, out var e) ? e : null;
        if (target == typeof(int))
            return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i) ? i : null;
        // Exponents and surrounding spaces are accepted, so "1e3" gives 1000; "NaN" and infinities
        // are refused so they cannot reach positions or times.
        if (target == typeof(float))
            return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? f : null;
        if (target == typeof(bool)) return bool.TryParse(text, out var b) ? b : null;
        return null;
    }

    /// <summary>"#RRGGBBAA" as a colour; other shapes are opaque black; a non-hex digit does not convert.</summary>
    public static Color? ParamToColor(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.Length != 9 || text[0] != '#') return Color.Black;
        var channels = new float[4];
        for (int c = 0; c < 4; c++)
        {
            // Channel c starts at character 1 + 2c: "#FF8000FF" reads FF, 80, 00, FF and gives 1,
            // 128/255 (about 0.502), 0, 1.
            if (!byte.TryParse(text.AsSpan(1 + c * 2, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
                return null;
            channels[c] = v / 255f;
        }
        return new Color(channels[0], channels[1], channels[2], channels[3]);
    }

    /// <summary>
    /// Names are compared first and case-sensitively, then numbers. The number must be a defined
    /// member, and IsDefined throws unless the enum's underlying type is int.
    /// </summary>
    private static bool TryParseEnum(Type enumType, string? text, out object? value)
    {
        value = null;
        if (string.IsNullOrEmpty(text)) return false;
        foreach (var name in Enum.GetNames(enumType))
        {
            if (string.Equals(name, text, StringComparison.Ordinal))
            {
                value = Enum.Parse(enumType, name);
                return true;
            }
        }
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            && Enum.IsDefined(enumType, number))
        {
            value = Enum.ToObject(enumType, number);
            return true;
        }
        return false;
    }
}
