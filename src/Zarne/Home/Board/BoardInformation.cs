using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Zarne.Content;
using Zarne.Engine.Content;

namespace Zarne.Home.Board;

/// <summary>
/// The layout of a sheet, a built-in asset shared by every unit: grid coordinates per square id,
/// scaled by the grid spacing.
/// </summary>
public sealed class BoardInformation
{
    public const string PathBase = "ScriptableObjects/";

    [JsonPropertyName("INTERVAL_VALUE")]
    public int INTERVAL_VALUE { get; set; } = 214;

    [JsonPropertyName("fieldSize")]
    public float[] fieldSize { get; set; } = [0, 0];

    [JsonPropertyName("positions")]
    public float[][] positions { get; set; } = [];

    public Vector2 FieldSize => new(fieldSize.ElementAtOrDefault(0), fieldSize.ElementAtOrDefault(1));

    /// <summary>Element N − 1 is square N, in view units.</summary>
    public IReadOnlyList<Vector2> Positions => positions.Select(p => new Vector2(p[0], p[1]) * INTERVAL_VALUE).ToList();

    public IEnumerable<float> x => positions.Select(p => p[0]);
    public IEnumerable<float> y => positions.Select(p => p[1]);

    public void SetPositions(IEnumerable<Vector2> list) => positions = list.Select(p => new[] { p.X, p.Y }).ToArray();

    /// <summary>Position of a square id, or the origin for 0 and ids the layout lacks.</summary>
    public Vector2 PositionOf(int square_id)
    {
        if (square_id < 1 || square_id > positions.Length) return Vector2.Zero;
        var p = positions[square_id - 1];
        return new Vector2(p[0], p[1]) * INTERVAL_VALUE;
    }

    public static string AssetName(int sheet_no) => sheet_no == 1 ? "unit_board_1" : "unit_board_2";

    /// <exception cref="ResourceNotFoundException">the layout is not shipped</exception>
    public static BoardInformation Load(int sheet_no)
    {
        var path = PathBase + AssetName(sheet_no);
        var asset = ResourceLoader.Load<TextAsset>(path) ?? throw new ResourceNotFoundException(path, nameof(TextAsset));
        return Parse(asset.Bytes);
    }

    public static BoardInformation Parse(byte[] json) =>
        JsonSerializer.Deserialize<BoardInformation>(json) ?? throw new InvalidDataException("The board layout is empty");
}
