// Writes the backdrops the screens load from the ui bundle by name (the end screen's map and character backdrops, the
// tier skip's, the season pass popup's, the shop popups' and the offers' reward tiles), the mission previews of the
// scenes, the rating popup's crew member, the shop's cash packs and the crates standing on their shadows for the
// featured rewards:
// dotnet run content/source/pictures/Backdrops.cs
// Everything is drawn per pixel from shapes and fixed hashes, the crates from the crate pictures already in the
// bundle, so running it again gives the same files.
#:project ../../../src/Engine/Engine.csproj
using System.Numerics;
using System.Text.Json.Nodes;
using Engine;
using Engine.Rendering;

var content = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(args.Length > 0 ? args[0] : "content/source/pictures/Backdrops.cs"))!, "..", ".."));
var bundle = Path.Combine(content, "bundles", "ui");
var manifest = JsonNode.Parse(File.ReadAllText(Path.Combine(bundle, "manifest.json")))!;
var assets = manifest["assets"]!.AsArray();
string[] folders = ["icons/Backdrops/", "icons/Scenes/", "icons/Crates/Shadows/", "icons/CashPacks/"];
foreach (var stale in assets.Where(a => folders.Any(f => ((string)a!["file"]!).StartsWith(f, StringComparison.Ordinal))).ToList())
    assets.Remove(stale);
foreach (var folder in folders)
    Directory.CreateDirectory(Path.Combine(bundle, folder));

// The end screen's map of the city under the scoreboard, dim so the table reads over it: blocks between streets, a
// river and a park or two.
Write("icons/Backdrops/MapBackground.png", 640, 360, (x, y) =>
{
    var river = MathF.Abs(y - 120f - 50f * MathF.Sin(x / 110f)) < 9f;
    var (bx, by) = ((int)MathF.Floor(x / 80f), (int)MathF.Floor(y / 60f));
    var street = x - bx * 80f < 5f || y - by * 60f < 5f;
    var colour = river ? new Vector3(0.12f, 0.2f, 0.28f)
        : street ? new Vector3(0.2f, 0.22f, 0.26f)
        : Hash(bx, by) % 7 == 0 ? new Vector3(0.13f, 0.2f, 0.15f)
        : new Vector3(0.11f, 0.12f, 0.15f) * (0.9f + 0.2f * (Hash(bx, by) % 5) / 4f);
    return Opaque(colour * Vignette(x / 640f, y / 360f));
}, "MapBackground");

// The player's character stands in a pool of light: cool after a heist won, red after one lost.
foreach (var (name, glow) in new[] { ("MapBackground02", new Vector3(0.35f, 0.6f, 0.85f)), ("MapBackground02-fail", new Vector3(0.8f, 0.22f, 0.2f)) })
    Write($"icons/Backdrops/{name}.png", 360, 640, (x, y) =>
    {
        var spot = MathF.Max(0f, 1f - Vector2.Distance(new Vector2(x, y), new Vector2(180f, 330f)) / 330f);
        var floor = MathF.Max(0f, 1f - new Vector2((x - 180f) / 170f, (y - 110f) / 36f).Length());
        return Opaque(new Vector3(0.06f, 0.07f, 0.09f) + glow * (0.55f * spot * spot) + new Vector3(0.3f) * floor);
    }, name);

// The tier skip: the pass's purple running into blue, with fast-forward chevrons sweeping right.
Write("icons/Backdrops/SkipTierBackground.png", 640, 360, (x, y) =>
{
    var colour = Vector3.Lerp(new Vector3(0.3f, 0.12f, 0.45f), new Vector3(0.1f, 0.25f, 0.55f), x / 640f);
    var chevron = Repeat(x + MathF.Abs(y - 180f) * 0.8f, 120f);
    if (chevron is > 20f and < 52f)
        colour += new Vector3(0.12f, 0.1f, 0.16f) * (x / 640f);
    return Opaque(colour * Vignette(x / 640f, y / 360f));
}, "SkipTierBackground");

