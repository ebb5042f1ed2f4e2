/*
 * Makes a map in layers, drawing each choice from the Random it was given, so a generator in the
 * same state yields the same map. Make starts from plains, spills patches of other terrain,
 * settles each army near its corner, scatters neutral objects over the plains still free, and
 * tiles the result. The order matters: settling clears terrain that the patches laid, and the
 * neutral objects must avoid what the armies occupy.
 */
using Hexfront.Model.Board;
using Hexfront.Model.Pieces;
using Hexfront.Model.Rules;
using Hexfront.Model.Tiling;
using static Hexfront.Model.Board.HXTerrainType;
using static Hexfront.Model.Pieces.HXStructureType;

namespace Hexfront.Tools.SelfPlay;

/// <summary>Makes maps that no designer would: unfair, cluttered and often cut into islands.</summary>
sealed class RandomMaps(Random random)
{
    const int TilesPerPatch = 14;
    const int TilesPerNeutralStructure = 22;

    /// <summary>
    /// Repeated entries act as weights: Water comes up in two draws of nine, Mountain in one. The
    /// lists below work the same way.
    /// </summary>
    static readonly HXTerrainType[] Patches = [Water, Water, Cloud, Forest, Forest, Mountain, Dirt, Road, Bridge];
    static readonly HXStructureType[] Base = [HQ, Factory, Factory, City];
    static readonly HXStructureType[] Prizes = [City, City, City, Village, Village, Factory, Airport, Vault, Wall];

    /// <summary>A map on which each army starts near a corner.</summary>
    public HXTileMap Make(HXTileCoordinate size, int armies, int unitsPerArmy)
    {
        var map = new HXTileMap(HXTileSetType.Woodland, Plains, size) { MapId = "Random", MapName = "Random" };
        for (var patch = 0; patch < map.Tiles.Length / TilesPerPatch; patch++)
        {
            Spill(Pick(map.Tiles), Pick(Patches));
        }

        // The first two corners lie diagonally opposite, so two armies start as far apart as they
        // can. There are places for four armies at most.
        HXTileCoordinate[] corners = [(0, 0), size - (1, 1), (0, size.Y - 1), (size.X - 1, 0)];
        foreach (var (seat, corner) in corners.Take(armies).Index())
        {
            // Nearest tiles come first, with up to 7 added at random to fray the edge: a tile at
            // distance 3 that draws 7 falls behind one at distance 9 that draws 0. The queue reads
            // this query at once, so tiles taken by earlier armies are already left out.
            var home = map.Tiles
                .Where(tile => map.GetSpawnObjectsAtTileCoordinate(tile.TileCoordinate) is [])
                .OrderBy(tile => HXRules.GetTileDistance(tile.TileCoordinate, corner) + random.Next(8));
            Settle(map, new Queue<HXTile>(home), (HXPlayerColor)(seat + 1), unitsPerArmy);
        }

        var open = map.Tiles
            .Where(tile => tile.TerrainType == Plains && map.GetSpawnObjectsAtTileCoordinate(tile.TileCoordinate) is [])
            .OrderBy(_ => random.Next());
        // The picks are fixed in a list before the loop adds to the spawn objects that the query
        // looks at. If fewer plains are open than wanted, all of them are used.
        foreach (var tile in open.Take(map.Tiles.Length / TilesPerNeutralStructure).ToList())
        {
            map.SpawnObjects.Add(random.Next(Prizes.Length) == 0
                ? new(tile.TileCoordinate, HXPlayerColor.Neutral, HXUnitType.BatteryFull)
                : new(tile.TileCoordinate, HXPlayerColor.Neutral, Pick(Prizes)));
        }

        // Comes last because it works from the terrain, which both Spill and Settle change.
        AutoTiler.TileFromTerrain(map);
        return map;
    }

    void Spill(HXTile tile, HXTerrainType terrain)
    {
        // A random walk of 2 to 15 tiles. It may step back onto itself, so a patch can cover fewer
        // tiles than it has steps.
        for (var left = random.Next(2, 16); left > 0; left--, tile = Pick(tile.AdjacentTiles))
        {
            tile.TerrainType = terrain;
        }
    }

    void Settle(HXTileMap map, Queue<HXTile> home, HXPlayerColor color, int units)
    {
        HXTileCoordinate Clear()
        {
            // Each call uses up a tile, so no two objects of an army share one. The queue must
            // hold a tile for each of the five structures and each unit, or Dequeue throws.
            var tile = home.Dequeue();
            tile.TerrainType = Plains;
            return tile.TileCoordinate;
        }

        foreach (var structure in Base.Append(Pick([Airport, City])))
        {
            map.SpawnObjects.Add(new(Clear(), color, structure));
        }

        for (var unit = 0; unit < units; unit++)
        {
            // The upper bound of Next is exclusive, hence the + 1 to include Bomber. Units 0, 3, 6
            // and so on become light infantry whatever was drawn, which makes at least 7 of 20.
            var type = (HXUnitType)random.Next((int)HXUnitType.LightInfantry, (int)HXUnitType.Bomber + 1);
            map.SpawnObjects.Add(new(Clear(), color, unit % 3 == 0 ? HXUnitType.LightInfantry : type));
        }
    }

    T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
