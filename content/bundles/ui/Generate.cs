// Writes the menu's reward icons of this bundle: dotnet run content/bundles/ui/Generate.cs
// Each icon is drawn from simple shapes, so running it again gives the same files.
using System.IO.Compression;
using System.Text;

const int Size = 64;
var folder = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(args.Length > 0 ? args[0] : "content/bundles/ui/Generate.cs"))!, "icons");
Directory.CreateDirectory(folder);
Directory.CreateDirectory(Path.Combine(folder, "Leaderboard"));

var cash = (R: 0.30f, G: 0.72f, B: 0.36f);
var cashBand = (R: 0.93f, G: 0.85f, B: 0.45f);
for (var stacks = 1; stacks <= 3; stacks++)
{
    var count = stacks;
    Write($"money_0{stacks}.png", (x, y) =>
    {
        for (var i = 0; i < count; i++)
        {
            // Notes stacked in piles side by side; a band round the middle of each pile.
            var left = 32 - count * 9 + i * 18;
            var height = 20 + i % 2 * 8;
            if (x >= left && x < left + 16 && y >= 10 && y < 10 + height + 16)
                return y >= 16 + height / 2 && y < 22 + height / 2 ? cashBand : (y / 4 % 2 == 0 ? cash : Shade(cash, 0.85f));
        }
        return null;
    });
}
var diamond = (R: 0.45f, G: 0.85f, B: 0.95f);
for (var gems = 1; gems <= 6; gems++)
{
    var count = gems;
    Write($"Diamonds_0{gems}.png", (x, y) =>
    {
        for (var i = 0; i < count; i++)
        {
            // Up to three gems a row, two rows; each gem a rhombus lit on its upper left.
            var row = i / 3;
            var inRow = Math.Min(3, count - row * 3);
            var cx = 32 + (i % 3 - (inRow - 1) / 2f) * 20;
            var cy = count > 3 ? 20 + row * 24 : 32;
            var dx = Math.Abs(x - cx);
            var dy = Math.Abs(y - cy);
            // A lone gem is drawn large, so the smallest amount fills its picture as the notes do.
            var (halfWidth, halfHeight) = count == 1 ? (14f, 17f) : (9f, 11f);
            if (dx / halfWidth + dy / halfHeight <= 1f)
                return x < cx && y > cy ? Shade(diamond, 1.15f) : diamond;
        }
        return null;
    });
}
Write("SOON.png", (x, y) =>
{
    var inBox = x is >= 8 and < 56 && y is >= 8 and < 56;
    var stripe = (x + y) / 8 % 2 == 0;
    return inBox ? (stripe ? (0.45f, 0.47f, 0.5f) : (0.38f, 0.4f, 0.43f)) : null;
});
// The multiplayer mission's preview: a night street, a bank front and three masked robbers side by side.
Write("Scene_MP.png", (x, y) =>
{
    for (var i = 0; i < 3; i++)
    {
        var cx = 18 + i * 14;
        var head = (x - cx) * (x - cx) + (y - 33) * (y - 33) <= 9;
        var body = x >= cx - 4 && x <= cx + 4 && y >= 12 && y < 30;
        if (head)
            return i == 1 ? (0.95f, 0.75f, 0.25f) : (0.85f, 0.85f, 0.8f);
        if (body)
            return (0.12f, 0.13f, 0.16f);
    }
    if (y < 12)
        return (0.32f, 0.3f, 0.28f);
    if (y >= 40 && y < 58 && x >= 6 && x < 58)
        return (x / 8 + y / 6) % 3 == 0 ? (0.95f, 0.85f, 0.5f) : (0.55f, 0.52f, 0.48f);
    return (0.1f, 0.14f, 0.24f);
});
// The shop's power-ups: a red cross, a flame and three rounds, each on a dark disc.
static bool Disc(int x, int y) => (x - 31.5f) * (x - 31.5f) + (y - 31.5f) * (y - 31.5f) <= 27 * 27;
var disc = (R: 0.16f, G: 0.18f, B: 0.22f);
Write("Powerup_Health.png", (x, y) => !Disc(x, y) ? null : (Math.Abs(x - 31.5f) < 6 && Math.Abs(y - 31.5f) < 17) || (Math.Abs(y - 31.5f) < 6 && Math.Abs(x - 31.5f) < 17) ? (0.88f, 0.22f, 0.2f) : disc);
Write("Powerup_Damage.png", (x, y) =>
{
    if (!Disc(x, y))
        return null;
    // A flame: a drop pointing up, a brighter core inside it.
    float dx = Math.Abs(x - 31.5f), h = y - 12f;
    var outer = h >= 0 && h < 38 && dx < 15 * MathF.Sin(MathF.PI * MathF.Min(1f, h / 38f + 0.1f)) * (1 - h / 50f);
    var inner = h >= 0 && h < 24 && dx < 7 * MathF.Sin(MathF.PI * MathF.Min(1f, h / 24f + 0.1f));
    return inner ? (0.98f, 0.85f, 0.3f) : outer ? (0.95f, 0.45f, 0.15f) : disc;
});
Write("Powerup_Ammo.png", (x, y) =>
{
    if (!Disc(x, y))
        return null;
    for (var i = -1; i <= 1; i++)
    {
        var cx = 31.5f + i * 12;
        if (Math.Abs(x - cx) < 4.5f && y is >= 14 and < 38)
            return y < 20 ? (0.6f, 0.45f, 0.2f) : (0.85f, 0.68f, 0.3f);
        if (y is >= 38 and < 50 && Math.Abs(x - cx) < 4.5f - (y - 38) * 0.35f)
            return (0.72f, 0.45f, 0.3f);
    }
    return disc;
});
// The season pass tickets: a ticket with notched ends, silver for the free pass and gold with a star for the premium
// one; skipping a tier is a double chevron.
foreach (var (file, colour, star) in new[] { ("SeasonPass.png", (0.72f, 0.75f, 0.8f), false), ("PremiumSeasonPass.png", (0.95f, 0.72f, 0.2f), true) })
{
    Write(file, (x, y) =>
    {
        if (x is < 4 or >= 60 || y is < 14 or >= 50 || (x - 3.5f) * (x - 3.5f) + (y - 31.5f) * (y - 31.5f) < 36 || (x - 59.5f) * (x - 59.5f) + (y - 31.5f) * (y - 31.5f) < 36)
            return null;
        var (dx, dy) = (Math.Abs(x - 31.5f), Math.Abs(y - 31.5f));
        if (star && (dx / 10f + dy / 4f <= 1f || dx / 4f + dy / 10f <= 1f))
            return (1f, 0.97f, 0.85f);
        return x is 18 or 45 ? Shade(colour, 0.7f) : colour;
    });
}
Write("SkipTier.png", (x, y) =>
{
    foreach (var left in new[] { 12, 30 })
    {
        var dx = x - left;
        if (dx is >= 0 and < 22 && Math.Abs(Math.Abs(y - 31.5f) - (21 - dx)) < 5 && Math.Abs(y - 31.5f) < 22)
            return (0.35f, 0.85f, 0.45f);
    }
    return null;
});
// The special offers' banner: a deep red panel with gold stripes across it.
Write("OfferBanner.png", (x, y) => y is < 6 or >= 58 ? (0.85f, 0.65f, 0.2f) : (x + y) / 6 % 4 == 0 ? (0.62f, 0.12f, 0.16f) : (0.5f, 0.08f, 0.12f));
Console.WriteLine("Reward icons written to " + folder);