// The season pass popup: gold rays round the middle on deep purple.
Write("icons/Backdrops/SeasonPassPopupBackground01.png", 640, 360, (x, y) =>
    Opaque(Burst(x / 640f - 0.5f, (y / 360f - 0.5f) * 0.5625f, new Vector3(0.22f, 0.1f, 0.32f), new Vector3(0.95f, 0.72f, 0.25f))),
    "SeasonPassPopupBackground01");

// The shop's buy popups: a glow in the colour of what is bought, dark towards the edges, with a few sparkles, as the
// diamonds' popup has.
foreach (var (name, glow) in new[] { ("CratePopup", new Vector3(0.85f, 0.55f, 0.2f)), ("WeaponPopup", new Vector3(0.45f, 0.55f, 0.75f)), ("CashPopup", new Vector3(0.3f, 0.75f, 0.35f)) })
    Write($"icons/Backdrops/{name}.png", 256, 256, (x, y) =>
    {
        var light = MathF.Max(0f, 1f - Vector2.Distance(new Vector2(x, y), new Vector2(128f, 140f)) / 160f);
        var sparkle = Hash((int)x, (int)y) % 500 == 0 && light > 0.3f ? 0.5f : 0f;
        return Opaque(new Vector3(0.07f, 0.08f, 0.1f) + glow * (0.6f * light * light + sparkle));
    }, name);

// The shop's cash packs, by their catalogue icons, grow with what they hold: one strapped stack of notes, a pile of
// stacks, an open case full of them; each stands on a soft shadow.
Write("icons/CashPacks/Stack.png", PackSize, PackSize, (x, y) => Stacks(new(x, y), [(new(30f, 66f), 100f, 40f, 56f)]) ?? PackShadow(x, y), "Cash_Small");
Write("icons/CashPacks/Bundle.png", PackSize, PackSize, (x, y) =>
    Stacks(new(x, y), [(new(56f, 82f), 70f, 26f, 40f), (new(92f, 56f), 70f, 26f, 40f), (new(18f, 56f), 70f, 26f, 40f)]) ?? PackShadow(x, y), "Cash_Medium");
Write("icons/CashPacks/Case.png", PackSize, PackSize, (x, y) => CashCase(new(x, y)) ?? PackShadow(x, y), "Cash_Large");

// The offers' reward tiles: rays in the colour of the reward's rarity, crate or currency.
foreach (var (name, colour) in new[]
{
    ("Sp_Common_Card_BG", new Vector3(0.62f, 0.65f, 0.7f)), ("Sp_Rare_Card_BG", new Vector3(0.3f, 0.55f, 0.95f)),
    ("Sp_Epic_Card_BG", new Vector3(0.65f, 0.35f, 0.9f)), ("Sp_Legendary_Card_BG", new Vector3(0.95f, 0.7f, 0.2f)),
    ("Sp_Legendary_Crate_BG", new Vector3(0.8f, 0.3f, 0.6f)), ("Sp_Epic_Crate_BG", new Vector3(0.3f, 0.5f, 0.9f)),
    ("Sp_Standard_Heavy_Skin_Crates_BG", new Vector3(0.6f, 0.42f, 0.25f)), ("Sp_Diamonds_BG", new Vector3(0.35f, 0.8f, 0.95f)),
    ("Sp_Cash_BG", new Vector3(0.3f, 0.72f, 0.36f)),
})
    Write($"icons/Backdrops/{name}.png", 256, 320, (x, y) => Opaque(Burst(x / 256f - 0.5f, (y / 320f - 0.55f) * 1.25f, colour * 0.35f, colour)), name);

