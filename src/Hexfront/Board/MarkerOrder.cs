namespace Hexfront.Board;

/// <summary>The order of what is drawn over the board, from back to front.</summary>
public enum MarkerOrder
{
    Highlight,
    DropZone,
    SmallBubble,
    Cursor,
    RouteCircle,
    RouteSign,
    Route,
    CaptureSign,
    Chevron,
    HintArrow,
    LargeBubble,
}

/// <summary>Sorts visuals by <see cref="MarkerOrder"/>.</summary>
public static class MarkerSorting
{
    /// <summary>Draws a visual over the terrain, the pieces and the fog.</summary>
    public static T PutOnTop<T>(this T visual, MarkerOrder order) where T : Visual
    {
        (visual.SortingLayer, visual.SortingOrder) = (SortingLayers.UI_Game, (int)order);
        return visual;
    }
}
