using Hexfront.Model.Board;
using Hexfront.Model.Pieces;
using Hexfront.Model.Rules;

namespace Hexfront.Battle.Pieces;

/// <summary>The marks by which the minimap shows units and structures. It hangs under the map's drawing.</summary>
public sealed class MinimapMarkers : WorldNode
{
    const string Atlas = "minimap";

    /// <summary>The army's own green would be lost against the grass.</summary>
    static readonly SKColor UnitGreen = new(81, 125, 0);

    readonly WorldNode structures;

    public MinimapMarkers() => structures = Add(new WorldNode("Structures"));

    public Node AddUnit(HXTileCoordinate tile, HXUnitType type, HXPlayerColor color)
    {
        var isArmy = HXRules.IsUnitTypePlayerControlled(type);
        var marker = Mark(isArmy ? $"{HXRules.GetClassForUnitType(type)}" : $"{type}", SortingLayers.WorldAction);
        (marker.Name, marker.Position) = ($"Minimap_Unit_{tile.X}_{tile.Y}", PiecePlacement.CenterOf(tile));
        if (isArmy)
            marker.Tint = color == HXPlayerColor.Green ? UnitGreen : HXUtility.GetColorForPlayerColor(color);
        return Add(marker);
    }

    /// <summary>Adds an outline, over a fill in the owner's colour unless it is a wall.</summary>
    public Node AddStructure(HXTileCoordinate tile, HXStructureType type, HXPlayerColor color)
    {
        var marker = Mark($"{type}", SortingLayers.WorldOver);
        (marker.Name, marker.Position) = ($"Minimap_Structure_{tile.X}_{tile.Y}", PiecePlacement.CenterOf(tile));
        if (type != HXStructureType.Wall)
            marker.Add(Mark($"{type}Fill", SortingLayers.World)).Tint = HXUtility.GetColorForPlayerColor(color);
        return structures.Add(marker);
    }

    /// <summary>Replaces all structure markers by those of a match's structures, in their owners' colours.</summary>
    public void RerenderMinimapStructures(IEnumerable<HXStructure> shown)
    {
        structures.DestroyChildren();
        foreach (var structure in shown)
            AddStructure(structure.TileCoordinate, structure.StructureType, structure.Player.Color);
    }

    SpriteNode Mark(string sprite, int sortingLayer) =>
        new(Host.Art.Atlas(Atlas)[$"Minimap_{sprite}"]) { Layer = RenderLayers.Minimap, SortingLayer = sortingLayer };
}
