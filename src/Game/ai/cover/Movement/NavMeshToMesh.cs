/*
 * Copies the navigation mesh's triangles into a mesh filter and a mesh collider once, on Start.
 */
using Engine.AI;
using Engine.Rendering;

/// <summary>Turns the scene's navigation mesh into a collidable mesh on the navigation-copy layer.</summary>
public class NavMeshToMesh : Behaviour
{
    const int NavigationCopyLayer = 8;
    const float Drop = 0.05f;

    protected override void Start() => Build();

    public void Build()
    {
        var triangulation = NavMesh.CalculateTriangulation();
        // The triangulation is in world coordinates but is used as local vertices, so it lines up
        // only under an unrotated, unscaled object at the origin.
        var mesh = new Mesh { vertices = triangulation.vertices, triangles = triangulation.indices };
        var filter = GetComponent<MeshFilter>();
        if (!filter.Exists())
            filter = gameObject.AddComponent<MeshFilter>();
        filter.sharedMesh = mesh;
        gameObject.AddComponent<MeshCollider>().sharedMesh = mesh;
        transform.position -= Vector3.UnitY * Drop;
        gameObject.layer = NavigationCopyLayer;
    }
}
