// Writes the characters' bodies and the masks and vests the crew wear as glTF files:
// dotnet run content/source/models/Characters.cs
// Each body is built from tapered prisms around the bones of the template it dresses, read from that template, and
// coloured from a small palette picture, so running it again gives the same files. A worn item is built in the space of
// the bone it binds to, as the player's rig places that bone.
#:project ../../../src/Engine/Engine.csproj
using System.Numerics;
using System.Text.Json.Nodes;
using Engine.Rendering;
using SharpGLTF.Schema2;

var content = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(args.Length > 0 ? args[0] : "content/source/models/Characters.cs"))!, "..", ".."));
var output = Path.Combine(content, "models", "characters");
Directory.CreateDirectory(output);

const string EnemyRig = "Characters/EnemyRig";
const string Skin = "#c99b78";
var looks = new (string file, string rig, Action<Body> dress)[]
{
    ("bank_guard.glb", EnemyRig, b => Uniform(b, shirt: "#6b5a3e", trousers: "#3e3426", cap: "#3e3426", badge: "#d9b649")),
    ("guard_blue.glb", EnemyRig, b => Uniform(b, shirt: "#3a66b0", trousers: "#233e6e", cap: "#233e6e", badge: "#d9d9d0")),
    ("guard_white.glb", EnemyRig, b => Uniform(b, shirt: "#d7d3c8", trousers: "#2e3a55", cap: "#2e3a55", badge: "#d9b649")),
    ("police.glb", EnemyRig, b => Uniform(b, shirt: "#2c4f9e", trousers: "#1d2f5c", cap: "#1d2f5c", badge: "#e3c65a", peaked: true)),
    ("swat.glb", EnemyRig, b => Swat(b, cloth: "#3c4046", armour: "#2a2d31", visor: "#8cb3d9", heavy: false)),
    ("swat_heavy.glb", EnemyRig, b => Swat(b, cloth: "#34373c", armour: "#4a4f57", visor: "#2f3338", heavy: true)),
    ("swat_sniper.glb", EnemyRig, b => Sniper(b)),
    ("civilian_customer.glb", "Civilians/Civilian_Customer", b => Civilian(b, top: "#b5773e", trousers: "#4a5d7a", hair: "#4b3621", tie: null)),
    ("civilian_worker.glb", "Civilians/Civilian_Worker", b => Civilian(b, top: "#d9d4c5", trousers: "#30343c", hair: "#2b2b2b", tie: "#8a1e2c")),
    ("crew.glb", "Player/Player_9_3_17", b => Crew(b, suit: "#5b4a6e", beanie: null, mask: null)),
    ("crew_companion.glb", "Companions/Companion_02", b => Crew(b, suit: "#3f5a3a", beanie: "#7a2f2a", mask: "#e8e2d0")),
};
foreach (var (file, rig, dress) in looks)
{
    var body = new Body(ReadRig(Path.Combine(content, "resources", rig + ".prefab")));
    dress(body);
    body.Write(Path.Combine(output, file), skinned: true);
    Console.WriteLine($"{file}: {body.TriangleCount} triangles on {rig}");
}

var items = Path.Combine(content, "models", "items");
Directory.CreateDirectory(items);
var crew = ReadRig(Path.Combine(content, "resources", "Player", "Player_9_3_17.prefab"));
var face = new Body(crew).HeadBase - crew["Head"] + new Vector3(0, 0, 0.105f);
var worn = new (string file, string bone, Action<Body> make)[]
{
    ("mask_clown.glb", "Head", b => ClownMask(b, face)),
    ("mask_skull.glb", "Head", b => SkullMask(b, face)),
    ("armor_light.glb", "Chest", b => Vest(b, "#4b5320", "#3b4219", heavy: false)),
    ("armor_heavy.glb", "Chest", b => Vest(b, "#2f3336", "#484e53", heavy: true)),
    ("duffel_bag.glb", "Bag", DuffelBag),
};
foreach (var (file, bone, make) in worn)
{
    var item = new Body(new Dictionary<string, Vector3> { [bone] = Vector3.Zero });
    make(item);
    item.Write(Path.Combine(items, file), skinned: false);
    Console.WriteLine($"{file}: {item.TriangleCount} triangles about {bone}");
}

