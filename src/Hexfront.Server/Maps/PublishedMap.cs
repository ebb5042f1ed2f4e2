namespace Hexfront.Server.Maps;

/// <summary>A player's map on the server, with the record of its latest edition.</summary>
sealed record PublishedMap(string OwnerId, HXMap Record)
{
    /// <summary>Every published map beside its latest edition.</summary>
    public const string Tables = "maps JOIN map_editions ON map_editions.id = edition_id";

    public static async Task<PublishedMap?> FindAsync(Transaction transaction, string? entityId) =>
        await transaction.FindAsync<(string OwnerId, string Record)?>(
            $"SELECT owner_id, record FROM {Tables} WHERE maps.id = @entityId",
            new { entityId }) is { } row
            ? new PublishedMap(row.OwnerId, HXMap.FromJson(row.Record))
            : null;

    /// <summary>The record of a map that the caller is about to change.</summary>
    public static async Task<HXMap> OwnedAsync(Transaction transaction, Caller caller, string entityId)
    {
        var map = await FindAsync(transaction, entityId) ?? throw Refuse.NotFound("map");
        Refuse.Unless(map.OwnerId == caller.ProfileId, ReasonCode.NotAllowed, "That map is another player's.");
        return map.Record;
    }
}
