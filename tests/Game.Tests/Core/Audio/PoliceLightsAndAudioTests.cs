/*
 * Tests the police light bar and the sounds of vehicles, using shipped prefabs and a helicopter
 * built from a bare object. The lights are checked through their brightness, angles and flare
 * scales, the sounds through what AudioController reports as playing. A vehicle's name decides its
 * kind and so its sounds, which is why the Car helper names it before any tick. The player's
 * position and the effects volume are static state that tests set before making a car.
 */
using System.Numerics;
using Engine;
using Engine.Toolkit.AudioItems;
using Game.Tests.Scene;
using Mode = PoliceCarLights.flashMode;
using Vehicle = CarAudioEffects.Vehicle_Type;

namespace Game.Tests.Cars;

/// <summary>The shipped police car's light bar and the car sounds along a route, played alone (as the master).</summary>
public class PoliceLightsAndAudioTests
{
    /// <summary>
    /// The audio items are created before the car, so its sounds can be found once it runs. The
    /// name is set after Instantiate because CarAudioEffects tells the kind of vehicle from it.
    /// </summary>
    static GameObject Car(string template, string name)
    {
        Tags.Add("Cover");
        new GameObject("Audio").AddComponent<SceneAudioItems>();
        var car = GameObject.Instantiate(Resources.Load<GameObject>(template)!, Vector3.Zero, Quaternion.Identity);
        car.name = name;
        return car;
    }

    static Engine.Animation.AnimatorController BankCarAnimator() =>
        GameObject.Instantiate(Resources.Load<Engine.Animation.AnimatorController>("MissionManager/CarAnimator_Scene_Bank_Modern_01")!);

    /// <summary>
    /// Cars stand at the origin, so the x coordinate is the player's distance.
    /// </summary>
    static void PlayerAt(float distance)
    {
        ResourceManager.PlayerGameObject = new GameObject("Player") { transform = { position = new Vector3(distance, 0, 0) } };
    }

    /// <summary>
    /// Brightness is the full 30 close by, slightly less at 20 and zero at 31.
    /// </summary>
    [Theory]
    [InlineData(3f, 30f)]
    [InlineData(20f, 29.333334f)]
    [InlineData(31f, 0f)]
    public void The_flares_pulse_by_the_players_distance(float distance, float brightness)
    {
        using var fixture = new SceneFixture();
        PlayerAt(distance);
        var lights = Car("Cars/Police_Car", "Police_Car_01").GetComponent<PoliceCarLights>()!;

        EngineSandbox.Tick(3, 0.02f);

        Assert.Equal(brightness, lights.brightnessFactor, 3);
        Assert.Equal(6, lights._flares.Length);
        Assert.Equal((1, 1), (lights._redProj.Count, lights._blueProj.Count));
        // Each flare's scale is the shared brightness times the sine of its own angle, so at full
        // brightness an angle of a quarter turn gives 30 and an angle of 0 gives 0.
        for (var i = 0; i < lights._flares.Length; i++)
            Assert.Equal(brightness * MathF.Sin(lights._angle[i]), lights._flares[i].GlobalScale, 3);
        // The player is held in a static, so it is cleared for the tests that follow.
        ResourceManager.PlayerGameObject = null;
    }

    [Fact]
    public void Without_random_lights_the_bar_keeps_mode1_and_a_new_pattern_starts_its_phases_from_the_last_speed()
    {
        using var fixture = new SceneFixture();
        var lights = Car("Cars/Police_Car", "Police_Car_01").GetComponent<PoliceCarLights>()!;
        lights.RandomLights = false;
        lights.LightsMode = Mode.mode4;
        // 300 ticks of 0.02 s are 6 s, in which the bar goes back to mode1 although mode4 was
        // asked for.
        EngineSandbox.Tick(300, 0.02f);
        Assert.Equal(Mode.mode1, lights.LightsMode);

        lights.LightsMode = Mode.mode2;
        // A step of zero time does not advance the angles, so they show just the starting phases
        // of the new pattern. The expected numbers belong to this order of modes, mode1 then mode2
        // then mode4. In mode2 the two halves of the bar are 3 apart; in mode4 neighbouring flares
        // are 4.5 apart.
        lights.PatternStep(0f);
        Assert.Equal([0f, 0f, 0f, 3f, 3f, 3f], lights._angle);

        lights.LightsMode = Mode.mode4;
        lights.PatternStep(0f);
        Assert.Equal([0f, 4.5f, 0f, 4.5f, 0f, 4.5f], lights._angle);
        Assert.Equal(lights.redIntensity, lights._redProj[0].range);
    }