// The leaderboard's tier medals, small for rows and tiles and big for badges: a disc in the tier's colour hung from a
// ribbon, the first three tiers with a star, the big ones inside a laurel ring; tier 21 is the grey "no place" medal.
var tierColours = new (float R, float G, float B)[]
{
    (0.95f, 0.75f, 0.25f), (0.78f, 0.8f, 0.84f), (0.8f, 0.52f, 0.3f), (0.66f, 0.36f, 0.85f), (0.56f, 0.4f, 0.9f),
    (0.36f, 0.5f, 0.95f), (0.3f, 0.62f, 0.95f), (0.25f, 0.75f, 0.85f), (0.25f, 0.78f, 0.65f), (0.3f, 0.78f, 0.45f),
    (0.5f, 0.8f, 0.35f), (0.7f, 0.8f, 0.3f), (0.85f, 0.7f, 0.3f), (0.88f, 0.55f, 0.3f), (0.88f, 0.4f, 0.35f),
    (0.82f, 0.35f, 0.5f), (0.72f, 0.38f, 0.62f), (0.6f, 0.45f, 0.6f), (0.5f, 0.5f, 0.58f), (0.45f, 0.5f, 0.5f),
    (0.42f, 0.44f, 0.48f),
};
for (var tier = 1; tier <= tierColours.Length; tier++)
{
    var colour = tierColours[tier - 1];
    var starred = tier <= 3;
    Write($"Leaderboard/Leaderboard_Small_{tier}.png", (x, y) => Medal(x, y, colour, starred, false));
    Write($"Leaderboard/Leaderboard_Big_{tier}.png", (x, y) => Medal(x, y, colour, starred, true));
}

