using Engine;
using Engine.Rendering;
using Game.Tests.Scene;

namespace Game.Tests.LevelObjects;

/// <summary>
/// The parking garage's doors read as surfaces on their unlit side too: a leaf swung open beside the camera fills half
/// the picture, and a near-black one leaves that half black.
/// </summary>
public sealed class GarageDoorLookTests
{
    const float DarkestLeaf = 0.3f;

    static float Luminance(Color colour) => 0.2126f * colour.r + 0.7152f * colour.g + 0.0722f * colour.b;

    [Fact]
    public void Every_door_leaf_is_lighter_than_near_black()
    {
        using var fixture = new SceneFixture();
        SceneFixture.LoadShippedScene(153, "Scene_ParkingGarage_02");
        EngineSandbox.Tick(1, 0.02f);

        var leaves = EngineObject.FindObjectsOfType<DoorOpening>().Select(door => door.Door!)
            .Concat(EngineObject.FindObjectsOfType<OpenDoorMultipleTriggers>().Select(door => door.transform.Find("Leaf")!.gameObject))
            .SelectMany(leaf => leaf.GetComponentsInChildren<MeshRenderer>().Where(part => part.name == "Panel"))
            .ToList();
        Assert.NotEmpty(leaves);
        Assert.All(leaves, panel => Assert.True(Luminance(panel.sharedMaterial!.color) >= DarkestLeaf,
            $"{panel.transform.parent!.parent!.name} is {panel.sharedMaterial!.color}"));
    }
}