// The rating popup's crew member: a robber in the crew's mask and vest, from the chest up, on clear.
Write("icons/Backdrops/CH04.png", 256, 256, (x, y) =>
{
    var p = new Vector2(x - 128f, y);
    var head = new Vector2(p.X / 46f, (p.Y - 160f) / 56f).Length() < 1f;
    var body = new Vector2(p.X / 110f, (p.Y - 40f) / 90f).Length() < 1f && p.Y < 110f;
    if (head)
    {
        var eye = new Vector2((MathF.Abs(p.X) - 18f) / 11f, (p.Y - 168f) / 7f).Length() < 1f;
        var mask = p.Y > 150f && p.Y < 184f;
        return Opaque(eye ? new Vector3(0.08f) : mask ? new Vector3(0.15f, 0.16f, 0.2f) : new Vector3(0.86f, 0.66f, 0.52f) * (1f - p.X / 200f));
    }
    if (MathF.Abs(p.X) < 18f && p.Y is > 95f and < 120f)
        return Opaque(new Vector3(0.76f, 0.56f, 0.44f));
    if (body)
    {
        var vest = MathF.Abs(p.X) < 72f && p.Y < 96f;
        var pocket = MathF.Abs(MathF.Abs(p.X) - 38f) < 16f && p.Y is > 40f and < 62f;
        return Opaque(pocket ? new Vector3(0.2f, 0.24f, 0.2f) : vest ? new Vector3(0.26f, 0.3f, 0.26f) : new Vector3(0.3f, 0.32f, 0.4f));
    }
    return null;
}, "CH04");

// The mission previews: the place each scene is set in, at night, by its kind; a scene's variants share one.
var kinds = new Dictionary<string, Building>
{
    ["Bank_Modern"] = new(new(0.45f, 0.62f, 0.75f), new(0.95f, 0.75f, 0.25f), 0.5f, 0.78f, Roof.Flat, Face.Glass),
    ["Bank_Standard"] = new(new(0.72f, 0.68f, 0.6f), new(0.95f, 0.75f, 0.25f), 0.56f, 0.55f, Roof.Pediment, Face.Columns),
    ["Casino"] = new(new(0.45f, 0.12f, 0.2f), new(0.98f, 0.85f, 0.35f), 0.7f, 0.5f, Roof.Flat, Face.Lights),
    ["Jewlerystore_Modern"] = new(new(0.82f, 0.8f, 0.76f), new(0.3f, 0.75f, 0.8f), 0.5f, 0.45f, Roof.Flat, Face.Shopfront),
    ["Airport_Hangar"] = new(new(0.5f, 0.55f, 0.6f), new(0.9f, 0.3f, 0.25f), 0.8f, 0.5f, Roof.Arch, Face.Doors),
    ["Docks"] = new(new(0.25f, 0.45f, 0.6f), new(0.9f, 0.55f, 0.2f), 0.75f, 0.3f, Roof.Flat, Face.Containers),
    ["ParkingGarage"] = new(new(0.6f, 0.6f, 0.58f), new(0.3f, 0.5f, 0.85f), 0.72f, 0.6f, Roof.Flat, Face.Decks),
    ["PvP_Yard"] = new(new(0.55f, 0.5f, 0.42f), new(0.85f, 0.6f, 0.2f), 0.8f, 0.32f, Roof.Flat, Face.Containers),
    ["Street"] = new(new(0.62f, 0.45f, 0.38f), new(0.85f, 0.3f, 0.3f), 0.9f, 0.48f, Roof.Flat, Face.Shopfront),
    ["Tunnel_Inside"] = new(new(0.4f, 0.4f, 0.42f), new(0.95f, 0.8f, 0.45f), 0.7f, 0.6f, Roof.Arch, Face.Tunnel),
    ["Warehouse"] = new(new(0.58f, 0.3f, 0.24f), new(0.85f, 0.75f, 0.3f), 0.7f, 0.42f, Roof.Gable, Face.Doors),
};
var scenes = Directory.EnumerateFiles(Path.Combine(content, "config"), "*.json", SearchOption.AllDirectories)
    .Concat(Directory.EnumerateFiles(Path.Combine(content, "missions"), "*.json"))
    .SelectMany(file => System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(file), "\"SceneName\"\\s*:\\s*\"(Scene_[^\"]+)\"").Select(m => m.Groups[1].Value))
    .Distinct().Order(StringComparer.Ordinal).ToList();
foreach (var (kind, building) in kinds)
{
    var named = scenes.Where(s => KindOf(s) == kind).ToArray();
    if (named.Length == 0)
        throw new InvalidDataException($"No scene is a {kind}.");
    Write($"icons/Scenes/{kind}.png", 320, 180, (x, y) => Opaque(Preview(building, x, y)), named);
}
if (scenes.FirstOrDefault(s => !kinds.ContainsKey(KindOf(s))) is { } unknown)
    throw new InvalidDataException($"{unknown} is of no kind drawn here.");
