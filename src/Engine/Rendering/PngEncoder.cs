/*
 * Turns an array of pixels into the bytes of a PNG file, built wholly in memory. Encode checks the
 * size, then writes the signature and the IHDR, IDAT and IEND chunks, in that order. Compress
 * supplies the IDAT data, and WriteChunk frames each chunk with its length and a checksum that Crc
 * computes from a table built once.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Rendering;

/// <summary>Writes 8-bit RGBA images as PNG files: one IDAT chunk, every row unfiltered.</summary>
public static class PngEncoder
{
    const byte ColorTypeRgba = 6;
    const int BytesPerPixel = 4;

    static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>The PNG file of <paramref name="pixels"/>, given bottom row first as textures keep them.</summary>
    public static byte[] Encode(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height)
            throw new ArgumentException($"{pixels.Length} pixels do not make a {width}x{height} image.", nameof(pixels));
        using var file = new MemoryStream();
        file.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;
        header[9] = ColorTypeRgba;
        WriteChunk(file, "IHDR", header);

        WriteChunk(file, "IDAT", Compress(MemoryMarshal.AsBytes(pixels), width, height));
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    // PNG rows go top-down, each behind a filter byte.
    static ReadOnlySpan<byte> Compress(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var rowLength = width * BytesPerPixel;
        using var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            // Input rows start at the bottom, so the last is written first: with height 2, row 1
            // goes out before row 0.
            for (var y = height - 1; y >= 0; y--)
            {
                zlib.WriteByte(0);
                zlib.Write(rgba.Slice(y * rowLength, rowLength));
            }
        }
        // The zlib stream must be disposed before this, since that flushes its last block;
        // leaveOpen keeps Length readable. GetBuffer returns the whole capacity, so it is cut to
        // the bytes written.
        return compressed.GetBuffer().AsSpan(0, (int)compressed.Length);
    }

    static void WriteChunk(Stream file, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        Encoding.ASCII.GetBytes(type, typeBytes);
        file.Write(typeBytes);
        file.Write(data);
        // The checksum covers type and data but not the length. It starts at all ones, runs on
        // from type into data, and is inverted once at the end.
        BinaryPrimitives.WriteUInt32BigEndian(word, ~Crc(Crc(uint.MaxValue, typeBytes), data));
        file.Write(word);
    }

    /// <summary>Adds <paramref name="data"/> to a running CRC-32 (the PNG and zip polynomial, reflected).</summary>
    static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            // Each entry is its index after eight shift steps: 128 shifts down to 1 in seven, and
            // the eighth gives 0xEDB88320.
            var c = n;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
