/*
 * Loads the built-in maps and checks the catalogue, the pieces they use and the fairness of their
 * starts. The theories run once for each official id, so a map added there is tested without a
 * change here. Bases picks the HQs, and Steps searches outwards from one of them; both the test of
 * reach and the test of equal starts build on these distances. Symmetries adds a geometric check
 * that the HQs are images of one another.
 */
using Hexfront.Model.Maps;

namespace Hexfront.Model.Tests.Maps;

public class BuiltInMapTests
{
    public static TheoryData<string> OfficialIds => [.. BuiltInMaps.Official.Ids];

    [Fact]
    public void The_catalogue_offers_every_kind_of_map_with_the_small_duels_last()
    {
        var maps = BuiltInMaps.Official.Catalogue().Values.ToList();
        // The keys keep the order in which the player counts first occur, so comparing them with
        // 4, 3, 2 below also checks how the catalogue is sorted.
        var byPlayers = maps.CountBy(map => map.Players).ToDictionary();

        Assert.Equal(22, maps.DistinctBy(map => map.Name).Count());
        Assert.Equal([4, 3, 2], byPlayers.Keys);
        // These are minimums, so maps can be added for any number of players, but the count of 22
        // names above has to follow.
        Assert.True(byPlayers[2] >= 12 && byPlayers[3] >= 2 && byPlayers[4] >= 6);
        Assert.Equal((HXMapSize.ExtraLarge, HXMapSize.Small), (maps[0].MapSize, maps[^1].MapSize));
        Assert.Equal(
            [HXTileSetType.Woodland, HXTileSetType.Desert, HXTileSetType.Savanna, HXTileSetType.Tundra],
            maps.Select(map => map.TileSetType).Distinct().Order());
        Assert.All(maps, map => Assert.Equal(MapCategory.Classic, map.MapCategory));
    }

    [Fact]
    public void Between_them_the_maps_use_every_structure_and_terrain()
    {
        var maps = BuiltInMaps.Official.Ids.Select(BuiltInMaps.Official.Load).ToList();

        // One map with the structure is enough; no single map has to show them all.
        Assert.All(
            Enum.GetValues<HXStructureType>().Except([HXStructureType.Blank]),
            type => Assert.Contains(maps, map => map.GetStructureCount(type) > 0));
        Assert.All(
            [HXTerrainType.Cloud, HXTerrainType.Bridge, HXTerrainType.Dirt, HXTerrainType.Mountain],
            terrain => Assert.Contains(maps, map => map.GetTilesWithTerrainType(terrain).Count > 0));
        Assert.Contains(maps, map => map.GetUnitCount(HXUnitType.BatteryFull) > 0);
    }

    [Fact]
    public void Every_mission_map_sets_red_against_blue() =>
        Assert.All(BuiltInMaps.Missions.Ids.Select(BuiltInMaps.Missions.Load), map =>
            Assert.True(map.GetPlayerCountFromHQs() == 2 && map.HasArmiesInSeatOrder(), map.MapId));

    [Theory]
    [MemberData(nameof(OfficialIds))]
    public void Each_army_can_build_and_march_on_every_other(string id)
    {
        var map = BuiltInMaps.Official.Load(id);
        var bases = Bases(map);

        Assert.True(map.HasArmiesInSeatOrder());
        Assert.Equal(BuiltInMaps.Official.Record(id).Players, bases.Count);
        // Which tiles can be entered depends on the unit type, so a map that is open to infantry
        // may still shut out the mech.
        foreach (var type in new[] { HXUnitType.LightInfantry, HXUnitType.HeavyMech })
        {
            // One search from the first HQ is enough, because steps between neighbours work in
            // both directions: whatever it reaches is also connected with the rest.
            var reached = Steps(map, bases[0], type);
            Assert.All(
                map.SpawnObjects.Where(spawn => spawn.PlayerColor != HXPlayerColor.Neutral),
                spawn => Assert.Contains(spawn.TileCoordinate, reached));
        }

        // The factory must have the HQ's own colour; a neutral one nearby does not count.
        Assert.All(bases, hq => Assert.Contains(map.SpawnObjects, spawn =>
            spawn.PlayerColor == hq.PlayerColor && spawn.StructureType == HXStructureType.Factory));
    }

