// Writes the clan badges into the ui bundle (Badge_001 to Badge_035), the empty attachment slot's card, the card
// rewards' rarity cards and the member list's medals under content/resources/Ui/Medals/:
// dotnet run content/source/pictures/Badges.cs
// Each badge is a shield in one of seven colours carrying one of five emblems.
// All are drawn per pixel with a few samples each, so running it again gives the same files.
#:project ../../../src/Engine/Engine.csproj
using System.Numerics;
using System.Text.Json.Nodes;
using Engine;
using Engine.Rendering;

const int Size = 128, Samples = 3;
var content = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(args.Length > 0 ? args[0] : "content/source/pictures/Badges.cs"))!, "..", ".."));
var bundle = Path.Combine(content, "bundles", "ui");
var badges = Directory.CreateDirectory(Path.Combine(bundle, "icons", "Badges")).FullName;
var medals = Directory.CreateDirectory(Path.Combine(content, "resources", "Ui", "Medals")).FullName;
var ranks = Directory.CreateDirectory(Path.Combine(content, "resources", "Ui", "Ranks")).FullName;

Vector3[] colours =
[
    new(0.85f, 0.25f, 0.2f), new(0.2f, 0.45f, 0.85f), new(0.25f, 0.65f, 0.3f), new(0.95f, 0.65f, 0.15f),
    new(0.55f, 0.3f, 0.75f), new(0.2f, 0.7f, 0.75f), new(0.35f, 0.37f, 0.42f),
];
Func<Vector2, bool>[] emblems =
[
    p => Star(p, 0.42f, 0.18f),
    p => p.Length() < 0.36f && p.Length() > 0.2f || p.Length() < 0.1f,
    p => MathF.Abs(p.X) + MathF.Abs(p.Y) < 0.4f,
    p => MathF.Abs(p.X) < 0.1f && MathF.Abs(p.Y) < 0.4f || MathF.Abs(p.Y + 0.05f) < 0.1f && MathF.Abs(p.X) < 0.3f,
    p => MathF.Abs(p.Y - 0.05f - MathF.Abs(p.X) * 0.9f) < 0.11f && MathF.Abs(p.X) < 0.38f,
];
var manifest = JsonNode.Parse(File.ReadAllText(Path.Combine(bundle, "manifest.json")))!;
var assets = manifest["assets"]!.AsArray();
foreach (var stale in assets.Where(a => ((string)a!["file"]!).StartsWith("icons/Badges/", StringComparison.Ordinal)).ToList())
    assets.Remove(stale);
for (var i = 0; i < 35; i++)
{
    var name = $"Badge_{i + 1:000}";
    var colour = colours[i % colours.Length];
    var emblem = emblems[i / colours.Length];
    var pixels = Draw(p =>
    {
        if (!Shield(p))
            return null;
        if (!Shield(p * 1.12f))
            return new Vector3(0.9f, 0.9f, 0.92f);
        if (emblem(p))
            return new Vector3(0.97f, 0.95f, 0.9f);
        return colour * (1f - 0.25f * (p.Y + 0.5f));
    });
    File.WriteAllBytes(Path.Combine(badges, name + ".png"), PngEncoder.Encode(pixels, Size, Size));
    assets.Add(new JsonObject { ["name"] = name, ["file"] = $"icons/Badges/{name}.png" });
}
// An empty attachment slot: a dark socket crossed out by a red ring and bar.
File.WriteAllBytes(Path.Combine(bundle, "icons", "NoAttachmentIcon.png"), PngEncoder.Encode(Draw(p =>
{
    var d = p.Length();
    if (d > 0.44f)
        return null;
    var bar = MathF.Abs(p.X + p.Y) / MathF.Sqrt(2f) < 0.055f && d < 0.36f;
    if (d > 0.33f || bar)
        return new Vector3(0.86f, 0.26f, 0.24f) * (1.1f - 0.3f * (p.Y + 0.5f));
    return new Vector3(0.3f, 0.32f, 0.36f) * (1.15f - 0.35f * (p.X - p.Y + 0.5f) * 0.5f - 0.4f * d);
}), Size, Size));
// A card of each rarity, for card rewards: a card with rounded corners in the rarity's colour, a darker frame and a
// four-pointed star in its middle.
foreach (var (rarity, colour) in new[] { ("Common", new Vector3(0.62f, 0.65f, 0.7f)), ("Rare", new Vector3(0.3f, 0.55f, 0.95f)), ("Epic", new Vector3(0.65f, 0.35f, 0.9f)), ("Legendary", new Vector3(0.95f, 0.7f, 0.2f)) })
{
    File.WriteAllBytes(Path.Combine(bundle, "icons", rarity + ".png"), PngEncoder.Encode(Draw(p =>
    {
        var corner = new Vector2(MathF.Max(0f, MathF.Abs(p.X) - 0.3f), MathF.Max(0f, MathF.Abs(p.Y) - 0.42f)).Length();
        if (corner > 0.06f)
            return null;
        if (MathF.Abs(p.X) > 0.3f || MathF.Abs(p.Y) > 0.42f)
            return colour * 0.7f;
        var (dx, dy) = (MathF.Abs(p.X), MathF.Abs(p.Y));
        if (dx / 0.24f + dy / 0.085f <= 1f || dx / 0.085f + dy / 0.24f <= 1f)
            return new Vector3(0.97f, 0.97f, 0.95f);
        return colour * (1.12f - 0.25f * (p.X + p.Y + 0.5f));
    }), Size, Size));
}
File.WriteAllText(Path.Combine(bundle, "manifest.json"), manifest.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }) + "\n");
foreach (var (name, tone) in new[] { ("Gold", new Vector3(0.98f, 0.78f, 0.25f)), ("Silver", new Vector3(0.8f, 0.82f, 0.86f)) })
    File.WriteAllBytes(Path.Combine(medals, name + ".png"), PngEncoder.Encode(Draw(p =>
        p.Length() > 0.46f ? null : p.Length() > 0.38f ? tone * 0.75f : Star(p, 0.3f, 0.13f) ? tone * 1.02f : tone * 0.9f), Size, Size));
