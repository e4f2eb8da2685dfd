using System.Numerics;

namespace Zarne.Scenario;

/// <summary>A named stage offset, in UI units, added to the x and y of commands that name it.</summary>
public sealed class AdvCommonPositionSettings
{
    public Vector2 position { get; init; }
}
