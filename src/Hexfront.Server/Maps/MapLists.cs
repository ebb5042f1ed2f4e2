/*
 * Builds lists of maps and keeps each player's favourites. The list methods hand ListAsync a
 * delegate that chooses the maps; it runs the delegate in a read transaction, loads the caller's
 * favourite ids there too, and has Entry write each map with its flags. Players' maps come from
 * the database through RecordsAsync and official ones from OfficialMaps, so a list that holds both
 * is joined and sorted here, not in SQL. ChangeAsync adds or removes a favourite.
 */
using Hexfront.Server.Matchmaking;

namespace Hexfront.Server.Maps;

/// <summary>
/// The lists from which players pick maps: recent, found, own, featured, a tag's pool and favourites.
/// </summary>
sealed class MapLists(IDatabase database, MapLibrary library)
{
    /// <summary>
    /// Caps a search among public maps; a player's own list has no cap, as the publishing quota
    /// bounds it.
    /// </summary>
    const int MostListed = 100;

    /// <summary>
    /// A PlayerCount of 0 means any number. Featured thins the maps per army count before this
    /// filter, so asking for one count gives at most six.
    /// </summary>
    public Task<MapList> QueryAsync(Caller caller, MapQuery query) => ListAsync(caller, async transaction =>
        query.MapType switch
        {
            MapSource.Published => await PublishedAsync(transaction, caller, query),
            MapSource.Featured => OfficialMaps.Featured()
                .Where(map => query.PlayerCount == 0 || map.Players == query.PlayerCount)
                .OrderBy(map => Names.Key(map.Name!)),
            _ => throw Refuse.NotFound("list of maps"),
        });

    public Task<MapList> PoolAsync(Caller caller, TagKey tag) =>
        ListAsync(caller, _ => Task.FromResult(OfficialMaps.Pool(Tag.Of(tag.MatchType))));

    public Task<MapList> FavoritesAsync(Caller caller) => ListAsync(caller, async transaction =>
    {
        // The join drops favourites without a row in maps, such as official ones, which are added
        // below. A map that its owner has since unlisted disappears for others, though their
        // favourite rows stay.
        var published = await RecordsAsync(
            transaction,
            """
            JOIN favorite_maps ON map_id = maps.id
            WHERE account_id = @ProfileId AND (NOT unlisted OR owner_id = @ProfileId)
            """,
            caller);
        // Find gives null for a player's map, and OfType drops the nulls.
        var official = (await FavoriteIdsAsync(transaction, caller)).Select(OfficialMaps.Find).OfType<HXMap>();
        return published.Concat(official).OrderBy(map => Names.Key(map.Name!));
    });

    public Task ChangeAsync(Caller caller, MapListChange change) => database.WriteAsync(async transaction =>
    {
        Refuse.Unless(
            change.ListType == MapListChange.Favorites, ReasonCode.NotFound, "There is no such list of maps.");
        var favorite = new { caller.ProfileId, change.MapId };
        // Removal comes before the check that the map exists, so a favourite that has become
        // unlisted can still be removed.
        if (!change.AddMap)
        {
            await transaction.ExecuteAsync(
                "DELETE FROM favorite_maps WHERE account_id = @ProfileId AND map_id = @MapId", favorite);
            return;
        }

        // The same visibility rule as in FavoritesAsync: another player's unlisted map is refused
        // just like a missing one.
        var exists = OfficialMaps.Find(change.MapId) is not null || await transaction.AnyAsync(
            "SELECT 1 FROM maps WHERE id = @MapId AND (NOT unlisted OR owner_id = @ProfileId)", favorite);
        Refuse.Unless(exists, ReasonCode.NotFound, "There is no such map.");
        await transaction.ExecuteAsync(
            "INSERT INTO favorite_maps VALUES (@ProfileId, @MapId) ON CONFLICT DO NOTHING", favorite);
    });

    static Task<IEnumerable<HXMap>> PublishedAsync(Transaction transaction, Caller caller, MapQuery query) =>
        RecordsAsync(
            transaction,
            $"""
            WHERE {(query.MyMaps ? "owner_id = @ProfileId" : "NOT unlisted")}
                AND @PlayerCount IN (0, players) AND name_key LIKE @pattern {Names.Escape}
            ORDER BY {(query.SortBy == MapOrder.Name ? "name_key" : "published_at DESC")} LIMIT @limit
            """,
            new
            {
                caller.ProfileId,
                query.PlayerCount,
                pattern = Names.Containing(query.SearchText ?? ""),
                limit = query.MyMaps ? int.MaxValue : MostListed,
            });

    /// <summary>
    /// The clauses become part of the SQL text, so they must be built from fixed strings; whatever
    /// a client sent belongs in the values.
    /// </summary>
    static async Task<IEnumerable<HXMap>> RecordsAsync(Transaction transaction, string clauses, object values)
    {
        var rows = await transaction.ListAsync<(string Record, bool IsUnlisted)>(
            $"SELECT record, unlisted FROM {PublishedMap.Tables} {clauses}", values);
        // Visibility is taken from the maps row and replaces what the record's JSON says.
        return rows.Select(row => HXMap.FromJson(row.Record) with
        {
            MapVisibility = row.IsUnlisted ? MapVisibility.Unlisted : MapVisibility.Public,
        });
    }

    static Task<List<string>> FavoriteIdsAsync(Transaction transaction, Caller caller) =>
        transaction.ListAsync<string>("SELECT map_id FROM favorite_maps WHERE account_id = @ProfileId", caller);

    Task<MapList> ListAsync(Caller caller, Func<Transaction, Task<IEnumerable<HXMap>>> choose) =>
        database.ReadAsync(async transaction =>
        {
            var favorites = (await FavoriteIdsAsync(transaction, caller)).ToHashSet();
            return new MapList(
                [.. (await choose(transaction)).Select(map => Entry(map, favorites.Contains(map.EntityId!)))]);
        });

    RawJson Entry(HXMap map, bool isFavorite) => new(JsonWriter.ToText(json =>
    {
        library.ForPlayers(map).Write(json);
        json.Write(MapList.FavoriteKey, isFavorite);
        json.WriteEnum(MapList.VisibilityKey, map.MapVisibility);
    }));
}
