using System.Numerics;
using SkiaSharp;

namespace Hexfront.Board;

/// <summary>
/// The mirror image of the piece that it hangs on, while there is water below that. It lies on the sea's surface and
/// under the land, so the coast cuts it to shape.
/// </summary>
sealed class WaterReflection : Visual
{
    const float SwaySeconds = 2.6f;

    /// <summary>The tiles by which the waves push the image's far end to either side.</summary>
    const float Sway = 0.06f;

    readonly RigNode piece;
    readonly HXTileMap map;

    WaterReflection(RigNode piece, HXTileMap map) : base(nameof(WaterReflection))
    {
        (this.piece, this.map) = (piece, map);
        (Layer, SortingLayer, SortingOrder) = (RenderLayers.Terrain, SortingLayers.Water, CellOrder.Glint);
    }

    protected override WorldRect LocalBounds { get; } = WorldRect.Around(-Vector2.UnitY, new Vector2(2));

    /// <summary>Does nothing on the Glitch set, whose sea has no surface.</summary>
    public static void AddTo(RigNode piece, HXTileMap map)
    {
        if (map.TileSetType != HXTileSetType.Glitch)
        {
            piece.Add(new WaterReflection(piece, map));
        }
    }

    protected override void Draw(WorldPainter painter, SKColor color)
    {
        var place = WorldPosition;
        var below = HXTileMapView.TransformPositionToTileCoordinate(place - Vector2.UnitY);
        if (map.GetTileAtTileCoordinate(below) is not { } tile || !HXRules.IsWaterVisibleForTile(tile))
        {
            return;
        }

        var waterline = new Vector2(place.X, place.Y - 0.5f - TileView.MirrorDrop);
        var lean = Sway * MathF.Sin((float)(Host.Time % SwaySeconds) / SwaySeconds * MathF.Tau + place.X);
        var mirror = Matrix3x2.CreateScale(1, -1, waterline) * Matrix3x2.CreateSkew(lean, 0, waterline);
        piece.DrawPose(painter, ToWorld * mirror, color.Faded(TileView.ReflectionAlpha));
    }
}
