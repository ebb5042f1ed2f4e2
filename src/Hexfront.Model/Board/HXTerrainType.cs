namespace Hexfront.Model.Board;

/// <summary>What a tile is made of. The last six lie under structures during a match.</summary>
public enum HXTerrainType
{
    Blank,
    Water,
    Plains,
    Road,
    Dirt,
    Forest,
    Mountain,
    Shore,
    Bridge,
    WallTile,
    Cloud,
    Decal,
    CityTile,
    FactoryTile,
    AirportTile,
    HQTile,
    VillageTile,
    VaultTile,
}