// The rating ranks: three metals of three ranks each, a shield of the metal with one to three chevrons, so a rank
// reads from its colour and its stripes.
Vector3[] metals = [new(0.8f, 0.5f, 0.27f), new(0.76f, 0.79f, 0.85f), new(0.98f, 0.76f, 0.24f)];
for (var rank = 1; rank <= 9; rank++)
{
    var metal = metals[(rank - 1) / 3];
    var chevrons = (rank - 1) % 3 + 1;
    File.WriteAllBytes(Path.Combine(ranks, $"Rank{rank}.png"), PngEncoder.Encode(Draw(p =>
    {
        if (!Shield(p))
            return null;
        if (!Shield(p * 1.14f))
            return metal * 0.62f;
        for (var c = 0; c < chevrons; c++)
        {
            // Chevrons point up (+Y is down here), stacked about the shield's middle.
            var apex = -0.12f + (c - (chevrons - 1) / 2f) * 0.15f;
            if (MathF.Abs(p.X) < 0.27f && MathF.Abs(p.Y - apex - MathF.Abs(p.X) * 0.75f) < 0.05f)
                return new Vector3(0.97f, 0.95f, 0.9f);
        }
        return metal * (1.08f - 0.35f * (p.Y + 0.5f));
    }), Size, Size));
}

// A shield: straight sides over a pointed foot, in a square of side 1 about the centre (+Y down).
static bool Shield(Vector2 p) => MathF.Abs(p.X) < 0.42f && p.Y > -0.45f && (p.Y < 0.05f || MathF.Abs(p.X) < 0.42f * (0.48f - p.Y) / 0.43f);

static bool Star(Vector2 p, float outer, float inner)
{
    var angle = MathF.Atan2(p.X, -p.Y);
    var sector = MathF.Tau / 5f;
    var t = MathF.Abs((angle % sector + sector) % sector - sector / 2f) / (sector / 2f);
    return p.Length() < inner + (outer - inner) * t * t;
}

static Color32[] Draw(Func<Vector2, Vector3?> shade)
{
    var pixels = new Color32[Size * Size];
    for (var y = 0; y < Size; y++)
    for (var x = 0; x < Size; x++)
    {
        var sum = Vector3.Zero;
        var covered = 0;
        for (var sy = 0; sy < Samples; sy++)
        for (var sx = 0; sx < Samples; sx++)
        {
            var p = new Vector2((x + (sx + 0.5f) / Samples) / Size - 0.5f, (y + (sy + 0.5f) / Samples) / Size - 0.5f);
            if (shade(p) is { } c)
            {
                sum += c;
                covered++;
            }
        }
        var colour = covered == 0 ? Vector3.Zero : Vector3.Clamp(sum / covered, Vector3.Zero, Vector3.One);
        // The encoder takes the bottom row first.
        pixels[(Size - 1 - y) * Size + x] = new Color32((byte)(colour.X * 255), (byte)(colour.Y * 255), (byte)(colour.Z * 255), (byte)(255 * covered / (Samples * Samples)));
    }
    return pixels;
}
