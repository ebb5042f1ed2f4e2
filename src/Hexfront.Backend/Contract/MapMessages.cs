using System.Text.Json.Serialization;

namespace Hexfront.Backend.Contract;

/// <summary>
/// Publishes a map, or a new edition of one. Without a visibility (0 public, 1 unlisted) it is public.
/// </summary>
public sealed record MapSubmission(
    bool NewMap,
    string? EntityId,
    int Version,
    RawJson MapConfig,
    RawJson TileMap,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)] int Visibility = 0);

/// <summary>What became of a <see cref="MapSubmission"/>.</summary>
[JsonConverter(typeof(UpperCaseNames<PublishCode>))]
public enum PublishCode
{
    MapSaved,
    NotAuthorized,
    MapUpdateFailed,
}

/// <summary>The published map's ids and versions. After a stale update they are those that the server holds.</summary>
public sealed record PublishResult(
    PublishCode ResponseCode,
    string EntityId,
    string TileMapId,
    int Version,
    [property: JsonPropertyName("PublishedVersion")] int PublishedVersion);

/// <summary>Gives a published map its uploaded picture.</summary>
public sealed record MapUpdate(string EntityId, int Version, MapFields FieldsJson);

/// <summary>The only two fields of a map record that a client may set.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed record MapFields(
    [property: JsonPropertyName("mapConfig.MinimapUrl")] string MinimapUrl,
    [property: JsonPropertyName("mapConfig.Version")] int Version);

/// <summary>A map record's version after a change.</summary>
public sealed record MapVersion(int Version);

/// <summary>Which maps a <see cref="MapQuery"/> draws from.</summary>
public enum MapSource
{
    /// <summary>Maps by players: the recent ones, a search, or one's own.</summary>
    Published = 1,
    Featured = 2,
}

/// <summary>How a list of maps is sorted: by name, or the latest first.</summary>
[JsonConverter(typeof(UpperCaseNames<MapOrder>))]
public enum MapOrder
{
    Name,
    Date,
}

/// <summary>Asks for a list of maps. A player count of 0 means any.</summary>
public sealed record MapQuery(
    bool MyMaps, bool SummaryFormat, int PlayerCount, MapSource MapType, string? SearchText, MapOrder SortBy);

/// <summary>Map records, each with two further keys that a record itself does not have.</summary>
public sealed record MapList(IReadOnlyList<RawJson> MapConfigs)
{
    public const string FavoriteKey = "IsFavorite";
    public const string VisibilityKey = "Visibility";
}

/// <summary>Adds a map, named by its entity id, to one of the player's lists, or takes it off.</summary>
public sealed record MapListChange(string MapId, int ListType, bool AddMap)
{
    public const int Favorites = 1;
}

/// <summary>Names a published map.</summary>
public sealed record MapKey(string EntityId, int Version);

/// <summary>Names a stored tile map, whose id goes under "entityId" here.</summary>
public sealed record EntityKey(string EntityId);

/// <summary>Names the edition of a map whose record is wanted.</summary>
public sealed record TileMapKey([property: JsonPropertyName("TileMapId")] string TileMapId);

/// <summary>A stored tile map.</summary>
public sealed record TileMapReply(RawJson TileMap);

/// <summary>A map record.</summary>
public sealed record MapReply(RawJson Map);

/// <summary>The reply to an upload.</summary>
public sealed record UploadedFile(FileDetails FileDetails);

/// <summary>Where anyone can fetch an uploaded file.</summary>
public sealed record FileDetails(string DownloadUrl);
