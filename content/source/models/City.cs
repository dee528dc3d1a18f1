// Writes the city around the levels as glTF meshes under content/models/scenery/: dotnet run content/source/models/City.cs
// A grid of blocks, each split into a few buildings of random heights (fixed seed), fills a disc around a clear
// rectangle where a level stands; the buildings are merged into one mesh per front picture so the whole city costs a
// few draws. The sky is a dome with its skirt below the horizon, seen from inside.
#:project ../../../src/Engine/Engine.csproj
#:include ModelParts.cs
using System.Numerics;
using Engine.Rendering;
using SharpGLTF.Schema2;

var content = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(args.Length > 0 ? args[0] : "content/source/models/City.cs"))!, "..", ".."));
var output = Path.Combine(content, "models", "scenery");
Directory.CreateDirectory(output);

// Half the clear rectangle (x, z), the city's reach, and the street grid.
const float ClearX = 50f, ClearZ = 82f, Reach = 270f, Pitch = 56f, Street = 14f;
// Metres one repeat of each front picture spans: four window columns by four floors.
const float FrontWidth = 12f, FrontHeight = 14f, PavingTile = 4f, PavementHeight = 0.15f;
var fronts = new[] { "city_brick", "city_stucco", "city_office", "city_concrete" };
var meshes = fronts.ToDictionary(f => f, _ => new MeshData());
var pavement = new MeshData();
var random = new Random(113);
for (var gx = -Reach; gx <= Reach; gx += Pitch)
    for (var gz = -Reach; gz <= Reach; gz += Pitch)
    {
        var block = Street / 2f;
        float x0 = gx + block, x1 = gx + Pitch - block, z0 = gz + block, z1 = gz + Pitch - block;
        var centre = new Vector2((x0 + x1) / 2f, (z0 + z1) / 2f);
        if (centre.Length() > Reach || (x1 > -ClearX && x0 < ClearX && z1 > -ClearZ && z0 < ClearZ))
            continue;
        pavement.Box(new Vector3(x0, 0f, z0), new Vector3(x1, PavementHeight, z1), PavingTile, PavingTile, roof: null);
        // Near the level the blocks stay low, so the level's own fronts lead; towers rise further out.
        var near = Math.Clamp((centre.Length() - 60f) / 160f, 0f, 1f);
        var splitX = random.Next(1, 3);
        var splitZ = random.Next(1, 3);
        for (var i = 0; i < splitX; i++)
            for (var j = 0; j < splitZ; j++)
            {
                float bx0 = x0 + (x1 - x0) * i / splitX + 1f, bx1 = x0 + (x1 - x0) * (i + 1) / splitX - 1f;
                float bz0 = z0 + (z1 - z0) * j / splitZ + 1f, bz1 = z0 + (z1 - z0) * (j + 1) / splitZ - 1f;
                var floors = 3 + random.Next(0, 3) + (int)(near * random.Next(2, 14));
                var front = fronts[near > 0.5f && random.Next(3) == 0 ? 2 : random.Next(fronts.Length)];
                var roof = front == "city_office" ? new Vector2(0.01f, 0.5f) : new Vector2(0.02f, 0.02f);
                meshes[front].Box(new Vector3(bx0, PavementHeight, bz0), new Vector3(bx1, floors * FrontHeight / 4f, bz1), FrontWidth, FrontHeight, roof);
            }
    }
foreach (var (name, mesh) in meshes)
    mesh.Write(Path.Combine(output, name + ".glb"), name);
pavement.Write(Path.Combine(output, "city_pavement.glb"), "city_pavement");

var sky = new MeshData();
sky.Dome(330f, 32, 10, 60f);
sky.Write(Path.Combine(output, "sky_dome.glb"), "sky_dome");
foreach (var (name, mesh) in meshes.Append(new("city_pavement", pavement)).Append(new("sky_dome", sky)))
    Console.WriteLine($"{name}.glb: {mesh.TriangleCount} triangles");

