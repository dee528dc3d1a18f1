// Lays out the jewellery store's shop floor in its scene: dotnet run content/source/scenes/JewelleryStore.cs
// then bake the influence map again: dotnet run --project src/Game.Tools -- scene content/scenes/Scene_Jewlerystore_Modern_01.json bake
// The store shares its street, back corridor and strong room with the other heists' shell; this script replaces the
// shell's hall pieces (columns, teller counter, info desk, clock, runner, archive shelves) with a shop's: a low
// ceiling, two free-standing showcases where the columns stood, a fourth wall showcase, a glass-topped sales counter
// before a mirrored back wall, dressed shop windows and a goldsmith's workshop off the corridor. It removes every
// piece it writes before writing it, so it runs again on its own output.
#:property PublishAot=false
using System.Text.Json;
using System.Text.Json.Nodes;

var content = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(args.Length > 0 ? args[0] : "content/source/scenes/JewelleryStore.cs"))!, "..", ".."));
var path = Path.Combine(content, "scenes", "Scene_Jewlerystore_Modern_01.json");
var scene = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
var objects = scene["objects"]!.AsArray();

JsonObject Find(string name) => objects.OfType<JsonObject>().Single(o => (string?)o["name"] == name);

// The hall's and the archive's pieces a shop has no use for.
string[] hall = ["Archive_Shelf_0", "Archive_Shelf_1", "Archive_Shelf_2", "Lobby_InfoDesk", "Lobby_InfoDesk_Top", "Lobby_Clock", "Lobby_Carpet", "CounterGate",
    .. Enumerable.Range(0, 6).SelectMany(i => new[] { $"Lobby_Pillar_{i}", $"Lobby_Pillar_{i}_Base", $"Lobby_Pillar_{i}_Capital" }),
    .. Enumerable.Range(0, 3).Select(i => $"TellerCounter_{i}")];

var pieces = new List<JsonObject>();

// A shop's ceiling, not a banking hall's: the lights come down with it.
const float Ceiling = 4.2f;
SetY(Find("Lobby_Ceiling"), Ceiling);
SetY(Find("Lobby_Light_South"), Ceiling - 0.5f);
SetY(Find("Lobby_Light_North"), Ceiling - 0.5f);

// Two more showcases stand where the hall's columns did, so four ring the middle of the floor, and a fourth wall
// showcase takes the info desk's place; each is low cover like the shipped ones.
var freeStandingCover = Find("Cover_DisplayCase_0");
var wallCover = Find("Cover_WallCase_0");
Showcase("DisplayCase_2", 8f, -8.5f, freeStandingCover);
Showcase("DisplayCase_3", 8f, -2f, freeStandingCover);
Showcase("WallCase_3", 13.5f, -11.45f, wallCover);

// The sales counter: the counter's wooden body under a glass top over velvet trays, in three runs.
for (var i = 0; i < 3; i++)
{
    var x = 4.25f + 3.5f * i;
    pieces.Add(Box($"SalesCounter_{i}", [x, 0.5f, 1f], [3.5f, 1f, 0.8f], "#6e4634", "Scenery/Textures/Wood", collider: true));
    pieces.Add(Box($"SalesCounter_{i}_Trim", [x, 1.01f, 1f], [3.54f, 0.03f, 0.84f], "#d4af37"));
    pieces.Add(Box($"SalesCounter_{i}_Velvet", [x, 1.03f, 1f], [3.3f, 0.02f, 0.6f], "#5a1e3c"));
    pieces.Add(Glass($"SalesCounter_{i}_Glass", [x, 1.13f, 1f], [3.4f, 0.2f, 0.7f]));
    for (var j = 0; j < 3; j++)
        pieces.Add(Jewel($"SalesCounter_{i}_Jewel_{j}", [x - 1.1f + 1.1f * j, 1.07f, 1f], j));
}

