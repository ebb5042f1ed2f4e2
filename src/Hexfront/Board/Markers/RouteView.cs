using Hexfront.Board.Effects;
using Hexfront.Ui;

namespace Hexfront.Board.Markers;

/// <summary>What a unit will do where its route ends.</summary>
public enum RouteEnd { None, Stay, Join, Transport, Capture }

/// <summary>The route that a unit is about to take, with a sign at its end.</summary>
public sealed class RouteView() : WorldNode(nameof(RouteView))
{
    /// <summary>Draws a route in place of the one before. It does not hold <paramref name="start"/> itself.</summary>
    public void Show(HXTileCoordinate start, IReadOnlyList<HXTileCoordinate> route, HXPlayerColor color, RouteEnd end)
    {
        Hide();
        if (route is not [.., var last])
        {
            return;
        }

        foreach (var (tile, sprite) in RoutePieces.Of(start, route))
        {
            Place(sprite, tile, MarkerOrder.Route);
        }

        Place("Pathing_End_Circle", last, MarkerOrder.RouteCircle).Tint = HXUtility.GetColorForPlayerColor(color);
        if (end == RouteEnd.Capture)
        {
            Add(Marker.CaptureMarker(last));
        }
        else if (end != RouteEnd.None)
        {
            Place($"Pathing_{end}", last, MarkerOrder.RouteSign);
        }
    }

    public void Hide() => DestroyChildren();

    SpriteNode Place(string sprite, HXTileCoordinate tile, MarkerOrder order) =>
        Add(new SpriteNode(Host.Art.Atlas(Effect.Atlas)[sprite]) { Position = PiecePlacement.CenterOf(tile) })
            .PutOnTop(order);
}
