using System.Collections.Immutable;

namespace Hexfront.Model.Tiling;

/// <summary>What lies around a tile. A place off the map is neither land nor water.</summary>
static class Surroundings
{
    static readonly ImmutableArray<(Neighbours Direction, HXTileCoordinate Offset)> Offsets =
    [
        (Neighbours.Up, (0, 1)),
        (Neighbours.Down, (0, -1)),
        (Neighbours.Left, (-1, 0)),
        (Neighbours.Right, (1, 0)),
        (Neighbours.LeftUp, (-1, 1)),
        (Neighbours.RightUp, (1, 1)),
        (Neighbours.LeftDown, (-1, -1)),
        (Neighbours.RightDown, (1, -1)),
    ];

    extension(HXTileMap map)
    {
        public Neighbours LandAround(HXTile tile) => map.Around(tile, HXRules.IsTileLand);

        public Neighbours WaterAround(HXTile tile) => map.Around(tile, HXRules.IsWaterVisibleForTile);

        public Neighbours Around(HXTile tile, Func<HXTile, bool> counts)
        {
            var found = Neighbours.None;
            foreach (var (direction, offset) in Offsets)
            {
                if (map.GetTileAtTileCoordinate(tile.TileCoordinate + offset) is { } other && counts(other))
                {
                    found |= direction;
                }
            }

            return found;
        }

        /// <summary>The tiles at most so many steps from a tile, itself included, in row order.</summary>
        public IEnumerable<HXTile> TilesWithin(HXTile tile, int distance)
        {
            for (var dy = -distance; dy <= distance; dy++)
            {
                var reach = distance - Math.Abs(dy);
                for (var dx = -reach; dx <= reach; dx++)
                {
                    if (map.GetTileAtTileCoordinate(tile.TileCoordinate + (dx, dy)) is { } other)
                    {
                        yield return other;
                    }
                }
            }
        }

        /// <summary>The sides on which a tile touches the rim of the map.</summary>
        public Neighbours RimOf(HXTile tile) => Neighbours.Sides & ~map.Around(tile, _ => true);
    }

    public static bool HasAny(this Neighbours set, Neighbours directions) => (set & directions) != Neighbours.None;
}
