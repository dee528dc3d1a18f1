using Engine.AI;

namespace Engine.SceneManagement.Documents;

/// <summary>Bakes the navigation mesh of a document's scene with its settings, once its colliders are all enabled.</summary>
public sealed class SceneNavMeshBake : Behaviour
{
    public NavMeshBuildSettings Settings { get; set; } = new();

    protected override void Start() => NavMesh.Bake(Settings);
}
