namespace Hexfront.Board.Markers;

/// <summary>The frame around the selected tile, which turns into gun sights while an attack is pending.</summary>
public sealed class TileCursor : RigNode
{
    public TileCursor() : base("markers/TileCursor")
    {
        this.PutOnTop(MarkerOrder.Cursor);
        MoveTo((0, 0));
    }

    public HXTileCoordinate Tile { get; private set; }

    public bool IsAiming { get; private set; }

    public void MoveTo(HXTileCoordinate tile, bool isAiming = false)
    {
        (Tile, IsAiming, Position) = (tile, isAiming, PiecePlacement.CenterOf(tile));
        Player.Play(isAiming ? "Attack" : "Idle", loop: true);
    }
}
