using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// glTF files are right-handed (+X is a model's left when it faces +Z); the engine is left-handed with +X right. Mirroring
/// X maps one onto the other; applied twice it gives back what it was given, so the same calls read and write files.
/// </summary>
public static class GltfSpace
{
    static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 Point(Vector3 p) => new(-p.X, p.Y, p.Z);

    public static Quaternion Turn(Quaternion q) => new(q.X, -q.Y, -q.Z, q.W);

    public static Matrix4x4 Matrix(Matrix4x4 m) => Mirror * m * Mirror;

    /// <summary>Mirroring turns a front face's winding around, so two corners of each triangle trade places.</summary>
    public static int[] Triangles(IReadOnlyList<int> indices)
    {
        var result = new int[indices.Count - indices.Count % 3];
        for (var t = 0; t < result.Length; t += 3)
        {
            result[t] = indices[t];
            result[t + 1] = indices[t + 2];
            result[t + 2] = indices[t + 1];
        }
        return result;
    }

    /// <summary>glTF counts texture rows from the top, the engine from the bottom.</summary>
    public static Vector2 TexCoord(Vector2 uv) => new(uv.X, 1f - uv.Y);
}
