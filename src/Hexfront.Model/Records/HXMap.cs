namespace Hexfront.Model.Records;

/// <summary>
/// The catalogue record of a map. Its own JSON form travels to and from the server; in the form of
/// <see cref="JsonMapper"/>, of which the order of the properties is part, it is an entry of the player's map list.
/// </summary>
public sealed record HXMap() : IJsonRecord<HXMap>
{
    public const int MostPlayers = 4;

    const int FewestPlayers = 2;
    const int RandomIdLength = 8;

    /// <summary>Makes the record of a player's new map, with a random id.</summary>
    public HXMap(string name, int mapWidth, int mapHeight, HXTileSetType tileSetType, string? designerName)
        : this()
    {
        Id = "Map-" + HXUtility.RandomString(RandomIdLength);
        (Name, Width, Height, TileSetType, Designer) = (name, mapWidth, mapHeight, tileSetType, designerName);
        MapCategory = MapCategory.PlayerMade;
        MapSize = GetMapSize();
    }

    public string? Id { get; set; }

    /// <summary>The server's id of the published record.</summary>
    public string? EntityId { get; set; }

    /// <summary>The server's id of the published tile map.</summary>
    public string? TileMapId { get; set; }

    public int Version { get; set; }

    public string? Name { get; set; }

    public MapCategory MapCategory { get; set; }

    public int Players { get; set; }

    public int Width { get; set; }

    public int Height { get; set; }

    public string? Designer { get; set; }

    public int PublishedVersion { get; set; }

    public HXTileSetType TileSetType { get; set; }

    public int Cities { get; set; }

    public int Villages { get; set; }

    public int Factories { get; set; }

    public int Airports { get; set; }

    public int Vaults { get; set; }

    /// <summary>The number of full batteries.</summary>
    public int Batteries { get; set; }

    public string? MinimapUrl { get; set; }

    public MapType MapType { get; set; }

    public MapVisibility MapVisibility { get; set; }

    public string? MissionId { get; set; }

    public HXMapSize MapSize { get; set; }

    public static HXMap Read(JsonMembers json) => new()
    {
        Id = json.GetText("Id"),
        EntityId = json.GetText("EntityId"),
        TileMapId = json.GetText("TileMapId"),
        Version = json.GetInt("Version"),
        Name = json.GetText("Name"),
        Designer = json.GetText("Designer"),
        // A server may send "NaN" for a map that was never published.
        PublishedVersion = int.TryParse(json.GetText("PublishedVersion"), out var published) ? published : 0,
        MapCategory = json.GetEnum<MapCategory>("MapCategory"),
        TileSetType = json.GetEnum("TileSetType", whenMissing: HXTileSetType.General),
        Players = json.GetInt("Players"),
        Width = json.GetInt("Width"),
        Height = json.GetInt("Height"),
        Cities = json.GetInt("Cities"),
        Villages = json.GetInt("Villages"),
        Factories = json.GetInt("Factories"),
        Airports = json.GetInt("Airports"),
        Vaults = json.GetInt("Vaults"),
        Batteries = json.GetInt("Batteries"),
        MinimapUrl = json.Has("MinimapUrl") ? json.GetText("MinimapUrl") : null,
        MissionId = json.Has("MissionId") ? json.GetText("MissionId") : null,
        MapSize = json.GetEnum("MapSize", whenMissing: HXMapSize.Small),
    };

    public void Write(JsonWriter json)
    {
        json.Write("Id", Id);
        json.Write("EntityId", EntityId);
        json.Write("TileMapId", TileMapId);
        json.Write("Version", Version);
        json.Write("Name", Name);
        json.Write("Designer", Designer);
        json.Write("PublishedVersion", PublishedVersion);
        json.WriteEnum("MapCategory", MapCategory);
        json.WriteEnum("TileSetType", TileSetType);
        json.Write("Players", Players);
        json.Write("Width", Width);
        json.Write("Height", Height);
        json.Write("Cities", Cities);
        json.Write("Villages", Villages);
        json.Write("Factories", Factories);
        json.Write("Airports", Airports);
        json.Write("Vaults", Vaults);
        json.Write("Batteries", Batteries);
        json.Write("MinimapUrl", MinimapUrl);
        json.Write("MissionId", MissionId);
        json.WriteEnum("MapSize", MapSize);
    }

    public HXMapSize GetMapSize() => HXTileMap.GetMapSize(Width * Height);

    /// <summary>Whether a match can be set up for its number of players.</summary>
    public bool HasSeats() => Players is >= FewestPlayers and <= MostPlayers;

    /// <summary>Counts the armies, structures and batteries anew.</summary>
    public void CalculateMapStats(HXTileMap tileMap)
    {
        Players = tileMap.GetPlayerCountFromHQs();
        Cities = tileMap.GetStructureCount(HXStructureType.City);
        Villages = tileMap.GetStructureCount(HXStructureType.Village);
        Factories = tileMap.GetStructureCount(HXStructureType.Factory);
        Airports = tileMap.GetStructureCount(HXStructureType.Airport);
        Vaults = tileMap.GetStructureCount(HXStructureType.Vault);
        Batteries = tileMap.GetUnitCount(HXUnitType.BatteryFull);
    }
}
