// Writes the tutorial waypoint's marker as glTF files under content/models/markers/: dotnet run content/source/models/Markers.cs
// A low ring lying on the ground round the spot, and a thick arrow pointing down at it that floats above and turns to
// face the player (the waypoint turns it). Both wear the waypoint's gold, so the spot reads as the one to walk to.
// Running it again gives the same files.
#:project ../../../src/Engine/Engine.csproj
#:include ModelParts.cs
using System.Numerics;
using SharpGLTF.Schema2;

var content = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(args.Length > 0 ? args[0] : "content/source/models/Markers.cs"))!, "..", ".."));
var models = Directory.CreateDirectory(Path.Combine(content, "models", "markers")).FullName;
const string Gold = "#ffcc1a", DeepGold = "#c79410", Light = "#fff0a6";

var circle = new Solid();
circle.Ring(inner: 0.72f, outer: 0.9f, height: 0.04f, sides: 40, Gold, DeepGold);
circle.Ring(inner: 0.3f, outer: 0.38f, height: 0.03f, sides: 24, Light, DeepGold);
circle.Write(Path.Combine(models, "waypoint_circle.glb"));

// The arrow's origin is its tip, so the template places the tip where it should hover.
var arrow = new Solid();
arrow.Prism([new(-0.11f, 0.28f), new(-0.11f, 0.75f), new(0.11f, 0.75f), new(0.11f, 0.28f)], depth: 0.14f, Gold, DeepGold);
arrow.Prism([new(0f, 0f), new(-0.3f, 0.3f), new(0.3f, 0.3f)], depth: 0.14f, Gold, DeepGold);
arrow.Write(Path.Combine(models, "waypoint_arrow.glb"));
foreach (var (name, solid) in new[] { ("waypoint_circle", circle), ("waypoint_arrow", arrow) })
    Console.WriteLine($"{name}.glb: {solid.TriangleCount} triangles");

/// <summary>Flat-coloured convex pieces, each face wound clockwise seen from outside its piece.</summary>
sealed class Solid
{
    readonly FlatMesh mesh = new(2, "Marker");

    public int TriangleCount => mesh.TriangleCount;

    /// <summary>A flat ring on the ground, <paramref name="height"/> thick: its top in one colour, its rims in another.</summary>
    public void Ring(float inner, float outer, float height, int sides, string top, string rim)
    {
        Vector3 At(float radius, float y, int i) => new(MathF.Cos(i * MathF.Tau / sides) * radius, y, MathF.Sin(i * MathF.Tau / sides) * radius);
        for (var i = 0; i < sides; i++)
        {
            // Each segment is a convex piece of its own, so its faces wind outward from its own middle.
            var middle = (At(inner, 0f, i) + At(outer, 0f, i + 1)) / 2f + new Vector3(0f, height / 2f, 0f);
            Face(top, middle, At(inner, height, i), At(outer, height, i), At(outer, height, i + 1), At(inner, height, i + 1));
            Face(rim, middle, At(outer, 0f, i), At(outer, 0f, i + 1), At(outer, height, i + 1), At(outer, height, i));
            Face(rim, middle, At(inner, 0f, i), At(inner, height, i), At(inner, height, i + 1), At(inner, 0f, i + 1));
        }
    }

    /// <summary>A convex outline in the upright x-y plane pushed <paramref name="depth"/> thick about z = 0.</summary>
    public void Prism(Vector2[] outline, float depth, string face, string side)
    {
        var front = outline.Select(p => new Vector3(p, -depth / 2f)).ToArray();
        var back = outline.Select(p => new Vector3(p, depth / 2f)).ToArray();
        var middle = front.Concat(back).Aggregate(Vector3.Zero, (s, c) => s + c) / (2f * outline.Length);
        Face(face, middle, front);
        Face(face, middle, back);
        for (var i = 0; i < outline.Length; i++)
        {
            var j = (i + 1) % outline.Length;
            Face(side, middle, front[i], front[j], back[j], back[i]);
        }
    }

    void Face(string colour, Vector3 middle, params Vector3[] corners) => mesh.Face(colour, middle, corners);

    public void Write(string file) => mesh.Write(file);
}
