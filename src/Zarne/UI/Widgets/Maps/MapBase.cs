using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne.UI.Widgets.Maps;

/// <summary>
/// A map of squares joined by lines, rebuilt from an array of records. Views are pooled in two lists that
/// only grow: a redraw with as many squares and links creates nothing, and nothing is destroyed.
/// </summary>
public abstract class MapBase<S, C, D> : MonoBehaviour
    where S : MapSquareBase<D> where C : MapConnectorBase<S, D> where D : IMapSquareDTO
{
    private readonly List<S> _squares = new();
    private readonly List<C> _connectors = new();
    private int usedSquares;

    public IReadOnlyList<S> Squares => _squares;
    public IReadOnlyList<C> Connectors => _connectors;

    /// <summary>Where new square and line views are made.</summary>
    public abstract Transform Parent { get; }
    public abstract S CreateSquare(Transform parent);
    public abstract C CreateConnector(Transform parent);

    public void SetData(D[] records)
    {
        ArgumentNullException.ThrowIfNull(records);
        foreach (var s in _squares) s.GameObject.SetActive(false);
        foreach (var c in _connectors) c.GameObject.SetActive(false);
        for (int i = 0; i < records.Length; i++)
        {
            if (i >= _squares.Count) _squares.Add(CreateSquare(Parent));
            var square = _squares[i];
            square.GameObject.Name = string.Format("Square{0}", records[i].UniqueId);
            square.GameObject.SetActive(true);
            square.SetData(records[i]);
        }
        usedSquares = records.Length;
        // Only the squares of these records draw links: hidden ones from an earlier call keep stale records.
        int k = 0;
        for (int i = 0; i < usedSquares; i++)
        {
            var from = _squares[i];
            foreach (var t in from.DTO.ConnectTargetUniqueIds)
            {
                if (GetSquare(t) is not { } to)
                {
                    Log.Error($"Map square {from.UniqueId} leads to square {t}, which is not on the map");
                    continue;
                }
                if (k >= _connectors.Count) _connectors.Add(CreateConnector(Parent));
                var connector = _connectors[k];
                connector.Transform.SetAsFirstSibling(); // lines are drawn behind the squares
                connector.GameObject.Name = string.Format("Connector{0}-{1}", from.UniqueId, t);
                connector.GameObject.SetActive(true);
                connector.SetData(from, to);
                k++;
            }
        }
    }

    /// <summary>The first square of the current records with the id, or none.</summary>
    public S? GetSquare(int uniqueId)
    {
        for (int i = 0; i < usedSquares; i++)
            if (_squares[i].UniqueId == uniqueId) return _squares[i];
        return null;
    }

    /// <summary>The first shown connector joining the two squares, in either direction.</summary>
    public C? GetConnector(int id1, int id2) => _connectors.FirstOrDefault(c => c.GameObject.ActiveSelf
        && (c.ConnectFromUniqueId == id1 && c.ConnectToUniqueId == id2 || c.ConnectFromUniqueId == id2 && c.ConnectToUniqueId == id1));

    public bool IsConnected(int id1, int id2) => GetConnector(id1, id2) is not null;
}