// Bone rest positions in the character's space, by name: the "Hips" node's hierarchy, wherever it sits.
static Dictionary<string, Vector3> ReadRig(string template)
{
    var bones = new Dictionary<string, Vector3>();
    void Walk(JsonNode node, Vector3 at, bool inRig)
    {
        var name = (string?)node["name"];
        var position = node["transform"]?["position"] is JsonArray p ? new Vector3((float)p[0]!, (float)p[1]!, (float)p[2]!) : Vector3.Zero;
        var here = at + position;
        inRig |= name == "Hips";
        if (inRig && name is not null)
            bones[name] = here;
        foreach (var child in node["children"]?.AsArray() ?? [])
            Walk(child!, here, inRig);
    }
    Walk(JsonNode.Parse(File.ReadAllText(template))!, Vector3.Zero, false);
    if (!bones.ContainsKey("Hips") && JsonNode.Parse(File.ReadAllText(template))!["template"] is { } parent)
        return ReadRig(Path.Combine(Path.GetDirectoryName(template)!, "..", (string)parent! + ".prefab"));
    return bones;
}

// The shapes every body shares: skin, limbs, hands and shoes; outfits add their clothes over them.
static void Figure(Body b, string top, string sleeves, string trousers, string shoes, string hands, float bulk = 1f)
{
    var hips = b["Hips"];
    var shoulderY = b["LeftUpperArm"].Y + 0.03f;
    b.Prism("Hips", hips + new Vector3(0, -0.12f, 0), hips + new Vector3(0, 0.1f, 0), 4, 0.17f * bulk, 0.11f * bulk, 0.18f * bulk, 0.11f * bulk, trousers);
    b.Prism("Hips", hips + new Vector3(0, 0.06f, 0), new Vector3(0, b["Spine"].Y - 0.08f, 0), 6, 0.18f * bulk, 0.115f * bulk, 0.2f * bulk, 0.12f * bulk, top);
    b.Prism("Spine", new Vector3(0, b["Spine"].Y - 0.12f, 0), new Vector3(0, shoulderY, 0), 6, 0.2f * bulk, 0.125f * bulk, 0.235f * bulk, 0.13f * bulk, top);
    b.Prism("Spine", new Vector3(0, shoulderY - 0.02f, 0.005f), new Vector3(0, shoulderY + 0.08f, 0.01f), 6, 0.05f, 0.05f, 0.045f, 0.045f, Skin);
    b.Prism("Head", b.HeadBase, b.HeadBase + new Vector3(0, 0.23f, 0), 8, 0.095f, 0.105f, 0.09f, 0.1f, Skin);
    b.Prism("Head", b.HeadBase + new Vector3(0, 0.09f, 0.1f), b.HeadBase + new Vector3(0, 0.12f, 0.125f), 4, 0.015f, 0.02f, 0.012f, 0.012f, Skin);
    foreach (var side in new[] { "Left", "Right" })
    {
        var shoulder = b[side + "UpperArm"];
        b.Prism(side + "UpperArm", shoulder + new Vector3(0, 0.04f, 0), b[side + "LowerArm"], 6, 0.065f * bulk, 0.065f * bulk, 0.055f * bulk, 0.055f * bulk, sleeves);
        var wrist = b[side + "Hand"];
        b.Prism(side + "LowerArm", b[side + "LowerArm"], wrist, 6, 0.05f * bulk, 0.05f * bulk, 0.04f, 0.04f, sleeves);
        var along = Vector3.Normalize(wrist - b[side + "LowerArm"]);
        b.Prism(side + "Hand", wrist, wrist + along * 0.1f, 4, 0.04f, 0.022f, 0.035f, 0.018f, hands);
        var hip = b[side + "UpperLeg"];
        var knee = b[side + "LowerLeg"];
        b.Prism(side + "UpperLeg", hip + new Vector3(0, 0.05f, 0), knee, 6, 0.085f * bulk, 0.085f * bulk, 0.065f * bulk, 0.065f * bulk, trousers);
        var ankle = new Vector3(knee.X, 0.08f, knee.Z);
        b.Prism(side + "LowerLeg", knee, ankle, 6, 0.063f * bulk, 0.063f * bulk, 0.048f * bulk, 0.048f * bulk, trousers);
        b.Prism(side + "LowerLeg", new Vector3(knee.X, 0f, knee.Z - 0.06f), new Vector3(knee.X, 0f, knee.Z + 0.2f), 4, 0.055f, 0.05f, 0.05f, 0.04f, shoes, lift: 0.05f);
    }
}

