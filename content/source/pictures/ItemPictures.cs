// Writes the item cards' pictures (weapons, launchers, attachments, armours, masks) from their models into the ui bundle; the
// multiplayer unlock screen's crew (CH01 to CH03) shows the crew's masks and heavy vest:
// dotnet run content/source/pictures/ItemPictures.cs
// Each picture is the item's glTF model, read by the engine's model loader, put together as its template puts it and
// drawn flat-shaded on clear from a fixed view, so running it again gives the same files. A skin card wears the skin's
// paint from the weapons bundle, the same materials the weapon wears in a mission.
#:project ../../../src/Engine/Engine.csproj
using System.Numerics;
using System.Text.Json.Nodes;
using Engine;
using Engine.Rendering;

var content = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(args.Length > 0 ? args[0] : "content/source/pictures/ItemPictures.cs"))!, "..", ".."));
Application.contentPath = content;
var bundle = Path.Combine(content, "bundles", "ui");
var weapons = Path.Combine(content, "bundles", "weapons");
Directory.CreateDirectory(Path.Combine(bundle, "icons", "Items"));

var side = Matrix4x4.CreateRotationY(MathF.PI / 2 - 0.35f) * Matrix4x4.CreateRotationX(0.25f);
var front = Matrix4x4.CreateRotationY(MathF.PI + 0.45f) * Matrix4x4.CreateRotationX(0.2f);
var pictures = new List<(string File, string[] Names)>();

string[] guns = ["Falcon", "Kestrel", "Harrier", "Longshot", "Marksman", "Breacher", "Thunder", "Anvil", "Titan", "Hornet", "Wasp", "Sidekick", "Magnum", "Compact", "Stinger", "Revolver"];
var skins = new Dictionary<string, string[]> { ["Falcon"] = ["Desert", "Gold"], ["Hornet"] = ["Urban"], ["Sidekick"] = ["Chrome"], ["Longshot"] = ["Arctic"], ["Breacher"] = ["Rust"] };
foreach (var gun in guns)
{
    var pivots = Pivots(Path.Combine(weapons, gun + ".prefab"));
    var lower = gun.ToLowerInvariant();
    Part[] Assembled(string? skin) =>
    [
        new($"weapons/{lower}_body.glb", Vector3.Zero, Paint(gun, "Body", skin)),
        new($"weapons/{lower}_barrel.glb", pivots["Barrel_Pivot"], Paint(gun, "Barrel", skin)),
        new($"weapons/{lower}_magazine.glb", pivots["Magazine_Pivot"], Paint(gun, "Magazine", skin)),
    ];
    pictures.Add(Draw($"Items/{gun}.png", Assembled(null), side, [gun, gun + "_Original"]));
    foreach (var skin in skins.GetValueOrDefault(gun, []))
        pictures.Add(Draw($"Items/{gun}_{skin}.png", Assembled(skin), side, [$"{gun}_{skin}"]));
    // The weapon's own barrel and magazine, the attachment cards of its original parts.
    pictures.Add(Draw($"Items/{gun}_Barrel.png", [new($"weapons/{lower}_barrel.glb", Vector3.Zero, null)], side, [$"{gun}_Barrel_Original"]));
    pictures.Add(Draw($"Items/{gun}_Magazine.png", [new($"weapons/{lower}_magazine.glb", Vector3.Zero, null)], side, [$"{gun}_Magazine_Original"]));
}
// A launcher is one piece: its round sits out of sight in the tube, and it takes no parts.
foreach (var launcher in (string[])["Bazooka"])
    pictures.Add(Draw($"Items/{launcher}.png", [new($"weapons/{launcher.ToLowerInvariant()}_body.glb", Vector3.Zero, null)], side, [launcher, launcher + "_Original"]));
