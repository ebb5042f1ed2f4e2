using System.Numerics;

namespace Hexfront.Board;

/// <summary>A map's spawns as the editor shows them. It hangs under the map's drawing.</summary>
public sealed class SpawnViews : WorldNode
{
    static readonly Vector2 ReactorRaise = new(0, 0.15f);

    readonly HXTileMap map;
    readonly Dictionary<HXTileMapSpawn, WorldNode> shown = [];

    public SpawnViews(HXTileMap map)
    {
        this.map = map;
        Refresh();
    }

    /// <summary>Catches up with the map: new spawns appear, removed ones go, and the rest carry on.</summary>
    public void Refresh()
    {
        foreach (var gone in shown.Keys.Except(map.SpawnObjects).ToList())
        {
            shown[gone].Destroy();
            shown.Remove(gone);
        }

        foreach (var spawn in map.SpawnObjects.Where(spawn => !shown.ContainsKey(spawn)))
        {
            var (tile, color) = (spawn.TileCoordinate, spawn.PlayerColor);
            if (spawn.UnitType is { } unit)
            {
                shown[spawn] = AddUnit(unit, color, tile);
            }
            else if (spawn.StructureType is { } type)
            {
                shown[spawn] = Add(new StructureView(type, color, tile, map));
            }
        }

        var occupied = shown.Keys
            .Where(spawn => spawn.UnitType is not null)
            .Select(spawn => spawn.TileCoordinate)
            .ToHashSet();
        foreach (var structure in shown.Values.OfType<StructureView>())
        {
            structure.IsOccupied = occupied.Contains(structure.Tile);
        }
    }

    /// <summary>Sets a tile's unit on the ground that is there now: a bridge's deck is higher than the sea.</summary>
    public void Settle(HXTileCoordinate tile)
    {
        if (map.GetSpawnObjectAtTileCoordinateWithClass(tile, HXMapObjectClass.Unit) is { UnitType: { } type } spawn)
        {
            shown[spawn].Position = PositionOf(type, tile);
        }
    }

    Vector2 PositionOf(HXUnitType type, HXTileCoordinate tile) =>
        map.UnitPositionOn(tile) + (HXRules.IsUnitTypePlayerControlled(type) ? default : ReactorRaise);

    UnitFigure AddUnit(HXUnitType type, HXPlayerColor color, HXTileCoordinate tile)
    {
        var figure = Add(new UnitFigure(type, color, PiecePlacement.PhaseOn(tile))
        {
            Position = PositionOf(type, tile),
            SortingOrder = map.UnitOrderOn(tile),
        });
        WaterReflection.AddTo(figure, map);
        figure.Render(HXUnitAnimationState.Build);
        return figure;
    }
}