static void Uniform(Body b, string shirt, string trousers, string cap, string badge, bool peaked = false)
{
    Figure(b, shirt, shirt, trousers, "#23201c", Skin);
    var waist = b["Hips"].Y + 0.08f;
    b.Prism("Hips", new Vector3(0, waist - 0.025f, 0), new Vector3(0, waist + 0.025f, 0), 6, 0.205f, 0.13f, 0.205f, 0.13f, "#1e1c1a");
    b.Prism("Spine", new Vector3(-0.1f, b["Spine"].Y + 0.08f, 0.12f), new Vector3(-0.1f, b["Spine"].Y + 0.12f, 0.125f), 4, 0.025f, 0.01f, 0.025f, 0.01f, badge);
    var top = b.HeadBase.Y + 0.2f;
    b.Prism("Head", new Vector3(0, top, 0), new Vector3(0, top + (peaked ? 0.07f : 0.05f), 0), 8, 0.105f, 0.115f, peaked ? 0.125f : 0.1f, peaked ? 0.13f : 0.11f, cap);
    b.Prism("Head", new Vector3(0, top, 0.05f), new Vector3(0, top, 0.2f), 4, 0.09f, 0.01f, 0.08f, 0.01f, cap, lift: 0.01f);
}

static void Swat(Body b, string cloth, string armour, string visor, bool heavy)
{
    var bulk = heavy ? 1.2f : 1f;
    Figure(b, cloth, cloth, cloth, "#1b1c1e", "#1e2023", bulk);
    var spine = b["Spine"].Y;
    b.Prism("Spine", new Vector3(0, spine - 0.2f, 0), new Vector3(0, spine + 0.16f, 0), 4, 0.24f * bulk, 0.16f * bulk, 0.25f * bulk, 0.16f * bulk, armour);
    b.Prism("Spine", new Vector3(0, spine - 0.1f, 0.15f * bulk), new Vector3(0, spine + 0.06f, 0.16f * bulk), 4, 0.16f, 0.03f, 0.16f, 0.03f, "#26282c");
    var top = b.HeadBase.Y + 0.14f;
    b.Prism("Head", new Vector3(0, top, -0.01f), new Vector3(0, top + 0.13f, -0.01f), 8, 0.125f, 0.135f, 0.1f, 0.11f, armour);
    b.Prism("Head", new Vector3(0, top - 0.04f, 0.1f), new Vector3(0, top + 0.03f, 0.1f), 4, 0.09f, 0.025f, 0.09f, 0.025f, visor);
    foreach (var side in new[] { "Left", "Right" })
    {
        var knee = b[side + "LowerLeg"];
        b.Prism(side + "LowerLeg", knee + new Vector3(0, -0.06f, 0.06f), knee + new Vector3(0, 0.06f, 0.06f), 4, 0.065f, 0.025f, 0.065f, 0.025f, armour);
        if (heavy)
        {
            var shoulder = b[side + "UpperArm"];
            b.Prism(side + "UpperArm", shoulder + new Vector3(0, -0.1f, 0), shoulder + new Vector3(0, 0.08f, 0), 6, 0.1f, 0.1f, 0.11f, 0.11f, armour);
        }
    }
    if (heavy)
        b.Prism("Head", b.HeadBase + new Vector3(0, 0.02f, 0.1f), b.HeadBase + new Vector3(0, 0.11f, 0.12f), 4, 0.1f, 0.02f, 0.1f, 0.02f, visor);
}