foreach (var (name, model) in new[]
{
    ("Multi_Muzzle_Silencer", "multi_muzzle_silencer"), ("Multi_Muzzle_Compensator", "multi_muzzle_compensator"), ("Multi_Sight_Red Dot", "multi_sight_reddot"),
    ("Multi_Sight_Holo", "multi_sight_holo"), ("Multi_Sight_Scope 4x", "multi_sight_scope"), ("Multi_Stock_Tactical", "multi_stock_tactical"),
    ("Multi_Front Rail-1_Grip", "multi_grip"), ("Multi_Front Rail-1_Laser", "multi_laser"), ("Multi_Magazine_Extended", "multi_magazine_extended"), ("Multi_Barrel_Heavy", "multi_barrel_heavy"),
})
    pictures.Add(Draw($"Items/{name}.png", [new($"weapons/{model}.glb", Vector3.Zero, null)], side, [name]));
// The light vest dresses the street and kevlar vests, the heavy one the tactical vest and the riot and bomb suits.
// Each armour card shows its own model; the crew's card keeps the heavy vest the crew wears.
pictures.Add(Draw("Items/Armor_Street.png", [new("items/armor_street.glb", Vector3.Zero, null)], front, ["Street Vest", "Street Vest_Original"]));
pictures.Add(Draw("Items/Armor_Kevlar.png", [new("items/armor_kevlar.glb", Vector3.Zero, null)], front, ["Kevlar Vest", "Kevlar Vest_Original", "Kevlar Vest_Camo"]));
pictures.Add(Draw("Items/Armor_Tactical.png", [new("items/armor_tactical.glb", Vector3.Zero, null)], front, ["Tactical Vest", "Tactical Vest_Original"]));
pictures.Add(Draw("Items/Armor_Riot.png", [new("items/armor_riot.glb", Vector3.Zero, null)], front, ["Riot Armor", "Riot Armor_Original"]));
pictures.Add(Draw("Items/Armor_Bomb.png", [new("items/armor_bomb.glb", Vector3.Zero, null)], front, ["Bomb Suit", "Bomb Suit_Original"]));
pictures.Add(Draw("Items/Armor_Heavy.png", [new("items/armor_heavy.glb", Vector3.Zero, null)], front, ["CH03"]));
pictures.Add(Draw("Items/Mask_Clown.png", [new("items/mask_clown.glb", Vector3.Zero, null)], front, ["Clown", "Clown_Original", "Clown_Neon", "CH01"]));
pictures.Add(Draw("Items/Mask_Skull.png", [new("items/mask_skull.glb", Vector3.Zero, null)], front, ["Skull", "Skull_Original", "Skull_Bone", "CH02"]));
foreach (var (mask, model) in new[] { ("Hockey", "hockey"), ("Tiger", "tiger"), ("Robot", "robot"), ("Gold Face", "gold_face") })
    pictures.Add(Draw($"Items/Mask_{mask.Replace(" ", "", StringComparison.Ordinal)}.png", [new($"items/mask_{model}.glb", Vector3.Zero, null)], front, [mask, mask + "_Original"]));
WriteManifest(Path.Combine(bundle, "manifest.json"), pictures);

// The colour a skin's material gives one part of the weapon; a skin without its paint stops the run.
Color? Paint(string gun, string part, string? skin)
{
    if (skin is null)
        return null;
    var file = Path.Combine(weapons, $"{gun}_Skin_{part}_{skin}.mat");
    if (!File.Exists(file) || (string?)JsonNode.Parse(File.ReadAllText(file))!["color"] is not { } hex)
        throw new InvalidOperationException($"{file} is missing or has no colour: run content/source/models/Characters.cs first.");
    return Hex(hex);
}

(string, string[]) Draw(string file, Part[] parts, Matrix4x4 view, string[] names)
{
    var (picture, width, height) = Studio.Draw(parts, view);
    File.WriteAllBytes(Path.Combine(bundle, "icons", file), PngEncoder.Encode(picture, width, height));
    Console.WriteLine($"{file}: {string.Join(", ", names)}");
    return ("icons/" + file, names);
}

static Color Hex(string hex) => new(Convert.ToByte(hex[1..3], 16) / 255f, Convert.ToByte(hex[3..5], 16) / 255f, Convert.ToByte(hex[5..7], 16) / 255f, 1f);

static Dictionary<string, Vector3> Pivots(string template)
{
    var found = new Dictionary<string, Vector3>();
    foreach (var child in JsonNode.Parse(File.ReadAllText(template))!["children"]!.AsArray())
    {
        if (child!["transform"]?["position"] is JsonArray p)
            found[(string)child["name"]!] = new Vector3((float)p[0]!, (float)p[1]!, (float)p[2]!);
    }
    return found;
}

