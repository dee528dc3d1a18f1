/*
 * Checks that LodLights on the camera fades lights in and out by horizontal distance. The
 * constructor, which xUnit runs anew for each test, puts the camera at the origin; Lamp then adds
 * lights whose own intensity of 2 is the level a finished fade must reach. Tests move the camera
 * or step frames of 0.02 s and read the lights.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Tests.Ambience;

public class LightLodTests : AmbienceTest
{
    readonly Transform camera;

    public LightLodTests()
    {
        camera = Place("Camera", Vector3.Zero).transform;
        camera.gameObject.AddComponent<Camera>();
        camera.gameObject.AddComponent<LodLights>();
    }

    static Light Lamp(string name, Vector3 position, LightType type = LightType.Point)
    {
        var light = Place(name, position).AddComponent<Light>();
        light.type = type;
        light.intensity = 2f;
        return light;
    }

    [Fact]
    public void LightsStartDarkAndFadeInWithinFifteenUnitsHorizontally()
    {
        // Height does not count: this lamp is 40 up but exactly 15 away on the ground, which is
        // still inside. The next one lies at the root of 100 + 125.44, about 15.01, and stays off.
        var edge = Lamp("Edge", new Vector3(15f, 40f, 0f));
        var far = Lamp("Far", new Vector3(10f, 0f, 11.2f));
        var sun = Lamp("Sun", Vector3.Zero, LightType.Directional);
        var baked = Lamp("Baked", new Vector3(40f, 0f, 0f));
        baked.lightmapBakeType = LightmapBakeType.Baked;
        Ticks(2, 0.02f);
        Assert.False(far.enabled);
        Assert.Equal(0f, far.intensity);
        Assert.True(edge.intensity < 2f);

        Ticks(15, 0.02f);
        Assert.True(edge.enabled);
        Assert.Equal(2f, edge.intensity, 0.001f);
        Assert.False(far.enabled);
        // Directional and baked lights get no LightLod and keep their values, even the baked one
        // at 40 units.
        Assert.Null(sun.GetComponent<LightLod>());
        Assert.True(sun.enabled);
        Assert.Null(baked.GetComponent<LightLod>());
        Assert.Equal((true, 2f), (baked.enabled, baked.intensity));
        Assert.Equal(1, camera.GetComponent<LodLights>()!.Debug_NrLightsInScene);
    }

    [Fact]
    public void AFadeOutRunsToItsEndBeforeTheLightComesBack()
    {
        var lamp = Lamp("Lamp", new Vector3(5f, 0f, 0f));
        Ticks(20, 0.02f);
        Assert.Equal(2f, lamp.intensity, 0.001f);

        camera.position = new Vector3(30f, 0f, 0f);
        // Five frames at distance 30 start the fade-out without finishing it, so the camera
        // returns while the lamp is still partly lit.
        Ticks(5, 0.02f);
        camera.position = Vector3.Zero;
        var previous = lamp.intensity;
        // Even with the camera back in range the intensity may only fall until the lamp is
        // disabled. The limit of 10 frames ends the loop if it never is.
        for (var frame = 0; frame < 10 && lamp.enabled; frame++)
        {
            Ticks(1, 0.02f);
            Assert.True(lamp.intensity <= previous);
            previous = lamp.intensity;
        }
        Assert.False(lamp.enabled);
        Assert.Equal(0f, lamp.intensity);

        Ticks(15, 0.02f);
        Assert.True(lamp.enabled);
        Assert.Equal(2f, lamp.intensity, 0.001f);
    }
}