static void Sniper(Body b)
{
    Figure(b, "#4b4f3c", "#4b4f3c", "#4b4f3c", "#2a2a22", "#2f3228");
    var spine = b["Spine"].Y;
    b.Prism("Spine", new Vector3(0, spine - 0.18f, 0), new Vector3(0, spine + 0.14f, 0), 4, 0.235f, 0.15f, 0.24f, 0.15f, "#3a3d2e");
    var top = b.HeadBase.Y + 0.16f;
    b.Prism("Head", new Vector3(0, top, 0), new Vector3(0, top + 0.08f, 0), 8, 0.11f, 0.12f, 0.09f, 0.1f, "#2f3228");
    b.Prism("Head", new Vector3(0, top - 0.035f, 0.095f), new Vector3(0, top + 0.02f, 0.1f), 4, 0.085f, 0.02f, 0.085f, 0.02f, "#8cb3d9");
    b.Prism("Head", new Vector3(0, b.HeadBase.Y + 0.01f, 0.01f), new Vector3(0, b.HeadBase.Y + 0.1f, 0.01f), 8, 0.1f, 0.11f, 0.1f, 0.11f, "#2f3228");
}

static void Civilian(Body b, string top, string trousers, string hair, string? tie)
{
    Figure(b, top, top, trousers, "#3b2a20", Skin);
    var head = b.HeadBase.Y;
    b.Prism("Head", new Vector3(0, head + 0.17f, -0.01f), new Vector3(0, head + 0.25f, -0.02f), 8, 0.1f, 0.11f, 0.08f, 0.09f, hair);
    b.Prism("Head", new Vector3(0, head + 0.07f, -0.06f), new Vector3(0, head + 0.2f, -0.065f), 8, 0.097f, 0.06f, 0.1f, 0.06f, hair);
    if (tie is not null)
        b.Prism("Spine", new Vector3(0, b["Spine"].Y - 0.15f, 0.125f), new Vector3(0, b["Spine"].Y + 0.17f, 0.13f), 4, 0.03f, 0.01f, 0.018f, 0.01f, tie);
}

static void Crew(Body b, string suit, string? beanie, string? mask)
{
    Figure(b, suit, suit, "#2f3340", "#1c1c1f", "#2a2a2e");
    var spine = b["Spine"].Y;
    b.Prism("Spine", new Vector3(0, spine - 0.05f, 0.1f), new Vector3(0, spine + 0.17f, 0.115f), 4, 0.05f, 0.02f, 0.05f, 0.02f, "#d9d4c5");
    b.Prism("Hips", new Vector3(0, b["Hips"].Y + 0.055f, 0), new Vector3(0, b["Hips"].Y + 0.1f, 0), 6, 0.205f, 0.13f, 0.205f, 0.13f, "#1e1c1a");
    if (beanie is not null)
        b.Prism("Head", b.HeadBase + new Vector3(0, 0.16f, -0.005f), b.HeadBase + new Vector3(0, 0.27f, -0.01f), 8, 0.105f, 0.115f, 0.07f, 0.08f, beanie);
    if (mask is not null)
    {
        b.Prism("Head", b.HeadBase + new Vector3(0, 0.03f, 0.09f), b.HeadBase + new Vector3(0, 0.19f, 0.095f), 8, 0.09f, 0.03f, 0.085f, 0.03f, mask);
        b.Prism("Head", b.HeadBase + new Vector3(-0.04f, 0.12f, 0.12f), b.HeadBase + new Vector3(-0.04f, 0.135f, 0.12f), 4, 0.022f, 0.008f, 0.022f, 0.008f, "#2a3550");
        b.Prism("Head", b.HeadBase + new Vector3(0.04f, 0.12f, 0.12f), b.HeadBase + new Vector3(0.04f, 0.135f, 0.12f), 4, 0.022f, 0.008f, 0.022f, 0.008f, "#2a3550");
        b.Prism("Spine", new Vector3(0, spine - 0.2f, -0.13f), new Vector3(0, spine + 0.12f, -0.15f), 4, 0.16f, 0.08f, 0.15f, 0.07f, "#5b4a2e");
    }
}

