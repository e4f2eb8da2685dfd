namespace Zarne;

/// <summary>
/// Sorting orders standing in for the sorting layers: each layer has a band of ten orders, so the
/// guards at -1 and +1 of the overlay canvas and the loading overlay stay between overlay and error.
/// </summary>
public static class CanvasLayers
{
    public const int Step = 10;

    public static int SortingOrderOf(CanvasLayer layer) => (int)layer * Step;

    /// <summary>The loading overlay sits on the overlay layer above both touch guards.</summary>
    public static int LoadingSortingOrder => SortingOrderOf(CanvasLayer.Overlay) + 2;
}