// A mission still to come: a street greyed out and striped.
Write("icons/Scenes/Soon.png", 320, 180, (x, y) =>
{
    var grey = Vector3.Dot(Preview(kinds["Street"], x, y), new Vector3(0.3f, 0.59f, 0.11f)) * 0.6f;
    return Opaque(new Vector3(grey + (Repeat(x + y, 40f) < 20f ? 0.06f : 0f)));
}, "SOON_Scene");

// The featured rewards' crates stand on a soft shadow; a crate is asked for by its kind and by its offer icon.
var aliases = new Dictionary<string, string> { ["Gold"] = "Crate_Gold", ["Silver"] = "Crate_Silver" };
foreach (var file in Directory.GetFiles(Path.Combine(bundle, "icons", "Crates"), "*.png").Order(StringComparer.Ordinal))
{
    var crate = new Texture2D(1, 1);
    if (!crate.LoadImage(File.ReadAllBytes(file)))
        throw new InvalidDataException($"{file} does not read.");
    var name = Path.GetFileNameWithoutExtension(file);
    var pixels = crate.GetPixels32();
    string[] names = aliases.TryGetValue(name, out var alias) ? [name + "_Shadow", alias + "_Shadow"] : [name + "_Shadow"];
    const int Size = 160, Lift = 26;
    var left = (Size - crate.width) / 2;
    Write($"icons/Crates/Shadows/{name}.png", Size, Size, (x, y) =>
    {
        var shadow = MathF.Max(0f, 1f - new Vector2((x - 80f) / 62f, (y - 24f) / 13f).LengthSquared());
        var under = new Vector4(0.05f, 0.05f, 0.08f, 0.55f * shadow * shadow);
        var (cx, cy) = ((int)x - left, (int)y - Lift);
        if (cx < 0 || cy < 0 || cx >= crate.width || cy >= crate.height)
            return under;
        var c = pixels[cy * crate.width + cx];
        return Over(new Vector4(c.r, c.g, c.b, c.a) / 255f, under);
    }, names);
}

File.WriteAllText(Path.Combine(bundle, "manifest.json"), manifest.ToJsonString(new() { WriteIndented = true }) + "\n");
Console.WriteLine("Backdrops written to " + bundle);

void Write(string file, int width, int height, Func<float, float, Vector4?> shade, params string[] names)
{
    const int Samples = 2;
    var pixels = new Color32[width * height];
    for (var y = 0; y < height; y++)
    for (var x = 0; x < width; x++)
    {
        var sum = Vector4.Zero;
        for (var sy = 0; sy < Samples; sy++)
        for (var sx = 0; sx < Samples; sx++)
            if (shade(x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples) is { } c)
                sum += new Vector4(new Vector3(c.X, c.Y, c.Z) * c.W, c.W);
        var alpha = sum.W / (Samples * Samples);
        var colour = sum.W > 0f ? Vector3.Clamp(new Vector3(sum.X, sum.Y, sum.Z) / sum.W, Vector3.Zero, Vector3.One) : Vector3.Zero;
        // Rows run bottom up, as the encoder takes them.
        pixels[y * width + x] = new Color32(Byte(colour.X), Byte(colour.Y), Byte(colour.Z), Byte(alpha));
    }
    File.WriteAllBytes(Path.Combine(bundle, file), PngEncoder.Encode(pixels, width, height));
    foreach (var name in names)
        assets.Add(new JsonObject { ["name"] = name, ["file"] = file });
}

