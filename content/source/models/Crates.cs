// Writes the reward screen's crates as glTF files under content/models/crates/ and their templates in the crates
// bundle: dotnet run content/source/models/Crates.cs
// Each crate type is a low-poly box in its picture's colour, in one of three builds (a planked crate, a banded chest,
// a crate with a skull on its front), with its lid a model of its own hinged at the back, so the opening can swing it.
// The plinth the crates land on is written beside them. Running it again gives the same files.
#:project ../../../src/Engine/Engine.csproj
#:include ModelParts.cs
using System.Numerics;
using System.Text.Json.Nodes;
using Engine.Rendering;
using SharpGLTF.Schema2;

var content = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(args.Length > 0 ? args[0] : "content/source/models/Crates.cs"))!, "..", ".."));
var models = Directory.CreateDirectory(Path.Combine(content, "models", "crates")).FullName;
var bundle = Path.Combine(content, "bundles", "crates");

// The colours are those of the crate pictures (content/source/pictures/Generate.cs), so a crate reads the same in 3D.
var crates = new Look[]
{
    new("FreeCrate", Build.Planked, "#8c6138", "#a3a9b1"),
    new("CrownCrate", Build.Planked, "#804db3", "#e6c04a"),
    new("Silver", Build.Planked, "#9ea8b8", "#e1e6ec"),
    new("Gold", Build.Chest, "#e6b233", "#fff0b0"),
    new("Magical", Build.Chest, "#4d80e6", "#e6c04a"),
    new("Giant", Build.Planked, "#59994d", "#c9ced6", Size: 1.25f),
    new("SuperMagical", Build.Chest, "#cc4d99", "#e6c04a", Size: 1.1f),
    new("MaskAndSkin", Build.Chest, "#339999", "#c9ced6"),
    new("WeaponSkin", Build.Chest, "#cc7333", "#c9ced6"),
    new("SkullCrateBronze", Build.Skull, "#996640", "#c9925f"),
    new("SkullCrateSilver", Build.Skull, "#99a1ad", "#e1e6ec"),
    new("SkullCrateGold", Build.Skull, "#e0b238", "#fff0b0"),
};
foreach (var look in crates)
{
    var file = look.Name.ToLowerInvariant();
    var body = new Part();
    var lid = new Part();
    look.Make(body, lid);
    body.Write(Path.Combine(models, file + "_body.glb"));
    lid.Write(Path.Combine(models, file + "_lid.glb"));
    File.WriteAllText(Path.Combine(bundle, look.Name + "_Crate.prefab"), Template.For(look, file).ToJsonString(Template.Indented) + "\n");
    Console.WriteLine($"{look.Name}: {body.TriangleCount} + {lid.TriangleCount} triangles");
}
var plinth = new Part();
plinth.Ring(Vector3.Zero, 0.86f, 0.92f, 0.08f, 10, "#2b3140", "#39414f");
plinth.Ring(new Vector3(0, 0.08f, 0), 0.72f, 0.78f, 0.04f, 10, "#3a4354", "#4a5466");
plinth.Write(Path.Combine(models, "plinth.glb"));
Console.WriteLine($"plinth: {plinth.TriangleCount} triangles");

enum Build { Planked, Chest, Skull }

/// <summary>One crate type: its build, main and metal colours and its size against the standard crate.</summary>
sealed record Look(string Name, Build Build, string Main, string Metal, float Size = 1f)
{
    // The standard crate's half width, height and half depth, in metres; the lid sits on top, hinged at the back (+z).
    public float HalfWidth => 0.45f * Size;
    public float Height => 0.5f * Size;
    public float HalfDepth => 0.33f * Size;
    public float LidHeight => (Build == Build.Chest ? 0.2f : 0.12f) * Size;

    public string Dark => Shade(Main, 0.62f);

    const string Glow = "#ffe9a8";
    const string Bone = "#ece6d6";
    const string Socket = "#2a2420";

