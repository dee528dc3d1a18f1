/*
 * Gathers the child filters' meshes on Awake into one vertex list and one triangle list, then
 * gives the combined mesh to this object's own filter; without that filter it logs an error and
 * builds nothing.
 */
using Engine.Rendering;

/// <summary>Combines the meshes of its children's filters into one mesh on its own filter, vertices as authored.</summary>
public class FastShadowProjectorCombineMesh : Behaviour
{
    MeshFilter[] meshFilters = [];

    protected override void Awake()
    {
        meshFilters = GetComponentsInChildren<MeshFilter>();
        var own = GetComponent<MeshFilter>();
        if (!own.Exists())
        {
            Debug.LogError("FastShadowProjectorCombineMesh on " + name + " needs a mesh filter.");
            return;
        }
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var filter in meshFilters)
        {
            if (filter.sharedMesh is not { } mesh || !mesh.Exists())
                continue;
            // Each mesh numbers its vertices from 0, so its indices shift by the vertices gathered
            // before it: after a mesh of 4, index 2 becomes 6.
            var offset = vertices.Count;
            vertices.AddRange(mesh.vertices);
            foreach (var index in mesh.triangles)
                triangles.Add(offset + index);
        }
        var combined = new Mesh { name = "Combined", vertices = [.. vertices], triangles = [.. triangles] };
        combined.RecalculateNormals();
        combined.RecalculateBounds();
        own.sharedMesh = combined;
    }
}
