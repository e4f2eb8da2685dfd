/*
 * Feeds five fixed records to a generic map base and supplies the objects it asks for. Build adds
 * the component and calls SetData; CreateSquare and CreateConnector are overrides that make one
 * place or one line under the parent they are given.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Client.GameGallery;

/// <summary>A small square map for the gallery: five places joined by lines.</summary>
internal sealed class GalleryMap : MapBase<GalleryMap.Place, GalleryMap.Line, GalleryMap.Record>
{
    /// <summary>
    /// ConnectTargetUniqueIds holds the UniqueId values of other records.
    /// </summary>
    internal sealed record Record(int UniqueId, Vector2 Position, params int[] ConnectTargetUniqueIds) : IMapSquareDTO;

    internal sealed class Place : MapSquareBase<Record> { }

    internal sealed class Line : MapConnectorBase<Place, Record> { }

    public override Transform Parent => Transform;

    public static void Build(Transform root, Vector2 at)
    {
        GameGalleryParts.Label(root, "MapTitle", "MapBase / ConnectLine", at + new Vector2(0, 120), 18, 400);
        var map = GameGalleryParts.Node(root, "Map", at, new Vector2(500, 200)).AddComponent<GalleryMap>();
        // Each link is listed at one end only: 1-2, 2-3, 2-4, 3-5 and 4-5, so place 5 names no
        // targets.
        map.SetData(
        [
            new(1, new Vector2(-200, -60), 2),
            new(2, new Vector2(-80, 40), 3, 4),
            new(3, new Vector2(60, 70), 5),
            new(4, new Vector2(40, -70), 5),
            new(5, new Vector2(190, 0)),
        ]);
    }

    /// <summary>
    /// The square is made at zero; the record's position isn't applied here.
    /// </summary>
    public override Place CreateSquare(Transform parent)
    {
        var go = GameGalleryParts.Node(parent, "Place", Vector2.Zero, new Vector2(44, 44));
        go.AddComponent<Image>().Color = new Color(0.95f, 0.75f, 0.3f);
        return go.AddComponent<Place>();
    }

    public override Line CreateConnector(Transform parent)
    {
        // The construction scope stays open until entity is assigned, so the line isn't completed
        // without the bar it draws with.
        using (parent.Context.BeginConstruction())
        {
            var go = GameGalleryParts.Node(parent, "Line", Vector2.Zero, Vector2.Zero);
            var line = go.AddComponent<Line>();
            var entity = GameGalleryParts.Node(go.Transform, "Entity", Vector2.Zero, new Vector2(10, 6));
            entity.AddComponent<Image>().Color = new Color(0.8f, 0.82f, 0.9f);
            line.entity = entity.RectTransform;
            return line;
        }
    }
}