// A face plate over the front of the head, from the middle of the face's lower edge (in the head bone's space, where
// the crew's body puts it): a white face, a red nose, blue eyes, a red grin and orange tufts of hair.
static void ClownMask(Body b, Vector3 face)
{
    b.Prism("Head", face + new Vector3(0, -0.04f, -0.04f), face + new Vector3(0, 0.2f, -0.04f), 8, 0.105f, 0.06f, 0.1f, 0.055f, "#eee8dc");
    b.Prism("Head", face + new Vector3(0, 0.08f, 0.01f), face + new Vector3(0, 0.08f, 0.06f), 8, 0.025f, 0.025f, 0.022f, 0.022f, "#d6332b");
    foreach (var x in new[] { -0.045f, 0.045f })
    {
        b.Prism("Head", face + new Vector3(x, 0.115f, 0.01f), face + new Vector3(x, 0.14f, 0.02f), 4, 0.022f, 0.01f, 0.02f, 0.01f, "#2a3550");
        b.Prism("Head", face + new Vector3(x * 2.6f, 0.12f, -0.08f), face + new Vector3(x * 3.2f, 0.2f, -0.08f), 6, 0.05f, 0.06f, 0.035f, 0.05f, "#e07a1f");
    }
    b.Prism("Head", face + new Vector3(0, 0.02f, 0.012f), face + new Vector3(0, 0.045f, 0.016f), 4, 0.055f, 0.008f, 0.06f, 0.008f, "#c23a4a");
}

static void SkullMask(Body b, Vector3 face)
{
    b.Prism("Head", face + new Vector3(0, -0.05f, -0.04f), face + new Vector3(0, 0.21f, -0.045f), 8, 0.095f, 0.06f, 0.108f, 0.06f, "#e4dccb");
    foreach (var x in new[] { -0.045f, 0.045f })
        b.Prism("Head", face + new Vector3(x, 0.11f, 0.012f), face + new Vector3(x, 0.15f, 0.016f), 6, 0.028f, 0.01f, 0.026f, 0.01f, "#23262b");
    b.Prism("Head", face + new Vector3(0, 0.07f, 0.014f), face + new Vector3(0, 0.095f, 0.016f), 4, 0.012f, 0.008f, 0.006f, 0.008f, "#23262b");
    b.Prism("Head", face + new Vector3(0, 0.0f, 0.01f), face + new Vector3(0, 0.035f, 0.012f), 4, 0.05f, 0.01f, 0.05f, 0.01f, "#cfc6b3");
    b.Prism("Head", face + new Vector3(0, 0.014f, 0.019f), face + new Vector3(0, 0.02f, 0.02f), 4, 0.05f, 0.003f, 0.05f, 0.003f, "#23262b");
}

