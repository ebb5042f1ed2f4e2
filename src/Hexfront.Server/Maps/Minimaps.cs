using System.Buffers.Binary;
using System.Net.Mime;

namespace Hexfront.Server.Maps;

/// <summary>The pictures of published maps. They lie in the database, where every server process finds them.</summary>
sealed class Minimaps(IDatabase database, PublicAddress address)
{
    public const string DownloadPath = "files/" + Wire.MinimapFolder;

    // Twice the game's own. Everyone who browses a list unpacks its pictures.
    const int LongestSide = 1024;

    /// <summary>
    /// The signature, and the length and type of the header chunk, which goes on with width and height.
    /// </summary>
    static ReadOnlySpan<byte> PngStart =>
        [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52];

    /// <summary>The name must be the one that the owner's map is waiting for, so it chooses nothing.</summary>
    public Task<UploadedFile> UploadAsync(Caller caller, string name, byte[] png) =>
        database.WriteAsync(async transaction =>
        {
            Refuse.Unless(
                IsSmallPng(png),
                ReasonCode.InvalidPicture,
                $"A minimap is a PNG of at most {LongestSide} pixels a side.");
            var map = await PublishedMap.OwnedAsync(transaction, caller, name.Split('-')[0]);
            Refuse.Unless(name == NextName(map), ReasonCode.Conflict, $"The map's next picture is {NextName(map)}.");
            await transaction.ExecuteAsync(
                "INSERT INTO minimaps VALUES (@name, @png) ON CONFLICT (name) DO UPDATE SET png = excluded.png",
                new { name, png });
            return new UploadedFile(new FileDetails(address.Of(DownloadPath + name)));
        });

    /// <summary>Points a map's record at the picture that was just uploaded for it, and at nothing else.</summary>
    public Task<MapVersion> AttachAsync(Caller caller, MapUpdate update) => database.WriteAsync(async transaction =>
    {
        var map = await PublishedMap.OwnedAsync(transaction, caller, update.EntityId);
        Refuse.Unless(
            update.Version == map.Version && update.FieldsJson.Version == map.Version + 1,
            ReasonCode.Conflict,
            "The map has another version.");

        var name = NextName(map);
        Refuse.Unless(
            update.FieldsJson.MinimapUrl == address.Of(DownloadPath + name)
            && await transaction.AnyAsync("SELECT 1 FROM minimaps WHERE name = @name", new { name }),
            ReasonCode.NotAllowed,
            "That is not this map's uploaded picture.");

        var updated = map with { MinimapUrl = DownloadPath + name, Version = map.Version + 1 };
        await transaction.ExecuteAsync(
            "UPDATE map_editions SET record = @record WHERE id = @TileMapId",
            new { record = updated.ToJson(), map.TileMapId });
        return new MapVersion(updated.Version);
    });

    public async Task<IResult> DownloadAsync(string name)
    {
        var png = await database.ReadAsync(transaction =>
            transaction.FindAsync<byte[]>("SELECT png FROM minimaps WHERE name = @name", new { name }));
        return Results.Bytes(png ?? throw Refuse.NotFound("picture"), MediaTypeNames.Image.Png);
    }

    static string NextName(HXMap map) => Wire.MinimapName(map.EntityId!, map.Version);

    /// <summary>A few bytes can claim a picture that fills the memory of whoever opens it.</summary>
    static bool IsSmallPng(ReadOnlySpan<byte> file) =>
        file.StartsWith(PngStart) && file[PngStart.Length..] is { Length: >= 2 * sizeof(int) } size
        && BinaryPrimitives.ReadInt32BigEndian(size) is > 0 and <= LongestSide
        && BinaryPrimitives.ReadInt32BigEndian(size[sizeof(int)..]) is > 0 and <= LongestSide;
}
