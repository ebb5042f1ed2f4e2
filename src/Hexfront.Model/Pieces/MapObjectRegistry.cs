using System.Runtime.InteropServices;

namespace Hexfront.Model.Pieces;

/// <summary>
/// The units and structures of a match, in the order of their ids, which is the order they were made in. The indexes
/// by id and by tile answer what a scan in that order would.
/// </summary>
sealed class MapObjectRegistry
{
    readonly Dictionary<int, HXMapObject> byId = [];
    readonly TileGrid<List<HXUnit>> unitsByTile = new();
    readonly TileGrid<HXStructure> structuresByTile = new();

    public List<HXMapObject> All { get; } = [];

    public List<HXUnit> Units { get; } = [];

    public List<HXStructure> Structures { get; } = [];

    public HXMapObject? WithId(int id) => byId.GetValueOrDefault(id);

    public HXStructure? StructureAt(HXTileCoordinate coordinate) => structuresByTile[coordinate];

    /// <summary>The units on a tile, cargo included.</summary>
    public ReadOnlySpan<HXUnit> UnitsAt(HXTileCoordinate coordinate) =>
        CollectionsMarshal.AsSpan(unitsByTile[coordinate]);

    public void Add(HXMapObject mapObject)
    {
        HXDataException.ThrowUnless(
            mapObject.Id > (All is [.., var last] ? last.Id : 0),
            "The ids of the units and structures do not rise from 1.");
        switch (mapObject)
        {
            case HXUnit unit:
                Enter(unit);
                Units.Add(unit);
                break;
            case HXStructure structure:
                structuresByTile[structure.TileCoordinate] ??= structure;
                Structures.Add(structure);
                break;
        }

        All.Add(mapObject);
        byId.Add(mapObject.Id, mapObject);
    }

    public void Remove(HXUnit unit)
    {
        Leave(unit);
        Units.Remove(unit);
        All.Remove(unit);
        byId.Remove(unit.Id);
    }

    public void Move(HXUnit unit, HXTileCoordinate destination)
    {
        Leave(unit);
        unit.TileCoordinate = destination;
        Enter(unit);
    }

    void Enter(HXUnit unit)
    {
        var units = unitsByTile[unit.TileCoordinate] ??= [];
        units.Insert(units.FindLastIndex(other => other.Id < unit.Id) + 1, unit);
    }

    void Leave(HXUnit unit) => unitsByTile[unit.TileCoordinate]?.Remove(unit);
}
