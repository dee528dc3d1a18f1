// What the model scripts share (each takes it with #:include ModelParts.cs): the palette picture a model's flat
// colours come from, and the glTF buffers of a mesh.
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
