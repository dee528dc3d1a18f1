// What the model scripts share (each takes it with #:include ModelParts.cs): the palette picture a model's flat
// colours come from, the glTF buffers of a mesh, and a mesh of flat-coloured faces.
using System.Numerics;
using Engine.Rendering;
using SharpGLTF.Schema2;

/// <summary>
/// A model's colours: each new colour takes the next cell of a small square picture, <paramref name="cells"/> cells
/// a side, and a face takes its colour's cell as its texture coordinates, so the whole model wears one material.
/// </summary>
sealed class Palette(int cells)
{
    const int CellPixels = 4;
    readonly List<string> colours = [];

    public Vector2 Cell(string colour)
    {
        var index = colours.IndexOf(colour);
        if (index < 0)
        {
            colours.Add(colour);
            index = colours.Count - 1;
        }
        if (index >= cells * cells)
            throw new InvalidOperationException("the palette is full");
        return new Vector2((index % cells + 0.5f) / cells, (index / cells + 0.5f) / cells);
    }

    /// <summary>The material of the palette's picture, drawn cell by cell without blending.</summary>
    public SharpGLTF.Schema2.Material Material(ModelRoot model, string name)
    {
        var material = model.CreateMaterial(name);
        material.InitializePBRMetallicRoughness();
        var image = model.CreateImage("Palette");
        image.Content = new SharpGLTF.Memory.MemoryImage(Picture());
        material.FindChannel("BaseColor")!.Value.SetTexture(0, image, null, TextureWrapMode.CLAMP_TO_EDGE, TextureWrapMode.CLAMP_TO_EDGE, TextureMipMapFilter.NEAREST, TextureInterpolationFilter.NEAREST);
        return material;
    }

    byte[] Picture()
    {
        var size = cells * CellPixels;
        var pixels = new Engine.Color32[size * size];
        for (var i = 0; i < pixels.Length; i++)
        {
            int x = i % size / CellPixels, y = i / size / CellPixels;
            var hex = colours[Math.Min(y * cells + x, colours.Count - 1)];
            pixels[i] = new Engine.Color32(Convert.ToByte(hex[1..3], 16), Convert.ToByte(hex[3..5], 16), Convert.ToByte(hex[5..7], 16), 255);
        }
        return PngEncoder.Encode(pixels, size, size);
    }
}

/// <summary>A mesh's vertex and index buffers, turned from the engine's space into glTF's.</summary>
static class MeshBuffers
{
    public static void Vertices(ModelRoot model, MeshPrimitive primitive, List<Vector3> positions, List<Vector3> normals, List<Vector2> uvs)
    {
        primitive.SetVertexAccessor("POSITION", Accessor(model, positions.Select(GltfSpace.Point).ToArray(), DimensionType.VEC3));
        primitive.SetVertexAccessor("NORMAL", Accessor(model, normals.Select(GltfSpace.Point).ToArray(), DimensionType.VEC3));
        primitive.SetVertexAccessor("TEXCOORD_0", Accessor(model, uvs.Select(GltfSpace.TexCoord).ToArray(), DimensionType.VEC2));
    }

    public static void Indices(ModelRoot model, MeshPrimitive primitive, List<int> triangles)
    {
        var indices = GltfSpace.Triangles(triangles);
        var indexView = model.UseBufferView(System.Runtime.InteropServices.MemoryMarshal.AsBytes<int>(indices).ToArray(), 0, null, 0, BufferMode.ELEMENT_ARRAY_BUFFER);
        var index = model.CreateAccessor("Indices");
        index.SetIndexData(indexView, 0, indices.Length, IndexEncodingType.UNSIGNED_INT);
        primitive.SetIndexAccessor(index);
    }

    public static Accessor Accessor<T>(ModelRoot model, T[] values, DimensionType dimensions) where T : unmanaged
    {
        var view = model.UseBufferView(System.Runtime.InteropServices.MemoryMarshal.AsBytes<T>(values).ToArray(), 0, null, 0, BufferMode.ARRAY_BUFFER);
        var accessor = model.CreateAccessor();
        accessor.SetVertexData(view, 0, values.Length, new SharpGLTF.Memory.AttributeFormat(dimensions, EncodingType.FLOAT, false));
        return accessor;
    }
}

/// <summary>
/// One mesh of flat-coloured faces, each wound clockwise seen from outside the piece it belongs to (away from the
/// piece's middle), as the engine draws front faces; written as a glTF file of one node under a scene of its name.
/// </summary>
/// <summary>One flat face, wound clockwise seen from outside (away from the shape's middle), as the engine draws front faces.</summary>
static class FlatFace
{
    /// <summary>Adds the face's triangle fan over the corners that start at <paramref name="first"/>; returns its outward normal.</summary>
    public static Vector3 Fan(List<int> triangles, int first, Vector3 middle, Vector3[] corners)
    {
        var normal = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
        var centre = corners.Aggregate(Vector3.Zero, (s, c) => s + c) / corners.Length;
        var flip = Vector3.Dot(normal, centre - middle) < 0f;
        for (var i = 1; i + 1 < corners.Length; i++)
            triangles.AddRange(flip ? [first, first + i + 1, first + i] : [first, first + i, first + i + 1]);
        return flip ? -normal : normal;
    }
}

sealed class FlatMesh(int paletteCells, string sceneName)
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<int> triangles = [];
    readonly Palette palette = new(paletteCells);

    public int TriangleCount => triangles.Count / 3;

    public void Face(string colour, Vector3 middle, params Vector3[] corners)
    {
        var first = positions.Count;
        var normal = FlatFace.Fan(triangles, first, middle, corners);
        var uv = palette.Cell(colour);
        foreach (var corner in corners)
        {
            positions.Add(corner);
            normals.Add(normal);
            uvs.Add(uv);
        }
    }

    public void Write(string file)
    {
        var model = ModelRoot.CreateModel();
        var node = model.UseScene(sceneName).CreateNode(Path.GetFileNameWithoutExtension(file));
        var mesh = model.CreateMesh(node.Name);
        var primitive = mesh.CreatePrimitive();
        MeshBuffers.Vertices(model, primitive, positions, normals, uvs);
        node.Mesh = mesh;
        MeshBuffers.Indices(model, primitive, triangles);
        primitive.Material = palette.Material(model, node.Name);
        model.SaveGLB(file);
    }
}
