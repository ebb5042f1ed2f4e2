/*
 * Builds the two scenes that the frame bench compares. PrepareCrowdedBattle makes a map and two
 * armies and hands them to the storage, to be opened by the game itself, while Yardstick returns a
 * node tree that the caller adds to a running host. Both cover the same 30 by 30 tiles and leave
 * nothing to chance between runs.
 */
using Hexfront.Board;
using Hexfront.Engine.Drawing;
using Hexfront.Engine.Platform;
using Hexfront.Engine.Scenes;
using Hexfront.Model.Board;
using Hexfront.Model.Pieces;
using Hexfront.Storage;
using Hexfront.Testing;
using SkiaSharp;

namespace Hexfront.Tools.Board;

/// <summary>What <c>bench frame</c> draws.</summary>
static class FrameBenchScenes
{
    const int Side = 30;
    const int Units = 100;
    const int TileLayers = 3;

    static readonly HXTileCoordinate Size = (Side, Side);

    /// <summary>Sets up a match in fog: the sample map's terrain repeated, and two armies.</summary>
    public static void PrepareCrowdedBattle(HXManager storage)
    {
        var sample = SampleBoard.Map(HXTileSetType.Woodland);
        var (width, height) = sample.MapSize;
        // The remainder repeats the sample in both directions: with a sample 12 wide, column 25
        // reads column 1.
        var map = new HXTileMap(sample.TileSetType, Size, at => sample[(at.X % width, at.Y % height)].TerrainType);

        // The fixed seed gives the same shuffle of land tiles, and so the same battle, on each
        // run.
        var random = new Random(1);
        var types = Enum.GetValues<HXUnitType>().Where(type => type != HXUnitType.Blank).ToArray();
        var places = map.GetAllLandTiles().OrderBy(_ => random.Next()).Take(Units).Select(tile => tile.TileCoordinate);
        // Columns 0 to 14 are red and 15 to 29 blue. Types go round in turn over the shuffled
        // places, which mixes them across the map.
        map.SpawnObjects.AddRange(places.Select((place, index) => new HXTileMapSpawn(
            place, place.X < Side / 2 ? HXPlayerColor.Red : HXPlayerColor.Blue, types[index % types.Length])));

        var config = TestMatch.FreeForAll(players: 2);
        config.FogOfWar = true;
        BattleDriver.Prepare(storage, map, config);
    }

    /// <summary>The water shader over the whole screen, and three whole layers of tiles.</summary>
    public static Node Yardstick()
    {
        var scene = new Node(nameof(Yardstick));
        var water = scene.Add(new WaterFX(Size, SKColors.Teal));
        water.Refresh(_ => true);
        water.TargetCamera = scene.Add(new Camera { Size = BoardCamera.UsualSize, Position = new(Side / 2f) });

        var land = new HXTileSet(Host.Current.Art, HXTileSetType.Woodland)
            .GetSpriteWithTileSpriteId(HXTileSpriteId.LandFlat1);
        // This adds 2700 sprites, a full board at a time. Index 931 falls in the second layer, at
        // column 1 and row 31 % 30 = 1.
        for (var index = 0; index < TileLayers * Side * Side; index++)
        {
            scene.Add(new SpriteNode(land)
            {
                Position = HXTileMapView.TransformTileCoordinateToPosition((index % Side, index / Side % Side)),
                SortingLayer = water.SortingLayer + 1,
            });
        }

        return scene;
    }
}
