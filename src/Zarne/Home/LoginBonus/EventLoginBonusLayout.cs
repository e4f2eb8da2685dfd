using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zarne.Home.LoginBonus;

/// <summary>
/// What an event bonus's own template ("LoginBonus/UI/" + its prefab) sets: the grid its day cells are
/// laid out on. Kept as a JSON text asset in the bonus's bundle.
/// </summary>
public sealed record EventLoginBonusLayout(int ColumnCount, int CellWidth, int CellHeight, LoginBonusGrid.HorizontalAlignment Alignment)
{
    public const string Format = "zarne-login-bonus-ui";

    public static readonly EventLoginBonusLayout Default = new(7, 130, 150, LoginBonusGrid.HorizontalAlignment.Center);

    /// <exception cref="FormatException">not this format, or a size or alignment out of range</exception>
    public static EventLoginBonusLayout Read(string json)
    {
        JsonObject root;
        try
        {
            root = JsonNode.Parse(json) as JsonObject ?? throw new FormatException("the template is not a JSON object");
        }
        catch (JsonException e)
        {
            throw new FormatException("the template is not JSON: " + e.Message, e);
        }
        if ((string?)root["format"] != Format) throw new FormatException($"the template's format is not \"{Format}\"");
        int columns = Number(root, "columnCount", 1, 31);
        int width = Number(root, "cellWidth", 1, 1334);
        int height = Number(root, "cellHeight", 1, 750);
        int alignment = Number(root, "horizontalAlignment", 0, 2);
        return new EventLoginBonusLayout(columns, width, height, (LoginBonusGrid.HorizontalAlignment)alignment);
    }

    public string Write() => new JsonObject
    {
        ["format"] = Format,
        ["columnCount"] = ColumnCount,
        ["cellWidth"] = CellWidth,
        ["cellHeight"] = CellHeight,
        ["horizontalAlignment"] = (int)Alignment,
    }.ToJsonString();

    private static int Number(JsonObject root, string name, int min, int max)
    {
        var node = root[name] as JsonValue;
        if (node is null || !node.TryGetValue(out int value)) throw new FormatException($"the template has no whole number \"{name}\"");
        if (value < min || value > max) throw new FormatException($"\"{name}\" is {value}, not from {min} to {max}");
        return value;
    }
}
