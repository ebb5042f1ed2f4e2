using Hexfront.Model.Maps;

namespace Hexfront.Server.Maps;

/// <summary>
/// Finds a map by its tile map's id: an official map, or any edition that a player has ever published.
/// </summary>
sealed class MapLibrary(IDatabase database, PublicAddress address)
{
    /// <summary>The record of the map that a new match asks for.</summary>
    public static async Task<HXMap> PlayableAsync(Transaction transaction, MapCategory category, string id, int players)
    {
        var map = await RecordAsync(transaction, id);
        Refuse.Unless(
            map.MapCategory == category && map.Players == players,
            ReasonCode.InvalidMap,
            "The map does not suit the match.");
        return map;
    }

    /// <summary>The tile map that a match's players must be sent; the official ones they have.</summary>
    public static async Task<RawJson?> DownloadAsync(Transaction transaction, HXGameConfig summary) =>
        summary.MapCategory == MapCategory.Community ? await TileMapAsync(transaction, summary.MapId) : null;

    /// <summary>A match's map, for the server to play on.</summary>
    public static async Task<HXTileMap> BoardAsync(Transaction transaction, HXGameConfig summary) =>
        Documents.Read<HXTileMap>(await TileMapAsync(transaction, summary.MapId), ReasonCode.ServerFault);

    public Task<TileMapReply> LoadAsync(Caller _, EntityKey key) =>
        database.ReadAsync(async transaction => new TileMapReply(await TileMapAsync(transaction, key.EntityId)));

    public Task<MapReply> DescribeAsync(Caller _, TileMapKey key) => database.ReadAsync(async transaction =>
        new MapReply(ForPlayers(await RecordAsync(transaction, key.TileMapId)).ToDocument()));

    /// <summary>Records keep their picture's path only, so that the server can move to another address.</summary>
    public HXMap ForPlayers(HXMap map) =>
        map with { MinimapUrl = map.MinimapUrl is { } path ? address.Of(path) : null };

    static async Task<HXMap> RecordAsync(Transaction transaction, string id) =>
        OfficialMaps.Find(id) ?? HXMap.FromJson(await EditionAsync<string>(transaction, "record", id));

    static async Task<RawJson> TileMapAsync(Transaction transaction, string id) => BuiltInMaps.Official.Contains(id)
        ? new RawJson(BuiltInMaps.Official.MapFileText(id))
        : Stored.Unpack(await EditionAsync<byte[]>(transaction, "tile_map", id));

    static async Task<T> EditionAsync<T>(Transaction transaction, string column, string id) where T : class =>
        (MapPublishing.IsSafeId(id)
            ? await transaction.FindAsync<T>($"SELECT {column} FROM map_editions WHERE id = @id", new { id })
            : null)
        ?? throw Refuse.NotFound("map");
}
