using System.Numerics;
using Hexfront.Board.Effects;

namespace Hexfront.Board.Markers;

/// <summary>The arrow with which a mission points at a tile, bouncing at its lower left corner.</summary>
public sealed class HintArrow : WorldNode
{
    const float ApproachTime = 0.6f;
    const float RetreatTime = 0.8f;

    static readonly Vector2 Near = new(-0.25f);
    static readonly Vector2 Far = new(-0.65f);

    public HintArrow() : base(nameof(HintArrow))
    {
        var arrow = Add(new SpriteNode(Host.Art.Atlas(Effect.Atlas)[nameof(HintArrow)], "Arrow") { Position = Far });
        arrow.PutOnTop(MarkerOrder.HintArrow);

        // The arrow itself hovers over a neighbour, so a frame says which tile is meant.
        Add(Marker.TileHighlight(HXTileCoordinate.Zero)).Position = Vector2.Zero;
        this.Tween()
            .Move(arrow, Near, ApproachTime, Ease.InOutSine)
            .Move(arrow, Far, RetreatTime, Ease.OutCubic)
            .Loop();
        Hide();
    }

    /// <summary>Null while the arrow is hidden.</summary>
    public HXTileCoordinate? Tile { get; private set; }

    public void PointAt(HXTileCoordinate tile) =>
        (Tile, Position, Active) = (tile, PiecePlacement.CenterOf(tile), true);

    public void Hide() => (Tile, Active) = (null, false);
}
