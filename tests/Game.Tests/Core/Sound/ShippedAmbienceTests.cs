/*
 * Runs shipped scenes through simulated ticks and watches their ambience. Load brings a level to
 * the point where its intro is over, MoveTo carries the player between a spot outside and one
 * inside, and the tests then read audio sources, animator states or bloom intensity. A
 * SceneFixture is created before Load in every test and disposed when the test ends. Its error
 * list must be empty at the end, so a scene that logs an error fails even when the sounds are
 * right.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using Game.Tests.Scene;

namespace Game.Tests.Ambience;

/// <summary>The shipped levels' ambience: their sound zones play while the player stands inside, the casino's slot
/// machines spin now and then, each at its own moments, its lounge music plays on the gaming floor and its neon bloom flickers.</summary>
public sealed class ShippedAmbienceTests
{
    static readonly Vector3 Street = new(-8f, 0f, -10f);

    static void Load(string scene, string? mission)
    {
        // The mission is loaded before the scene, so it is already in place when the scene starts.
        // A null mission skips this step, as for the PvP yard.
        if (mission is not null)
            MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(SceneFixture.ContentFolder(), "missions", mission)), clearArg: true);
        SceneFixture.LoadShippedScene(5, scene);
        EngineSandbox.Tick(3, 0.02f);
        SceneFixture.EndTheIntro();
    }

    static void MoveTo(Transform player, Vector3 position)
    {
        // Warp then brings an enabled agent to the same point, so that agent and transform agree
        // on where the player is.
        player.position = position;
        if (player.GetComponent<Engine.AI.NavMeshAgent>() is { enabled: true } agent)
            agent.Warp(position);
    }

    /// <summary>
    /// One-shot sources share one name whichever zone made them, so the clip is what ties a sound
    /// to this zone.
    /// </summary>
    static int Heard(SoundTrigger zone) =>
        EngineObject.FindObjectsOfType<AudioSource>().Count(s => s.name == "One shot audio" && zone.RandomSounds.Contains(s.clip));

    [Theory]
    [InlineData(GameScenes.CasinoScene, "mission_650.json", "Ambience_FloorMurmur", 8f, -4f, 0.5f)]
    [InlineData(GameScenes.CasinoScene, "mission_650.json", "Ambience_SlotMachines_East", 14f, -8.5f, 0.5f)]
    [InlineData(GameScenes.WarehouseScene, "mission_660.json", "Ambience_HallHum", 8f, -4f, 0.5f)]
    [InlineData(GameScenes.ParkingGarageScene, "mission_670.json", "Ambience_DeckEcho", 8f, -4f, 14.5f)]
    [InlineData(GameScenes.PvPYardScene, null, "Ambience_YardWind", 0f, 4f, 0.5f)]
    public void A_zone_is_silent_while_the_player_is_away_and_plays_its_sounds_once_he_walks_in(
        string scene, string? mission, string zoneName, float x, float z, float firstWithin)
    {
        using var fixture = new SceneFixture();
        Load(scene, mission);
        var player = ResourceManager.PlayerGameObject!.transform;
        var zone = GameObject.Find(zoneName)!.GetComponent<SoundTrigger>()!;
        Assert.NotEmpty(zone.RandomSounds);
        Assert.All(zone.RandomSounds, clip => Assert.True(clip.Exists() && clip.length > 1f, zoneName + " names a clip that loads"));
        // The yard is the row without a mission and has an outside point of its own; the other
        // scenes use the street.
        var away = mission is null ? new Vector3(-30f, 0f, 0f) : Street;

        MoveTo(player, away);
        // 100 ticks of 0.05 s give five seconds in which a zone that ignored the player's position
        // could give itself away.
        EngineSandbox.Tick(100, 0.05f);
        Assert.Equal(0, Heard(zone));

        MoveTo(player, new Vector3(x, 0f, z));
        var frames = 0;
        // Ticking ends at the first sound heard or just past the limit: a limit of 0.5 s allows
        // 0.6 s, about 12 ticks, and one of 14.5 s about 292. Looking after every tick also
        // catches a sound that would be over by the deadline.
        for (; frames * 0.05f < firstWithin + 0.1f && Heard(zone) == 0; frames++)
            EngineSandbox.Tick(1, 0.05f);
        Assert.True(Heard(zone) > 0, zoneName + " plays within " + firstWithin + " s of the player walking in");
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void The_casinos_lounge_music_fades_in_on_the_gaming_floor_and_to_silence_on_the_street()
    {
        using var fixture = new SceneFixture();
        Load(GameScenes.CasinoScene, "mission_650.json");
        var player = ResourceManager.PlayerGameObject!.transform;
        var music = GameObject.Find("Music_GamingFloor")!.GetComponent<AudioSource>()!;
        Assert.True(music.clip.Exists() && music.clip.length > 4f && music.loop, "the floor names a looping bed that loads");

        MoveTo(player, Street);
        EngineSandbox.Tick(40, 0.05f);
        Assert.Equal(0f, music.volume);

        MoveTo(player, new Vector3(8f, 0f, -6f));
        // Three seconds must be enough to rise above 0.3; the fade back below 0.01 is given five.
        EngineSandbox.Tick(60, 0.05f);
        Assert.True(music.isPlaying && music.volume > 0.3f, $"the bed plays on the floor (volume {music.volume})");

        MoveTo(player, Street);
        EngineSandbox.Tick(100, 0.05f);
        Assert.True(music.volume < 0.01f, $"the bed fades out on the street (volume {music.volume})");
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void The_casinos_slot_machines_spin_now_and_then_each_at_moments_of_its_own()
    {
        using var fixture = new SceneFixture();
        Load(GameScenes.CasinoScene, "mission_650.json");
        var machines = GameObject.FindObjectsOfType<AnimationRandomizer>();
        Assert.Equal(8, machines.Length);
        var firstSpin = new Dictionary<AnimationRandomizer, int>();

        for (var frame = 0; frame < 300; frame++)
        {
            EngineSandbox.Tick(1, 0.05f);
            // TryAdd ignores a machine that is already recorded, so the stored frame stays that of
            // its first spin.
            foreach (var machine in machines)
                if (machine.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("Spinning"))
                    firstSpin.TryAdd(machine, frame);
        }

        Assert.Equal(machines.Length, firstSpin.Count);
        // With eight machines, at least five different first frames are needed, which still lets a
        // few coincide by chance.
        Assert.True(firstSpin.Values.Distinct().Count() > machines.Length / 2, "the machines do not spin in step");
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void The_casinos_neon_bloom_flickers_between_none_and_two_and_a_half()
    {
        using var fixture = new SceneFixture();
        Load(GameScenes.CasinoScene, "mission_650.json");
        var volume = GameObject.Find("NeonBloom")!.GetComponent<PostProcessVolume>()!;
        Assert.True(volume.isGlobal);
        // The Bloom object is fetched once and read after each tick, so the flicker has to change
        // this same instance to be seen.
        Assert.True(volume.profile.TryGet<Bloom>(out var bloom));
        var seen = new List<float>();

        for (var frame = 0; frame < 600; frame++)
        {
            EngineSandbox.Tick(1, 0.05f);
            seen.Add(bloom.intensity);
        }

        Assert.All(seen, intensity => Assert.InRange(intensity, 0f, 2.5f));
        // A constant glow would pass the range check too, so the spread over 600 ticks of 0.05 s,
        // thirty seconds, is tested as well.
        Assert.True(seen.Max() - seen.Min() > 0.3f, "the glow changes over half a minute");
        Assert.Empty(fixture.Errors);
    }
}