// A night view of one building front across a street, with the city behind it.
static Vector3 Preview(Building b, float x, float y)
{
    const float Width = 320f, Height = 180f, Street = 40f;
    var u = x / Width;
    var sky = Vector3.Lerp(new Vector3(0.32f, 0.26f, 0.42f), new Vector3(0.07f, 0.09f, 0.18f), y / Height);
    if (y < Street)
    {
        var lane = MathF.Abs(y - 18f) < 1.5f && Repeat(x, 40f) < 22f;
        return y > Street - 5f ? new Vector3(0.5f, 0.5f, 0.52f) : lane ? new Vector3(0.85f, 0.8f, 0.5f) : new Vector3(0.2f, 0.21f, 0.24f);
    }
    var half = b.Width * Width / 2f;
    var top = Street + b.Height * (Height - Street);
    var dx = x - Width / 2f;
    var inWall = MathF.Abs(dx) < half && y < top;
    var roofUp = b.Roof switch
    {
        Roof.Pediment => MathF.Abs(dx) < half && y >= top && y < top + 22f * (1f - MathF.Abs(dx) / half),
        Roof.Gable => MathF.Abs(dx) < half && y >= top && y < top + 30f * (1f - MathF.Abs(dx) / half),
        Roof.Arch => MathF.Abs(dx) < half && y >= top && (y - top) < 40f * MathF.Sqrt(MathF.Max(0f, 1f - dx * dx / (half * half))),
        _ => false,
    };
    if (roofUp)
        return b.Wall * 0.8f;
    if (!inWall)
    {
        // The skyline behind: blocks of hashed heights with a few lit windows.
        var block = (int)(x / 24f);
        var skyline = Street + 30f + Hash(block, 3) % 70;
        if (y >= skyline)
            return sky;
        var lit = Hash((int)(x / 6f), (int)(y / 8f)) % 5 == 0 && Repeat(x, 6f) > 2f && Repeat(y, 8f) > 3f;
        return lit ? new Vector3(0.55f, 0.5f, 0.32f) : new Vector3(0.1f, 0.11f, 0.16f);
    }
    var lx = dx + half;
    var ly = y - Street;
    // Stacked containers carry no sign board.
    var sign = b.Face != Face.Containers && ly > top - Street - 16f && ly < top - Street - 4f && MathF.Abs(dx) < half * 0.6f;
    if (sign)
        return b.Sign;
    var shade = b.Wall * (0.85f + 0.15f * u);
    var window = new Vector3(0.9f, 0.82f, 0.55f);
    switch (b.Face)
    {
        case Face.Glass:
            return Repeat(lx, 16f) < 2f || Repeat(ly, 14f) < 2f ? b.Wall * 0.6f : Vector3.Lerp(b.Wall, new Vector3(0.8f, 0.9f, 1f), Hash((int)(lx / 16f), (int)(ly / 14f)) % 3 == 0 ? 0.6f : 0.1f);
        case Face.Columns:
            if (ly < 6f)
                return b.Wall * 0.9f;
            return Repeat(lx, half / 3f) < 9f ? b.Wall * 1.1f : ly < 40f && MathF.Abs(dx) < 14f ? window * 0.6f : shade * 0.8f;
        case Face.Lights:
            var bulb = Repeat(lx, 10f) is > 3f and < 7f && (ly < 6f || MathF.Abs(ly - (top - Street - 22f)) < 2f);
            return bulb ? new Vector3(1f, 0.9f, 0.5f) : ly < 40f && MathF.Abs(dx) < 24f ? window : shade;
        case Face.Shopfront:
            return ly is > 6f and < 44f && Repeat(lx, 44f) is > 4f and < 40f ? new Vector3(0.55f, 0.75f, 0.85f) : ly > 50f && Repeat(lx, 22f) is > 6f and < 16f && Repeat(ly, 22f) > 8f ? window * 0.8f : shade;
        case Face.Doors:
            return ly < 60f && MathF.Abs(dx) < half * 0.6f ? (Repeat(ly, 5f) < 1f ? shade * 0.7f : shade * 0.9f) : shade;
        case Face.Containers:
            var row = (int)(ly / 18f);
            var column = (int)(lx / 36f);
            var colours = new[] { new Vector3(0.7f, 0.25f, 0.2f), new Vector3(0.2f, 0.45f, 0.7f), new Vector3(0.3f, 0.55f, 0.3f), new Vector3(0.85f, 0.6f, 0.2f) };
            var box = colours[Hash(column, row) % colours.Length];
            return Repeat(lx, 36f) < 2f || Repeat(ly, 18f) < 2f ? box * 0.5f : Repeat(lx, 4f) < 1f ? box * 0.85f : box;
        case Face.Decks:
            return Repeat(ly, 26f) < 7f ? shade : Repeat(lx, 40f) < 6f ? shade * 0.9f : new Vector3(0.12f, 0.12f, 0.14f) + (Hash((int)(lx / 40f), (int)(ly / 26f)) % 3 == 0 ? new Vector3(0.25f, 0.22f, 0.1f) : Vector3.Zero);
        case Face.Tunnel:
            var mouth = new Vector2(dx / (half * 0.7f), ly / (top - Street)).Length() < 1f;
            var lamp = mouth && Repeat(dx, 24f) < 4f && MathF.Abs(ly - (top - Street) * 0.8f) < 2f;
            return lamp ? new Vector3(1f, 0.85f, 0.5f) : mouth ? new Vector3(0.06f, 0.06f, 0.08f) + new Vector3(0.15f, 0.12f, 0.06f) * (1f - ly / (top - Street)) : shade;
        default:
            return shade;
    }
}