// Behind the counter, between the staff doors: a dark wood panel framing a mirror under a gold band, laid flat on
// the back wall so it takes no floor.
const float BackWall = 4.83f;
pieces.Add(Box("BackWall_Panel", [7.75f, 2.1f, BackWall], [6.4f, 2.6f, 0.04f], "#5a3a2c", "Scenery/Textures/Wood"));
pieces.Add(Box("BackWall_Mirror", [7.75f, 2.1f, BackWall - 0.03f], [5.6f, 1.8f, 0.02f], "#c8dcec"));
pieces.Add(Box("BackWall_Band", [7.75f, 3.55f, BackWall - 0.03f], [6.6f, 0.18f, 0.03f], "#d4af37"));

// The back room off the corridor is the goldsmith's workshop, not an archive: two benches along the outer wall, each
// with its lamp and a piece in hand, and a steel safe for the day's work.
for (var i = 0; i < 2; i++)
{
    var x = 25f + 3f * i;
    pieces.Add(Box($"Workshop_Bench_{i}", [x, 0.45f, -11.3f], [2f, 0.9f, 0.8f], "#8a6a4e", "Scenery/Textures/Wood", collider: true));
    pieces.Add(Box($"Workshop_Bench_{i}_Top", [x, 0.91f, -11.3f], [2.04f, 0.03f, 0.84f], "#c8b490"));
    pieces.Add(Box($"Workshop_Bench_{i}_Lamp", [x - 0.6f, 1.2f, -11.5f], [0.08f, 0.6f, 0.08f], "#6a7078"));
    pieces.Add(Box($"Workshop_Bench_{i}_Shade", [x - 0.45f, 1.5f, -11.4f], [0.35f, 0.1f, 0.25f], "#3c6e5a"));
    pieces.Add(Jewel($"Workshop_Bench_{i}_Piece", [x + 0.3f, 0.93f, -11.2f], i + 1));
}
// Over the benches, flat on the wall: a pegboard of the goldsmith's tools.
pieces.Add(Box("Workshop_Pegboard", [26.5f, 2f, -11.83f], [5f, 1f, 0.03f], "#b09a78", "Scenery/Textures/Wood"));
for (var t = 0; t < 8; t++)
    pieces.Add(Box($"Workshop_Tool_{t}", [24.4f + 0.6f * t, 2f + (t % 2 == 0 ? 0.12f : -0.08f), -11.8f], [0.06f, 0.45f - 0.05f * (t % 3), 0.03f],
        t % 3 == 0 ? "#c8ccd2" : t % 3 == 1 ? "#6a7078" : "#a05a32"));
pieces.Add(Box("Workshop_Safe", [29.4f, 0.6f, -6f], [0.8f, 1.2f, 1f], "#5c646e", "Scenery/Textures/Steel_Panel", collider: true));
pieces.Add(Box("Workshop_Safe_Dial", [28.98f, 0.8f, -6f], [0.04f, 0.2f, 0.2f], "#c8ccd2"));

// The shop windows: a velvet-topped stand behind each pane with its pieces on show to the street, and a lamp on them.
ShopWindow(0, -9.25f, 2.5f);
ShopWindow(1, -0.5f, 2f);

foreach (var name in hall.Concat(pieces.Select(p => (string)p["name"]!)))
    foreach (var old in objects.OfType<JsonObject>().Where(o => (string?)o["name"] == name).ToList())
        objects.Remove(old);
// Before the lights and cameras that follow the level's geometry, after the shop floor's own pieces.
var at = objects.IndexOf(Find("Lobby_Ceiling"));
foreach (var piece in pieces)
    objects.Insert(at++, piece);
File.WriteAllText(path, scene.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + Environment.NewLine);
Console.WriteLine($"{path}: {hall.Length} hall pieces out, {pieces.Count} shop pieces in");

