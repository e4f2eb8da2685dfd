namespace Zarne.UI.Widgets.Maps;

/// <summary>The line between two squares of a map, knowing the ids it joins.</summary>
public abstract class MapConnectorBase<E, D> : ConnectLine where E : MapSquareBase<D> where D : IMapSquareDTO
{
    public int ConnectFromUniqueId { get; set; }
    public int ConnectToUniqueId { get; set; }

    public virtual void SetData(E from, E to)
    {
        From = from.Rect;
        To = to.Rect;
        ConnectFromUniqueId = from.UniqueId;
        ConnectToUniqueId = to.UniqueId;
    }
}