// Notes are drawn in an oblique view: a box's front face is upright, its top and right side run back up and right.
static Vector2 Back(float depth) => new(depth * 0.6f, depth * 0.5f);

// Stacks listed front-most first, each strapped round its middle; the front and side show the notes' edges.
static Vector4? Stacks(Vector2 p, (Vector2 At, float Width, float Height, float Depth)[] stacks)
{
    foreach (var (at, width, height, depth) in stacks)
    {
        var back = Back(depth);
        var band = MathF.Abs(p.X - at.X - width / 2f) < width * 0.12f;
        if (p.X >= at.X && p.X <= at.X + width && p.Y >= at.Y && p.Y <= at.Y + height)
        {
            var rim = MathF.Min(MathF.Min(p.X - at.X, at.X + width - p.X), p.Y - at.Y) < 1.5f;
            return Opaque(rim ? NoteEdge : band ? Strap * 0.85f : Repeat(p.Y - at.Y, 4f) < 1.2f ? NoteSide * 0.8f : NoteSide);
        }
        var t = (p.Y - at.Y - height) / back.Y;
        var s = p.X - at.X - t * back.X;
        if (t is >= 0f and <= 1f && s >= 0f && s <= width)
            return Opaque(NoteFace(s / width, t, MathF.Abs(s - width / 2f) < width * 0.12f));
        var u = (p.X - at.X - width) / back.X;
        var v = p.Y - at.Y - u * back.Y;
        if (u is >= 0f and <= 1f && v >= 0f && v <= height)
            return Opaque(Repeat(v, 4f) < 1.2f ? NoteSide * 0.55f : NoteSide * 0.7f);
    }
    return null;
}

// A note seen from above: its printed frame and portrait, or the strap across it.
static Vector3 NoteFace(float s, float t, bool strapped)
{
    if (strapped)
        return Strap;
    var frame = MathF.Min(MathF.Min(s, 1f - s), MathF.Min(t, 1f - t));
    var portrait = new Vector2((s - 0.25f) / 0.1f, (t - 0.5f) / 0.28f).Length() < 1f;
    return frame < 0.04f ? NoteEdge : frame is > 0.1f and < 0.14f || portrait ? NoteSide : NoteTop;
}

