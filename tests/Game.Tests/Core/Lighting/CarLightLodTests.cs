/*
 * Checks who switches a police vehicle's light blobs: the camera's LodLights when there is one,
 * otherwise the vehicle's own PoliceCarLights. Blobs instantiates a template, turns its lights on
 * and returns its Light components, which the tests read through Lit and Dark after some frames.
 * With LodLights present, a blob needs both a car that is turned on and a camera nearby.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Tests.Scene;

namespace Game.Tests.Ambience;

/// <summary>The shipped police car's and SWAT van's light blobs arrive after the camera's light LOD started and join it:
/// lit near the camera, dark far from it, and dark whenever the car's lights are off.</summary>
public sealed class CarLightLodTests
{
    static Light[] Blobs(string template, Vector3 position)
    {
        Tags.Add("Cover");
        var car = GameObject.Instantiate(Resources.Load<GameObject>(template)!, position, Quaternion.Identity);
        car.GetComponent<PoliceCarLights>()!.TurnOn = true;
        return car.GetComponentsInChildren<Light>(true);
    }

    /// <summary>
    /// All is true for an empty array, so this and Dark mean something only when the template
    /// really has lights; the test below checks for two.
    /// </summary>
    static bool Lit(Light[] blobs) => blobs.All(b => b.enabled && b.intensity > 2f);

    static bool Dark(Light[] blobs) => blobs.All(b => !b.enabled);

    [Theory]
    [InlineData("Cars/Police_Car")]
    [InlineData("Cars/SWAT_Van")]
    public void A_cars_light_blobs_join_the_cameras_light_lod_and_fade_with_its_distance(string template)
    {
        using var fixture = new SceneFixture();
        // Created before the camera, unlike the next two cars, so that lights found at the start
        // and lights that arrive later are both covered.
        var parked = Blobs(template, new Vector3(0f, 0f, 6f));
        var camera = new GameObject("Camera");
        var lod = camera.AddComponent<LodLights>();
        EngineSandbox.Tick(2, 0.02f);

        var near = Blobs(template, new Vector3(5f, 0f, 0f));
        var far = Blobs(template, new Vector3(40f, 0f, 0f));
        Assert.Equal(2, near.Length);
        EngineSandbox.Tick(20, 0.02f);
        Assert.True(Lit(parked), "a car that was there before the camera started lights up too");
        Assert.True(Lit(near), "the car beside the camera throws its colours on the ground");
        Assert.True(Dark(far), "the car 40 m away keeps its lights off");
        // Two blobs each from the parked and the near car; the far one does not count.
        Assert.Equal(4, lod.Debug_NrLightsInScene);

        // Now the far car is 2 units away, and the other two are more than 30.
        camera.transform.position = new Vector3(38f, 0f, 0f);
        EngineSandbox.Tick(20, 0.02f);
        Assert.True(Lit(far));
        Assert.True(Dark(near) && Dark(parked));

        // Distance no longer decides here: the camera is still beside this car, yet its blobs go
        // dark and leave the count at 0.
        far[0].GetComponentInParent<PoliceCarLights>()!.TurnOn = false;
        EngineSandbox.Tick(20, 0.02f);
        Assert.True(Dark(far), "a car whose lights are off stays dark beside the camera");
        Assert.Equal(0, lod.Debug_NrLightsInScene);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void Without_a_light_lod_the_cars_blobs_are_the_cars_to_switch()
    {
        using var fixture = new SceneFixture();
        // The same 40 units that kept a car dark under LodLights do not matter here.
        var blobs = Blobs("Cars/Police_Car", new Vector3(40f, 0f, 0f));
        EngineSandbox.Tick(5, 0.02f);
        Assert.True(Lit(blobs));

        blobs[0].GetComponentInParent<PoliceCarLights>()!.TurnOn = false;
        EngineSandbox.Tick(2, 0.02f);
        Assert.True(Dark(blobs));
    }
}