// Plates front and back over the torso (about the chest bone), with shoulder straps; the heavy one adds a collar and
// pouches.
static void Vest(Body b, string plate, string trim, bool heavy)
{
    var bulk = heavy ? 1.08f : 1f;
    b.Prism("Chest", new Vector3(0, -0.12f, 0), new Vector3(0, 0.3f, 0), 4, 0.235f * bulk, 0.15f * bulk, 0.25f * bulk, 0.15f * bulk, plate);
    b.Prism("Chest", new Vector3(0, -0.16f, 0), new Vector3(0, -0.1f, 0), 4, 0.23f * bulk, 0.148f * bulk, 0.235f * bulk, 0.15f * bulk, trim);
    foreach (var x in new[] { -0.15f, 0.15f })
        b.Prism("Chest", new Vector3(x, 0.35f, -0.13f), new Vector3(x, 0.35f, 0.13f), 4, 0.04f, 0.02f, 0.04f, 0.02f, trim, lift: 0.02f);
    if (!heavy)
        return;
    b.Prism("Chest", new Vector3(0, 0.3f, 0), new Vector3(0, 0.36f, 0), 8, 0.12f, 0.12f, 0.1f, 0.1f, trim);
    foreach (var x in new[] { -0.12f, 0f, 0.12f })
        b.Prism("Chest", new Vector3(x, -0.08f, 0.16f), new Vector3(x, 0.04f, 0.17f), 4, 0.045f, 0.025f, 0.045f, 0.025f, trim);
}

// A loot bag slung across the back, lying along X about its middle: canvas, end caps, a zip and two handles.
static void DuffelBag(Body b)
{
    b.Prism("Bag", new Vector3(-0.27f, 0, 0), new Vector3(0.27f, 0, 0), 8, 0.13f, 0.12f, 0.13f, 0.12f, "#3c4a5e");
    foreach (var x in new[] { -0.28f, 0.28f })
        b.Prism("Bag", new Vector3(x * 0.97f, 0, 0), new Vector3(x * 1.03f, 0, 0), 8, 0.115f, 0.105f, 0.11f, 0.1f, "#2c3646");
    b.Prism("Bag", new Vector3(-0.24f, 0.125f, 0), new Vector3(0.24f, 0.125f, 0), 4, 0.012f, 0.01f, 0.012f, 0.01f, "#c8b27a");
    foreach (var x in new[] { -0.09f, 0.09f })
        b.Prism("Bag", new Vector3(x, 0.12f, -0.05f), new Vector3(x, 0.19f, 0f), 4, 0.015f, 0.012f, 0.015f, 0.012f, "#22262c");
}

/// <summary>A body under construction: flat-shaded prisms, each moved wholly by one bone, in the character's space.</summary>
sealed class Body(Dictionary<string, Vector3> rig)
{
    const int PaletteCells = 8;
    const int CellPixels = 4;
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<int> joints = [];
    readonly List<int> triangles = [];
    readonly List<string> colours = [];
    readonly List<string> bones = [];

    public Vector3 this[string bone] => rig[bone];

    /// <summary>Where the neck meets the head, just above the shoulders, whichever point of the head the bone marks.</summary>
    public Vector3 HeadBase => new(0, rig["LeftUpperArm"].Y + 0.1f, 0.01f);

    public int TriangleCount => triangles.Count / 3;

