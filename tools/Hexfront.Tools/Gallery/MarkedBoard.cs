/*
 * Builds a sample board with seven extra units and lays routes, ranges, cursors, bubbles and
 * explosions over it. On adds the units to the map before the board is made from it, then
 * ShowOrders adds the markers and ShowEffects the effects. The coordinates are fixed, so they must
 * suit the sample map whatever its tile set. Callers wait BestMoment seconds before they take the
 * picture.
 */
using Hexfront.Board;
using Hexfront.Board.Effects;
using Hexfront.Board.Markers;
using Hexfront.Engine.Scenes;
using Hexfront.Model.Board;
using Hexfront.Model.Pieces;
using Hexfront.Model.Rules;
using Hexfront.Testing;
using static Hexfront.Model.Pieces.HXPlayerColor;

namespace Hexfront.Tools.Gallery;

/// <summary>The sample map under every marker and effect at once, to see that each reads on its ground.</summary>
static class MarkedBoard
{
    /// <summary>The seconds after which the markers have arrived and the effects are at their height.</summary>
    public const float BestMoment = 0.4f;

    /// <summary>
    /// These three tiles also get units in On, so that the ranges, the aiming cursor and the alert
    /// belong to something visible.
    /// </summary>
    static readonly HXTileCoordinate Mover = (1, 4);
    static readonly HXTileCoordinate Target = (5, 2);
    static readonly HXTileCoordinate Gun = (13, 2);

    public static SampleBoard On(HXTileSetType tileSet)
    {
        var map = SampleBoard.Map(tileSet);
        map.SpawnObjects.AddRange(
        [
            new(Mover, Red, HXUnitType.LightMech),
            new((3, 6), Red, HXUnitType.APC),
            new((8, 6), Red, HXUnitType.LightInfantry),
            new((13, 3), Blue, HXUnitType.HeavyInfantry),
            new(Target, Blue, HXUnitType.Gunner),
            new((4, 5), Blue, HXUnitType.Ranger),
            new(Gun, Blue, HXUnitType.Artillery),
        ]);

        var board = new SampleBoard(map);
        // Widens the view where the whole width of the map would not fit, and never narrows it.
        // Size is half the visible height, so a map 18 units wide at an aspect of 1.5 needs at
        // least 6.
        board.Camera.Size = Math.Max(board.Camera.Size, map.MapSize.X / board.Camera.Aspect / 2);
        board.View.Add(new SpawnViews(map));
        ShowOrders(board.View, map);
        ShowEffects(board.View, map);
        return board;
    }

    static void ShowOrders(Node view, HXTileMap map)
    {
        // Gives the ring of tiles whose distance lies between both bounds, inclusive. From 1 to 4
        // leaves out the centre, and from 2 to 3 also leaves out its direct neighbours.
        IEnumerable<HXTileCoordinate> Around(HXTileCoordinate center, int from, int to) => map.Tiles
            .Select(tile => tile.TileCoordinate)
            .Where(tile => HXRules.GetTileDistance(tile, center) is var distance && distance >= from && distance <= to);

        view.Add(RangeDisplay.Movement(map)).Show(Around(Mover, 1, 4));
        view.Add(RangeDisplay.Attack(map)).Show(Around(Gun, 2, 3));
        // The start is passed apart from the steps. This route ends on (4, 2), beside the target
        // that the aiming cursor and damage bubble mark.
        view.Add(new RouteView()).Show(Mover, [(2, 4), (3, 4), (3, 3), (3, 2), (4, 2)], Red, RouteEnd.Stay);
        view.Add(new RouteView()).Show((8, 2), [(8, 1), (9, 1)], Red, RouteEnd.Capture);
        view.Add(new RouteView()).Show((7, 9), [(8, 9)], Green, RouteEnd.Join);
        view.Add(new RouteView()).Show((11, 4), [(10, 4), (9, 4), (9, 5)], Orange, RouteEnd.Transport);
        view.Add(new TileCursor()).MoveTo(Target, isAiming: true);
        view.Add(new TileCursor()).MoveTo((5, 7));
        view.Add(new DamageBubble()).Show(Target, 65);
        view.Add(new HintArrow()).PointAt((1, 8));
        view.Add(Marker.AttackChevron((4, 5)));
        view.Add(Marker.DropZone((3, 7), Red));
        view.Add(Marker.TileHighlight((10, 8)));
    }

    static void ShowEffects(Node view, HXTileMap map)
    {
        // Finds the structure views already on the board by their tile. The lookups below throw if
        // the sample map has no structure on (8, 6) or (13, 3), where On has placed infantry.
        var structures = view.Descendants().OfType<StructureView>().ToDictionary(structure => structure.Tile);
        structures[(8, 6)].ShowCaptureBubbleLarge(13, Red, animate: false, timeScale: 1);
        structures[(13, 3)].ShowCaptureBubbleSmall(Blue);
        view.Add(new ScorchMarks()).Leave(map[(5, 8)]);
        view.Add(Effect.BigExplosion((16, 8)));
        view.Add(Effect.ReSupplyAllAlert(Gun));
        view.Add(Effect.SurpriseAlert((12, 7)));
    }
}