// A metal case opened towards the viewer: notes packed three by two inside its rim, the lid's lining behind them.
static Vector4? CashCase(Vector2 p)
{
    const float Left = 20f, Bottom = 40f, Width = 112f, Height = 40f, Depth = 60f, Rim = 6f, Lid = 60f;
    var back = Back(Depth);
    if (p.X >= Left && p.X <= Left + Width && p.Y >= Bottom && p.Y <= Bottom + Height)
    {
        var clasp = MathF.Abs(MathF.Abs(p.X - Left - Width / 2f) - 34f) < 7f && p.Y > Bottom + Height - 14f;
        var seam = MathF.Abs(p.Y - Bottom - Height + 18f) < 1f;
        return Opaque(clasp ? new Vector3(0.92f, 0.74f, 0.28f) : seam ? Metal * 0.75f : Metal);
    }
    var t = (p.Y - Bottom - Height) / back.Y;
    var s = p.X - Left - t * back.X;
    if (t is >= 0f and <= 1f && s >= 0f && s <= Width)
    {
        var depth = t * Depth;
        if (s < Rim || s > Width - Rim || depth < Rim || depth > Depth - Rim)
            return Opaque(Metal * 1.15f);
        var (cs, ct) = ((s - Rim) / ((Width - 2f * Rim) / 3f), (depth - Rim) / ((Depth - 2f * Rim) / 2f));
        var (ls, lt) = (Repeat(cs, 1f), Repeat(ct, 1f));
        return Opaque(ls < 0.04f || ls > 0.96f || lt < 0.05f || lt > 0.95f ? NoteEdge : NoteFace(ls, lt, MathF.Abs(ls - 0.5f) < 0.12f));
    }
    var u = (p.X - Left - Width) / back.X;
    var v = p.Y - Bottom - u * back.Y;
    if (u is >= 0f and <= 1f && v >= 0f && v <= Height)
        return Opaque(Metal * 0.72f);
    // The lid stands up from the case's back edge, leaning a little back.
    var q = p.Y - Bottom - Height - back.Y;
    var l = p.X - Left - back.X - q * 0.2f;
    if (q is >= 0f and <= Lid && l >= 0f && l <= Width)
        return Opaque(MathF.Min(MathF.Min(l, Width - l), Lid - q) < Rim ? Metal * 1.05f : new Vector3(0.2f, 0.23f, 0.28f));
    return null;
}

static Vector4 PackShadow(float x, float y)
{
    var shadow = MathF.Max(0f, 1f - new Vector2((x - PackSize / 2f) / 80f, (y - 44f) / 16f).LengthSquared());
    return new Vector4(0.05f, 0.05f, 0.08f, 0.5f * shadow * shadow);
}

static string KindOf(string scene) => System.Text.RegularExpressions.Regex.Replace(scene["Scene_".Length..], "(_\\d\\d)?(_MP)?$", "");

// Rays out of the middle, the light fading outwards.
static Vector3 Burst(float x, float y, Vector3 dark, Vector3 light)
{
    var ray = MathF.Cos(MathF.Atan2(y, x) * 12f) > 0.3f ? 0.25f : 0f;
    var glow = MathF.Max(0f, 1f - MathF.Sqrt(x * x + y * y) * 1.6f);
    return Vector3.Lerp(dark, light, MathF.Min(1f, glow * glow + ray * glow));
}

static float Vignette(float u, float v) => 1f - 0.45f * MathF.Pow(MathF.Max(MathF.Abs(u - 0.5f), MathF.Abs(v - 0.5f)) * 2f, 3f);

static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

static int Hash(int x, int y) => (int)((uint)(x * 73856093 ^ y * 19349663 ^ 0x5bd1e995) % 1000);

static Vector4 Opaque(Vector3 colour) => new(colour, 1f);

// Straight-alpha "over".
static Vector4 Over(Vector4 top, Vector4 under)
{
    var alpha = top.W + under.W * (1f - top.W);
    if (alpha <= 0f)
        return Vector4.Zero;
    var colour = (new Vector3(top.X, top.Y, top.Z) * top.W + new Vector3(under.X, under.Y, under.Z) * under.W * (1f - top.W)) / alpha;
    return new Vector4(colour, alpha);
}

static byte Byte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);

enum Roof { Flat, Pediment, Gable, Arch }

enum Face { Glass, Columns, Lights, Shopfront, Doors, Containers, Decks, Tunnel }

record Building(Vector3 Wall, Vector3 Sign, float Width, float Height, Roof Roof, Face Face);

// The cash packs' size and the colours of their notes, strap and case.
static partial class Program
{
    const int PackSize = 192;
    static readonly Vector3 NoteTop = new(0.5f, 0.76f, 0.46f), NoteSide = new(0.32f, 0.6f, 0.34f), NoteEdge = new(0.17f, 0.33f, 0.2f);
    static readonly Vector3 Strap = new(0.95f, 0.84f, 0.45f), Metal = new(0.56f, 0.6f, 0.66f);
}
