namespace Zarne.Quest.Stage.Templates;

/// <summary>
/// A floor's object ("Quest/Floor/{id}/FloorPrefab"), placed on every floor slot: a drone's picture and the spray
/// it gives off for <see cref="DisplayTime"/> seconds each time the floor fires. A floor of no kind has no object.
/// </summary>
public sealed record FloorTemplate
{
    public const string Format = "zarne-floor";
    public const string Drone = "drone";

    public string Kind { get; init; } = Format;
    public string Object { get; init; } = "";
    public string Picture { get; init; } = "";
    public float Width { get; init; } = 120f;
    public float Height { get; init; } = 90f;
    public float DisplayTime { get; init; } = 1f;
    public float[] SprayColor { get; init; } = [0.6f, 1f, 0.4f, 1f];
    public int SprayCount { get; init; } = 24;
}
