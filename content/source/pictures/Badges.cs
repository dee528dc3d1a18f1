// Writes the clan badges into the ui bundle (Badge_001 to Badge_035), the cards of the masks that have no model yet
// (icons/Masks/), the empty attachment slot's card, the card rewards' rarity cards and the member list's medals under
// content/resources/Ui/Medals/: dotnet run content/source/pictures/Badges.cs
// Each badge is a shield in one of seven colours carrying one of five emblems; each mask a face in its own paint.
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
// The masks: a card asks for a mask by its name and by its original skin's.
var maskFolder = Directory.CreateDirectory(Path.Combine(bundle, "icons", "Masks")).FullName;
foreach (var stale in assets.Where(a => ((string)a!["file"]!).StartsWith("icons/Masks/", StringComparison.Ordinal)).ToList())
    assets.Remove(stale);
foreach (var (mask, paint) in new (string, Func<Vector2, Vector3?>)[] { ("Hockey", Hockey), ("Tiger", Tiger), ("Robot", Robot), ("Gold Face", GoldFace) })
{
    var file = $"icons/Masks/Mask_{mask.Replace(" ", "", StringComparison.Ordinal)}.png";
    File.WriteAllBytes(Path.Combine(bundle, file), PngEncoder.Encode(Draw(paint), Size, Size));
    foreach (var name in new[] { mask, mask + "_Original" })
        assets.Add(new JsonObject { ["name"] = name, ["file"] = file });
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

// A face seen from the front, narrowing to the chin, in a square of side 1 about the centre (+Y down), and its eyes.
static bool Face(Vector2 p)
{
    var half = 0.33f * (1f - 0.3f * MathF.Max(0f, p.Y) / 0.44f);
    return p.X * p.X / (half * half) + p.Y * p.Y / (0.44f * 0.44f) < 1f;
}

static bool Eye(Vector2 p, float width = 0.075f, float height = 0.045f) =>
    MathF.Pow((MathF.Abs(p.X) - 0.13f) / width, 2) + MathF.Pow((p.Y + 0.05f) / height, 2) < 1f;

// Lit from the upper left, darker towards the rim, so a flat paint reads as a curved shell.
static Vector3 Lit(Vector2 p, Vector3 paint)
{
    var rim = MathF.Sqrt(p.X * p.X / (0.33f * 0.33f) + p.Y * p.Y / (0.44f * 0.44f));
    return paint * (1.08f - 0.28f * (p.X + p.Y + 0.5f) - 0.25f * MathF.Max(0f, rim - 0.75f) / 0.25f);
}

// The goalie's mask: white, pierced by rows of breathing holes, two red stripes over the brow.
static Vector3? Hockey(Vector2 p)
{
    if (!Face(p) || Eye(p, 0.085f, 0.05f))
        return null;
    var cell = new Vector2(MathF.Round(p.X / 0.065f) * 0.065f, MathF.Round(p.Y / 0.065f) * 0.065f);
    var breathing = (p.Y > 0.08f || p.Y < -0.2f) && Face(cell * 1.25f) && (p - cell).Length() < 0.016f;
    if (breathing)
        return new Vector3(0.15f, 0.15f, 0.17f);
    if (MathF.Abs(MathF.Abs(p.X) - 0.06f) < 0.022f && p.Y < -0.15f)
        return Lit(p, new Vector3(0.85f, 0.18f, 0.16f));
    return Lit(p, new Vector3(0.95f, 0.94f, 0.9f));
}

// The tiger: orange with black stripes from the sides and the brow, a white muzzle, a black nose and round ears.
static Vector3? Tiger(Vector2 p)
{
    var ear = new Vector2(MathF.Abs(p.X) - 0.24f, p.Y + 0.36f).Length();
    if (!Face(p) && ear > 0.09f)
        return null;
    if (!Face(p))
        return ear < 0.05f ? new Vector3(0.95f, 0.85f, 0.75f) : new Vector3(0.2f, 0.12f, 0.08f);
    if (Eye(p, 0.07f, 0.04f))
        return null;
    if (Eye(p, 0.095f, 0.06f))
        return new Vector3(0.08f, 0.06f, 0.05f);
    if (MathF.Abs(p.X) < 0.045f - (p.Y - 0.08f) * 0.4f && p.Y is > 0.08f and < 0.15f)
        return new Vector3(0.12f, 0.08f, 0.07f);
    if (MathF.Pow(MathF.Abs(p.X) / 0.17f, 2) + MathF.Pow((p.Y - 0.2f) / 0.13f, 2) < 1f)
        return Lit(p, new Vector3(0.97f, 0.95f, 0.9f));
    var side = MathF.Abs(p.X) > 0.17f && (MathF.Abs(p.X) * 11f + p.Y * 3f) % 1f < 0.32f;
    var brow = p.Y < -0.16f && MathF.Abs(MathF.Abs(p.X) - (p.Y + 0.4f) * 0.3f) < 0.02f + 0.015f * (p.Y + 0.4f) * 4f;
    if (side || brow)
        return new Vector3(0.1f, 0.07f, 0.06f);
    return Lit(p, new Vector3(0.98f, 0.56f, 0.14f));
}

// The robot: a steel head with a glowing visor, a grille for a mouth, rivets and an aerial.
static Vector3? Robot(Vector2 p)
{
    var aerial = MathF.Abs(p.X) < 0.015f && p.Y is > -0.47f and < -0.36f || new Vector2(p.X, p.Y + 0.46f).Length() < 0.035f;
    if (aerial)
        return new Vector3(0.95f, 0.3f, 0.25f);
    var corner = new Vector2(MathF.Max(0f, MathF.Abs(p.X) - 0.24f), MathF.Max(0f, MathF.Abs(p.Y - 0.02f) - 0.3f)).Length();
    if (corner > 0.09f)
        return null;
    var steel = new Vector3(0.62f, 0.66f, 0.72f);
    if (corner > 0.07f)
        return steel * 0.6f;
    if (MathF.Abs(p.X) < 0.26f && MathF.Abs(p.Y + 0.07f) < 0.075f)
        return MathF.Abs(MathF.Abs(p.X) - 0.13f) < 0.06f && MathF.Abs(p.Y + 0.07f) < 0.035f ? new Vector3(0.55f, 1f, 1f) : new Vector3(0.08f, 0.18f, 0.28f);
    if (MathF.Abs(p.X) < 0.16f && p.Y is > 0.14f and < 0.3f)
        return (p.Y - 0.14f) % 0.04f < 0.018f ? new Vector3(0.15f, 0.16f, 0.19f) : steel * 0.85f;
    var rivet = new Vector2(MathF.Abs(p.X) - 0.25f, MathF.Abs(p.Y - 0.02f) - 0.28f).Length() < 0.022f;
    if (rivet)
        return steel * 1.25f;
    return steel * (1.1f - 0.3f * (p.X + p.Y + 0.5f));
}

// The gold face: a polished mask of a calm face, brows and nose raised, lips closed.
static Vector3? GoldFace(Vector2 p)
{
    if (!Face(p) || Eye(p, 0.07f, 0.035f))
        return null;
    var gold = new Vector3(0.98f, 0.76f, 0.22f);
    // A band of light across the metal, and the raised features lit on their upper left.
    var sheen = MathF.Exp(-MathF.Pow((p.X + p.Y * 0.6f + 0.12f) / 0.07f, 2)) * 0.35f;
    var brow = MathF.Abs(p.Y + 0.12f + 0.25f * MathF.Pow(MathF.Abs(p.X) - 0.13f, 2) * 10f) < 0.014f && MathF.Abs(MathF.Abs(p.X) - 0.13f) < 0.09f;
    var nose = MathF.Abs(p.X) < 0.03f + (p.Y + 0.02f) * 0.12f && p.Y is > -0.04f and < 0.12f;
    var lips = MathF.Abs(p.Y - 0.22f) < 0.012f && MathF.Abs(p.X) < 0.09f;
    if (lips)
        return gold * 0.45f;
    if (brow || nose)
        return gold * (p.X < 0 ? 1.2f : 0.8f);
    return Lit(p, gold) + new Vector3(sheen);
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