static (float R, float G, float B)? Medal(int x, int y, (float R, float G, float B) colour, bool starred, bool laurel)
{
    float cx = 31.5f, cy = 26f;
    var dx = x - cx;
    var dy = y - cy;
    var d = MathF.Sqrt(dx * dx + dy * dy);
    if (laurel && d is > 25f and < 29f && y < 50 && (int)(MathF.Atan2(dy, dx) * 8f) % 2 == 0)
        return Shade((0.35f, 0.7f, 0.35f), 1f);
    if (d <= 19f)
    {
        if (starred && InStar(dx, dy, 10f, 4.5f))
            return Shade(colour, 1.35f);
        return d > 16f ? Shade(colour, 0.7f) : dx < 0 && dy > 0 ? Shade(colour, 1.12f) : colour;
    }
    // The ribbon: two straps meeting above the disc.
    if (y >= 40 && y < 62 && (Math.Abs(x - 22 - (y - 40) / 3) < 5 || Math.Abs(x - 41 + (y - 40) / 3) < 5))
        return x < 32 ? (0.75f, 0.2f, 0.22f) : (0.2f, 0.3f, 0.7f);
    return null;
}

static bool InStar(float dx, float dy, float outer, float inner)
{
    var angle = MathF.Atan2(dy, dx) + MathF.PI / 2f;
    var sector = MathF.PI / 5f;
    var t = MathF.Abs((angle % (2f * sector) + 2f * sector) % (2f * sector) - sector) / sector;
    var radius = inner + (outer - inner) * t;
    return MathF.Sqrt(dx * dx + dy * dy) <= radius;
}
// The free-diamonds popup's backdrop: a blue glow behind the gems, dark towards the edges, with a few sparkles.
Write("DiamondsPopup.png", (x, y) =>
{
    var d = MathF.Sqrt((x - 31.5f) * (x - 31.5f) + (y - 36f) * (y - 36f)) / 40f;
    var glow = Math.Clamp(1f - d, 0f, 1f);
    var sparkle = (x * 73 ^ y * 151) % 89 == 0 && glow > 0.25f ? 0.3f : 0f;
    return (0.08f + 0.14f * glow + sparkle, 0.1f + 0.3f * glow * glow + sparkle, 0.2f + 0.45f * glow + sparkle);
});

static (float R, float G, float B) Shade((float R, float G, float B) c, float f) => (Math.Min(1f, c.R * f), Math.Min(1f, c.G * f), Math.Min(1f, c.B * f));

void Write(string file, Func<int, int, (float R, float G, float B)?> pixel)
{
    // Rows top to bottom, each with filter byte 0, RGBA.
    var raw = new byte[Size * (Size * 4 + 1)];
    for (var row = 0; row < Size; row++)
    {
        var y = Size - 1 - row;
        for (var x = 0; x < Size; x++)
        {
            var at = row * (Size * 4 + 1) + 1 + x * 4;
            if (pixel(x, y) is not { } c)
                continue;
            (raw[at], raw[at + 1], raw[at + 2], raw[at + 3]) = (ToByte(c.R), ToByte(c.G), ToByte(c.B), 255);
        }
    }
    using var compressed = new MemoryStream();
    using (var zlib = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
        zlib.Write(raw);
    using var png = File.Create(Path.Combine(folder, file));
    png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
    var header = new byte[13];
    BigEndian(header, 0, Size);
    BigEndian(header, 4, Size);
    (header[8], header[9]) = (8, 6);
    Chunk(png, "IHDR", header);
    Chunk(png, "IDAT", compressed.ToArray());
    Chunk(png, "IEND", []);
}

static byte ToByte(float v) => (byte)Math.Round(Math.Clamp(v, 0f, 1f) * 255f);

static void BigEndian(byte[] buffer, int at, int value)
{
    buffer[at] = (byte)(value >> 24);
    buffer[at + 1] = (byte)(value >> 16);
    buffer[at + 2] = (byte)(value >> 8);
    buffer[at + 3] = (byte)value;
}

static void Chunk(Stream png, string type, byte[] data)
{
    var length = new byte[4];
    BigEndian(length, 0, data.Length);
    png.Write(length);
    var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
    png.Write(typed);
    var crc = new byte[4];
    BigEndian(crc, 0, (int)Crc(typed));
    png.Write(crc);
}

static uint Crc(byte[] bytes)
{
    var crc = 0xFFFFFFFFu;
    foreach (var b in bytes)
    {
        crc ^= b;
        for (var k = 0; k < 8; k++)
            crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
    }
    return ~crc;
}
