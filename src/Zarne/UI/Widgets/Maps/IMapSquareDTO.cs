using System.Numerics;

namespace Zarne.UI.Widgets.Maps;

/// <summary>One square of a map: its id within the map, its place, and the squares it leads to.</summary>
public interface IMapSquareDTO
{
    int UniqueId { get; }
    Vector2 Position { get; }
    /// <summary>Never null; each id gives one line from this square.</summary>
    int[] ConnectTargetUniqueIds { get; }
}
