/*
 * Encodes a plain one-colour PNG with SkiaSharp, and handles the PNG container by hand. Chunks
 * splits a file into typed pieces and Join writes such a list back, so a test can drop, add or
 * alter pieces in between without working out lengths or check sums.
 */
using System.Buffers.Binary;
using System.Text;
using SkiaSharp;

namespace Hexfront.Testing;

/// <summary>Pictures to upload, and the chunks of a PNG to take apart and put together again.</summary>
public static class TestPictures
{
    static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Teal);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }

    /// <summary>The chunks of a PNG, by type and content.</summary>
    public static List<(string Type, byte[] Data)> Chunks(byte[] png)
    {
        List<(string, byte[])> chunks = [];
        for (var at = Signature.Length; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            chunks.Add((Encoding.ASCII.GetString(png, at + 4, 4), png[(at + 8)..(at + 8 + length)]));
            // The 12 bytes beside the data are length, type and check sum, so 13 bytes of data
            // move the position on by 25. The check sum is skipped, not compared.
            at += 12 + length;
        }

        return chunks;
    }

    /// <summary>A PNG of these chunks, each with its length and check sum.</summary>
    public static byte[] Join(IEnumerable<(string Type, byte[] Data)> chunks)
    {
        List<byte> png = [.. Signature];
        foreach (var (type, data) in chunks)
        {
            // The check sum covers type and data together, while the length counts the data alone.
            byte[] typed = [.. Encoding.ASCII.GetBytes(type), .. data];
            png.AddRange(BigEndian((uint)data.Length));
            png.AddRange(typed);
            png.AddRange(BigEndian(Crc(typed)));
        }

        return [.. png];
    }

    static byte[] BigEndian(uint value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        return bytes;
    }

    /// <summary>
    /// Bitwise CRC-32 as PNG uses it: lowest bit first, starting from all ones and inverted at the
    /// end.
    /// </summary>
    static uint Crc(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var bit = 0; bit < 8; bit++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
            }
        }

        return ~crc;
    }
}