    public void Make(Part body, Part lid)
    {
        float w = HalfWidth, h = Height, d = HalfDepth, s = Size;
        body.Box(new Vector3(-w, 0, -d), new Vector3(w, h, d), Main);
        // What shows once the lid is up: the light inside.
        body.Box(new Vector3(-w + 0.04f * s, h - 0.02f * s, -d + 0.04f * s), new Vector3(w - 0.04f * s, h + 0.001f, d - 0.04f * s), Glow);
        switch (Build)
        {
            case Build.Planked:
                Posts(body, Dark);
                foreach (var y in new[] { 0.02f, h - 0.1f * s })
                    Band(body, y, 0.08f * s, Dark);
                // A diagonal brace across the front, as a crate's planks are held.
                body.Slab(new Vector3(-w + 0.08f * s, 0.1f * s, -d - 0.012f), new Vector3(w - 0.08f * s, h - 0.1f * s, -d - 0.012f), 0.05f * s, Dark);
                break;
            case Build.Chest:
                foreach (var x in new[] { -w * 0.55f, w * 0.55f })
                    body.Box(new Vector3(x - 0.04f * s, 0, -d - 0.015f), new Vector3(x + 0.04f * s, h, d + 0.015f), Metal);
                Band(body, 0f, 0.05f * s, Metal);
                body.Box(new Vector3(-0.07f * s, h - 0.16f * s, -d - 0.03f), new Vector3(0.07f * s, h, -d), Metal);
                body.Box(new Vector3(-0.015f * s, h - 0.12f * s, -d - 0.035f), new Vector3(0.015f * s, h - 0.06f * s, -d - 0.028f), Socket);
                break;
            case Build.Skull:
                Posts(body, Metal);
                Band(body, h - 0.08f * s, 0.08f * s, Dark);
                Skull(body, new Vector3(0, h * 0.47f, -d - 0.01f), s);
                break;
        }
        var depth = 2 * d + 0.02f;
        // The lid is built about its hinge: its back edge on the body's back top edge; its inner face is darker, so
        // the lid reads as a lid once it swings up.
        lid.Box(new Vector3(-w + 0.03f * s, -0.004f, -depth + 0.04f * s), new Vector3(w - 0.03f * s, 0f, -0.03f * s), Shade(Main, 0.4f));
        lid.Box(new Vector3(-w - 0.01f, 0, -depth + 0.01f), new Vector3(w + 0.01f, LidHeight * 0.55f, 0.01f), Build == Build.Chest ? Main : Dark);
        lid.Box(new Vector3(-w + 0.02f, LidHeight * 0.55f, -depth + 0.05f * s), new Vector3(w - 0.02f, LidHeight, -0.03f * s), Main);
        if (Build == Build.Chest)
        {
            foreach (var x in new[] { -w * 0.55f, w * 0.55f })
                lid.Box(new Vector3(x - 0.04f * s, -0.001f, -depth - 0.005f), new Vector3(x + 0.04f * s, LidHeight + 0.012f, 0.02f), Metal);
            lid.Box(new Vector3(-0.06f * s, -0.05f * s, -depth - 0.02f), new Vector3(0.06f * s, LidHeight * 0.5f, -depth + 0.01f), Metal);
        }
        else
        {
            lid.Box(new Vector3(-w - 0.015f, LidHeight * 0.55f, -depth + 0.01f), new Vector3(w + 0.015f, LidHeight * 0.7f, -depth + 0.07f * s), Metal);
            lid.Box(new Vector3(-w - 0.015f, LidHeight * 0.55f, -0.06f * s), new Vector3(w + 0.015f, LidHeight * 0.7f, 0.01f), Metal);
        }
    }

    void Posts(Part part, string colour)
    {
        float w = HalfWidth, h = Height, d = HalfDepth, t = 0.07f * Size;
        foreach (var x in new[] { -w - 0.012f, w - t + 0.012f })
            foreach (var z in new[] { -d - 0.012f, d - t + 0.012f })
                part.Box(new Vector3(x, 0, z), new Vector3(x + t, h, z + t), colour);
    }

    // A band round the four sides, a little proud of them.
    void Band(Part part, float y, float height, string colour)
    {
        float w = HalfWidth + 0.008f, d = HalfDepth + 0.008f;
        part.Box(new Vector3(-w, y, -d), new Vector3(w, y + height, d), colour);
    }

    static void Skull(Part part, Vector3 centre, float s)
    {
        var z = centre.Z;
        part.Box(new Vector3(centre.X - 0.11f * s, centre.Y - 0.04f * s, z - 0.02f), new Vector3(centre.X + 0.11f * s, centre.Y + 0.13f * s, z), Bone);
        part.Box(new Vector3(centre.X - 0.07f * s, centre.Y - 0.1f * s, z - 0.02f), new Vector3(centre.X + 0.07f * s, centre.Y - 0.04f * s, z), Bone);
        foreach (var x in new[] { -0.05f * s, 0.05f * s })
            part.Box(new Vector3(centre.X + x - 0.032f * s, centre.Y + 0.02f * s, z - 0.026f), new Vector3(centre.X + x + 0.032f * s, centre.Y + 0.08f * s, z - 0.019f), Socket);
        part.Box(new Vector3(centre.X - 0.012f * s, centre.Y - 0.03f * s, z - 0.026f), new Vector3(centre.X + 0.012f * s, centre.Y + 0.01f * s, z - 0.019f), Socket);
        // The crossed bones behind it.
        part.Slab(new Vector3(centre.X - 0.19f * s, centre.Y - 0.15f * s, z + 0.002f), new Vector3(centre.X + 0.19f * s, centre.Y + 0.17f * s, z + 0.002f), 0.035f * s, Bone, depth: 0.012f);
        part.Slab(new Vector3(centre.X + 0.19f * s, centre.Y - 0.15f * s, z + 0.002f), new Vector3(centre.X - 0.19f * s, centre.Y + 0.17f * s, z + 0.002f), 0.035f * s, Bone, depth: 0.012f);
    }

