using Hexfront.Board;

namespace Hexfront.Editor.Strokes;

/// <summary>
/// What the player paints with. It remembers a terrain, a structure and a unit, and uses one of them.
/// </summary>
public sealed class EditorBrush
{
    public Signal Changed { get; } = new();
    public HXEditorDrawMode DrawMode { get; private set; }
    public HXTerrainType TerrainType { get; private set; } = HXTerrainType.Plains;
    public HXStructureType StructureType { get; private set; }

    /// <summary><see cref="HXUnitType.Blank"/> is the eraser.</summary>
    public HXUnitType UnitType { get; private set; } = HXUnitType.LightInfantry;

    public HXPlayerColor PlayerColor { get; private set; } = HXPlayerColor.Red;

    public void Choose(HXTerrainType type) => Change(() => (DrawMode, TerrainType) = (HXEditorDrawMode.Terrain, type));

    public void Choose(HXStructureType type) =>
        Change(() => (DrawMode, StructureType) = (HXEditorDrawMode.Structure, type));

    public void Choose(HXUnitType type) => Change(() => (DrawMode, UnitType) = (HXEditorDrawMode.Unit, type));

    public void Choose(HXPlayerColor color) => Change(() => PlayerColor = color);

    public bool Holds(HXTerrainType type) => DrawMode == HXEditorDrawMode.Terrain && TerrainType == type;

    public bool Holds(HXStructureType type) => DrawMode == HXEditorDrawMode.Structure && StructureType == type;

    public bool Holds(HXUnitType type) => DrawMode == HXEditorDrawMode.Unit && UnitType == type;

    /// <summary>Whether the unit has to belong to an army, and none is chosen.</summary>
    public bool LacksArmyFor(HXUnitType type) =>
        PlayerColor == HXPlayerColor.Neutral && type != HXUnitType.Blank && HXRules.IsUnitTypePlayerControlled(type);

    /// <summary>Paints one tile, and says whether the map is any different for it.</summary>
    public bool Paint(HXTileMapView view, HXTile tile)
    {
        var (map, place) = (view.TileMap, tile.TileCoordinate);
        var (terrainBefore, piecesBefore) = (tile.TerrainType, map.GetSpawnObjectsAtTileCoordinate(place));
        if (DrawMode == HXEditorDrawMode.Terrain)
        {
            view.DrawTile(place, TerrainType);
        }
        else if (DrawMode == HXEditorDrawMode.Structure)
        {
            view.DrawStructure(place, StructureType, PlayerColor);
        }
        else if (!LacksArmyFor(UnitType))
        {
            view.DrawUnit(place, UnitType, PlayerColor);
        }

        return tile.TerrainType != terrainBefore
            || !piecesBefore.SequenceEqual(map.GetSpawnObjectsAtTileCoordinate(place));
    }

    void Change(Action change)
    {
        change();
        Changed.Raise();
    }
}