    [Theory]
    [MemberData(nameof(OfficialIds))]
    public void Each_army_has_the_same_start(string id)
    {
        var map = BuiltInMaps.Official.Load(id);
        var bases = Bases(map);
        var steps = bases.ToDictionary(hq => hq, hq => Steps(map, hq, HXUnitType.LightInfantry));

        // What an army owns, the other HQs, and what it reaches before anyone else, each with its distance.
        string Outlook(HXTileMapSpawn hq) => string.Join(", ", map.SpawnObjects
            .Where(spawn => spawn.PlayerColor == hq.PlayerColor
                || spawn.StructureType == HXStructureType.HQ
                || (spawn.PlayerColor == HXPlayerColor.Neutral
                    && bases.All(rival => rival == hq || Distance(hq, spawn) < Distance(rival, spawn))))
            .Select(spawn => $"{spawn.PlayerColor == hq.PlayerColor} {spawn.MapObjectType} {Distance(hq, spawn)}")
            .Order());
        // A tile that was not reached counts as -1. For a spawn that no HQ reaches, such as a
        // wall, the test for being nearer compares -1 with -1 and fails, so the spawn is left out
        // of the outlook.
        int Distance(HXTileMapSpawn hq, HXTileMapSpawn to) => steps[hq].GetValueOrDefault(to.TileCoordinate, -1);

        // Each outlook is a sorted list of pieces and distances without colours or places, so
        // equal starts give equal text wherever the HQs lie.
        Assert.Single(bases.Select(Outlook).Distinct());
        // Turns and mirrorings of a rectangular grid carry a tile to one, two, four or eight
        // places, never to three, so three armies are held to equal distances only.
        if (bases.Count != 3)
        {
            var images = Symmetries(map).Select(turn => turn(bases[0].TileCoordinate)).ToList();
            Assert.All(bases, hq => Assert.Contains(hq.TileCoordinate, images));
        }
    }

    static List<HXTileMapSpawn> Bases(HXTileMap map) =>
        map.SpawnObjects.FindAll(spawn => spawn.StructureType == HXStructureType.HQ);

    /// <summary>The turns and mirrorings that leave the terrain and the kinds of pieces as they are.</summary>
    static IEnumerable<Func<HXTileCoordinate, HXTileCoordinate>> Symmetries(HXTileMap map)
    {
        // Coordinates start at 0, so the last column and row are one less than the size: 20 and 24
        // on a map of 21 by 25.
        var (right, top) = map.MapSize - HXTileCoordinate.One;
        // In order: unchanged, mirrored left to right, mirrored top to bottom, half turn and the
        // two quarter turns. On a 5 by 5 map the quarter turns send (1,0) to (0,3) and (4,1).
        Func<HXTileCoordinate, HXTileCoordinate>[] turns =
        [
            c => c, c => (right - c.X, c.Y), c => (c.X, top - c.Y), c => (right - c.X, top - c.Y),
            c => (c.Y, right - c.X), c => (top - c.Y, c.X),
        ];
        // On a map that is not square a quarter turn leads some tiles off the grid, where the look
        // is empty and matches no terrain, so that turn drops out.
        return turns.Where(turn => map.Tiles.All(tile => Look(tile.TileCoordinate) == Look(turn(tile.TileCoordinate))));

        // The player's colour is left out on purpose of the comparison: a red HQ has to match the
        // blue one it is turned onto.
        string Look(HXTileCoordinate place) => map.GetTileAtTileCoordinate(place)?.TerrainType + string.Concat(
            map.GetSpawnObjectsAtTileCoordinate(place).Select(spawn => $"{spawn.UnitType}{spawn.StructureType}"));
    }

    /// <summary>The fewest steps from an HQ to each tile, going round walls and batteries.</summary>
    static Dictionary<HXTileCoordinate, int> Steps(HXTileMap map, HXTileMapSpawn from, HXUnitType type)
    {
        // Walls and batteries stand on tiles that the terrain rule alone could let a unit enter,
        // so they are collected separately.
        var blocked = map.SpawnObjects
            .Where(spawn => spawn.StructureType == HXStructureType.Wall
                || spawn.UnitType is HXUnitType.BatteryFull or HXUnitType.BatteryEmpty)
            .Select(spawn => spawn.TileCoordinate)
            .ToHashSet();
        var steps = new Dictionary<HXTileCoordinate, int> { [from.TileCoordinate] = 0 };
        var frontier = new Queue<HXTileCoordinate>([from.TileCoordinate]);
        // The queue hands out tiles in order of distance, so the first time a tile is found is
        // also by the fewest steps. Every step counts as 1, whatever the terrain costs to cross.
        while (frontier.TryDequeue(out var place))
        {
            foreach (var next in map.GetAdjacentTiles(place).Where(tile => HXRules.CanUnitTypeOccupyTile(type, tile)))
            {
                // TryAdd refuses a tile that already has a distance, which keeps the shortest one
                // and ends the search. Blocked tiles are tested first so that they never enter the
                // result.
                if (!blocked.Contains(next.TileCoordinate) && steps.TryAdd(next.TileCoordinate, steps[place] + 1))
                {
                    frontier.Enqueue(next.TileCoordinate);
                }
            }
        }

        return steps;
    }
}