    static string Shade(string hex, float f)
    {
        int Channel(int at) => (int)MathF.Round(Convert.ToByte(hex[at..(at + 2)], 16) * f);
        return $"#{Channel(1):x2}{Channel(3):x2}{Channel(5):x2}";
    }
}

/// <summary>A model under construction: flat faces coloured from a small palette picture, in the engine's space.</summary>
sealed class Part
{
    readonly FlatMesh mesh = new(4, "Crate");

    public int TriangleCount => mesh.TriangleCount;

    /// <summary>A box between two corners.</summary>
    public void Box(Vector3 min, Vector3 max, string colour)
    {
        Vector3 P(int x, int y, int z) => new(x == 0 ? min.X : max.X, y == 0 ? min.Y : max.Y, z == 0 ? min.Z : max.Z);
        var middle = (min + max) / 2;
        Face(colour, middle, P(0, 0, 0), P(0, 1, 0), P(1, 1, 0), P(1, 0, 0));
        Face(colour, middle, P(0, 0, 1), P(1, 0, 1), P(1, 1, 1), P(0, 1, 1));
        Face(colour, middle, P(0, 0, 0), P(0, 0, 1), P(0, 1, 1), P(0, 1, 0));
        Face(colour, middle, P(1, 0, 0), P(1, 1, 0), P(1, 1, 1), P(1, 0, 1));
        Face(colour, middle, P(0, 1, 0), P(0, 1, 1), P(1, 1, 1), P(1, 1, 0));
        Face(colour, middle, P(0, 0, 0), P(1, 0, 0), P(1, 0, 1), P(0, 0, 1));
    }

    /// <summary>A flat strip from one point to another in the plane of constant z, <paramref name="width"/> across,
    /// standing <paramref name="depth"/> out towards -z.</summary>
    public void Slab(Vector3 from, Vector3 to, float width, string colour, float depth = 0.02f)
    {
        var along = Vector3.Normalize(to - from);
        var side = new Vector3(-along.Y, along.X, 0) * (width / 2);
        var back = new Vector3(0, 0, -depth);
        Vector3[] face = [from - side, from + side, to + side, to - side];
        var middle = (from + to) / 2 + back / 2;
        Face(colour, middle, [.. face.Select(c => c + back)]);
        Face(colour, middle, face);
        for (var i = 0; i < 4; i++)
            Face(colour, middle, face[i], face[(i + 1) % 4], face[(i + 1) % 4] + back, face[i] + back);
    }

    /// <summary>A low ring of <paramref name="sides"/> faces standing on <paramref name="bottom"/>: a plinth step.</summary>
    public void Ring(Vector3 bottom, float topRadius, float bottomRadius, float height, int sides, string top, string rim)
    {
        var middle = bottom + new Vector3(0, height / 2, 0);
        Vector3 At(float radius, float y, int i)
        {
            var angle = i * 2f * MathF.PI / sides;
            return bottom + new Vector3(MathF.Cos(angle) * radius, y, MathF.Sin(angle) * radius);
        }
        for (var i = 0; i < sides; i++)
            Face(rim, middle, At(bottomRadius, 0, i), At(bottomRadius, 0, i + 1), At(topRadius, height, i + 1), At(topRadius, height, i));
        Face(top, middle, [.. Enumerable.Range(0, sides).Select(i => At(topRadius, height, i))]);
    }

    void Face(string colour, Vector3 middle, params Vector3[] corners) => mesh.Face(colour, middle, corners);

    public void Write(string file) => mesh.Write(file);
}

/// <summary>A crate's template: the model (body, hinged lid, the light inside, the sparkles that rise when it opens)
/// under the root that the opening animates, with the dust it raises where it lands. Everything is on the stage's layer.</summary>
static class Template
{
    public static readonly System.Text.Json.JsonSerializerOptions Indented = new() { WriteIndented = true };

    const int StageLayer = 27;
    // Seconds from the crate's arrival until its lid is up and the first card may follow.
    const float AnimationTime = 1.3f;

