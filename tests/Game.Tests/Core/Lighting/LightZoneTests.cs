/*
 * Checks trigger zones that take over a lamp's intensity and colour while the player's hips are
 * inside. The constructor builds a player with a hips child that carries the collider, plus one
 * lamp; Zone adds a box centred on the lamp, and WalkTo moves the hips and lets the fade finish.
 * TriggerLightVolume.Volumes, a static list of occupied zones, must be empty again once the player
 * is out.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Tests.Ambience;

public class LightZoneTests : AmbienceTest
{
    readonly Transform hips;
    readonly Light light;

    public LightZoneTests()
    {
        var player = Place("Player", Vector3.Zero);
        ResourceManager.PlayerGameObject = player;
        hips = Place("MainCharacter_Skeleton_mobile:Hips", new Vector3(20f, 1f, 0f)).transform;
        hips.SetParent(player.transform);
        hips.gameObject.AddComponent<SphereCollider>().radius = 0.2f;
        // The hips are moved by setting their position, so the body is kinematic and physics does
        // not push it.
        hips.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        light = Place("Lamp", new Vector3(0f, 3f, 0f)).AddComponent<Light>();
    }

    TriggerLightVolume Zone(string name, float size, float intensity, Color color)
    {
        var zone = Box(name, new Vector3(0f, 1f, 0f), new Vector3(size, 4f, size)).gameObject.AddComponent<TriggerLightVolume>();
        zone._Light = light;
        zone._TargetLightIntensity = intensity;
        zone._TargetColor = color;
        zone._FadeSpeed = 0.5f;
        return zone;
    }

    void WalkTo(float x)
    {
        hips.position = new Vector3(x, 1f, 0f);
        // The frames must outlast the fade, because the tests compare intensity and colour
        // exactly.
        Ticks(10);
    }

    [Fact]
    public void NestedZonesHandTheLightOverAndTheLastExitFadesItBack()
    {
        var outer = Zone("Outer", 10f, 2f, Color.red);
        Zone("Inner", 4f, 5f, Color.blue);
        Ticks(1);
        Assert.Equal(12, outer.gameObject.layer);
        Assert.True(outer.GetComponent<BoxCollider>()!.isTrigger);

        // The outer box reaches 5 units from the centre and the inner one 2, so x = 4 is in the
        // outer zone only and x = 0 is in both, where the one entered last wins.
        WalkTo(4f);
        Assert.Equal((2f, Color.red), (light.intensity, light.color));
        WalkTo(0f);
        Assert.Equal((5f, Color.blue), (light.intensity, light.color));
        WalkTo(4f);
        Assert.Equal((2f, Color.red), (light.intensity, light.color));
        WalkTo(20f);
        // These are the lamp's values from before any zone took it over.
        Assert.Equal((1f, Color.white), (light.intensity, light.color));
        Assert.Empty(TriggerLightVolume.Volumes);
    }

    [Fact]
    public void AZoneOfADarkLightSwitchesItOffUntilThePlayerEnters()
    {
        // Set before the first frame, in which the zone finds the lamp dark and deactivates its
        // whole object.
        light.intensity = 0f;
        Zone("Zone", 10f, 3f, Color.white);
        Ticks(1);
        Assert.False(light.gameObject.activeSelf);
        WalkTo(0f);
        Assert.True(light.gameObject.activeSelf);
        Assert.Equal(3f, light.intensity);
        WalkTo(20f);
        Assert.False(light.gameObject.activeSelf);
    }

    [Fact]
    public void OnlyThePlayersHipsCount()
    {
        Zone("Zone", 10f, 3f, Color.white);
        // Collider and body stay the same; only the name changes, so the name alone decides
        // whether a zone reacts.
        hips.name = "Spine";
        Ticks(1);
        WalkTo(0f);
        Assert.Equal(1f, light.intensity);
        Assert.Empty(TriggerLightVolume.Volumes);
    }
}
