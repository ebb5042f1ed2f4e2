/*
 * Turns a submission into a stored edition of a map. SaveAsync has Examine check the content
 * before a transaction starts, then finds the map to update, asks Objection or CheckQuotaAsync
 * whether it may go on, numbers the edition and stores it. Each save adds a map_editions row under
 * a new tile map id and points the map's one row in maps at it, so matches on older editions still
 * find their tiles. Invalid content and a full quota are refused through Refuse, while a rejected
 * update returns a PublishResult with its code.
 */
using System.Text.RegularExpressions;
using Hexfront.Server.Accounts;

namespace Hexfront.Server.Maps;

/// <summary>Publishes, updates and withdraws players' maps.</summary>
sealed partial class MapPublishing(IDatabase database, ServerOptions options, TimeProvider clock)
{

    /// <summary>A map's id becomes a file name on the devices that download it.</summary>
    public static bool IsSafeId(string? id) => SafeId().IsMatch(id ?? "");

    public Task<PublishResult> SaveAsync(Caller caller, MapSubmission submission)
    {
        var (record, tileMap) = Examine(submission);
        return database.WriteAsync(async transaction =>
        {
            // For a new map the submitted entity id is ignored, and the server makes one below.
            var last = submission.NewMap ? null : await PublishedMap.FindAsync(transaction, submission.EntityId);
            if (!submission.NewMap && Objection(caller, submission, last) is { } refusal)
            {
                return refusal;
            }

            // Objection has already turned away an update whose map was not found, so null here
            // means a new map.
            if (last is null)
            {
                await CheckQuotaAsync(transaction, caller);
            }

            // The entity id lasts for the map's life; the tile map id is new with each save.
            // Version also counts attached pictures, PublishedVersion does not: a first save gives
            // 1 and 1, a picture makes Version 2, and the next save gives 3 and 2.
            var edition = record with
            {
                EntityId = last?.Record.EntityId ?? Stored.NewId(),
                TileMapId = Stored.NewId(),
                Version = (last?.Record.Version ?? 0) + 1,
                PublishedVersion = (last?.Record.PublishedVersion ?? 0) + 1,
                Designer = await Profiles.NameOfAsync(transaction, caller.ProfileId),
            };
            await StoreAsync(transaction, caller, edition, tileMap, (MapVisibility)submission.Visibility);
            return Result(PublishCode.MapSaved, edition);
        });
    }

    /// <summary>Takes a map off every list. Its editions stay, for the games that are played on them.</summary>
    public Task DeleteAsync(Caller caller, MapKey key) => database.WriteAsync(async transaction =>
    {
        // Called for its refusal of a missing or foreign map; it must come first, because the
        // deletes match on the id alone.
        await PublishedMap.OwnedAsync(transaction, caller, key.EntityId);
        await transaction.ExecuteAsync(
            "DELETE FROM maps WHERE id = @EntityId; DELETE FROM favorite_maps WHERE map_id = @EntityId", key);
    });

    /// <summary>A new map takes a place of its own among its owner's; an update keeps its place.</summary>
    async Task CheckQuotaAsync(Transaction transaction, Caller owner)
    {
        // Unlisted maps count too. With a limit of 10, the tenth map passes (9 < 10) and the
        // eleventh is refused.
        var published = await transaction.GetAsync<long>(
            "SELECT COUNT(*) FROM maps WHERE owner_id = @ProfileId", owner);
        Refuse.Unless(
            published < options.PublishedMapsPerAccount,
            ReasonCode.Conflict,
            $"You have published {published} maps, as many as this server keeps for one player. Delete one of them "
            + "to publish another.");
    }

