using System.Numerics;

namespace Zarne.Quest.Stage.Templates;

/// <summary>
/// One picture layer of a stage: its picture (a path of the stage's bundle), where it lies on the canvas at the
/// wave's start, how often it repeats across, its parallax (0 fixed in the world, 1 fixed on the screen), its
/// texture scroll per frame, and the layer it moves to when a branch takes the party up or down. A covering layer (the
/// sky) is laid over the whole stage instead, its picture in the shape of a 4:3 screen so that every screen shape shows
/// it whole or cut, never stretched.
/// </summary>
public sealed record StageLayerTemplate
{
    public string Name { get; init; } = "";
    public string Picture { get; init; } = "";
    public StageLayer Layer { get; init; } = StageLayer.Middleground;
    public int Depth { get; init; }
    public float X { get; init; }
    public float Y { get; init; }
    public float Width { get; init; } = 1334f;
    public float Height { get; init; } = 750f;
    public int RepeatX { get; init; } = 1;
    public Vector2 Parallax { get; init; }
    public Vector2 UvScroll { get; init; }
    public bool IsChangeLayerWhenBranch { get; init; }
    public StageLayer DestUpLayer { get; init; } = StageLayer.Middleground;
    public StageLayer DestDownLayer { get; init; } = StageLayer.Middleground;

    /// <summary>The layer covers the stage to the screen's edges; its place, size and repeat are not read.</summary>
    public bool Cover { get; init; }
}
