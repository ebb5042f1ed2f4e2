/*
 * Applies single brush strokes to a map and reports in a Stroke what was changed, removed or
 * added. DrawTile sets the terrain through PaintGround, PaintRoad or PaintCover, which then let
 * the shared AutoTiler redo the affected sprite ids, and afterwards it removes spawns that no
 * longer fit. DrawUnit and DrawStructure check that a wall and a unit do not share a tile, then go
 * through Place, which swaps the spawn of the same class for the new one.
 */
using static Hexfront.Model.Board.HXTerrainType;

namespace Hexfront.Model.Tiling;

/// <summary>The map editor's three brushes. A stroke changes the map and keeps its sprite ids right.</summary>
public sealed class MapPainter(HXTileMap map)
{
    readonly AutoTiler tiler = new(map);

    /// <summary>Paints terrain. Water and plains also clear the tile of units and structures.</summary>
    public Stroke DrawTile(HXTileCoordinate coordinate, HXTerrainType terrain)
    {
        if (map.GetTileAtTileCoordinate(coordinate) is not { } tile)
        {
            return Stroke.Refused;
        }

        var clears = terrain is Water or Plains;
        if (tile.TerrainType == terrain)
        {
            // Painting the same terrain again leaves the sprites alone, but water and plains still
            // sweep the tile; the stroke counts as accepted only if that removed something.
            var cleared = Remove(coordinate, _ => clears);
            return new Stroke(Accepted: cleared.Count > 0) { Removed = cleared };
        }

        var changed = (terrain, tile.TerrainType) switch
        {
            (Water or Plains, _) => PaintGround(tile, terrain),
            (Road, Water) => PaintRoad(tile, Bridge),
            (Road, Plains or Dirt or Forest or Mountain) => PaintRoad(tile, Road),
            (Dirt or Forest or Mountain, Plains or Dirt or Forest or Mountain) or (Cloud, Water) =>
                PaintCover(tile, terrain),
            _ => [],
        };
        // The terrain has been repainted by now, so spawns are tested against the new one: a road
        // over water is judged as Bridge.
        return new Stroke(Accepted: true)
        {
            Tiles = changed,
            Removed = Remove(coordinate, spawn => clears || !spawn.CanStandOn(tile.TerrainType)),
        };
    }

    /// <summary>Places or replaces the unit of a tile; <see cref="HXUnitType.Blank"/> erases it.</summary>
    public Stroke DrawUnit(HXTileCoordinate coordinate, HXUnitType type, HXPlayerColor color)
    {
        if (SpawnAt(coordinate, HXMapObjectClass.Structure)?.StructureType == HXStructureType.Wall)
        {
            return Stroke.Refused;
        }

        // Erasing builds on Refused, so a caller has to look at Removed to learn that a unit went.
        return type == HXUnitType.Blank
            ? Stroke.Refused with { Removed = RemoveTopmost(coordinate, HXMapObjectClass.Unit) }
            : Place(new(coordinate, color, type), ownerless: !HXRules.IsUnitTypePlayerControlled(type));
    }

    /// <summary>Places or replaces the structure of a tile.</summary>
    public Stroke DrawStructure(HXTileCoordinate coordinate, HXStructureType type, HXPlayerColor color)
    {
        var wall = type == HXStructureType.Wall;
        return type == HXStructureType.Blank || (wall && SpawnAt(coordinate, HXMapObjectClass.Unit) is not null)
            ? Stroke.Refused
            : Place(new(coordinate, color, type), ownerless: wall);
    }

    List<HXTile> PaintGround(HXTile tile, HXTerrainType terrain)
    {
        // The terrain must change before the redo steps, which derive their pieces from it.
        // Neighbours are redone too, because their coast and road pieces depend on this tile.
        tile.TerrainType = terrain;
        tile.TileSpritesIds.Clear();
        foreach (var near in map.GetNeighborTiles(tile.TileCoordinate).Append(tile))
        {
            tiler.RedoLandEdges(near);
            tiler.RedoRoad(near);
        }

        tiler.AddGround(tile);
        // A footer depends on the tile itself and on its left and right neighbours, so only this
        // row needs redoing.
        foreach (var near in map.TilesWithin(tile, 1).Where(near => near.TileCoordinate.Y == tile.TileCoordinate.Y))
        {
            tiler.RedoFooter(near);
        }

        return [.. map.TilesWithin(tile, WaterDepth.ShallowsReach)];
    }

    List<HXTile> PaintRoad(HXTile tile, HXTerrainType terrain)
    {
        PaintCover(tile, terrain);
        // The tile already has its new terrain here, so it counts among the roads and is redone
        // with those it joins.
        List<HXTile> joined = [.. map.TilesWithin(tile, 1).Where(near => HXRules.IsRoadOrBridge(near.TerrainType))];
        joined.ForEach(tiler.RedoRoad);
        return joined;
    }

    /// <summary>
    /// Only the special terrain id is replaced; ground, coast and footer ids stay, so a change
    /// between land and water has to go through PaintGround.
    /// </summary>
    List<HXTile> PaintCover(HXTile tile, HXTerrainType terrain)
    {
        tile.TerrainType = terrain;
        tiler.RedoSpecialTerrain(tile);
        return [tile];
    }

    Stroke Place(HXTileMapSpawn asked, bool ownerless)
    {
        // These checks come before any change, so a refused placement leaves the map as it was.
        if (map.GetTileAtTileCoordinate(asked.TileCoordinate) is not { } tile
            || !asked.CanStandOn(tile.TerrainType)
            || SpawnAt(asked.TileCoordinate, asked.MapObjectClass) == asked)
        {
            return Stroke.Refused;
        }

        var removed = RemoveTopmost(asked.TileCoordinate, asked.MapObjectClass);
        var added = ownerless ? asked with { PlayerColor = HXPlayerColor.Neutral } : asked;
        map.SpawnObjects.Add(added);
        return new Stroke(Accepted: true) { Removed = removed, Added = added };
    }

    HXTileMapSpawn? SpawnAt(HXTileCoordinate coordinate, HXMapObjectClass objectClass) =>
        map.GetSpawnObjectAtTileCoordinateWithClass(coordinate, objectClass);

    List<HXTileMapSpawn> RemoveTopmost(HXTileCoordinate coordinate, HXMapObjectClass objectClass)
    {
        // With no spawn of that class this is null, which matches nothing, and the result is an
        // empty list.
        var topmost = SpawnAt(coordinate, objectClass);
        return Remove(coordinate, spawn => spawn == topmost);
    }

    List<HXTileMapSpawn> Remove(HXTileCoordinate coordinate, Predicate<HXTileMapSpawn> goes)
    {
        // FindAll copies the matches into a list of their own, so they can still be reported once
        // the map has dropped them.
        var removed = map.GetSpawnObjectsAtTileCoordinate(coordinate).FindAll(goes);
        map.SpawnObjects.RemoveAll(removed.Contains);
        return removed;
    }
}