    /// <summary>A prism of <paramref name="sides"/> faces from <paramref name="start"/> to <paramref name="end"/>, its
    /// half-widths across (x) and deep (z) tapering from the first pair to the second; <paramref name="lift"/> raises a
    /// lying prism (a shoe, a visor) so that it rests on its start's height.</summary>
    public void Prism(string bone, Vector3 start, Vector3 end, int sides, float x0, float z0, float x1, float z1, string colour, float lift = 0f)
    {
        start.Y += lift;
        end.Y += lift;
        var axis = Vector3.Normalize(end - start);
        var across = MathF.Abs(Vector3.Dot(axis, Vector3.UnitX)) > 0.9f ? Vector3.UnitZ : Vector3.Normalize(Vector3.UnitX - axis * Vector3.Dot(axis, Vector3.UnitX));
        var deep = Vector3.Normalize(Vector3.Cross(axis, across));
        if (Vector3.Dot(deep, Vector3.UnitZ) + Vector3.Dot(deep, Vector3.UnitY) < 0f)
            deep = -deep;
        var flat = 1f / MathF.Cos(MathF.PI / sides);
        Vector3 Ring(Vector3 centre, float rx, float rz, int i)
        {
            var angle = MathF.PI / sides + i * 2f * MathF.PI / sides;
            return centre + across * (MathF.Cos(angle) * rx * flat) + deep * (MathF.Sin(angle) * rz * flat);
        }
        var middle = (start + end) / 2;
        for (var i = 0; i < sides; i++)
            Face(bone, colour, middle, Ring(start, x0, z0, i), Ring(start, x0, z0, i + 1), Ring(end, x1, z1, i + 1), Ring(end, x1, z1, i));
        for (var i = 1; i + 1 < sides; i++)
        {
            Face(bone, colour, middle, Ring(start, x0, z0, 0), Ring(start, x0, z0, i), Ring(start, x0, z0, i + 1));
            Face(bone, colour, middle, Ring(end, x1, z1, 0), Ring(end, x1, z1, i), Ring(end, x1, z1, i + 1));
        }
    }

    // One flat face, wound clockwise seen from outside (away from the prism's middle), as the engine draws front faces.
    void Face(string bone, string colour, Vector3 middle, params Vector3[] corners)
    {
        var normal = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
        var centre = corners.Aggregate(Vector3.Zero, (s, c) => s + c) / corners.Length;
        var flip = Vector3.Dot(normal, centre - middle) < 0f;
        if (flip)
            normal = -normal;
        var first = positions.Count;
        var uv = Cell(colour);
        var joint = Joint(bone);
        foreach (var corner in corners)
        {
            positions.Add(corner);
            normals.Add(normal);
            uvs.Add(uv);
            joints.Add(joint);
        }
        for (var i = 1; i + 1 < corners.Length; i++)
            triangles.AddRange(flip ? [first, first + i + 1, first + i] : [first, first + i, first + i + 1]);
    }

    int Joint(string bone)
    {
        if (!rig.ContainsKey(bone))
            throw new InvalidOperationException($"the rig has no bone {bone}");
        var index = bones.IndexOf(bone);
        if (index >= 0)
            return index;
        bones.Add(bone);
        return bones.Count - 1;
    }

    Vector2 Cell(string colour)
    {
        var index = colours.IndexOf(colour);
        if (index < 0)
        {
            colours.Add(colour);
            index = colours.Count - 1;
        }
        if (index >= PaletteCells * PaletteCells)
            throw new InvalidOperationException("the palette is full");
        return new Vector2((index % PaletteCells + 0.5f) / PaletteCells, (index / PaletteCells + 0.5f) / PaletteCells);
    }

    byte[] Palette()
    {
        var size = PaletteCells * CellPixels;
        var pixels = new Engine.Color32[size * size];
        for (var i = 0; i < pixels.Length; i++)
        {
            int x = i % size / CellPixels, y = i / size / CellPixels;
            var hex = colours[Math.Min(y * PaletteCells + x, colours.Count - 1)];
            pixels[i] = new Engine.Color32(Convert.ToByte(hex[1..3], 16), Convert.ToByte(hex[3..5], 16), Convert.ToByte(hex[5..7], 16), 255);
        }
        return PngEncoder.Encode(pixels, size, size);
    }