    public static JsonObject For(Look look, string file)
    {
        var root = look.Name + "_Crate";
        return new JsonObject
        {
            ["name"] = root,
            ["layer"] = StageLayer,
            ["components"] = new JsonArray(
                Component("Animator", new JsonObject { ["runtimeAnimatorController"] = "UiElements/CrateModel" }),
                Component("OpenCrate", new JsonObject
                {
                    ["HitGroundParticles"] = Ref(root + "/Dust"),
                    ["GlowParticles"] = Ref(root + "/Model/Sparkles"),
                    ["CrateAnimator"] = Ref(root),
                    ["OpeningSoundName"] = "OldCrateOpen",
                    ["AnimationTime"] = AnimationTime,
                })),
            ["children"] = new JsonArray(
                new JsonObject
                {
                    ["name"] = "Model",
                    ["layer"] = StageLayer,
                    ["children"] = new JsonArray(
                        Mesh("Body", "crates/" + file + "_body.glb", Vector3.Zero),
                        Mesh("Lid", "crates/" + file + "_lid.glb", new Vector3(0, look.Height, look.HalfDepth + 0.01f)),
                        new JsonObject
                        {
                            ["name"] = "Light",
                            ["layer"] = StageLayer,
                            ["transform"] = Place(new Vector3(0, look.Height + 0.12f, -0.05f), Vector3.Zero),
                            ["components"] = new JsonArray(Component("Light", new JsonObject
                            {
                                ["type"] = "Point",
                                ["color"] = new JsonArray(1, 0.86, 0.55, 1),
                                ["intensity"] = 0,
                                ["range"] = 2.5,
                            })),
                        },
                        Particles("Sparkles", new Vector3(0, look.Height, 0), new JsonObject
                        {
                            ["duration"] = 1.6, ["loop"] = false, ["maxParticles"] = 160,
                            ["startLifetime"] = Range(0.8, 1.5), ["startSpeed"] = Range(0.8, 2.2), ["startSize"] = Range(0.04, 0.08),
                            ["startColor"] = new JsonObject { ["colorMin"] = "#ffd766", ["colorMax"] = "#fffbe8" },
                            ["gravityModifier"] = 0.35, ["playOnAwake"] = false,
                        }, rate: 90, radius: look.HalfWidth * 0.8, angle: 28)),
                },
                Particles("Dust", new Vector3(0, 0.02f, 0), new JsonObject
                {
                    ["duration"] = 0.12, ["loop"] = false, ["maxParticles"] = 90,
                    ["startLifetime"] = Range(0.35, 0.6), ["startSpeed"] = Range(1.2, 2.4), ["startSize"] = Range(0.04, 0.09),
                    ["startColor"] = new JsonObject { ["colorMin"] = "#8a8173", ["colorMax"] = "#c9c0ae" },
                    ["gravityModifier"] = 0.2, ["playOnAwake"] = false,
                }, rate: 700, radius: look.HalfWidth, angle: 85)),
        };
    }

    static JsonObject Mesh(string name, string model, Vector3 position) => new()
    {
        ["name"] = name,
        ["layer"] = StageLayer,
        ["transform"] = Place(position, Vector3.Zero),
        ["components"] = new JsonArray(
            Component("MeshFilter", new JsonObject { ["sharedMesh"] = model }),
            Component("MeshRenderer", new JsonObject { ["sharedMaterial"] = model })),
    };

    // Emitted upwards: a cone's axis is its +z, turned to point up.
    static JsonObject Particles(string name, Vector3 position, JsonObject main, int rate, double radius, double angle) => new()
    {
        ["name"] = name,
        ["layer"] = StageLayer,
        ["transform"] = Place(position, new Vector3(-90, 0, 0)),
        ["components"] = new JsonArray(Component("ParticleSystem", new JsonObject
        {
            ["main"] = main,
            ["emission"] = new JsonObject { ["rateOverTime"] = rate, ["enabled"] = true },
            ["shape"] = new JsonObject { ["radius"] = Math.Round(radius, 3), ["angle"] = angle },
        })),
    };

    static JsonObject Component(string type, JsonObject fields) => new() { ["type"] = type, ["fields"] = fields };

    static JsonObject Ref(string path) => new() { ["ref"] = path };

    static JsonObject Range(double min, double max) => new() { ["constantMin"] = min, ["constantMax"] = max };

    static JsonObject Place(Vector3 position, Vector3 rotation) => new()
    {
        ["position"] = new JsonArray(Math.Round(position.X, 3), Math.Round(position.Y, 3), Math.Round(position.Z, 3)),
        ["rotation"] = new JsonArray(rotation.X, rotation.Y, rotation.Z),
    };
}