    /// <summary>
    /// Of the client's record only the id and the name are believed; the rest follows from the tiles.
    /// </summary>
    static (HXMap Record, HXTileMap TileMap) Examine(MapSubmission submission)
    {
        var claimed = Documents.Read<HXMap>(submission.MapConfig, ReasonCode.InvalidMap);
        var tileMap = Documents.Read<HXTileMap>(submission.TileMap, ReasonCode.InvalidMap);
        var name = Names.Checked(claimed.Name, shortest: 1, Wire.LongestMapName);
        // The designer stays null until SaveAsync fills in the caller's profile name.
        var record = new HXMap(name, tileMap.MapSize.X, tileMap.MapSize.Y, tileMap.TileSetType, designerName: null)
        {
            Id = claimed.Id,
            MapCategory = MapCategory.Community,
        };
        record.CalculateMapStats(tileMap);

        // A cast to an enum accepts undefined numbers, and StoreAsync would list any value but
        // Unlisted as public.
        Refuse.Unless(
            Enum.IsDefined((MapVisibility)submission.Visibility), ReasonCode.Malformed, "Unknown visibility.");
        Refuse.Unless(IsSafeId(record.Id), ReasonCode.InvalidMap, "That is no map id.");
        Refuse.Unless(
            record.HasSeats() && tileMap.HasArmiesInSeatOrder(), ReasonCode.InvalidMap, "Invalid number of players.");
        return (record, tileMap);
    }

    /// <summary>
    /// Returns null when the update may proceed. For a missing or foreign map the result is made
    /// from an empty record, so it tells nothing about another player's map.
    /// </summary>
    static PublishResult? Objection(Caller caller, MapSubmission update, PublishedMap? last)
    {
        if (last is null || last.OwnerId != caller.ProfileId)
        {
            return Result(last is null ? PublishCode.MapUpdateFailed : PublishCode.NotAuthorized, new HXMap());
        }

        // Attaching the picture takes a version too. A client that missed only that has missed no edition.
        var publishedAs = last.Record.Version - (last.Record.MinimapUrl is null ? 0 : 1);
        // Published as version 1 and given a picture, a map has version 2 but publishedAs 1, so a
        // client that holds 1 may update. After the next save, version 3 without a picture, a
        // client with 1 or 2 is refused and gets the current ids and versions.
        return update.Version < publishedAs ? Result(PublishCode.MapUpdateFailed, last.Record) : null;
    }

    static PublishResult Result(PublishCode code, HXMap map) =>
        new(code, map.EntityId ?? "", map.TileMapId ?? "", map.Version, map.PublishedVersion);

    /// <summary>
    /// Unlike $, \z does not match before a final line break, so an id cannot end in one.
    /// </summary>
    [GeneratedRegex(@"\A[A-Za-z0-9_-]{1,32}\z")]
    private static partial Regex SafeId();

    Task<int> StoreAsync(
        Transaction transaction, Caller owner, HXMap edition, HXTileMap tileMap, MapVisibility visibility)
    {
        (tileMap.MapId, tileMap.MapName) = (edition.Id!, edition.Name!);
        (tileMap.Version, tileMap.MapCategory) = (edition.Version, edition.MapCategory);
        // For an existing map the second insert becomes an update that leaves owner_id alone. It
        // renews published_at, which moves the map to the front of lists sorted by date.
        return transaction.ExecuteAsync(
            """
            INSERT INTO map_editions VALUES (@TileMapId, @record, @packed);
            INSERT INTO maps VALUES (@EntityId, @ProfileId, @TileMapId, @key, @Players, @unlisted, @now)
            ON CONFLICT (id) DO UPDATE SET
                edition_id = @TileMapId, name_key = @key, players = @Players, unlisted = @unlisted, published_at = @now
            """,
            new
            {
                edition.EntityId,
                edition.TileMapId,
                edition.Players,
                owner.ProfileId,
                record = edition.ToJson(),
                packed = Stored.Pack(tileMap.ToDocument()),
                key = Names.Key(edition.Name!),
                unlisted = visibility == MapVisibility.Unlisted,
                now = clock.Now(),
            });
    }
}
