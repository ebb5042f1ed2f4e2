using System.Buffers.Binary;
using System.Net.Mime;
using SkiaSharp;

namespace Hexfront.Server.Maps;

/// <summary>The pictures of published maps. They lie in the database, where every server process finds them.</summary>
sealed class Minimaps(IDatabase database, PublicAddress address) : IDisposable
{
    public const string DownloadPath = "files/" + Wire.MinimapFolder;

    // Twice the game's own. Everyone who browses a list unpacks its pictures.
    const int LongestSide = 1024;

    /// <summary>The PNG signature, and the length and type of the header chunk that must follow it.</summary>
    static ReadOnlySpan<byte> PngStart =>
        [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52];

    static ReadOnlySpan<byte> LastChunk => "IEND"u8;

    // A picture takes four bytes a pixel while it is decoded, so few are decoded at once.
    readonly SemaphoreSlim decoding = new(2);

    /// <summary>Refuses an upload before its content is read: the name must be the one that its map awaits.</summary>
    public Task CheckUploadAsync(Caller caller, string name) =>
        database.ReadAsync(transaction => CheckNameAsync(transaction, caller, name));

    /// <summary>
    /// Stores the picture as the server writes it again, having decoded it whole: nothing that the file held beside
    /// its pixels is ever served.
    /// </summary>
    public async Task<UploadedFile> UploadAsync(Caller caller, string name, byte[] upload)
    {
        var png = await RewriteAsync(upload);
        return await database.WriteAsync(async transaction =>
        {
            await CheckNameAsync(transaction, caller, name);
            await transaction.ExecuteAsync(
                "INSERT INTO minimaps VALUES (@name, @png) ON CONFLICT (name) DO UPDATE SET png = excluded.png",
                new { name, png });
            return new UploadedFile(new FileDetails(address.Of(DownloadPath + name)));
        });
    }

    public void Dispose() => decoding.Dispose();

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

    static async Task<HXMap> CheckNameAsync(Transaction transaction, Caller caller, string name)
    {
        var map = await PublishedMap.OwnedAsync(transaction, caller, name.Split('-')[0]);
        Refuse.Unless(name == NextName(map), ReasonCode.Conflict, $"The map's next picture is {NextName(map)}.");
        return map;
    }

    static BackendException NotAPicture() => new(
        ReasonCode.InvalidPicture,
        $"A minimap is a whole PNG of at most {LongestSide} pixels a side, and nothing else.");

    async Task<byte[]> RewriteAsync(byte[] upload)
    {
        // The header is checked first: a few bytes can claim a picture that fills the memory of whoever decodes it.
        if (!upload.AsSpan().StartsWith(PngStart) || !EndsWithLastChunk(upload)
            || upload.AsSpan(PngStart.Length) is not { Length: >= 2 * sizeof(int) } size
            || BinaryPrimitives.ReadInt32BigEndian(size) is not (> 0 and <= LongestSide)
            || BinaryPrimitives.ReadInt32BigEndian(size[sizeof(int)..]) is not (> 0 and <= LongestSide))
        {
            throw NotAPicture();
        }

        await decoding.WaitAsync();
        try
        {
            return Rewrite(upload) ?? throw NotAPicture();
        }
        finally
        {
            decoding.Release();
        }
    }

    /// <summary>Whether the chunks run on from the signature to the last one, and the file ends with it.</summary>
    static bool EndsWithLastChunk(ReadOnlySpan<byte> file)
    {
        const int Frame = 3 * sizeof(int);
        var at = PngStart.Length - 2 * sizeof(int);
        while (file.Length - at >= Frame)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(file[at..]);
            if (length > file.Length - at - Frame)
            {
                return false;
            }

            var next = at + Frame + (int)length;
            if (file.Slice(at + sizeof(int), sizeof(int)).SequenceEqual(LastChunk))
            {
                return length == 0 && next == file.Length;
            }

            at = next;
        }

        return false;
    }

    static byte[]? Rewrite(byte[] upload)
    {
        using var data = SKData.CreateCopy(upload);
        using var codec = SKCodec.Create(data);
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Png }
            || codec.Info is not { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } found)
        {
            return null;
        }

        var info = new SKImageInfo(found.Width, found.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        if (codec.GetPixels(info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            return null;
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png?.ToArray();
    }
}