    /// <summary>
    /// A SWAT prefix does not decide the kind: SWAT_ZeroRara is an escape car. Nor does Van:
    /// Getaway_Van has no kind at all.
    /// </summary>
    [Theory]
    [InlineData("Police_Car_01", Vehicle.PoliceCar)]
    [InlineData("SWAT_Van_01", Vehicle.SwatTruck)]
    [InlineData("SWAT_ZeroRara", Vehicle.EscapeCar)]
    [InlineData("Helicopter_01", Vehicle.Helicopter)]
    [InlineData("Getaway_Van", Vehicle.None)]
    public void A_cars_name_tells_its_kind(string name, Vehicle kind) => Assert.Equal(kind, CarAudioEffects.TypeOf(name));

    [Fact]
    public void A_van_on_its_route_plays_siren_and_engine_screeches_near_the_end_and_shuts_down_at_its_end()
    {
        using var fixture = new SceneFixture();
        Data.Player.Settings.EffectsVolume = 50;
        var van = Car("Cars/SWAT_Van", "SWAT_Van_01");
        var controller = van.GetComponent<CarSplineController>()!;
        // The controller must be assigned first, because the route's clip is picked from its
        // animation clips on the next line.
        van.GetComponent<Engine.Animation.Animator>()!.runtimeAnimatorController = BankCarAnimator();
        controller.Clip = van.GetComponent<Engine.Animation.Animator>()!.runtimeAnimatorController!.animationClips.Single(c => c.name == "Van_Arrive_Front");
        var audio = van.GetComponent<CarAudioEffects>()!;

        EngineSandbox.Tick(10, 0.05f);
        Assert.True(AudioController.IsPlaying("PoliceSiren1") && AudioController.IsPlaying("CarSWATEngineDriving"), "siren and engine on the way");
        // The siren's own level of 0.7 is scaled by the profile's effects volume of 50 per cent,
        // giving 0.35.
        Assert.Equal(0.7f * 0.5f, audio._sirenAudioObject!.Volume, 2);
        // Braking has to begin before the route ends, so the screech is awaited first and the end
        // of the sequence after it.
        Assert.True(EngineSandbox.RunUntil(() => audio._breaking, 100, 0.05f));
        Assert.True(AudioController.IsPlaying("TireScreech"));

        Assert.True(EngineSandbox.RunUntil(() => audio._sequenceFinished, 100, 0.05f), "the sounds end with the route");
        Assert.False(AudioController.IsPlaying("PoliceSiren1") || AudioController.IsPlaying("CarSWATEngineDriving"));
        Assert.True(AudioController.IsPlaying("CarEngineShutDown") && AudioController.IsPlaying("PoliceSirenDiesDown"));
        Assert.True(AudioController.IsPlaying("CarSWATEngineIdle"));
        // 120 ticks of 0.05 s are 6 s, one second past the 5 s after which the idle engine should
        // be silent.
        EngineSandbox.Tick(120, 0.05f);
        Assert.False(AudioController.IsPlaying("CarSWATEngineIdle"), "the idle engine fades out after 5 s");
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void A_car_whose_clip_stands_still_ends_its_audio_at_once_and_a_helicopter_only_loops()
    {
        using var fixture = new SceneFixture();
        var parked = Car("Cars/Police_Car", "Police_Car_02").GetComponent<CarAudioEffects>()!;
        var helicopter = new GameObject("Helicopter_01").AddComponent<CarAudioEffects>();
        var rotor = helicopter.gameObject.AddComponent<Engine.Animation.Animator>();
        rotor.runtimeAnimatorController = BankCarAnimator();
        // The helicopter plays a van's arrival clip, yet it must still finish its sequence at
        // once, with only its loop and no driving or screech sounds.
        rotor.Play("Van_Arrive_Back", 0, 0f);

        EngineSandbox.Tick(3, 0.05f);

        Assert.True(parked._sequenceFinished);
        Assert.True(AudioController.IsPlaying("CarEngineIdle") && AudioController.IsPlaying("CarEngineShutDown"));
        Assert.False(AudioController.IsPlaying("PoliceSiren1"));
        Assert.True(helicopter._sequenceFinished);
        Assert.True(AudioController.IsPlaying("Helicopter_Looping"));
        Assert.False(AudioController.IsPlaying("CarSWATEngineDriving") || AudioController.IsPlaying("TireScreech"));
    }
}
