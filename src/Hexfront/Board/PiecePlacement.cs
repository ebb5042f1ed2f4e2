using System.Numerics;

namespace Hexfront.Board;

/// <summary>Where pieces stand on a map, and in which order they are drawn.</summary>
public static class PiecePlacement
{
    /// <summary>The tiles by which a bridge's deck lies above the middle of its tile.</summary>
    const float BridgeRaise = 0.22f;

    /// <summary>Puts a unit in front of the structure on its tile.</summary>
    const int UnitOrder = 10;

    extension(HXTileMap map)
    {
        /// <summary>The position of a unit that stands on a tile.</summary>
        public Vector2 UnitPositionOn(HXTileCoordinate tile) =>
            CenterOf(tile) + new Vector2(0, map[tile].TerrainType == HXTerrainType.Bridge ? BridgeRaise : 0);

        public int UnitOrderOn(HXTileCoordinate tile) =>
            HXRules.GetSortingOrderForObjectOnTileCoordinate(tile, map) + UnitOrder;
    }

    internal static Vector2 CenterOf(HXTileCoordinate tile) => HXTileMapView.TransformTileCoordinateToPosition(tile);

    /// <summary>A share from 0 to 1 that differs between neighbours, to keep their loops out of step.</summary>
    internal static float PhaseOn(HXTileCoordinate tile) =>
        (tile.X * 0.618f + tile.Y * 0.382f + tile.Y * tile.Y * 0.13f) % 1;

    /// <summary>Whether an army's first pieces lie mostly in the right half, with the enemy to their left.</summary>
    internal static bool StartsOnTheRight(HXPlayerColor army, HXTileMap map) => army != HXPlayerColor.Neutral
        && map.SpawnObjects
            .Where(piece => piece.PlayerColor == army)
            .Sum(piece => piece.TileCoordinate.X - (map.MapSize.X - 1) / 2f) > 0;
}
