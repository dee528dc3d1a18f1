/*
 * Hands out Raylib meshes for engine meshes, looked up by the mesh object and checked against its
 * version on each request. TryGet answers from the dictionary while the version matches; otherwise
 * it rewrites the vertex buffers in place, or frees them and has TryUpload check the geometry and
 * build new ones. Refusals are stored too, so a mesh that cannot be drawn is not examined again
 * until its version changes. Everything here that touches the GPU needs Raylib's window to be
 * open, Dispose included.
 */
using Engine.Rendering;
using Rl = Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.Raylib;

/// <summary>GPU copies of engine meshes, uploaded once per mesh and again only when its geometry changes.</summary>
sealed class MeshCache : IDisposable
{
    /// <summary>
    /// When valid is false, gpu is only a default value and must not be unloaded. The indices field
    /// keeps the array reference that was uploaded, to be compared by identity.
    /// </summary>
    readonly record struct Entry(RlMesh gpu, int version, bool valid, int[] indices);

    readonly Dictionary<Mesh, Entry> entries = [];

    public bool TryGet(Mesh mesh, out RlMesh gpu)
    {
        // On a miss entry is a default value with valid false, so the code goes straight to the
        // upload.
        if (!entries.TryGetValue(mesh, out var entry) || entry.version != mesh.version)
        {
            // A mesh that moves its vertices every frame (a skinned body) keeps its buffers.
            if (entry.valid && entry.gpu.VertexCount == mesh.vertexCount && entry.gpu.TriangleCount * 3 == mesh.triangles.Length && entry.indices == mesh.triangles)
            {
                // Raylib numbers a mesh's buffers: 0 holds positions, 2 holds normals.
                Rl.UpdateMeshBuffer(entry.gpu, 0, (ReadOnlySpan<Vector3>)mesh.vertices, 0);
                if (mesh.normals.Length == mesh.vertexCount)
                    Rl.UpdateMeshBuffer(entry.gpu, 2, (ReadOnlySpan<Vector3>)mesh.normals, 0);
                entries[mesh] = entry with { version = mesh.version };
                gpu = entry.gpu;
                return true;
            }
            // The entry holds the handles to the old buffers, so they are freed before it is
            // overwritten.
            if (entry.valid)
                Rl.UnloadMesh(entry.gpu);
            var valid = TryUpload(mesh, out var uploaded);
            entry = new Entry(uploaded, mesh.version, valid, mesh.triangles);
            entries[mesh] = entry;
        }
        gpu = entry.gpu;
        return entry.valid;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            if (entry.valid)
                Rl.UnloadMesh(entry.gpu);
        entries.Clear();
    }

    // Raylib indexes with 16 bits; a mesh that does not fit or has bad indices is reported once per change and skipped.
    static bool TryUpload(Mesh mesh, out RlMesh gpu)
    {
        gpu = default;
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        var triangles = mesh.triangles;
        // Too little geometry for one triangle is refused without a log message.
        if (vertices.Length == 0 || triangles.Length < 3)
            return false;
        if (vertices.Length > ushort.MaxValue + 1 || triangles.Length % 3 != 0)
        {
            Debug.LogError($"Mesh \"{mesh.name}\" not drawn: {vertices.Length} vertices, {triangles.Length} triangle indices (at most {ushort.MaxValue + 1} vertices, indices in threes).");
            return false;
        }
        // The unsigned cast catches negative indices with the same test: -1 becomes 4294967295.
        foreach (var index in triangles)
            if ((uint)index >= (uint)vertices.Length)
            {
                Debug.LogError($"Mesh \"{mesh.name}\" not drawn: triangle index {index} outside its {vertices.Length} vertices.");
                return false;
            }

        // The Alloc calls size their arrays from these counts.
        gpu = new RlMesh(vertices.Length, triangles.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        vertices.CopyTo(gpu.VerticesAs<Vector3>());
        if (mesh.uv.Length == vertices.Length)
            mesh.uv.CopyTo(gpu.TexCoordsAs<Vector2>());
        else
            gpu.TexCoordsAs<Vector2>().Clear();
        // Without one normal per vertex, all of them point up.
        if (normals.Length == vertices.Length)
            normals.CopyTo(gpu.NormalsAs<Vector3>());
        else
            gpu.NormalsAs<Vector3>().Fill(Vector3.UnitY);
        var indices = gpu.IndicesAs<ushort>();
        for (var i = 0; i < triangles.Length; i++)
            indices[i] = (ushort)triangles[i];
        Rl.UploadMesh(ref gpu, false);
        return true;
    }
}
