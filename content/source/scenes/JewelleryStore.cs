// Lays out the jewellery store's shop floor in its scene: dotnet run content/source/scenes/JewelleryStore.cs
// then bake the influence map again: dotnet run --project src/Game.Tools -- scene content/scenes/Scene_Jewlerystore_Modern_01.json bake
// The store is built on the other heists' shell; this script replaces the shell's hall pieces (columns, teller counter,
// info desk, clock, runner, archive shelves) with a shop's: a low ceiling, two free-standing showcases where the
// columns stood, a fourth wall showcase, a glass-topped sales counter before a mirrored back wall, dressed shop windows
// and a goldsmith's workshop off the corridor. Behind the shop it lays out a stock room, a back office, a security room,
// the strong room's furniture and a loading bay with the getaway van. It removes every piece it writes before writing
// it, so it runs again on its own output.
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
// The back offices' bank furniture: the manager's desk, sofa and rug, the guard's desk, the cash trolley's crates, the
// alley's wall.
string[] shell = ["Office_Desk_0", "Office_Cabinet_West", "Manager_Desk", "Manager_Desk_Body", "Manager_Sofa", "Manager_Rug",
    "VaultRoom_GuardDesk", "Crate_Stack_Top", "BackAlley_Wall"];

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

BackOfHouse();

foreach (var name in hall.Concat(shell).Concat(pieces.Select(p => (string)p["name"]!)))
    foreach (var old in objects.OfType<JsonObject>().Where(o => (string?)o["name"] == name).ToList())
        objects.Remove(old);
// Before the lights and cameras that follow the level's geometry, after the shop floor's own pieces.
var at = objects.IndexOf(Find("Lobby_Ceiling"));
foreach (var piece in pieces)
    objects.Insert(at++, piece);
File.WriteAllText(path, scene.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + Environment.NewLine);
Console.WriteLine($"{path}: {hall.Length + shell.Length} shell pieces out, {pieces.Count} store pieces in");