    /// <summary>Writes a skinned body, or a worn item as a plain mesh in its bone's space.</summary>
    public void Write(string file, bool skinned)
    {
        var model = ModelRoot.CreateModel();
        var scene = model.UseScene("Character");
        var root = scene.CreateNode("Character");
        // Bones sit in their rest places without turns, so each bind pose only undoes its bone's offset.
        var nodes = new Dictionary<string, Node>();
        foreach (var bone in bones)
        {
            nodes[bone] = root.CreateNode(bone);
            nodes[bone].LocalMatrix = Matrix4x4.CreateTranslation(GltfSpace.Point(rig[bone]));
        }
        var mesh = model.CreateMesh("Body");
        var primitive = mesh.CreatePrimitive();
        primitive.SetVertexAccessor("POSITION", Accessor(model, positions.Select(GltfSpace.Point).ToArray(), DimensionType.VEC3));
        primitive.SetVertexAccessor("NORMAL", Accessor(model, normals.Select(GltfSpace.Point).ToArray(), DimensionType.VEC3));
        primitive.SetVertexAccessor("TEXCOORD_0", Accessor(model, uvs.Select(GltfSpace.TexCoord).ToArray(), DimensionType.VEC2));
        var holder = root.CreateNode("Body");
        holder.Mesh = mesh;
        if (skinned)
            holder.Skin = Skin(model, primitive, nodes);
        Index(model, primitive);
        primitive.Material = Material(model);
        model.SaveGLB(file);
    }

    Skin Skin(ModelRoot model, MeshPrimitive primitive, Dictionary<string, Node> nodes)
    {
        var skin = model.CreateSkin("Body");
        skin.BindJoints([.. bones.Select(b => (nodes[b], GltfSpace.Matrix(Matrix4x4.CreateTranslation(-rig[b]))))]);
        primitive.SetVertexAccessor("JOINTS_0", Joints(model));
        primitive.SetVertexAccessor("WEIGHTS_0", Accessor(model, joints.Select(_ => new Vector4(1, 0, 0, 0)).ToArray(), DimensionType.VEC4));
        return skin;
    }

    void Index(ModelRoot model, MeshPrimitive primitive)
    {
        var indices = GltfSpace.Triangles(triangles);
        var indexView = model.UseBufferView(System.Runtime.InteropServices.MemoryMarshal.AsBytes<int>(indices).ToArray(), 0, null, 0, BufferMode.ELEMENT_ARRAY_BUFFER);
        var index = model.CreateAccessor("Indices");
        index.SetIndexData(indexView, 0, indices.Length, IndexEncodingType.UNSIGNED_INT);
        primitive.SetIndexAccessor(index);
    }

    SharpGLTF.Schema2.Material Material(ModelRoot model)
    {
        var material = model.CreateMaterial("Body");
        material.InitializePBRMetallicRoughness();
        var image = model.CreateImage("Palette");
        image.Content = new SharpGLTF.Memory.MemoryImage(Palette());
        material.FindChannel("BaseColor")!.Value.SetTexture(0, image, null, TextureWrapMode.CLAMP_TO_EDGE, TextureWrapMode.CLAMP_TO_EDGE, TextureMipMapFilter.NEAREST, TextureInterpolationFilter.NEAREST);
        return material;
    }

    static Accessor Accessor<T>(ModelRoot model, T[] values, DimensionType dimensions) where T : unmanaged
    {
        var view = model.UseBufferView(System.Runtime.InteropServices.MemoryMarshal.AsBytes<T>(values).ToArray(), 0, null, 0, BufferMode.ARRAY_BUFFER);
        var accessor = model.CreateAccessor();
        accessor.SetVertexData(view, 0, values.Length, new SharpGLTF.Memory.AttributeFormat(dimensions, EncodingType.FLOAT, false));
        return accessor;
    }

    Accessor Joints(ModelRoot model)
    {
        var values = joints.SelectMany(j => new ushort[] { (ushort)j, 0, 0, 0 }).ToArray();
        var view = model.UseBufferView(System.Runtime.InteropServices.MemoryMarshal.AsBytes<ushort>(values).ToArray(), 0, null, 0, BufferMode.ARRAY_BUFFER);
        var accessor = model.CreateAccessor();
        accessor.SetVertexData(view, 0, joints.Count, new SharpGLTF.Memory.AttributeFormat(DimensionType.VEC4, EncodingType.UNSIGNED_SHORT, false));
        return accessor;
    }
}
