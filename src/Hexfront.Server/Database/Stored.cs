using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;

namespace Hexfront.Server.Database;

/// <summary>The forms in which ids, times and large documents are kept.</summary>
static class Stored
{
    const int IdLength = 24;

    // The quickest setting already makes a match state fifteen times smaller.
    const int Quality = 1;
    const int Window = 20;

    public static string NewId() => RandomNumberGenerator.GetHexString(IdLength, lowercase: true);

    /// <summary>The present time, in milliseconds since 1970.</summary>
    public static long Now(this TimeProvider clock) => clock.GetUtcNow().ToUnixTimeMilliseconds();

    public static long Ago(this TimeProvider clock, TimeSpan span) => clock.Now() - (long)span.TotalMilliseconds;

    /// <summary>Compresses a document, behind its length.</summary>
    public static byte[] Pack(RawJson document)
    {
        var text = document.Utf8.Span;
        using var lent = MemoryPool<byte>.Shared.Rent(sizeof(int) + BrotliEncoder.GetMaxCompressedLength(text.Length));
        var packed = lent.Memory.Span;
        BinaryPrimitives.WriteInt32LittleEndian(packed, text.Length);
        return BrotliEncoder.TryCompress(text, packed[sizeof(int)..], out var length, Quality, Window)
            ? packed[..(sizeof(int) + length)].ToArray()
            : throw new InvalidOperationException("A document could not be compressed.");
    }

    public static RawJson Unpack(byte[] packed)
    {
        var text = new byte[BinaryPrimitives.ReadInt32LittleEndian(packed)];
        return BrotliDecoder.TryDecompress(packed.AsSpan(sizeof(int)), text, out _)
            ? new RawJson(text)
            : throw new InvalidOperationException("A stored document is damaged.");
    }
}
