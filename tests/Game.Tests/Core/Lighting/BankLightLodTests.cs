/*
 * Runs the bank scene with its real player and camera and reads which lights are on. Each test
 * opens a SceneFixture, loads the bank past its intro, and lets enough frames pass for the camera
 * to follow and the fades to finish. LodLights on the camera supplies the count that is held
 * against the limit of 8 lights per draw.
 */
using System.Numerics;
using Engine;
using Engine.AI;
using Engine.Rendering;
using Game.Tests.Scene;

namespace Game.Tests.Ambience;

/// <summary>
/// The shipped player's camera switches the bank's room lights by its distance to them, few enough at any spot for the
/// renderer's lights per draw, and a police car that drives up later still flashes beside it.
/// </summary>
public sealed class BankLightLodTests
{
    const float Frame = 0.02f;
    const int LightsPerDraw = 8;

    /// <summary>
    /// Single throws when no light or more than one has the name, so the names used here must be
    /// unique in the scene.
    /// </summary>
    static Light Named(string name) => EngineObject.FindObjectsOfType<Light>(true).Single(l => l.name == name);

    /// <summary>
    /// A light in the middle of a fade can be enabled at intensity 0, so both are checked.
    /// </summary>
    static bool Lit(Light light) => light.enabled && light.intensity > 0f;

    static void Walk(Vector3 to)
    {
        var player = ResourceManager.PlayerContainer!;
        // The agent is warped along with the transform so that the two agree on where the player
        // stands. The 30 frames after it make 0.6 s.
        if (player.GetComponent<NavMeshAgent>() is { } agent && agent.Exists())
            agent.Warp(to);
        player.transform.position = to;
        EngineSandbox.Tick(30, Frame);
    }

    [Theory]
    [InlineData("the street by the door", -6f, -9f, "Street_Light_South", "Archive_Light")]
    [InlineData("the lobby", 8f, -3f, "Lobby_Light_North", "Street_Light_South")]
    [InlineData("the vault room", 23f, 7f, "VaultRoom_Light_Vault", "Lobby_Light_South")]
    public void Room_lights_near_the_camera_are_on_and_far_ones_off(string place, float x, float z, string near, string far)
    {
        using var fixture = new SceneFixture();
        SceneFixture.LoadBankPastItsIntro();
        Walk(new Vector3(x, 0f, z));

        var camera = EngineObject.FindObjectOfType<LodLights>()!;
        Assert.True(Lit(Named(near)), place + ": " + near + " is on, the camera at " + camera.transform.position);
        Assert.False(Named(far).enabled, place + ": " + far + " is off");
        Assert.InRange(camera.Debug_NrLightsInScene, 1, LightsPerDraw);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void A_police_car_that_drives_up_later_flashes_beside_the_camera()
    {
        using var fixture = new SceneFixture();
        SceneFixture.LoadBankPastItsIntro();
        var player = ResourceManager.PlayerContainer!.transform.position;
        var car = GameObject.Instantiate(Resources.Load<GameObject>("Cars/Police_Car")!, player + new Vector3(-4f, 0f, 0f), Quaternion.Identity);
        car.GetComponent<PoliceCarLights>()!.TurnOn = true;
        var blobs = car.GetComponentsInChildren<Light>(true);
        // These 0.4 s let the fade-in finish, because the loop below expects the full intensity of
        // 2.5 in every frame.
        EngineSandbox.Tick(20, Frame);

        var ranges = new List<float>();
        for (var frame = 0; frame < 30; frame++)
        {
            EngineSandbox.Tick(1, Frame);
            Assert.All(blobs, blob => Assert.Equal((true, 2.5f), (blob.enabled, blob.intensity)));
            // The flashing shows in the range alone, as enabled and intensity are held constant;
            // the range has to swing by more than 1.
            ranges.Add(blobs[0].range);
        }
        Assert.True(ranges.Max() - ranges.Min() > 1f, "the blobs pulse: " + string.Join(", ", ranges));
        // The lower bound asks for the car's own blobs and at least one other light.
        Assert.InRange(EngineObject.FindObjectOfType<LodLights>()!.Debug_NrLightsInScene, blobs.Length + 1, LightsPerDraw);
    }
}