void ShopWindow(int index, float z, float width)
{
    pieces.Add(Box($"ShopWindow_{index}_Stand", [0.7f, 0.55f, z], [0.7f, 1.1f, width - 0.2f], "#4a2e2a", "Scenery/Textures/Wood", collider: true));
    pieces.Add(Box($"ShopWindow_{index}_Velvet", [0.7f, 1.11f, z], [0.6f, 0.02f, width - 0.3f], "#5a1e3c"));
    for (var j = 0; j < 2; j++)
    {
        var bustZ = z + (j == 0 ? -0.45f : 0.45f) * (width - 0.5f);
        pieces.Add(Box($"ShopWindow_{index}_Bust_{j}", [0.75f, 1.45f, bustZ], [0.22f, 0.6f, 0.3f], "#2e2a36"));
        pieces.Add(Box($"ShopWindow_{index}_Necklace_{j}", [0.63f, 1.55f, bustZ], [0.03f, 0.22f, 0.26f], j == 0 ? "#d4af37" : "#e8ecf4"));
    }
    pieces.Add(Jewel($"ShopWindow_{index}_Jewel", [0.7f, 1.17f, z], index));
    pieces.Add(new JsonObject
    {
        ["template"] = "Scenery/Room_Light",
        ["name"] = $"ShopWindow_{index}_Light",
        ["transform"] = new JsonObject { ["position"] = Vector([0.9f, 3.4f, z]) },
        ["components"] = new JsonArray(new JsonObject
        {
            ["type"] = "Light",
            ["fields"] = new JsonObject { ["range"] = 4, ["intensity"] = 1.1, ["color"] = "#fff2dc" },
        }),
    });
}

void Showcase(string name, float x, float z, JsonObject coverLike)
{
    pieces.Add(new JsonObject
    {
        ["template"] = "Scenery/Jewel_Display_Case",
        ["name"] = name,
        ["transform"] = new JsonObject { ["position"] = Vector([x, 0f, z]) },
    });
    var cover = coverLike.DeepClone().AsObject();
    cover["name"] = "Cover_" + name;
    cover["transform"]!["position"] = Vector([x, 0.5f, z]);
    // The bake numbers the nodes afresh.
    foreach (var point in cover["components"]![0]!["fields"]!["CoverLocalPositions"]!.AsArray())
        point!.AsObject().Remove("InfluenceNodeID");
    cover["children"]![0]!["name"] = "CoverTrigger_" + name;
    pieces.Add(cover);
}

static JsonObject Jewel(string name, float[] position, int kind) => Box(name, position, [0.16f, 0.06f, 0.16f],
    (kind % 3) switch { 0 => "#d4af37", 1 => "#b8e0f4", _ => "#c0304a" });

static JsonObject Glass(string name, float[] position, float[] scale) => new()
{
    ["name"] = name,
    ["transform"] = new JsonObject { ["position"] = Vector(position), ["scale"] = Vector(scale) },
    ["components"] = new JsonArray(
        new JsonObject { ["type"] = "MeshFilter", ["fields"] = new JsonObject { ["sharedMesh"] = "Cube" } },
        new JsonObject
        {
            ["type"] = "MeshRenderer",
            ["fields"] = new JsonObject
            {
                ["sharedMaterial"] = new JsonObject
                {
                    ["name"] = name + "Material",
                    ["color"] = Vector([0.62f, 0.8f, 0.95f, 0.3f]),
                    ["shader"] = "Transparent",
                },
            },
        }),
};

static JsonObject Box(string name, float[] position, float[] scale, string colour, string? texture = null, bool collider = false)
{
    var material = new JsonObject { ["name"] = name + "Material", ["color"] = colour };
    if (texture is not null)
    {
        material["mainTexture"] = texture;
        material["floats"] = new JsonObject { ["_WorldTiling"] = 2 };
    }
    var components = new JsonArray();
    if (collider)
        components.Add(new JsonObject { ["type"] = "BoxCollider" });
    components.Add(new JsonObject { ["type"] = "MeshFilter", ["fields"] = new JsonObject { ["sharedMesh"] = "Cube" } });
    components.Add(new JsonObject { ["type"] = "MeshRenderer", ["fields"] = new JsonObject { ["sharedMaterial"] = material } });
    return new JsonObject
    {
        ["name"] = name,
        ["transform"] = new JsonObject { ["position"] = Vector(position), ["scale"] = Vector(scale) },
        ["components"] = components,
    };
}

static JsonArray Vector(float[] values) => new(values.Select(v => (JsonNode)JsonValue.Create(MathF.Round(v, 3))).ToArray());

static void SetY(JsonObject piece, float y) => piece["transform"]!["position"]![1] = y;
