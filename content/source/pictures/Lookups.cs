// Writes the colour-grading lookup strips of the screen effects: `dotnet run Lookups.cs` from this folder.
using System.Buffers.Binary;
using System.IO.Compression;

const int Size = 16;
var output = Path.Combine("..", "..", "resources", "Effects", "Lookups");
Directory.CreateDirectory(output);

// Death: every colour to a darkened grey of its brightness, a little cold.
WriteStrip(Path.Combine(output, "DeathLookup.png"), (r, g, b) =>
{
    var grey = 0.8f * (0.2126f * r + 0.7152f * g + 0.0722f * b);
    return (grey * 0.95f, grey * 0.97f, grey);
});

// Blue across the squares, red across each square, green up it (row 0 at the bottom).
static void WriteStrip(string path, Func<float, float, float, (float R, float G, float B)> grade)
{
    const int width = Size * Size;
    var rows = new byte[Size * (1 + width * 3)];
    for (var y = 0; y < Size; y++)
    {
        var row = y * (1 + width * 3);
        var g = (Size - 1 - y) / (float)(Size - 1);
        for (var x = 0; x < width; x++)
        {
            var (r, gg, b) = grade(x % Size / (float)(Size - 1), g, x / Size / (float)(Size - 1));
            rows[row + 1 + x * 3] = Byte(r);
            rows[row + 2 + x * 3] = Byte(gg);
            rows[row + 3 + x * 3] = Byte(b);
        }
    }
    using var file = File.Create(path);
    file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
    var header = new byte[13];
    BinaryPrimitives.WriteInt32BigEndian(header, width);
    BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Size);
    header[8] = 8;
    header[9] = 2;
    Chunk(file, "IHDR", header);
    using var packed = new MemoryStream();
    using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        zlib.Write(rows);
    Chunk(file, "IDAT", packed.ToArray());
    Chunk(file, "IEND", []);
}

static byte Byte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);

static void Chunk(Stream file, string type, byte[] data)
{
    var length = new byte[4];
    BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
    file.Write(length);
    var typed = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
    file.Write(typed);
    var crc = new byte[4];
    BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(typed));
    file.Write(crc);
}

// The PNG chunk checksum (CRC-32, reflected polynomial 0xEDB88320).
static uint Crc(byte[] data)
{
    var crc = 0xFFFFFFFFu;
    foreach (var b in data)
    {
        crc ^= b;
        for (var bit = 0; bit < 8; bit++)
            crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
    }
    return ~crc;
}