// The bundle lists each picture under every name the cards ask for; its other entries stay as they are.
static void WriteManifest(string file, List<(string File, string[] Names)> pictures)
{
    var manifest = JsonNode.Parse(File.ReadAllText(file))!;
    var assets = manifest["assets"]!.AsArray();
    foreach (var stale in assets.Where(a => ((string)a!["file"]!).StartsWith("icons/Items/", StringComparison.Ordinal)).ToList())
        assets.Remove(stale);
    foreach (var (picture, names) in pictures)
    {
        foreach (var name in names)
            assets.Add(new JsonObject { ["name"] = name, ["file"] = picture });
    }
    File.WriteAllText(file, manifest.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }) + "\n");
}

/// <summary>One model of an item, placed where its template puts it, painted over in one colour by a skin.</summary>
sealed record Part(string Model, Vector3 At, Color? Paint);

/// <summary>Draws models on clear, flat-shaded by a light over the viewer's shoulder, their longer side fitted to the
/// picture, which is then cut to the item and a margin, so a long gun fills a wide card rather than a square's middle
/// band; each pixel is the mean of a few samples, so the edges are smooth, and a pale rim rings the item, so a dark gun
/// still reads on the dark cards.</summary>
static class Studio
{
    public const int Size = 256;
    const int Samples = 3;
    const float Margin = 0.04f;
    const int Rim = 2;
    static readonly Color RimColour = new(0.78f, 0.84f, 0.92f, 0.55f);
    static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.4f, 0.7f, -0.6f));

    public static (Color32[] Picture, int Width, int Height) Draw(Part[] parts, Matrix4x4 view)
    {
        var triangles = new List<(Vector3 A, Vector3 B, Vector3 C, Color Colour)>();
        foreach (var part in parts)
        {
            var model = ModelFiles.Load(part.Model) ?? throw new InvalidOperationException($"no model {part.Model}");
            var texture = model.materials[0].mainTexture as Texture2D ?? throw new InvalidOperationException($"{part.Model} has no picture");
            var pixels = texture.GetPixels32();
            foreach (var mesh in model.meshes)
            {
                var (vertices, uv, indices) = (mesh.vertices, mesh.uv, mesh.triangles);
                for (var i = 0; i < indices.Length; i += 3)
                {
                    var centre = (uv[indices[i]] + uv[indices[i + 1]] + uv[indices[i + 2]]) / 3;
                    Color colour = pixels[Math.Clamp((int)(centre.Y * texture.height), 0, texture.height - 1) * texture.width + Math.Clamp((int)(centre.X * texture.width), 0, texture.width - 1)];
                    if (part.Paint is { } paint)
                        colour = paint * Math.Min(1.2f, 0.55f + 0.45f * (0.3f * colour.r + 0.59f * colour.g + 0.11f * colour.b) / 0.25f);
                    triangles.Add((Vector3.Transform(vertices[indices[i]] + part.At, view), Vector3.Transform(vertices[indices[i + 1]] + part.At, view), Vector3.Transform(vertices[indices[i + 2]] + part.At, view), colour));
                }
            }
        }
        return Cut(Ringed(Rasterise(triangles)));
    }

    // Behind the item's edge, a rim that fades out over a few pixels.
    static Color32[] Ringed(Color32[] picture)
    {
        var ringed = (Color32[])picture.Clone();
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var near = 0f;
                for (var dy = -Rim; dy <= Rim; dy++)
                {
                    for (var dx = -Rim; dx <= Rim; dx++)
                    {
                        int sx = x + dx, sy = y + dy;
                        if (sx < 0 || sy < 0 || sx >= Size || sy >= Size)
                            continue;
                        var reach = 1f - MathF.Sqrt(dx * dx + dy * dy) / (Rim + 1);
                        near = MathF.Max(near, reach * picture[sy * Size + sx].a / 255f);
                    }
                }
                Color item = picture[y * Size + x];
                var rimAlpha = RimColour.a * near * (1 - item.a);
                var alpha = item.a + rimAlpha;
                if (alpha <= 0)
                    continue;
                ringed[y * Size + x] = new Color(
                    (item.r * item.a + RimColour.r * rimAlpha) / alpha,
                    (item.g * item.a + RimColour.g * rimAlpha) / alpha,
                    (item.b * item.a + RimColour.b * rimAlpha) / alpha, alpha);
            }
        }
        return ringed;
    }

    // The rows and columns the item (and its rim) covers, with the margin around them.
    static (Color32[] Picture, int Width, int Height) Cut(Color32[] picture)
    {
        int left = Size, right = -1, bottom = Size, top = -1;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                if (picture[y * Size + x].a == 0)
                    continue;
                (left, right, bottom, top) = (Math.Min(left, x), Math.Max(right, x), Math.Min(bottom, y), Math.Max(top, y));
            }
        }
        var margin = (int)MathF.Ceiling(Size * Margin);
        left = Math.Max(0, left - margin);
        bottom = Math.Max(0, bottom - margin);
        var width = Math.Min(Size, right + margin + 1) - left;
        var height = Math.Min(Size, top + margin + 1) - bottom;
        var cut = new Color32[width * height];
        for (var y = 0; y < height; y++)
            Array.Copy(picture, (bottom + y) * Size + left, cut, y * width, width);
        return (cut, width, height);
    }

    static Color32[] Rasterise(List<(Vector3 A, Vector3 B, Vector3 C, Color Colour)> triangles)
    {
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (var t in triangles)
        {
            foreach (var p in new[] { t.A, t.B, t.C })
            {
                low = Vector2.Min(low, new Vector2(p.X, p.Y));
                high = Vector2.Max(high, new Vector2(p.X, p.Y));
            }
        }
        var full = Size * Samples;
        var scale = full * (1 - 2 * Margin) / MathF.Max(high.X - low.X, high.Y - low.Y);
        var middle = (low + high) / 2;
        // The engine's pictures count their rows from the bottom up.
        Vector3 Screen(Vector3 p) => new(full / 2f + (p.X - middle.X) * scale, full / 2f + (p.Y - middle.Y) * scale, p.Z);
        var depth = new float[full * full];
        Array.Fill(depth, float.MaxValue);
        var colour = new Color[full * full];
        foreach (var (a, b, c, paint) in triangles)
        {
            var normal = Vector3.Cross(b - a, c - a);
            if (normal.LengthSquared() < 1e-14f)
                continue;
            normal = Vector3.Normalize(normal);
            if (normal.Z > 0)
                normal = -normal;
            var lit = paint * (0.85f + 0.75f * MathF.Max(0f, Vector3.Dot(normal, Light)));
            lit.a = 1f;
            Fill(Screen(a), Screen(b), Screen(c), lit, depth, colour, full);
        }
        var picture = new Color32[Size * Size];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var sum = new Color(0, 0, 0, 0);
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var s = colour[(y * Samples + sy) * full + x * Samples + sx];
                        sum += new Color(s.r * s.a, s.g * s.a, s.b * s.a, s.a);
                    }
                }
                picture[y * Size + x] = sum.a > 0 ? new Color(sum.r / sum.a, sum.g / sum.a, sum.b / sum.a, sum.a / (Samples * Samples)) : new Color(0, 0, 0, 0);
            }
        }
        return picture;
    }

    // Fills the triangle's samples nearer than what is drawn there already.
    static void Fill(Vector3 a, Vector3 b, Vector3 c, Color lit, float[] depth, Color[] colour, int full)
    {
        var area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (MathF.Abs(area) < 1e-6f)
            return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X)))), x1 = Math.Min(full - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)))), y1 = Math.Min(full - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                var wa = ((b.X - px) * (c.Y - py) - (b.Y - py) * (c.X - px)) / area;
                var wb = ((c.X - px) * (a.Y - py) - (c.Y - py) * (a.X - px)) / area;
                var wc = 1 - wa - wb;
                if (wa < 0 || wb < 0 || wc < 0)
                    continue;
                var z = wa * a.Z + wb * b.Z + wc * c.Z;
                var at = y * full + x;
                if (z >= depth[at])
                    continue;
                depth[at] = z;
                colour[at] = lit;
            }
        }
    }
}
