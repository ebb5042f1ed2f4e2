namespace Hexfront.Board.Markers;

/// <summary>A sign that loops over a tile until it is destroyed.</summary>
public sealed class Marker : RigNode
{
    Marker(string rig, HXTileCoordinate tile, MarkerOrder order, string? skin = null) : base($"markers/{rig}", skin)
    {
        Position = PiecePlacement.CenterOf(tile);
        this.PutOnTop(order);
    }

    /// <summary>Bounces over an enemy that can be attacked.</summary>
    public static Marker AttackChevron(HXTileCoordinate tile) =>
        new Marker(nameof(AttackChevron), tile, MarkerOrder.Chevron).Looping("Idle");

    /// <summary>Ends a route that leads to a capture.</summary>
    public static Marker CaptureMarker(HXTileCoordinate tile) =>
        new Marker(nameof(CaptureMarker), tile, MarkerOrder.CaptureSign).Looping("Idle");

    /// <summary>A pulsing frame that draws the eye to a tile.</summary>
    public static Marker TileHighlight(HXTileCoordinate tile) =>
        new Marker(nameof(TileHighlight), tile, MarkerOrder.Highlight).Looping("Idle");

    /// <summary>A tile on which a transport can set its cargo down.</summary>
    public static Marker DropZone(HXTileCoordinate tile, HXPlayerColor color)
    {
        var zone = new Marker(nameof(DropZone), tile, MarkerOrder.DropZone, PieceArt.SkinOf(color));
        zone.Player.Play("Drop");
        return zone.Looping("Pulse");
    }

    Marker Looping(string clip)
    {
        Player.Queue(clip, loop: true);
        return this;
    }
}