/// <summary>Triangles in engine space, each face wound clockwise seen from where its normal points.</summary>
sealed class MeshData
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<int> triangles = [];

    public int TriangleCount => triangles.Count / 3;

    /// <summary>A box's four sides, textured in metres (a repeat every <paramref name="tileU"/> across and
    /// <paramref name="tileV"/> up from the ground), and its top: at one texture point when <paramref name="roof"/>
    /// names one, else laid in metres too; no bottom.</summary>
    public void Box(Vector3 min, Vector3 max, float tileU, float tileV, Vector2? roof)
    {
        Vector3 C(float x, float y, float z) => new(x, y, z);
        Vector2 Side(float along, float y) => new(along / tileU, y / tileV);
        var (x0, y0, z0, x1, y1, z1) = (min.X, min.Y, min.Z, max.X, max.Y, max.Z);
        Quad(-Vector3.UnitZ, [C(x0, y0, z0), C(x1, y0, z0), C(x1, y1, z0), C(x0, y1, z0)], [Side(x0, y0), Side(x1, y0), Side(x1, y1), Side(x0, y1)]);
        Quad(Vector3.UnitZ, [C(x1, y0, z1), C(x0, y0, z1), C(x0, y1, z1), C(x1, y1, z1)], [Side(-x1, y0), Side(-x0, y0), Side(-x0, y1), Side(-x1, y1)]);
        Quad(-Vector3.UnitX, [C(x0, y0, z1), C(x0, y0, z0), C(x0, y1, z0), C(x0, y1, z1)], [Side(-z1, y0), Side(-z0, y0), Side(-z0, y1), Side(-z1, y1)]);
        Quad(Vector3.UnitX, [C(x1, y0, z0), C(x1, y0, z1), C(x1, y1, z1), C(x1, y1, z0)], [Side(z0, y0), Side(z1, y0), Side(z1, y1), Side(z0, y1)]);
        Vector2 Top(float x, float z) => roof ?? new Vector2(x / tileU, z / tileV);
        Quad(Vector3.UnitY, [C(x0, y1, z0), C(x1, y1, z0), C(x1, y1, z1), C(x0, y1, z1)], [Top(x0, z0), Top(x1, z0), Top(x1, z1), Top(x0, z1)]);
    }

    /// <summary>A dome seen from inside: <paramref name="rings"/> bands from the horizon (v 0) to the top (v 1), and a
    /// skirt of horizon colour <paramref name="skirt"/> metres down; u goes once around.</summary>
    public void Dome(float radius, int segments, int rings, float skirt)
    {
        Vector3 At(int s, float elevation) => new(
            MathF.Cos(s * MathF.Tau / segments) * MathF.Cos(elevation) * radius,
            MathF.Sin(elevation) * radius,
            MathF.Sin(s * MathF.Tau / segments) * MathF.Cos(elevation) * radius);
        for (var s = 0; s < segments; s++)
        {
            float u0 = (float)s / segments, u1 = (float)(s + 1) / segments;
            var bottom0 = At(s, 0f) with { Y = -skirt };
            var bottom1 = At(s + 1, 0f) with { Y = -skirt };
            Inward([bottom0, bottom1, At(s + 1, 0f), At(s, 0f)], [new(u0, 0f), new(u1, 0f), new(u1, 0f), new(u0, 0f)]);
            for (var r = 0; r < rings; r++)
            {
                float e0 = r * MathF.PI / 2f / rings, e1 = (r + 1) * MathF.PI / 2f / rings;
                float v0 = (float)r / rings, v1 = (float)(r + 1) / rings;
                // The top band's texture row stops short of the pole's last row, which the picture blends into.
                Inward([At(s, e0), At(s + 1, e0), At(s + 1, e1), At(s, e1)], [new(u0, v0), new(u1, v0), new(u1, MathF.Min(v1, 0.99f)), new(u0, MathF.Min(v1, 0.99f))]);
            }
        }
    }

    void Inward(Vector3[] corners, Vector2[] uv)
    {
        var centre = corners.Aggregate(Vector3.Zero, (s, c) => s + c) / corners.Length;
        Quad(Vector3.Normalize(-centre), corners, uv);
    }

    void Quad(Vector3 normal, Vector3[] corners, Vector2[] uv)
    {
        var first = positions.Count;
        for (var i = 0; i < corners.Length; i++)
        {
            positions.Add(corners[i]);
            normals.Add(normal);
            uvs.Add(uv[i]);
        }
        var facing = Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), normal) >= 0f;
        triangles.AddRange(facing ? [first, first + 1, first + 2, first, first + 2, first + 3] : [first, first + 2, first + 1, first, first + 3, first + 2]);
    }

    public void Write(string file, string name)
    {
        var model = ModelRoot.CreateModel();
        var scene = model.UseScene(name);
        var mesh = model.CreateMesh(name);
        var primitive = mesh.CreatePrimitive();
        MeshBuffers.Vertices(model, primitive, positions, normals, uvs);
        MeshBuffers.Indices(model, primitive, triangles);
        scene.CreateNode(name).Mesh = mesh;
        model.SaveGLB(file);
    }
}
