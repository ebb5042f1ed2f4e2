using static Hexfront.Model.Board.HXTerrainType;

namespace Hexfront.Model.Maps;

/// <summary>
/// One cell of a map's grid: a terrain sign, or the letter of a structure or battery followed by its army's number
/// or, when it does not stand on plains, by the sign of its terrain.
/// </summary>
sealed record GridCell(HXTerrainType Terrain, HXTileMapSpawn? Spawn)
{
    /// <summary>Reads a cell; null when the text is none.</summary>
    public static GridCell? Parse(string text, HXTileCoordinate place) => text switch
    {
        [var sign] when TerrainOf(sign) is { } terrain => new(terrain, null),
        [var letter] => Piece(letter, place, HXPlayerColor.Neutral, Plains),
        [var letter and not ('W' or 'B' or 'E'), >= '1' and <= '5' and var army] =>
            Piece(letter, place, (HXPlayerColor)(army - '0'), Plains),
        [var letter, var sign] when TerrainOf(sign) is { } terrain =>
            Piece(letter, place, HXPlayerColor.Neutral, terrain),
        _ => null,
    };

    static HXTerrainType? TerrainOf(char sign) => sign switch
    {
        '~' => Water,
        '.' => Plains,
        '=' => Road,
        '+' => Bridge,
        ':' => Dirt,
        'f' => Forest,
        '^' => Mountain,
        '*' => Cloud,
        _ => null,
    };

    static GridCell? Piece(char letter, HXTileCoordinate place, HXPlayerColor owner, HXTerrainType terrain)
    {
        HXTileMapSpawn? spawn = letter switch
        {
            'H' => new(place, owner, HXStructureType.HQ),
            'C' => new(place, owner, HXStructureType.City),
            'Y' => new(place, owner, HXStructureType.Factory),
            'A' => new(place, owner, HXStructureType.Airport),
            'V' => new(place, owner, HXStructureType.Village),
            '$' => new(place, owner, HXStructureType.Vault),
            'W' => new(place, owner, HXStructureType.Wall),
            'B' => new(place, owner, HXUnitType.BatteryFull),
            'E' => new(place, owner, HXUnitType.BatteryEmpty),
            _ => null,
        };
        return spawn is not null && spawn.CanStandOn(terrain) ? new(terrain, spawn) : null;
    }
}