// Behind the shop: a stock room and the back office, a security room where the manager sat, the strong room's
// jeweller's furniture, and a loading bay out back where the getaway van waits at the strong room's back door.
void BackOfHouse()
{
    // The stock room behind the counter's west door: steel racks of boxed stock along two walls and a packing table.
    Rack("StockRoom_Rack_East", [7.55f, 1.1f, 8.9f], [0.5f, 2.2f, 4.6f]);
    Rack("StockRoom_Rack_North", [4f, 1.1f, 11.55f], [5f, 2.2f, 0.5f]);
    pieces.Add(Box("StockRoom_PackingTable", [4.5f, 0.45f, 7.6f], [2f, 0.9f, 1f], "#8a6a4e", "Scenery/Textures/Wood", collider: true));
    pieces.Add(Box("StockRoom_PaperRoll", [3.8f, 0.98f, 7.4f], [0.9f, 0.16f, 0.16f], "#c8a878"));
    for (var j = 0; j < 3; j++)
        pieces.Add(Box($"StockRoom_Parcel_{j}", [4.6f + 0.4f * j, 0.97f + 0.05f * (j % 2), 7.8f], [0.3f, 0.14f + 0.1f * (j % 2), 0.3f], j == 1 ? "#e8e2d4" : "#2a3a5a"));

    // The back office behind the east door: the owner's safe under a pinboard of designs beside the desk.
    pieces.Add(Box("BackOffice_Safe", [15.35f, 0.5f, 10.8f], [0.8f, 1f, 0.9f], "#5c646e", "Scenery/Textures/Steel_Panel", collider: true));
    pieces.Add(Box("BackOffice_Safe_Dial", [14.93f, 0.7f, 10.8f], [0.04f, 0.18f, 0.18f], "#c8ccd2"));
    pieces.Add(Box("BackOffice_Pinboard", [11.5f, 2f, 11.83f], [3f, 1.2f, 0.03f], "#b09a78"));
    for (var j = 0; j < 5; j++)
    {
        float[] sketch = [10.4f + 0.55f * j, 2f + (j % 2 == 0 ? 0.25f : -0.2f), 11.8f];
        pieces.Add(Box($"BackOffice_Sketch_{j}", sketch, [0.4f, 0.5f, 0.02f], "#f4f0e6"));
        // A ring's stone drawn on each design, stood on its point.
        var stone = Jewel($"BackOffice_Sketch_{j}_Stone", [sketch[0], sketch[1] + 0.06f, 11.785f], j);
        stone["transform"]!["scale"] = Vector([0.14f, 0.14f, 0.01f]);
        stone["transform"]!["rotation"] = Vector([0f, 0f, 45f]);
        pieces.Add(stone);
        pieces.Add(Box($"BackOffice_Sketch_{j}_Band", [sketch[0], sketch[1] - 0.1f, 11.785f], [0.2f, 0.03f, 0.01f], "#a08a50"));
    }
    pieces.Add(Box("BackOffice_Chair", [10.5f, 0.45f, 7.8f], [0.55f, 0.9f, 0.55f], "#3b2a24"));
    pieces.Add(Box("BackOffice_DeskLamp", [11.1f, 0.95f, 6.9f], [0.06f, 0.4f, 0.06f], "#6a7078"));
    pieces.Add(Box("BackOffice_DeskLamp_Shade", [11.1f, 1.17f, 6.95f], [0.3f, 0.12f, 0.22f], "#3c6e5a"));

    // The security room where the bank kept its manager: a wall of camera screens over a console, and the guards'
    // lockers; a cooler light.
    for (var row = 0; row < 2; row++)
        for (var column = 0; column < 3; column++)
        {
            var x = 17.8f + 1.5f * column;
            var y = 1.7f + 0.9f * row;
            pieces.Add(Box($"SecurityRoom_Screen_{row}_{column}_Frame", [x, y, -11.82f], [1.35f, 0.8f, 0.04f], "#1e2226"));
            pieces.Add(Box($"SecurityRoom_Screen_{row}_{column}", [x, y, -11.79f], [1.2f, 0.66f, 0.02f], (row + column) % 2 == 0 ? "#6f9cbf" : "#8fb8a8"));
            // Each camera's picture: the floor it looks down on and a showcase or doorway on it.
            pieces.Add(Box($"SecurityRoom_Screen_{row}_{column}_Floor", [x, y - 0.2f, -11.775f], [1.2f, 0.26f, 0.01f], "#4a5a64"));
            pieces.Add(Box($"SecurityRoom_Screen_{row}_{column}_Shape", [x - 0.3f + 0.25f * ((row + 2 * column) % 3), y - 0.08f, -11.77f], [0.3f, 0.22f, 0.01f],
                column == 1 ? "#2e3e48" : "#c8d4dc"));
        }
    pieces.Add(Box("SecurityRoom_Console", [19.3f, 0.4f, -10.9f], [4.2f, 0.8f, 0.9f], "#3a4048", "Scenery/Textures/Steel_Panel", collider: true));
    pieces.Add(Box("SecurityRoom_Console_Top", [19.3f, 0.81f, -10.9f], [4.24f, 0.03f, 0.94f], "#202428"));
    pieces.Add(Box("SecurityRoom_Chair", [19.3f, 0.45f, -9.7f], [0.55f, 0.9f, 0.55f], "#2a2e34"));
    for (var j = 0; j < 3; j++)
        pieces.Add(Box($"SecurityRoom_Locker_{j}", [22.5f, 1f, -8.6f + 0.7f * j], [0.6f, 2f, 0.66f], j % 2 == 0 ? "#5a6a7a" : "#52606e", "Scenery/Textures/Steel_Panel", collider: true));
    Find("Manager_Light")["components"]![0]!["fields"]!["color"] = "#d6e4ff";

    // The strong room: a grading table under a lamp where the guard's desk stood, a wall of safe-deposit drawers, and
    // velvet trays of stones on the vault's shelves.
    pieces.Add(Box("StrongRoom_GradingTable", [20.5f, 0.55f, 5.2f], [1.6f, 1.1f, 0.7f], "#5a3a2c", "Scenery/Textures/Wood", collider: true));
    pieces.Add(Box("StrongRoom_GradingTable_Felt", [20.5f, 1.11f, 5.2f], [1.4f, 0.02f, 0.55f], "#1e3a2c"));
    pieces.Add(Box("StrongRoom_GradingLamp", [20f, 1.4f, 5.35f], [0.06f, 0.55f, 0.06f], "#6a7078"));
    pieces.Add(Box("StrongRoom_GradingLamp_Shade", [20.15f, 1.68f, 5.3f], [0.34f, 0.1f, 0.24f], "#3c6e5a"));
    pieces.Add(Jewel("StrongRoom_GradingTable_Stone", [20.8f, 1.14f, 5.15f], 1));
    pieces.Add(Box("StrongRoom_Drawers", [16.35f, 1.2f, 7f], [0.4f, 2.4f, 5f], "#8d949c", "Scenery/Textures/Steel_Panel", collider: true));
    for (var row = 0; row < 4; row++)
        for (var column = 0; column < 6; column++)
            pieces.Add(Box($"StrongRoom_Drawer_{row}_{column}", [16.57f, 0.45f + 0.55f * row, 5f + 0.8f * column], [0.03f, 0.06f, 0.22f], "#d4af37"));
    for (var shelf = 0; shelf < 3; shelf++)
        pieces.Add(Box($"StrongRoom_Tray_{shelf}", [29.5f, 0.64f + 0.7f * shelf, 12.5f], [0.5f, 0.03f, 4.6f], "#5a1e3c"));

    // The loading bay: the alley opened out to the next building, the van backed up to the strong room's back door, a
    // rolled-up shutter over the door, a dock lamp, bay lines and bollards, and the gate the deliveries come in by.
    Move("BackAlley_Ground", [23f, -0.1f, 21f], [14f, 0.2f, 10f]);
    Move("Alley_Building_North", [25f, 6f, 30.1f], [18f, 12f, 7.8f]);
    Move("Getaway_Van", [22.2f, 0f, 21.7f]);
    pieces.Add(Box("LoadingBay_Shutter", [22.2f, 2.75f, 16.3f], [2.7f, 0.45f, 0.3f], "#8d949c", "Scenery/Textures/Steel_Panel"));
    pieces.Add(Box("LoadingBay_Gate", [27.5f, 2.2f, 26.15f], [4.2f, 4.4f, 0.1f], "#7a8088", "Scenery/Textures/Steel_Panel"));
    foreach (var (x, name) in new[] { (20.4f, "West"), (24f, "East") })
    {
        pieces.Add(Box($"LoadingBay_Line_{name}", [x, 0.012f, 21.5f], [0.15f, 0.02f, 6.5f], "#e8c43a"));
        pieces.Add(Box($"LoadingBay_Bollard_{name}", [x - (name == "West" ? 0.3f : -0.3f), 0.5f, 16.7f], [0.25f, 1f, 0.25f], "#e8c43a", collider: true));
    }
    pieces.Add(Box("LoadingBay_Dumpster", [28.4f, 0.7f, 19f], [1.6f, 1.4f, 2.4f], "#3c6e5a", "Scenery/Textures/Steel_Panel", collider: true));
    pieces.Add(new JsonObject
    {
        ["template"] = "Scenery/Room_Light",
        ["name"] = "LoadingBay_Light",
        ["transform"] = new JsonObject { ["position"] = Vector([22.2f, 3.9f, 17f]) },
        ["components"] = new JsonArray(new JsonObject
        {
            ["type"] = "Light",
            ["fields"] = new JsonObject { ["range"] = 9, ["intensity"] = 1.2, ["color"] = "#ffe2b0" },
        }),
    });
    var backDoor = Find("Portal_VaultRoom").DeepClone().AsObject();
    backDoor["name"] = "Portal_LoadingBay";
    backDoor["transform"]!["position"] = Vector([22.2f, 1.3f, 16f]);
    backDoor["transform"]!["scale"] = Vector([2.4f, 2.6f, 0.6f]);
    pieces.Add(backDoor);

    // The sniper watches the bay from the roof of the building across it, the parapet at his back and his beam's
    // start out past the roof's edge, clear of the stone.
    Move("Roof_SniperLedge", [20f, 11.9f, 27.7f], [2.5f, 0.2f, 3f]);
    Move("Roof_Parapet", [20f, 12.5f, 29.05f], [4f, 1f, 0.3f]);
    Move("SniperBeam_Roof", [20f, 12.3f, 25.9f]);
    Move("SniperBeam_Target", [22.2f, 1.1f, 18f]);
}

