/*
 * Checks which of three meshes a skinned character shows for its distance from the main camera and
 * the camera's field of view. A narrower view acts like a shorter distance: at 25 units the third
 * mesh shows at 60 degrees, but the second at 30.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.Tests.Ambience;

public class SkinnedLodTests : AmbienceTest
{
    /// <summary>
    /// The 40 at 60 degrees lies past the last threshold and still keeps the third mesh.
    /// </summary>
    [Theory]
    [InlineData(5f, 60f, 0)]
    [InlineData(15f, 60f, 1)]
    [InlineData(25f, 60f, 2)]
    [InlineData(40f, 60f, 2)]
    [InlineData(25f, 30f, 1)]
    [InlineData(40f, 10f, 0)]
    public void MeshFollowsDistanceAndFieldOfView(float distance, float fieldOfView, int level)
    {
        var main = Place("Main", Vector3.Zero);
        main.tag = Camera.MainCameraTag;
        var camera = main.AddComponent<Camera>();
        ResourceManager.CurrentCamera = camera;
        var character = Place("Character", Vector3.Zero);
        var skin = Place("Skin", Vector3.Zero).AddComponent<SkinnedMeshRenderer>();
        skin.transform.SetParent(character.transform);
        Mesh[] meshes = [new Mesh(), new Mesh(), new Mesh()];
        // Inactive while the meshes and thresholds are set, so the group wakes with them in place.
        character.SetActive(false);
        var lod = character.AddComponent<SkinnedLodGroup>();
        lod.LodMeshes = meshes;
        lod.DistanceTresholds = [10f, 20f, 30f];
        character.SetActive(true);

        camera.fieldOfView = fieldOfView;
        character.transform.position = new Vector3(0f, 0f, distance);
        Ticks(1);
        Assert.Same(meshes[level], skin.sharedMesh);
    }
}