void Rack(string name, float[] position, float[] scale)
{
    pieces.Add(Box(name, position, scale, "#5c646e", "Scenery/Textures/Steel_Panel", collider: true));
    var alongX = scale[0] > scale[2];
    var length = alongX ? scale[0] : scale[2];
    for (var shelf = 0; shelf < 3; shelf++)
        for (var j = 0; j < 5; j++)
        {
            var along = -length / 2 + length * (j + 0.5f) / 5;
            // The boxes stand proud of the rack's open face, the one toward the room's middle.
            float[] at = alongX
                ? [position[0] + along, 0.35f + 0.7f * shelf, position[2] - scale[2] / 2 - 0.05f]
                : [position[0] - scale[0] / 2 - 0.05f, 0.35f + 0.7f * shelf, position[2] + along];
            float[] size = alongX ? [0.7f, 0.4f, 0.12f] : [0.12f, 0.4f, 0.7f];
            pieces.Add(Box($"{name}_Stock_{shelf}_{j}", at, size, ((shelf + j) % 3) switch { 0 => "#2a3a5a", 1 => "#5a1e3c", _ => "#e8e2d4" }));
        }
    // A steel shelf under each row of boxes.
    for (var shelf = 0; shelf < 3; shelf++)
        pieces.Add(Box($"{name}_Shelf_{shelf}", alongX
            ? [position[0], 0.13f + 0.7f * shelf, position[2] - scale[2] / 2 - 0.15f]
            : [position[0] - scale[0] / 2 - 0.15f, 0.13f + 0.7f * shelf, position[2]],
            alongX ? [length, 0.04f, 0.3f] : [0.3f, 0.04f, length], "#7a8088", "Scenery/Textures/Steel_Panel"));
}

void Move(string name, float[] position, float[]? scale = null)
{
    var transform = Find(name)["transform"]!.AsObject();
    transform["position"] = Vector(position);
    if (scale is not null)
        transform["scale"] = Vector(scale);
}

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
